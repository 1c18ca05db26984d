/*
 * Checks reading, validating and writing level files, and the questions that LevelInfo and
 * BranchNodeInfo answer about the loaded data. LevelFile.Read turns JSON into a MainGameLevelData
 * or throws one LevelFileException naming the file, the field and the problem. Each faulty case is
 * a row of FaultyFiles run through a single theory. The remaining tests cover defaults,
 * enumeration spellings, a write-and-read round trip and input that looks wrong but must pass.
 */
namespace Quarrow.Core.Tests;

public class LevelFileTests
{
    private const string File = "Level_12";

    [Fact]
    public void Absent_keys_keep_their_defaults()
    {
        var level = LevelFile.Read(File, "{}");
        Assert.Equal((8, 50, BranchType.Main, "Collect "), (level.Width, level.BranchLimitValue, level.BranchType, level.Tip));
        Assert.Empty(level.AllBlock);
        // The file names no element types, so LevelInfo falls back to plain blocks.
        Assert.Equal([BlockType.Normal], new LevelInfo(12, level).ElementTypes);
    }

    [Fact]
    public void Enumerations_read_as_names_numbers_or_combined_names()
    {
        var level = LevelFile.Read(File, """
            {
              "Width": 10, "branchType": "LimitMoves", "ElementInterval": [2],
              "Goals": [{ "type": "RandomColor", "total": 10, "blockColor": 2 }, { "type": 4, "total": 3 }],
              "ElementTypes": ["Star", 2, "Star, Magnet"],
              "RandomColorList": ["Blue"],
              "AllBlock": [
                { "X": 9, "Y": 9, "Type": "Magnet", "CoverType": "Ice", "CoverLayers": 2 },
                { "X": 0, "Y": 0, "Type": "FruitBasket", "SizeW": 2, "SizeH": 2, "Life": 6 },
                { "X": 5, "Y": 5, "Type": "RandomColor", "currentColor": "Green" }
              ]
            }
            """);
        Assert.Equal(BranchType.LimitMoves, level.BranchType);
        Assert.Equal("RandomColor => 10 =>Blue", level.Goals[0].ToString());
        Assert.Equal(BlockType.Ice, level.Goals[1].Type);
        // The number 2 reads as Magnet. A combined name joins the values of its parts bit by bit,
        // so "Star, Magnet" arrives as TimerBomb and not as two entries.
        Assert.Equal([BlockType.Star, BlockType.Magnet, BlockType.TimerBomb], level.ElementTypes);
        Assert.Equal((CoverType.Ice, 2), (level.AllBlock[0].CoverType, level.AllBlock[0].CoverLayers));
        Assert.Equal(BlockColor.Green, level.AllBlock[2].CurrentColor);
    }

