/*
 * Runs the shipped level files through the game's loader and checks, using a TestRun for the app
 * around them. The main levels are numbered from one, while the branch ids come from the map file
 * by way of MapBranchLevels. The big test collects its faults in a list and asserts once at the
 * end, so a single run names each bad level. The second test goes the other way, from the branches
 * the map manager holds to the files they open.
 */
using System.Text.Json.Nodes;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Game.Framework.Assets;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Home.Map;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Content;

/// <summary>
/// Every shipped level, main and branch, comes through the game's own loader, passes the rules' checks and
/// has a picture in the sprite tables for each of its goals; every branch stop the map opens has its file.
/// </summary>
public sealed class LevelFileTests : IDisposable
{
    private const string MapFile = "DataFile/LevelMap.json";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each has its own run, and
    /// Dispose ends it.
    /// </summary>
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Every_main_and_branch_level_loads_passes_the_checks_and_has_its_goal_pictures()
    {
        // Range takes a start and a count; starting at 1, the last id is MAIN_GAME_MAX_LEVEL
        // itself.
        var levels = Enumerable.Range(1, GameDefine.MAIN_GAME_MAX_LEVEL).Select(id => (id, LevelNodeType.MainNode))
            .Concat(MapBranchLevels().Select(id => (id, LevelNodeType.BranchNode)));
        var faults = new List<string>();
        foreach (var (id, type) in levels)
        {
            var name = $"{type} {id}";
            try
            {
                // The loader finds the text and hands it to LevelFile.Read. A null result is
                // recorded as a missing file, while a LevelFileException is caught below and
                // recorded, so neither stops the loop.
                var level = run.App.GameDataSave.LoadMainGameLevelData(id, type, text => LevelFile.Read($"Level_{id}", text));
                if (level is null)
                {
                    faults.Add($"{name}: no file");
                    continue;
                }

                if (LevelChecks.FirstFault(level) is { } fault)
                {
                    faults.Add($"{name}: {fault.Field}: {fault.Problem}");
                }

                faults.AddRange(level.Goals.Where(goal => GoalPicture(goal) is null).Select(goal => $"{name}: no picture for the {goal.Type} goal"));
                // True when folder and content disagree: a main node must hold a Main level and a
                // branch node any other type. A branch node with a Main level gives true != false
                // and is reported.
                if ((type == LevelNodeType.BranchNode) != (level.BranchType != BranchType.Main))
                {
                    faults.Add($"{name}: a {level.BranchType} level in the wrong folder");
                }
            }
            catch (LevelFileException error)
            {
                faults.Add($"{name}: {error.Message}");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_branch_stop_of_the_map_opens_a_branch_level_file()
    {
        var save = run.App.GameDataSave;
        var missing = LevelMapManager.Instance.Branches.SelectMany(branch => branch.ToNodeInfo().BranchLevelIdList)
            .Where(id => save.LoadMainGameLevelText(id, LevelNodeType.BranchNode) is null).ToList();

        // With no branches the list of missing files would be empty as well, and the test would
        // pass without checking anything.
        Assert.NotEmpty(LevelMapManager.Instance.Branches);
        Assert.Empty(missing);
    }

    /// <summary>The picture the goal bar and the goal dialog show for a goal, from the sprite tables.</summary>
    private static Sprite? GoalPicture(Goal goal)
    {
        var sprites = SpritesVars.Instance!;
        var data = SpriteAssetData.Instance!;
        // Goal types without an arm of their own are looked up by their type name; ColorChange and
        // RandomColor are looked up by block colour instead. A null from any arm becomes a fault
        // in the level test.
        return goal.Type switch
        {
            BlockType.Star => sprites.starTargetSprite,
            BlockType.Magnet => sprites.leafTargetSprite,
            BlockType.TimerBomb => sprites.butterflyTargetSprite,
            BlockType.Ice => sprites.iceTargetSprite,
            BlockType.Bubble => sprites.bubbleTargetSprite,
            BlockType.SpecialBlock => sprites.specialTargetSprite,
            BlockType.ColorChange => data.GetGoalSprite(goal.BlockColor.ToString()),
            BlockType.Dice => sprites.diceTargetSprite,
            BlockType.RandomColor => data.GetRandomColorBlockFrameSprite(goal.BlockColor.ToString()),
            BlockType.LockBlock => sprites.lockedAllBlockElementSprite,
            BlockType.FruitBasket => ElementSpritesVars.Instance!.flowerbasketSprites,
            BlockType.Toy => sprites.ToyBlockSprite,
            BlockType.Barrel => sprites.BarrelBlockSprite,
            _ => data.GetGoalSprite(goal.Type.ToString()),
        };
    }

    /// <summary>The branch level ids of the level map's branch nodes.</summary>
    private List<int> MapBranchLevels()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", MapFile));
        var ids = new List<int>();
        foreach (var node in JsonNode.Parse(text)!["nodes"]!.AsArray())
        {
            // Init runs before BranchLevelIdList is read, so the game's own class turns the text
            // of ids into the list.
            var info = new BranchNodeInfo { BranchId = (int)node!["branchId"]!, BranchLevelIds = (string)node["branchLevelIds"]! };
            info.Init();
            ids.AddRange(info.BranchLevelIdList);
        }

        // An empty list would quietly drop the branch levels from the load test.
        Assert.NotEmpty(ids);
        return ids;
    }
}
