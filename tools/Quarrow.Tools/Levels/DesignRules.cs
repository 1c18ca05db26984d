using Quarrow.Art;
using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>How a level's board looks, cell by cell, and the images of that look in the two mirrors.</summary>
internal static class BoardLook
{
    public static string[] Images(MainGameLevelData level)
    {
        var n = level.Width;
        var cells = new string[n, n];
        foreach (var block in level.AllBlock)
        {
            if (block.X >= 0 && block.Y >= 0 && block.X < n && block.Y < n)
            {
                cells[block.Y, block.X] = $"{(int)block.Type}{(int)block.CoverType}{block.CoverLayers}{(int)block.CurrentColor}";
            }
        }

        string Read(Func<int, int, (int, int)> map) => $"{n}:" + string.Join(',', Enumerable.Range(0, n * n).Select(i =>
        {
            var (x, y) = map(i % n, i / n);
            return cells[y, x] ?? "";
        }));

        return [Read((x, y) => (x, y)), Read((x, y) => (n - 1 - x, y)), Read((x, y) => (x, n - 1 - y))];
    }
}

/// <summary>
/// The rules a shipped level keeps beyond those the rules need to play it: it starts with no full line and with
/// room to place, one to three goals each with an icon, no block the rules do nothing with, no basket on a board
/// that rolls, a limit that lets it be played, and on a lesson a first piece that clears a line.
/// </summary>
internal static class DesignRules
{
    private static readonly BlockType[] Unruled = [BlockType.PaintCan, BlockType.PigmentBlock];

    private static readonly Lazy<SpriteBook> Book = new(() => SpriteBook.Create());

    /// <summary>The picture of each goal kind on the goal bar.</summary>
    public static string? GoalIcon(Goal goal) => goal.Type switch
    {
        BlockType.HighScore => "icon_score",
        BlockType.Star => "startargetsprite",
        BlockType.Magnet => "leaftargetsprite",
        BlockType.TimerBomb => "butterflytargetsprite",
        BlockType.SpecialBlock => "specialtargetsprite",
        BlockType.Ice => "icetargetsprite",
        BlockType.Bubble => "bubbletargetsprite",
        BlockType.Dice => "dicetargetsprite",
        BlockType.LockBlock => "lockedallblockelementsprite",
        BlockType.Key => "keyblockelementsprite",
        BlockType.Random => "randomelementsprite",
        BlockType.ColorChange => $"goalspriteasset.{goal.BlockColor}",
        BlockType.RandomColor => $"randomcolorgoalspriteasset.{goal.BlockColor}",
        BlockType.FixedBlock => null,
        _ => $"goalspriteasset.{goal.Type}",
    };

    public static LevelFault? FirstFault(MainGameLevelData level) =>
        CheckGoals(level) ?? CheckBlocks(level) ?? CheckStart(level) ?? CheckLimit(level) ?? CheckLesson(level);

    private static LevelFault? CheckGoals(MainGameLevelData level)
    {
        if (level.Goals.Count is < 1 or > 3)
        {
            return new("Goals", $"a level has one to three goals, not {level.Goals.Count}");
        }

        for (var i = 0; i < level.Goals.Count; i++)
        {
            var goal = level.Goals[i];
            if (goal.Total < 1)
            {
                return new($"Goals[{i}].total", $"{goal.Total} leaves nothing to collect");
            }

            if (GoalIcon(goal) is not { } icon || !Book.Value.TryGet(icon, out _))
            {
                return new($"Goals[{i}].type", $"a {goal} goal has no icon");
            }
        }

        return null;
    }

