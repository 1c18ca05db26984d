using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Play;
using GameModeType = Quarrow.Core.GameModeType;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// The board's busiest moments on the real board: a piece dragged to and fro over a full 10 × 10 board, its ghost
/// and preview asked every frame; and a piece dropped into five rows at once, over and over.
/// </summary>
internal static class BoardScenes
{
    private const int Side = 10;

    /// <summary>Frames of one sweep of the drag across the board and back.</summary>
    private const int SweepFrames = 240;

    /// <summary>Frames of one clear, from the press to the next press: the burst and its tumbling blocks play out.</summary>
    private const int ClearFrames = 150;

    /// <summary>The five-cell bar, standing: dropped into the gap of five rows.</summary>
    private const int Bar = 25;

    public static ISceneDriver DragOnFullBoard(SceneKit kit)
    {
        var table = Table(kit.App, FullBoard(gapColumn: -1));
        table.Board.woodBuilder.RemoveAllWidget();
        table.Board.woodBuilder.Logistic.ClearWidget();
        table.ChangeWidget(1, 10, BlockType.Normal, -1, -1);
        var from = table.Generator.widgetsPosition[1].WorldPosition + new Vector2(0, -120);
        var path = new PointerEvent[SweepFrames];
        for (var i = 0; i < path.Length; i++)
        {
            var t = i / (float)path.Length * MathF.Tau;
            path[i] = new PointerEvent(PointerPhase.Move, 0, new Vector2(MathF.Sin(t) * 420, -100 + (MathF.Sin(2 * t) * 380)));
        }
        return new Driver(frame =>
        {
            if (frame == 0)
            {
                kit.App.Post(new PointerEvent(PointerPhase.Down, 0, from));
                return;
            }
            kit.App.Post(path[frame % path.Length]);
        });
    }

    public static ISceneDriver FiveLineClear(SceneKit kit)
    {
        PracticeTable? table = null;
        PointerEvent[] drop = [];
        return new Driver(frame =>
        {
            var step = frame % ClearFrames;
            if (step == 0)
            {
                table = Table(kit.App, FullBoard(gapColumn: 4), table);
                table.Board.woodBuilder.RemoveAllWidget();
                table.Board.woodBuilder.Logistic.ClearWidget();
                var widget = table.ChangeWidget(0, Bar, BlockType.Normal, -1, -1)!;
                var press = table.Generator.widgetsPosition[0].WorldPosition + new Vector2(0, -120);
                var cell = table.Board.woodParentRect.ToWorld(table.Board.CellPosition(4, 2));
                var lift = (widget.boxWidth * 1.5f) + (widget.boxWidth * widget.boxHighCount * 0.5f);
                var target = cell - new Vector2(0, lift) - widget.boxCentrePosition;
                drop =
                [
                    new PointerEvent(PointerPhase.Down, 0, press),
                    new PointerEvent(PointerPhase.Move, 0, Vector2.Lerp(press, target, 0.5f)),
                    new PointerEvent(PointerPhase.Move, 0, target),
                    new PointerEvent(PointerPhase.Up, 0, target),
                ];
            }
            if (step >= 2 && step - 2 < drop.Length)
            {
                kit.App.Post(drop[step - 2]);
            }
        });
    }

    internal static PracticeTable Table(App app, List<BlockData> blocks, PracticeTable? previous = null)
    {
        BoardZone board;
        if (previous == null)
        {
            var page = new Node("Page") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight) };
            app.Stage.Root.Add(page);
            board = BoardPage.Build(page);
        }
        else
        {
            board = previous.Board;
            board.Reset();
        }
        var level = new LevelInfo(1, new MainGameLevelData { Width = Side, AllBlock = blocks });
        var table = new PracticeTable(board, level, new GameCore(level, GameModeType.Challenge, app.Random));
        table.Start();
        return table;
    }

    /// <summary>Every cell but a few, so that nothing completes: with a gap column, its top five cells stay free.</summary>
    internal static List<BlockData> FullBoard(int gapColumn)
    {
        var blocks = new List<BlockData>();
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var free = gapColumn >= 0 ? x == gapColumn && y < 5 : (x + (3 * y)) % 7 == 0;
                if (!free)
                {
                    blocks.Add(new BlockData(x, y, (x * y) % 9 == 4 ? BlockType.Star : BlockType.Normal));
                }
            }
        }
        return blocks;
    }

    private sealed class Driver(Action<int> step) : ISceneDriver
    {
        public void BeforeStep(int frame) => step(frame);
    }
}
