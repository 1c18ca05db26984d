namespace Quarrow.Core;

/// <summary>A placement query: a shape and the board cell under its top-left corner (which may lie off the board).</summary>
public sealed record WidgetCombineInfo(Shape Config, GridPoint Position)
{
    /// <summary>The query for a shape whose reference cell hovers over <paramref name="hint"/>.</summary>
    public static WidgetCombineInfo AtHint(Shape config, GridPoint hint) =>
        new(config, new GridPoint(hint.X - (config.Columns / 2), hint.Y - (config.Rows / 2)));
}
