/*
 * Tests how challenge boards are saved, migrated and cleared, and how level files and guide boards
 * are read, working on real files in a temporary folder. Each game model has its own snapshot
 * file. Most loads go through a new Stores on the same folder, so the answer has to come from disk
 * and not from the instance that saved it. The JSON names and file names asserted here are the
 * stored format, and changing them would orphan existing saves.
 */
using System.Text.Json.Nodes;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Data;

public class GameDataSaveTests
{
    [Fact]
    public void A_snapshot_keeps_the_occupied_cells_and_the_tray_pieces_in_order()
    {
        using var folder = new TempFolder();
        var save = new Stores(folder.Path).GameDataSave();
        // The first two numbers of a piece are its id and its tray index. Index 1 is left out on
        // purpose, so a gap in the tray has to survive the save.
        save.SaveChallengeData(120, [(0, 0), (3, 7)], [new(12, 0, -300.7f, -640f), new(4, 2, 300.2f, -640f)], GameModel.Eight);

        var file = JsonNode.Parse(File.ReadAllText(folder.File("EightGameDataSaved2.json")))!;
        Assert.Equal(120, (int)file["Score"]!);
        Assert.Equal([(0, 0), (3, 7)], file["AllBlock"]!.AsArray().Select(b => ((int)b!["X"]!, (int)b["Y"]!)));
        Assert.Equal(0, (int)file["AllBlock"]![0]!["Type"]!);
        // Positions are cut toward zero: -300.7 becomes -300, where rounding or flooring would
        // give -301.
        Assert.Equal("""[{"Id":12,"Index":0,"X":-300,"Y":-640},{"Id":4,"Index":2,"X":300,"Y":-640}]""", file["widgets"]!.ToJsonString());
        // The save for Eight must not show up under Ten.
        Assert.Null(new Stores(folder.Path).GameDataSave().LoadSavedChallengeData(GameModel.Ten));
        Assert.Equal(120, (int)new Stores(folder.Path).GameDataSave().LoadSavedChallengeData(GameModel.Eight)!["Score"]!);
    }

    [Fact]
    public void An_old_snapshot_moves_to_the_ten_file_with_its_cells_turned_and_the_old_file_goes()
    {
        using var folder = new TempFolder();
        // The name without the 2 marks the old format, in which a cell's X and Y are the other way
        // round.
        File.WriteAllText(folder.File("EightGameDataSaved.json"), """{"Score":40,"AllBlock":[{"X":2,"Y":5,"Type":1}],"widgets":[{"Id":3,"Index":1,"X":0,"Y":0}]}""");

        // Asking for Eight is what triggers the move, yet the snapshot is stored in the Ten file.
        var moved = new Stores(folder.Path).GameDataSave().LoadSavedChallengeData(GameModel.Eight)!;

        Assert.False(File.Exists(folder.File("EightGameDataSaved.json")));
        var saved = JsonNode.Parse(File.ReadAllText(folder.File("TenGameDataSaved2.json")))!;
        // The returned snapshot and the stored one must both be turned: the cell (2, 5) becomes
        // (5, 2), while type and score stay as they were.
        foreach (var snapshot in new[] { moved, saved })
        {
            Assert.Equal((5, 2, 1, 40), ((int)snapshot["AllBlock"]![0]!["X"]!, (int)snapshot["AllBlock"]![0]!["Y"]!, (int)snapshot["AllBlock"]![0]!["Type"]!, (int)snapshot["Score"]!));
        }
    }

    [Fact]
    public void An_empty_old_file_overwrites_nothing_and_a_cleared_snapshot_reads_as_none()
    {
        using var folder = new TempFolder();
        var save = new Stores(folder.Path).GameDataSave();
        save.SaveChallengeData(7, [(1, 1)], [], GameModel.Ten);
        // An old file beside a newer snapshot: loading must remove it and still return the newer
        // one, with its score of 7.
        File.WriteAllText(folder.File("TenGameDataSaved.json"), "");

        var loaded = new Stores(folder.Path).GameDataSave().LoadSavedChallengeData(GameModel.Ten);
        Assert.Equal(7, (int)loaded!["Score"]!);
        Assert.False(File.Exists(folder.File("TenGameDataSaved.json")));

        // Clearing leaves the file in place, with content that a fresh load reads as no snapshot.
        save.DataClear(GameDataSave.GameBoardDataSaveFile, GameModel.Ten);
        Assert.Equal("", File.ReadAllText(folder.File("TenGameDataSaved2.json")));
        Assert.Null(new Stores(folder.Path).GameDataSave().LoadSavedChallengeData(GameModel.Ten));
    }

    [Fact]
    public void Level_files_and_guide_boards_come_from_the_content_and_missing_ones_are_none()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("DataFile/MainGameLevels"));
        Directory.CreateDirectory(folder.File("ChallengeGuide/Ten"));
        File.WriteAllText(folder.File("DataFile/MainGameLevels/Level_4.json"), """{"Level":4}""");
        File.WriteAllText(folder.File("ChallengeGuide/Ten/guide_1.json"), """{"Score":0,"AllBlock":[{"X":1,"Y":2,"CoverType":1}],"widgets":[]}""");
        var save = new Stores(folder.Path).GameDataSave();

        Assert.Equal("""{"Level":4}""", save.LoadMainGameLevelText(4, LevelNodeType.MainNode));
        // The caller passes the parser, so the store hands over the text without knowing the
        // level's type.
        Assert.Equal(4, save.LoadMainGameLevelData(4, LevelNodeType.MainNode, text => JsonNode.Parse(text)!)!["Level"]!.GetValue<int>());
        Assert.Null(save.LoadMainGameLevelText(5, LevelNodeType.MainNode));
        // The number 4 exists for main nodes only; the node type is part of the lookup, so a
        // branch node doesn't fall back to it.
        Assert.Null(save.LoadMainGameLevelText(4, LevelNodeType.BranchNode));
        var guide = save.LoadGuideLevel(1, GameModel.Ten);
        Assert.Equal(1, (int)guide!["AllBlock"]![0]!["CoverType"]!);
        // Loading a guide also makes it the current challenge data, as the same object, so a
        // change to one is seen in the other.
        Assert.Same(guide, save.ChallengeLevelData);
        Assert.Null(save.LoadGuideLevel(2, GameModel.Ten));
    }
}
