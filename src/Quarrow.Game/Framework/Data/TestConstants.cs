namespace Quarrow.Game.Framework.Data;

/// <summary>Switches for trying the game out.</summary>
public static class TestConstants
{
    /// <summary>While set, the level list opens every level.</summary>
    public static bool IsUnlockAllLevels => false;
}

/// <summary>Kept for the tools that once converted guide boards; it does nothing.</summary>
public sealed class ConvertOldChallengeGuideData;

/// <summary>Kept for the tools that once cleared the preferences; it does nothing.</summary>
public sealed class DeletePlayerPrefs;
