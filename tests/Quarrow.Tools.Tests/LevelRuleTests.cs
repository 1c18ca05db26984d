/*
 * Tests the rules a level design must pass and the comparison of boards by look. The fault tests
 * start from the level Sound builds, break one thing and expect FirstFault to name the matching
 * field. Sound returns a new level per call, so a change in one case can't leak into another.
 */
using Quarrow.Core;
using Quarrow.Tools.Levels;

namespace Quarrow.Tools.Tests;

public class LevelRuleTests
{
    /// <summary>A sound small level: a few blocks in the corners and a plain goal.</summary>
    private static MainGameLevelData Sound() => new()
    {
        Id = 1,
        Goals = [new Goal(BlockType.Normal, 10)],
        ElementInterval = [2],
        AllBlock = [new BlockData(0, 0, BlockType.Normal), new BlockData(7, 7, BlockType.Normal)],
    };

    /// <summary>
    /// The first string picks the case in the switch below and the second is the field expected. A
    /// row without a case would leave the level sound and fail on the null check.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "no goal", "Goals" },
        { "four goals", "Goals" },
        { "goal of nothing", "Goals[0].total" },
        { "paint can", "AllBlock[2].Type" },
        { "pigment dealt", "ElementTypes[0]" },
        { "basket on a rolling board", "AllBlock[2].Type" },
        { "full row", "AllBlock" },
        { "full column", "AllBlock" },
        { "no room", "AllBlock" },
        { "main level without limit", "branchLimitValue" },
        { "time limit off the pace", "branchLimitValue" },
        { "lesson that clears nothing", "GuidePos" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_kind_of_bad_level_is_named_by_its_field(string kind, string field)
    {
        var level = Sound();
        // Proves the start is faultless, so the fault found later comes from the change.
        Assert.Null(DesignRules.FirstFault(level));
        switch (kind)
        {
            case "no goal": level.Goals.Clear(); break;
            // Sound already has one goal, so three more make four.
            case "four goals": level.Goals.AddRange([new Goal(BlockType.Star, 1), new Goal(BlockType.Magnet, 1), new Goal(BlockType.Star, 2)]); break;
            case "goal of nothing": level.Goals[0].Total = 0; break;
            // Sound holds blocks 0 and 1, so the added one is AllBlock[2], as the table expects.
            case "paint can": level.AllBlock.Add(new BlockData(3, 3, BlockType.PaintCan)); break;
            case "pigment dealt": level.ElementTypes.Add(BlockType.PigmentBlock); break;
            case "basket on a rolling board":
                level.IsRollingUp = true;
                level.AllBlock.Add(new BlockData(3, 3, BlockType.FruitBasket, CoverType.None, 0, [], BlockColor.None, PaintColorType.None));
                break;
            // With Sound's block at (0, 0), x from 1 to 7 completes row 0.
            case "full row": level.AllBlock.AddRange(Enumerable.Range(1, 7).Select(x => new BlockData(x, 0, BlockType.Normal))); break;
            // With Sound's block at (7, 7), y from 0 to 6 completes column 7.
            case "full column": level.AllBlock.AddRange(Enumerable.Range(0, 7).Select(y => new BlockData(7, y, BlockType.FixedBlock))); break;
            case "no room":
                // A checkerboard: cell i is column i % 8 and row i / 8, filled where both are even
                // or both odd. That takes 32 cells, with no two free cells side by side and no
                // full line to trip the earlier rules.
                level.AllBlock = [.. Enumerable.Range(0, 64).Where(i => (i % 8) % 2 == (i / 8) % 2).Select(i => new BlockData(i % 8, i / 8, BlockType.Normal))];
                break;
            case "main level without limit": level.BranchLimitValue = 0; break;
            case "time limit off the pace": level.BranchType = BranchType.LimitTime; level.BranchLimitValue = 61; break;
            case "lesson that clears nothing":
                level.IsGuide = true;
                // Cell 24 is column 0 of row 3, and that row is empty, so one piece can't complete
                // it.
                level.GuidePos = 3 * 8;
                level.Widgets = [new WidgetDataModel(6, 0, 1, 0)];
                break;
        }

        var fault = DesignRules.FirstFault(level);
        Assert.NotNull(fault);
        Assert.Equal(field, fault.Value.Field);
    }

    [Fact]
    public void A_lesson_whose_first_piece_completes_its_row_passes()
    {
        var level = Sound();
        // Fills columns 0, 1, 5, 6 and 7 of row 7, leaving a gap of three at 2 to 4. The guide
        // cell, 3 + 7 * 8 = 59, is the middle of that gap.
        level.AllBlock = [.. Enumerable.Range(0, 8).Where(x => x is < 2 or > 4).Select(x => new BlockData(x, 7, BlockType.Normal))];
        level.IsGuide = true;
        level.GuidePos = 3 + (7 * 8);
        level.Widgets = [new WidgetDataModel(6, 0, 1, 0)];
        Assert.Null(DesignRules.FirstFault(level));
    }

    [Fact]
    public void Mirrored_boards_look_alike()
    {
        var level = Sound();
        level.AllBlock = [new BlockData(1, 2, BlockType.Star)];
        var mirror = Sound();
        // Mirroring left to right sends column x to 7 - x, so 1 becomes 6 while the row stays 2.
        mirror.AllBlock = [new BlockData(6, 2, BlockType.Star)];
        Assert.Contains(BoardLook.Images(mirror)[0], BoardLook.Images(level));
    }
}