    [Fact]
    public void A_written_level_reads_back_the_same()
    {
        var level = LevelFile.Read(File, """
            { "Width": 8, "IsGuide": true, "GuidePos": 12, "ElementTypes": ["Star"], "ElementInterval": [3],
              "Goals": [{ "type": "Star", "total": 4 }], "Widgets": [{ "Id": 10, "Index": 1, "X": 1, "Y": 0 }],
              "AllBlock": [{ "X": 2, "Y": 3, "Type": "None", "CoverType": "Bubble", "CoverLayers": 1 }] }
            """);
        // The written texts are compared, so the check covers whatever Write puts out and needs no
        // equality on the level objects.
        Assert.Equal(LevelFile.Write(level), LevelFile.Write(LevelFile.Read(File, LevelFile.Write(level))));
        // This key starts in lower case, unlike X or Type, and must be written the way it is read.
        Assert.Contains("\"currentColor\"", LevelFile.Write(level), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row holds the JSON, the path of the field to blame and a piece of the problem text.
    /// Paths carry the list index, as in AllBlock[1] for the second entry. Several rows sit right
    /// at a limit: X 8 is the first column off an 8 wide board, and GuidePos 64 is the first past
    /// its cells 0 to 63. A 2×2 basket at (0, 0) also takes (1, 1), so a block there collides with
    /// it.
    /// </summary>
    public static TheoryData<string, string, string> FaultyFiles => new()
    {
        { "", "(file)", "empty" },
        { "{ \"Width\": ", "Width", "" },
        { "[1, 2]", "(file)", "expected an object (MainGameLevelData)" },
        { "{ \"Width\": 9 }", "Width", "8 or 10" },
        { "{ \"Width\": \"wide\" }", "Width", "expected a whole number" },
        { "{ \"Goals\": 3 }", "Goals", "expected a list" },
        { Blocks("""{ "X": 8, "Y": 0, "Type": "Normal" }"""), "AllBlock[0]", "off the 8×8 board" },
        { Blocks("""{ "X": 0, "Y": -1, "Type": "Normal" }"""), "AllBlock[0]", "off the" },
        { Blocks("""{ "X": 1, "Y": 1, "Type": "Star" }, { "X": 1, "Y": 1, "Type": "Normal" }"""), "AllBlock[1]", "already holds AllBlock[0]" },
        { Blocks("""{ "X": 0, "Y": 0, "Type": "FruitBasket", "SizeW": 2, "SizeH": 2 }, { "X": 1, "Y": 1, "Type": "Normal" }"""), "AllBlock[1]", "cell (1, 1) already holds AllBlock[0]" },
        { Blocks("""{ "X": 7, "Y": 3, "Type": "FruitBasket", "SizeW": 2, "SizeH": 2 }"""), "AllBlock[0]", "runs over the edge" },
        { Blocks("""{ "X": 0, "Y": 0, "Type": "Strar" }"""), "AllBlock[0].Type", "unknown BlockType 'Strar'" },
        { Blocks("""{ "X": 0, "Y": 0, "Type": 42 }"""), "AllBlock[0].Type", "unknown BlockType 42" },
        { Blocks("""{ "X": 0, "Y": 0, "Type": "Ice" }"""), "AllBlock[0].Type", "goal kind" },
        { Blocks("""{ "X": 0, "Y": 0, "Type": "Normal", "CoverType": "Snow" }"""), "AllBlock[0].CoverType", "unknown CoverType 'Snow'" },
        { """{ "Goals": [{ "type": "Starr", "total": 3 }] }""", "Goals[0].type", "unknown BlockType" },
        { """{ "ElementInterval": [1], "Goals": [{ "type": "None", "total": 3 }] }""", "Goals[0].type", "cannot be collected" },
        { """{ "branchType": "HighScore", "ElementInterval": [1], "Goals": [{ "type": "Star", "total": 3 }] }""", "Goals", "HighScore goal" },
        { """{ "IsGuide": true }""", "Widgets", "needs its pieces" },
        { """{ "IsGuide": true, "Widgets": [{ "Id": 80, "Index": 0 }] }""", "Widgets[0].Id", "unknown shape 80" },
        { """{ "IsGuide": true, "Widgets": [{ "Id": 3, "Index": 3 }] }""", "Widgets[0].Index", "tray slot 3" },
        { """{ "IsGuide": true, "GuidePos": 64, "Widgets": [{ "Id": 3, "Index": 0 }] }""", "GuidePos", "off the board" },
        { """{ "ElementTypes": ["TimerBomb"] }""", "ElementInterval", "TimerBomb" },
        { """{ "Goals": [{ "type": "Star", "total": 3 }] }""", "ElementInterval", "special pieces" },
        { """{ "ElementTypes": ["ColorChange"], "ElementInterval": [2] }""", "BlockColors", "ColorChange" },
        { Blocks("""{ "X": 0, "Y": 0, "Type": "ColorChange" }"""), "BlockColors", "ColorChange" },
        { """{ "ElementInterval": [2], "Goals": [{ "type": "RandomColor", "total": 3 }] }""", "RandomColorList", "RandomColor" },
        { """{ "RandomTypes": ["Star", "HighScore"] }""", "RandomTypes[1]", "HighScore" },
        { """{ "RandomTypes": ["FruitBasket"] }""", "RandomTypes[0]", "FruitBasket" },
        { Blocks("""{ "X": 7, "Y": 0, "Type": "PaintCan", "SizeW": 2, "SizeH": 2 }"""), "AllBlock[0]", "PaintCan at (7, 0) runs over the edge" },
        { """{ "Goals": null }""", "Goals", "not null" },
        { """{ "AllBlock": [null] }""", "AllBlock[0]", "not null" },
        { Blocks("""{ "X": 1, "Y": 1, "Type": "Star", "RandomTypes": null }"""), "AllBlock[0].RandomTypes", "not null" },
    };

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and only the doubled ones insert the
    /// entries.
    /// </summary>
    private static string Blocks(string entries) => $$"""{ "AllBlock": [{{entries}}] }""";

    [Theory]
    [MemberData(nameof(FaultyFiles))]
    public void A_faulty_file_gives_one_error_naming_the_file_and_the_field(string json, string field, string problem)
    {
        var error = Assert.Throws<LevelFileException>(() => LevelFile.Read(File, json));
        // File and field are compared exactly, while the problem needs only to contain its
        // fragment, so its wording can grow without breaking the rows.
        Assert.Equal((File, field), (error.File, error.Field));
        // The message is made of file, field and problem in this order, so an error can be traced
        // from its text alone.
        Assert.StartsWith($"{File}: {field}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Covered_empty_cells_skipped_entries_and_cells_beside_a_paint_can_pass()
    {
        // An entry of type None without a cover claims no cell, so a star may share (4, 4) with
        // it. A paint can, unlike a basket, does not claim its whole 2×2 area, so the block at (1,
        // 1) is accepted.
        var level = LevelFile.Read(File, Blocks("""
            { "X": 3, "Y": 3, "Type": "None", "CoverType": "Ice", "CoverLayers": 1 },
            { "X": 4, "Y": 4, "Type": "None" }, { "X": 4, "Y": 4, "Type": "Star" },
            { "X": 0, "Y": 0, "Type": "PaintCan", "SizeW": 2, "SizeH": 2 }, { "X": 1, "Y": 1, "Type": "Normal" }
            """));
        // Reading keeps all five entries, the bare None one included.
        Assert.Equal(5, level.AllBlock.Count);
    }

    [Fact]
    public void Level_questions_read_the_goals_and_element_types()
    {
        var level = new LevelInfo(1, new MainGameLevelData
        {
            Goals = [new Goal(BlockType.Star, 3), new Goal(BlockType.LockBlock, 2) { CurrentCount = 2 }],
            ElementTypes = [BlockType.LockBlock, BlockType.Star],
        });
        // Both element types are also goals, so the answer is false until Magnet, which no goal
        // asks for, is added.
        Assert.False(level.GoalNotSameElement());
        level.LevelData.ElementTypes.Add(BlockType.Magnet);
        Assert.True(level.GoalNotSameElement());
        // The totals run over both goals: 3 + 2 = 5 wanted and 0 + 2 = 2 collected.
        Assert.Equal((5, 2), (level.GetTotalGoalCount(), level.GetCurrentTotalProgress()));
        // A lock goal also counts keys as related, since keys are what open locks; a key goal must
        // not relate to both kinds.
        Assert.True(level.LevelGoals[1].IsRelated(BlockType.Key));
        Assert.False(new Goal(BlockType.Key, 1).IsRelated(BlockType.Key) && new Goal(BlockType.Key, 1).IsRelated(BlockType.LockBlock));
        // A level without goals counts as finished.
        Assert.True(new LevelInfo(1, new MainGameLevelData()).IsAllGoalFinish());
    }

    [Fact]
    public void A_branch_lists_its_level_ids()
    {
        var branch = new BranchNodeInfo { BranchLevelIds = "12,13,14" };
        // Init does the parsing, so the id list is meant to be read only after it; an id that is
        // no number makes it throw.
        branch.Init();
        Assert.Equal([12, 13, 14], branch.BranchLevelIdList);
        Assert.Throws<FormatException>(() => new BranchNodeInfo { BranchLevelIds = "12,x" }.Init());
    }
}
