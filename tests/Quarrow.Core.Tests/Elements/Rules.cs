namespace Quarrow.Core.Tests;

/// <summary>Small steps of play on a board written as text, with the game's own rules.</summary>
public static class Rules
{
    /// <summary>Hits the lines through <paramref name="cells"/> as a placement there would, end of batch included.</summary>
    public static List<HandleEliminateInfo> Clear(this GameCore core, params GridPoint[] cells)
    {
        core.HandleEliminate(new OperationInfo(cells), out _, out var infos);
        return infos ?? [];
    }

    /// <summary>One skill-like match over the given cells, eliminated as a batch.</summary>
    public static List<HandleEliminateInfo> Hit(this GameCore core, params GridPoint[] cells)
    {
        var match = new MatchInfo(MatchType.Skill, [.. cells.Select(cell => core.At(cell.X, cell.Y))], []);
        core.HandleEliminate([match], out var infos);
        return infos ?? [];
    }

    public static T Handler<T>(this GameCore core, int x, int y)
        where T : ElementHandler => Assert.IsType<T>(core.Board.GetElementHandler(core.At(x, y)));

    public static MainGameLevelData Goals(params Goal[] goals) => new() { Goals = [.. goals] };

    /// <summary>A headless game on the board of the text, its tray left empty for the test to fill.</summary>
    public static HeadlessGame Headless(string rows, MainGameLevelData? level = null, string? covers = null, int seed = 1)
    {
        level ??= new MainGameLevelData();
        level.Width = rows.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Length;
        var game = new HeadlessGame(new LevelInfo(1, level), GameModeType.Levels, new Random(seed));
        BoardText.Fill(game.Board, rows, covers);
        game.Core.Start();
        return game;
    }

    /// <summary>Puts a piece of the shape into the tray and places it with its reference cell at (x, y).</summary>
    public static bool PlaceShape(this HeadlessGame game, int shapeId, int x, int y)
    {
        var piece = game.Dealer.CreatNewWidget(shapeId, BlockTypeStruct.Plain, 0);
        game.Tray.AddWidget(piece);
        return game.Place(piece, new GridPoint(x, y));
    }
}