    private static LevelFault? CheckBlocks(MainGameLevelData level)
    {
        var i = level.AllBlock.FindIndex(block => Unruled.Contains(block.Type));
        if (i >= 0)
        {
            return new($"AllBlock[{i}].Type", $"{level.AllBlock[i].Type} has no rule");
        }

        var dealt = level.ElementTypes.FindIndex(Unruled.Contains);
        if (dealt >= 0)
        {
            return new($"ElementTypes[{dealt}]", $"{level.ElementTypes[dealt]} has no rule");
        }

        var basket = level.AllBlock.FindIndex(block => block.Type == BlockType.FruitBasket);
        return basket >= 0 && (level.IsBoss || level.IsRollingUp)
            ? new($"AllBlock[{basket}].Type", "a roll tears a fruit basket apart; it cannot stand on a rolling board")
            : null;
    }

    private static LevelFault? CheckStart(MainGameLevelData level)
    {
        var n = level.Width;
        var filled = new bool[n, n];
        foreach (var block in level.AllBlock.Where(block => block.Type != BlockType.None))
        {
            var (w, h) = block.Type == BlockType.FruitBasket ? (2, 2) : (1, 1);
            for (var dy = 0; dy < h; dy++)
            {
                for (var dx = 0; dx < w; dx++)
                {
                    filled[block.Y + dy, block.X + dx] = true;
                }
            }
        }

        for (var a = 0; a < n; a++)
        {
            if (Enumerable.Range(0, n).All(b => filled[a, b]))
            {
                return new("AllBlock", $"row {a} is full at the start");
            }

            if (Enumerable.Range(0, n).All(b => filled[b, a]))
            {
                return new("AllBlock", $"column {a} is full at the start");
            }
        }

        // Room for the first deal, whatever it is: the square of nine and a bar of five stand free somewhere.
        // A guide level deals its own first pieces, made for its board.
        if (level.IsGuide)
        {
            return null;
        }
        bool Free(int w, int h) => Enumerable.Range(0, n - h + 1).Any(y => Enumerable.Range(0, n - w + 1).Any(x =>
            Enumerable.Range(0, w * h).All(k => !filled[y + (k / w), x + (k % w)])));
        return Free(3, 3) && (Free(5, 1) || Free(1, 5)) ? null : new("AllBlock", "no free square of nine or bar of five: the first deal may have nowhere to go");
    }

    private static LevelFault? CheckLimit(MainGameLevelData level) => level.BranchType switch
    {
        BranchType.Main when level.BranchLimitValue <= 0 => new("branchLimitValue", "a main level with no limit ends at its first move"),
        BranchType.LimitMoves or BranchType.LimitTime when level.BranchLimitValue < 5 => new("branchLimitValue", $"{level.BranchLimitValue} is too short a limit to play"),
        BranchType.LimitTime when level.BranchLimitValue % LevelRun.SecondsPerPiece != 0 => new("branchLimitValue", $"time limits come in steps of {LevelRun.SecondsPerPiece} s, a piece each"),
        _ => null,
    };

    /// <summary>A lesson's first piece, dealt as the lesson deals it and put on its cell, must complete a line.</summary>
    private static LevelFault? CheckLesson(MainGameLevelData level)
    {
        if (!level.IsGuide)
        {
            return null;
        }

        var copy = LevelFile.Read("lesson", LevelFile.Write(level));
        var game = new HeadlessGame(new LevelInfo(copy.Id, copy), GameModeType.Levels, new Random(1));
        game.Start();
        game.Tray.ClearWidget();
        var first = copy.Widgets[0];
        var special = copy.Goals[0].Type;
        var piece = game.Dealer.CreatNewWidget(first.Id, new BlockTypeStruct(special, first.X, first.Y), first.Index);
        game.Tray.AddWidget(piece);
        var cleared = false;
        game.Eliminated += _ => cleared = true;
        var n = copy.Width;
        if (!game.Place(piece, new GridPoint(copy.GuidePos % n, copy.GuidePos / n)))
        {
            return new("GuidePos", $"the first lesson piece does not fit on cell {copy.GuidePos}");
        }

        return cleared ? null : new("GuidePos", "the first lesson piece clears no line, so it shows nothing at work");
    }
}
