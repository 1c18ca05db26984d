namespace Quarrow.Game.Home.Map;

/// <summary>How a stop looks: locked (grey, no head), passed (wood, a flag), or current (green, the marker).</summary>
public enum NodeLook
{
    Hidden,
    Locked,
    Passed,
    Current,
}

/// <summary>The rules of a stop's look, from the highest level reached and the branch progress.</summary>
public static class LevelNodeLook
{
    /// <summary>How far the label sits above the stop's centre when open, and when locked.</summary>
    public const float OpenLabelY = 8f;
    public const float LockedLabelY = 5f;

    public static NodeLook OfMain(int level, int highest) => level switch
    {
        > Framework.Registry.GameDefine.MAIN_GAME_MAX_LEVEL => NodeLook.Hidden,
        _ when level > highest => NodeLook.Locked,
        _ when level == highest => NodeLook.Current,
        _ => NodeLook.Passed,
    };

    /// <summary>
    /// A branch stop opens once its main level is passed and every stop before it on the branch was won:
    /// the stored unlock state counts the stops won so far.
    /// </summary>
    public static NodeLook OfBranch(int mainLevel, int index, int highest, int unlockState) =>
        mainLevel < highest && unlockState >= index ? NodeLook.Passed : NodeLook.Locked;

    /// <summary>A branch stop's label: the main level and a letter, "12A", "12B".</summary>
    public static string BranchLabel(int mainLevel, int index) =>
        mainLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + (char)('A' + index);
}
