/*
 * Vets a deserialized level and reports the first fault found as a field name and a problem text,
 * which LevelFile.Read turns into its exception. The checks form one chain in which the first
 * non-null result ends the run, so a level with several faults shows one at a time. Their order
 * matters: the null check comes first because the later checks walk the lists without guarding,
 * and the width check precedes those that size or bound cells by the width. Nothing in the level
 * is changed, and no state is kept between calls.
 */
namespace Quarrow.Core;

/// <summary>A fault of a level record: the field and what is wrong with it.</summary>
public readonly record struct LevelFault(string Field, string Problem);

/// <summary>The checks a level must pass before the rules play it.</summary>
public static class LevelChecks
{
    /// <summary>
    /// CheckWidth spells these two numbers out again in its message, so a change here needs one
    /// there.
    /// </summary>
    private static readonly int[] Widths = [8, 10];
    /// <summary>
    /// Legal as goal types, but rejected as the type of a board entry or as an entry of
    /// RandomTypes.
    /// </summary>
    private static readonly BlockType[] GoalKinds = [BlockType.HighScore, BlockType.Ice, BlockType.Bubble];
    /// <summary>
    /// Types whose SizeW and SizeH are honoured; CheckBlocks treats others as 1×1. They are also
    /// barred from RandomTypes.
    /// </summary>
    private static readonly BlockType[] MultiCell = [BlockType.FruitBasket, BlockType.PaintCan];

    /// <summary>The first fault of the level, or null when it can be played.</summary>
    public static LevelFault? FirstFault(MainGameLevelData level) =>
        CheckPresent(level) ?? CheckWidth(level) ?? CheckBlocks(level) ?? CheckGoals(level) ?? CheckGuide(level)
        ?? CheckRandomTypes(level) ?? CheckIntervals(level) ?? CheckColors(level);

    // A key written as null leaves a hole where every reader expects a list or a record.
    private static LevelFault? CheckPresent(MainGameLevelData level)
    {
        (string Field, object? Value)[] lists =
        [
            ("Goals", level.Goals), ("ElementTypes", level.ElementTypes), ("ElementInterval", level.ElementInterval),
            ("RandomTypes", level.RandomTypes), ("BlockColors", level.BlockColors), ("RandomColorList", level.RandomColorList),
            ("RandomPigmentBlockColorList", level.RandomPigmentBlockColorList), ("AllBlock", level.AllBlock), ("Widgets", level.Widgets),
        ];
        // With no null list, Array.Find returns a default tuple whose Field is null, so the
        // pattern on Field fails and the method goes on.
        if (Array.Find(lists, list => list.Value is null) is { Field: { } missing })
        {
            return new(missing, "must be a list, not null");
        }

        // The entries are tested before their RandomTypes, since the lambda would throw on a null
        // block. FindIndex gives -1 when nothing matches, which the >= 0 pattern turns into no
        // fault.
        return FirstNull("Goals", level.Goals) ?? FirstNull("AllBlock", level.AllBlock) ?? FirstNull("Widgets", level.Widgets)
            ?? (level.AllBlock.FindIndex(block => block.RandomTypes is null) is var i and >= 0
                ? new($"AllBlock[{i}].RandomTypes", "must be a list, not null")
                : null);
    }

    private static LevelFault? FirstNull<T>(string field, List<T> entries) =>
        entries.FindIndex(entry => entry is null) is var i and >= 0 ? new($"{field}[{i}]", "must be an object, not null") : null;

    private static LevelFault? CheckWidth(MainGameLevelData level) =>
        Widths.Contains(level.Width) ? null : new("Width", $"must be 8 or 10, not {level.Width}");

    private static LevelFault? CheckBlocks(MainGameLevelData level)
    {
        var n = level.Width;
        // One slot per cell at x + y * n, holding the name of the entry that claimed it, so a
        // clash can name both entries. On an 8-wide board, cell (3, 2) is slot 19.
        var taken = new string?[n * n];
        for (var i = 0; i < level.AllBlock.Count; i++)
        {
            var block = level.AllBlock[i];
            var field = $"AllBlock[{i}]";
            // LoadLevelBlocks skips these entries too, so their position is not checked and they
            // claim no cell. An empty entry with a cover is still checked and claims its cell.
            if (block.Type == BlockType.None && block.CoverType == CoverType.None)
            {
                continue;
            }

            if (GoalKinds.Contains(block.Type))
            {
                return new($"{field}.Type", $"{block.Type} is a goal kind, not a block");
            }

            if (block.SizeW < 0 || block.SizeH < 0)
            {
                return new($"{field}.SizeW", "a footprint cannot be negative");
            }

            // A size of 0 counts as 1, so a basket of 2 by 0 is checked as 2×1.
            var (w, h) = MultiCell.Contains(block.Type) ? (Math.Max(1, block.SizeW), Math.Max(1, block.SizeH)) : (1, 1);
            if (!OnBoard(block.X, block.Y, n))
            {
                return new(field, $"cell ({block.X}, {block.Y}) is off the {n}×{n} board");
            }

            // Tests the far corner; with the near corner already on the board, the whole footprint
            // is, which keeps the slot index below in range. On an 8-wide board, a width of 2 fits
            // at x = 6 (last column 7) but not at x = 7 (last column 8).
            if (!OnBoard(block.X + w - 1, block.Y + h - 1, n))
            {
                return new(field, $"the {w}×{h} {block.Type} at ({block.X}, {block.Y}) runs over the edge of the {n}×{n} board");
            }

            // The board gives a basket its other cells; a paint can stands on its own cell only.
            var (ownW, ownH) = block.Type == BlockType.FruitBasket ? (w, h) : (1, 1);
            for (var x = block.X; x < block.X + ownW; x++)
            {
                for (var y = block.Y; y < block.Y + ownH; y++)
                {
                    // Entries claim cells in list order, so the fault is reported on the later
                    // entry and its text names the earlier one.
                    if (taken[x + (y * n)] is { } other)
                    {
                        return new(field, $"cell ({x}, {y}) already holds {other}");
                    }

                    taken[x + (y * n)] = field;
                }
            }
        }

        return null;
    }

