using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Tests.Board.Support;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board;

/// <summary>
/// A board of a level written as text (<see cref="BoardText"/>), on a real board page of a headless run, with a
/// game side that records what the board asks of it. Covers may come as a second grid laid over the blocks.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    public BoardFixture(string rows, string? covers = null, params Goal[] goals)
    {
        var blocks = BoardText.Parse(rows, out var width);
        if (covers is not null)
        {
            Cover(blocks, Split(covers));
        }
        var level = new MainGameLevelData { Width = width, AllBlock = blocks, Goals = [.. goals], BlockColors = [BlockColor.Red, BlockColor.Blue, BlockColor.Green] };
        GameDefine.GAME_MODE = width == 8 ? GameModel.Eight : GameModel.Ten;
        Core = new GameCore(new LevelInfo(1, level), Quarrow.Core.GameModeType.Levels, new Random(7));
        var page = new Node("GamePage") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        page.SetParent(Run.App.Stage.Root);
        Board = BoardPage.Build(page);
        Controller = new RecordingController(Core);
        Board.Init(Core.LevelInfo, Core, Controller);
        Board.woodBuilder.Setup(Core, Core.LevelInfo);
        Board.CreateBlocksForLevel();
        Core.Start();
        Run.Frames(2);
    }

    public TestRun Run { get; } = new();

    public GameCore Core { get; }

    public BoardZone Board { get; }

    public RecordingController Controller { get; }

    /// <summary>The view registered at a cell.</summary>
    public BaseBlock? View(int x, int y) => Board.GetBlockByRowColumn(x, y);

    public T View<T>(int x, int y)
        where T : BaseBlock => Assert.IsType<T>(View(x, y));

    /// <summary>A chain over every cell, as after a roll: every full line clears, then the board plays it out.</summary>
    public void Clear(float seconds = 4f)
    {
        Board.CheckExistMatches();
        Run.Seconds(seconds);
    }

    /// <summary>At rest, each cell's view shows exactly the model's block: the same record, or none on both sides.</summary>
    public void AssertViewsFollowModel()
    {
        var n = Core.Board.BoardSize;
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var model = Core.Board.GetBlock(x, y)?.MainBlock;
                var view = View(x, y);
                Assert.True(ReferenceEquals(model, view?.blockData), $"cell ({x}, {y}): the model holds {model?.Type.ToString() ?? "nothing"}, the view shows {view?.blockData.Type.ToString() ?? "nothing"}");
                Assert.True(view is null || (view.IsAlive && view.Node.ActiveInHierarchy), $"cell ({x}, {y}): its view is not on screen");
            }
        }
    }

    public void Dispose() => Run.Dispose();

    /// <summary>Lays ice ('i', 'I': one and two plies) or a bubble ('o') on the blocks under those letters.</summary>
    private static void Cover(List<BlockData> blocks, string[] covers)
    {
        foreach (var block in blocks)
        {
            (block.CoverType, block.CoverLayers) = covers[block.Y][block.X] switch
            {
                'i' => (CoverType.Ice, 1),
                'I' => (CoverType.Ice, 2),
                'o' => (CoverType.Bubble, 1),
                _ => (block.CoverType, block.CoverLayers),
            };
        }
    }

    private static string[] Split(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}

/// <summary>The game's side of the board, recording what the board asks of it.</summary>
public sealed class RecordingController(GameCore core) : IBoardController
{
    public List<(BlockType Type, int Count)> Counted { get; } = [];

    public List<string> Calls { get; } = [];

    public GameCore GameCore => core;

    public bool isChangeWidgetState => false;

    public bool needGuide4Challenge => false;

    public TrayRotations Rotations { get; } = new();

    public Vector2 GetGoalPosition(BlockType goalType) => new(0, 800);

    public void AdditionTargetCount(BaseBlock? block, int reduceCount, BlockType blockType) => Counted.Add((blockType, reduceCount));

    public void Shake(float timeDelay, float duration) => Calls.Add($"Shake({timeDelay}, {duration})");

    public void ShakeStrong(float timeDelay, float duration) => Calls.Add($"ShakeStrong({timeDelay}, {duration})");

    public bool CheckCanAddNewWidgets()
    {
        Calls.Add("CheckCanAddNewWidgets");
        return false;
    }

    public bool WinOrOver() => core.GameState == MGameState.End;

    public void PauseGuide() { }

    public void ContinueGuide() { }

    public bool TryCombineWidget(LignalWidget widget, Vector2 position) => false;

    public void RemoveWidgetInWidgets(LignalWidget widget) { }

    public LignalWidget? ChangeWidget(int index, int id, BlockType blockType, int indexX, int indexY) => null;

    public void AddChangeWidgetDic(int posIndex, LignalWidget widget, int creatId, BlockType type) { }

    public float RollGameBoard() => 0f;

    public void RemoveAndAddBottomWidget(float waitTime, float scaleTime, bool isSimple, bool isPlaySound) { }

    public void CheckChallengeOnPutDown(int count) { }

    public void CheckGameEndAndShowDialog() { }

    public void LoadChallengeSavedData_HandleGuide(ChallengeLevelData data, int guideId, int index) { }

    public void CreatCoin(Node parent, float posX, float posY, int num) { }

    public void CreatScoreLabel(Node parent, float posX, float posY, int eliminateCount) { }

    public void CreatComboLabel(Node parent, float posX, float posY, int eliminateCount) { }

    public void RefreshIconActive(bool active) { }

    public void AddWidgetFallListener(Action<bool> listener) { }

    public void RemoveWidgetFallListener(Action<bool> listener) { }
}
