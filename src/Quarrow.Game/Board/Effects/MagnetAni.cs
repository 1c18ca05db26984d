using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board.Effects;

/// <summary>
/// The pull drawn on one cell between two connected magnets. The effect holds a horizontal and a
/// vertical set of beams for each board size; each showing lights one beam of the set it needs.
/// </summary>
public sealed class MagnetAni : Component
{
    /// <summary>A connection along a row.</summary>
    public const int Row = 0;

    /// <summary>A connection along a column.</summary>
    public const int Column = 1;

    public Node eightContainer { get; set; } = null!;

    public Node tenContainer { get; set; } = null!;

    public Node eightVerticalContainer { get; set; } = null!;

    public Node tenVerticalContainer { get; set; } = null!;

    public List<Node> eightParticals { get; } = [];

    public List<Node> tenParticals { get; } = [];

    public List<Node> eightVerticalParticals { get; } = [];

    public List<Node> tenVerticalParticals { get; } = [];

    /// <summary>Shows the pull of a row (0) or a column (1) connection on the live board.</summary>
    public void ShowEffect(int direction) => ShowEffect(direction, BoardZone.Live?.LevelInfo.LevelWidth ?? 10);

    /// <summary>Shows the pull of a row (0) or a column (1) connection on a board <paramref name="levelWidth"/> cells wide.</summary>
    public void ShowEffect(int direction, int levelWidth)
    {
        List<Node> chosen;
        if (levelWidth == 8)
        {
            tenContainer.SetActive(false);
            chosen = Pick(direction, eightContainer, eightVerticalContainer, eightParticals, eightVerticalParticals);
        }
        else
        {
            eightContainer.SetActive(false);
            chosen = Pick(direction, tenContainer, tenVerticalContainer, tenParticals, tenVerticalParticals);
        }
        if (chosen.Count == 0)
        {
            return;
        }
        var beam = chosen[App.Current.Random.Next(chosen.Count)];
        // A beam lit by an earlier showing of this pooled effect plays again from its start.
        beam.SetActive(false);
        beam.SetActive(true);
    }

    private static List<Node> Pick(int direction, Node horizontal, Node vertical, List<Node> across, List<Node> down)
    {
        var isColumn = direction == Column;
        horizontal.SetActive(!isColumn);
        vertical.SetActive(isColumn);
        return isColumn ? down : across;
    }
}
