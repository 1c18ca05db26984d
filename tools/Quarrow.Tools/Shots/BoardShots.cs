using System.Numerics;
using Quarrow.Core;
using Quarrow.Desktop.Video;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Play;

namespace Quarrow.Tools.Shots;

/// <summary>
/// The board in play, from the real board and tray driven by pointer events: resting with a tray, a piece dragged
/// with its ghost over lines it would clear, and those lines bursting after the drop.
/// </summary>
internal static class BoardShots
{
    /// <summary>A level in the spirit of the game's first levels: a little of everything, two rows nearly full.</summary>
    private static readonly string[] Level =
    [
        "##....*#",
        "#.....i#",
        "..m..b..",
        "...##.#d",
        "l.......",
        "#*#cc#.#",
        "##*#.w##",
        "#j##.#*#",
    ];

    public static Stage Resting(ShotSetup setup) => Play(setup, (_, _) => { });

    /// <summary>The left piece hangs over the gap of the two bottom rows: the ghost shows and the rows it fills are lifted.</summary>
    public static Stage Dragging(ShotSetup setup) => Play(setup, (table, app) => DragTo(table, app, slot: 0, to: (4, 7), release: false));

    /// <summary>The drop fills two lines; the shot is taken as their blocks tumble.</summary>
    public static Stage Clearing(ShotSetup setup) => Play(setup, (table, app) =>
    {
        DragTo(table, app, slot: 0, to: (4, 7), release: true);
        app.StepFrames(16);
    });

    private static Stage Play(ShotSetup setup, Action<PracticeTable, App> act)
    {
        var data = Directory.CreateTempSubdirectory("quarrow-shot-");
        var app = new App(new AppOptions { DataFolder = data.FullName, Seed = setup.Seed, Content = setup.Content });
        var backdrop = new Node("Backdrop").Stretch();
        app.Stage.Root.Add(backdrop);
        var image = WoodBackdrop.Bake(Art.SpriteBook.Create()[WoodBackdrop.TileName], setup.Viewport);
        backdrop.AddComponent(new Image(Sprite.FromImage(image, pixelsPerUnit: setup.Viewport.PixelsPerUnit)));
        var page = new Node("Page") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        app.Stage.Root.Add(page);
        var board = BoardPage.Build(page);
        var level = new LevelInfo(1, new MainGameLevelData
        {
            Width = Level.Length,
            AllBlock = Blocks(),
            Goals = [new Goal(BlockType.Star, 12), new Goal(BlockType.Ice, 5)],
            BlockColors = [BlockColor.Purple],
            RandomColorList = [BlockColor.Blue],
        });
        var table = new PracticeTable(board, level, new GameCore(level, Quarrow.Core.GameModeType.Levels, app.Random));
        table.Start();
        table.ChangeWidgetForShot(0, 2);
        table.ChangeWidgetForShot(1, 10);
        table.ChangeWidgetForShot(2, 9);
        app.StepFrames(60);
        act(table, app);
        return app.Stage;
    }

    private static void ChangeWidgetForShot(this PracticeTable table, int slot, int shape)
    {
        table.Generator.InSlot(slot)?.Remove();
        if (table.Generator.InSlot(slot) is null && table.Board.woodBuilder.Logistic.Widgets.FirstOrDefault(p => p.Slot == slot) is { } old)
        {
            table.Board.woodBuilder.Logistic.RemoveWidget(old);
        }
        table.ChangeWidget(slot, shape, BlockType.Normal, -1, -1);
    }

    private static List<BlockData> Blocks()
    {
        var blocks = new List<BlockData>();
        for (var y = 0; y < Level.Length; y++)
        {
            for (var x = 0; x < Level[y].Length; x++)
            {
                BlockData? block = Level[y][x] switch
                {
                    '#' => new BlockData(x, y, BlockType.Normal),
                    '*' => new BlockData(x, y, BlockType.Star),
                    'm' => new BlockData(x, y, BlockType.Magnet),
                    'b' => new BlockData(x, y, BlockType.TimerBomb),
                    'd' => new BlockData(x, y, BlockType.Dice),
                    'l' => new BlockData(x, y, BlockType.LockBlock),
                    'i' => new BlockData(x, y, BlockType.None, CoverType.Ice, 1),
                    'j' => new BlockData(x, y, BlockType.Normal, CoverType.Ice, 1),
                    'c' => new BlockData(x, y, BlockType.RandomColor) { CurrentColor = x % 2 == 0 ? BlockColor.Red : BlockColor.Blue },
                    'w' => new BlockData(x, y, BlockType.RandomColor) { CurrentColor = BlockColor.Green },
                    _ => null,
                };
                if (block != null)
                {
                    blocks.Add(block);
                }
            }
        }
        return blocks;
    }

    /// <summary>A held piece hangs a little off the tile it snaps to, so its ghost shows beside it.</summary>
    private static readonly Vector2 HoverOffset = new(34, 30);

    private static void DragTo(PracticeTable table, App app, int slot, (int X, int Y) to, bool release)
    {
        var widget = table.Generator.InSlot(slot)!;
        var from = table.Generator.widgetsPosition[slot].WorldPosition + new Vector2(0, -120);
        app.Post(new PointerEvent(PointerPhase.Down, 0, from));
        app.StepFrames(1);
        var cell = table.Board.woodParentRect.ToWorld(table.Board.CellPosition(to.X, to.Y));
        var lift = (widget.boxWidth * 1.5f) + (widget.boxWidth * widget.boxHighCount * 0.5f);
        var target = cell - new Vector2(0, lift) - widget.boxCentrePosition + (release ? Vector2.Zero : HoverOffset);
        for (var i = 1; i <= 20; i++)
        {
            app.Post(new PointerEvent(PointerPhase.Move, 0, Vector2.Lerp(from, target, i / 20f)));
            app.StepFrames(1);
        }
        app.StepFrames(12);
        if (release)
        {
            app.Post(new PointerEvent(PointerPhase.Up, 0, target));
            app.StepFrames(1);
        }
    }
}
