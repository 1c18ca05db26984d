using System.Numerics;
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Play;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board.Support;

/// <summary>
/// A game on the real board, played with pointer events on a clock the test steps: a test reads like play.
/// <code>
/// using var game = TestBoard.AtLevel(board: "...", tray: [1, 2, 3]);
/// game.Drag(slot: 0, to: (7, 0));
/// game.RunUntilRest();
/// </code>
/// </summary>
public sealed class TestBoard : IDisposable
{
    public const float Frame = 1 / 60f;

    /// <summary>The longest a move may take to come to rest, in game seconds.</summary>
    public const float MaxSettle = 20f;

    private TestBoard(TestRun run, LevelInfo level, Quarrow.Core.GameModeType mode)
    {
        Run = run;
        run.App.MakeCurrent();
        Page = new Node("Page") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        run.App.Stage.Root.Add(Page);
        Zone = BoardPage.Build(Page);
        Core = new GameCore(level, mode, run.App.Random);
        Table = new PracticeTable(Zone, level, Core);
        Table.Start();
        Frames(2);
    }

    public TestRun Run { get; }

    public Node Page { get; }

    public BoardZone Zone { get; }

    public GameCore Core { get; }

    public PracticeTable Table { get; }

    public GameBoard Model => Core.Board;

    /// <summary>A level of the board drawn in <paramref name="board"/>, with a tray of those shapes when given.</summary>
    public static TestBoard AtLevel(string board, int[]? tray = null, Goal[]? goals = null, BlockType[]? elements = null,
        Quarrow.Core.GameModeType mode = Quarrow.Core.GameModeType.Levels, int seed = 1)
    {
        var blocks = BoardText.Parse(board, out var width);
        var data = new MainGameLevelData
        {
            Width = width,
            AllBlock = blocks,
            Goals = [.. goals ?? []],
            ElementTypes = [.. elements ?? []],
            ElementInterval = [2],
            BlockColors = [BlockColor.Red, BlockColor.Blue, BlockColor.Green],
            RandomColorList = [BlockColor.Blue, BlockColor.Yellow],
        };
        var run = new TestRun(options: o => o with { Seed = seed });
        var game = new TestBoard(run, new LevelInfo(1, data), mode);
        if (tray != null)
        {
            game.SetTray(tray);
        }
        return game;
    }

    /// <summary>Replaces the tray by plain pieces of these shapes, slot by slot.</summary>
    public void SetTray(params int[] shapeIds)
    {
        Zone.woodBuilder.RemoveAllWidget();
        for (var slot = 0; slot < shapeIds.Length; slot++)
        {
            Table.ChangeWidget(slot, shapeIds[slot], BlockType.Normal, -1, -1);
        }
        Frames(40);
    }

    /// <summary>Replaces the piece in a slot by one of that shape carrying a special block at (column, row) of the shape.</summary>
    public void SetPiece(int slot, int shapeId, BlockType special, int column, int row)
    {
        if (Piece(slot) is { } old)
        {
            Table.RemoveWidgetInWidgets(old);
            old.Remove();
        }
        Table.ChangeWidget(slot, shapeId, special, column, row);
        Frames(40);
    }

    /// <summary>A press and a release on the piece in the slot, without moving.</summary>
    public void Tap(int slot)
    {
        Post(PointerPhase.Down, SlotPoint(slot));
        Frames(1);
        Post(PointerPhase.Up, SlotPoint(slot));
        Frames(2);
    }

    public LignalWidget? Piece(int slot) => Table.Generator.InSlot(slot);

    /// <summary>Where a tray piece can be touched, on the canvas.</summary>
    public Vector2 SlotPoint(int slot) => Fingers.SlotPoint(Zone.woodBuilder, slot);

    /// <summary>The canvas point at which a lifted piece's reference cell lies over the cell (x, y).</summary>
    public Vector2 FingerFor(LignalWidget widget, int x, int y) => Fingers.PieceOver(Zone, widget, x, y);

    /// <summary>Presses a tray piece, drags it in <paramref name="steps"/> moves until its reference cell is over (x, y), and lets go.</summary>
    public LignalWidget Drag(int slot, (int X, int Y) to, int steps = 12, int framesPerStep = 1, bool release = true)
    {
        var widget = Piece(slot) ?? throw new InvalidOperationException($"slot {slot} holds no piece");
        var from = SlotPoint(slot);
        Post(PointerPhase.Down, from);
        Frames(1);
        var target = FingerFor(widget, to.X, to.Y);
        foreach (var point in Fingers.Path(from, target, steps))
        {
            Post(PointerPhase.Move, point);
            Frames(framesPerStep);
        }
        if (release)
        {
            Post(PointerPhase.Up, target);
            Frames(1);
        }
        return widget;
    }

    public void Post(PointerPhase phase, Vector2 at) => Run.App.Post(new PointerEvent(phase, 0, at));

    public void Frames(int count) => Run.Frames(count, Frame);

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Nothing moves any more: no chain plays, no piece is in the air, no tween runs.</summary>
    public bool AtRest => Zone.eliminator.IsIdle && Run.App.Stage.Tweens.Count == 0 && !AnyPieceInHand();

    private bool AnyPieceInHand() => Zone.DragLayer.Children.Count > 0;

    /// <summary>Plays frames until the board is at rest; fails when it never comes to rest.</summary>
    public void RunUntilRest()
    {
        for (var t = 0f; t < MaxSettle; t += Frame)
        {
            if (AtRest)
            {
                Frames(1);
                if (AtRest)
                {
                    return;
                }
            }
            Frames(1);
        }
        throw new TimeoutException($"the board did not come to rest in {MaxSettle} s");
    }

    public void Dispose() => Run.Dispose();
}