    private static bool OnBoard(int x, int y, int n) => x >= 0 && y >= 0 && x < n && y < n;

    private static LevelFault? CheckGoals(MainGameLevelData level)
    {
        for (var i = 0; i < level.Goals.Count; i++)
        {
            if (level.Goals[i].Type == BlockType.None)
            {
                return new($"Goals[{i}].type", "None cannot be collected");
            }
        }

        // A level of another branch type passes with no goals at all.
        return level.BranchType == BranchType.HighScore && !level.Goals.Exists(goal => goal.Type == BlockType.HighScore)
            ? new("Goals", "a HighScore level needs a HighScore goal")
            : null;
    }

    private static LevelFault? CheckGuide(MainGameLevelData level)
    {
        // Pieces and GuidePos are left unchecked unless the level is a guide.
        if (!level.IsGuide)
        {
            return null;
        }

        if (level.Widgets.Count == 0)
        {
            return new("Widgets", "a guide level needs its pieces");
        }

        for (var i = 0; i < level.Widgets.Count; i++)
        {
            var widget = level.Widgets[i];
            if (!WidgetData.IsShapeId(widget.Id))
            {
                return new($"Widgets[{i}].Id", $"unknown shape {widget.Id}; shapes are 1 to {WidgetData.ShapeCount}");
            }

            if (widget.Index is < 0 or > 2)
            {
                return new($"Widgets[{i}].Index", $"tray slot {widget.Index} is not 0, 1 or 2");
            }
        }

        // GuidePos is a single cell number from 0 to width² - 1, so 63 is the last one accepted on
        // an 8-wide board.
        return level.GuidePos < 0 || level.GuidePos >= level.Width * level.Width
            ? new("GuidePos", $"cell {level.GuidePos} is off the board")
            : null;
    }

    private static LevelFault? CheckRandomTypes(MainGameLevelData level)
    {
        var i = level.RandomTypes.FindIndex(type => type == BlockType.None || GoalKinds.Contains(type) || MultiCell.Contains(type));
        return i < 0 ? null : new($"RandomTypes[{i}]", $"{level.RandomTypes[i]} is not a block a random block can become");
    }

    private static LevelFault? CheckIntervals(MainGameLevelData level)
    {
        // One interval is enough to pass; its value is not examined here.
        if (level.ElementInterval.Count > 0)
        {
            return null;
        }

        // The broader rule below would reject this level too; testing TimerBomb first gives the
        // more specific message.
        if (level.ElementTypes.Contains(BlockType.TimerBomb))
        {
            return new("ElementInterval", "TimerBomb in ElementTypes needs at least one interval");
        }

        return level.Goals.Count > 0 || level.ElementTypes.Exists(type => type != BlockType.Normal)
            ? new("ElementInterval", "a level with goals or element types deals special pieces and needs at least one interval")
            : null;
    }

    private static LevelFault? CheckColors(MainGameLevelData level)
    {
        // Gathers the types named by the element, random and goal lists; blocks already on the
        // board are looked at separately in each colour test.
        var used = level.ElementTypes.Concat(level.RandomTypes).Concat(level.Goals.Select(goal => goal.Type)).ToHashSet();
        if (level.BlockColors.Count == 0 && (used.Contains(BlockType.ColorChange) || level.AllBlock.Exists(b => b.Type == BlockType.ColorChange)))
        {
            return new("BlockColors", "ColorChange blocks need at least one colour");
        }

        // A RandomColor block on the board that already has either colour set does not by itself
        // require the list, but the type appearing in one of the gathered lists does.
        var uncoloured = level.AllBlock.Exists(b => b.Type == BlockType.RandomColor && b.RandomColor == BlockColor.None && b.CurrentColor == BlockColor.None);
        return level.RandomColorList.Count == 0 && (used.Contains(BlockType.RandomColor) || uncoloured)
            ? new("RandomColorList", "RandomColor blocks need at least one colour")
            : null;
    }
}
