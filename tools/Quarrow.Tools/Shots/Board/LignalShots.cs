using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Lignal;
using Quarrow.Game.Board.Lignal.Elements;
using Quarrow.Game.Board.Play;
using Quarrow.Game.Framework.Pools;

namespace Quarrow.Tools.Shots.Board;

/// <summary>
/// The wooden block of each type through its life: as it stands, in the middle of what happens to it, and after;
/// then a lost game greying a set of them. The blocks stand in the frames of a film strip and work against a board
/// of their own, hidden behind the frames, as a scene that carries them would.
/// </summary>
internal static class LignalShots
{
    private const float Single = 1.6f;
    private const float Double = 1f;
    private const float FrameHeight = 230;

    /// <summary>One type's life: how to dress the block, and what happens to it from the start of its strip.</summary>
    private sealed record Life(string Caption, BlockType Type, float[] Times, Action<LignalBlock>? Dress, params (float At, Action<LignalBlock> Do)[] Steps);

    public static IEnumerable<Shot> All =>
    [
        Strip("lignal-1", "Wooden blocks (1/4)", Lives[..5]),
        Strip("lignal-2", "Wooden blocks (2/4)", Lives[5..10]),
        Strip("lignal-3", "Wooden blocks (3/4)", Lives[10..15]),
        Strip("lignal-4", "Wooden blocks (4/4)", Lives[15..]),
        new Shot("lignal-grey", setup => Filmstrip.Build(setup, "Wooden blocks: a lost game", [
            new("the blocks fade to grey", [0f, 0.2f, 0.6f], Grey(Lives[..10]), FrameHeight),
            new("and so do the rest", [0f, 0.2f, 0.6f], Grey(Lives[10..]), FrameHeight),
        ])),
    ];

    private static readonly Life[] Lives =
    [
        Hit("plain: a line takes it, it leaps off the board", BlockType.Normal, 0.2f),
        Hit("star: its star flies to the goal", BlockType.Star, 0.5f),
        Hit("magnet: the beam takes it to the goal", BlockType.Magnet, 0.5f),
        new("timer bomb: counts the landings, rings from 3, blasts at 0", BlockType.TimerBomb, [0f, 1.6f, 3.05f], null,
            [.. Enumerable.Range(0, 6).Select(i => (0.1f + (0.5f * i), (Action<LignalBlock>)(b => b.OnWidgetFall(false))))]),
        Hit("red block: taken to its goal", BlockType.SpecialBlock, 0.5f),
        new("colour change: turns after each landing", BlockType.ColorChange, [0f, 1.75f, 2.4f], null,
            (0.1f, Land), (1.0f, Land)),
        Hit("dice: gone at once", BlockType.Dice, dress: b => b.SetDicePoints(4)),
        Hit("random: flashes and goes", BlockType.Random, 0.55f, 1.3f),
        Hit("fixed block", BlockType.FixedBlock),
        Hit("random colour: tumbles off in its colour", BlockType.RandomColor),
        new("lock: the shackle springs up and flies to its goal", BlockType.LockBlock, [0f, 0.3f, 0.75f], null, (0.1f, b => b.UnLockAnima())),
        Hit("key", BlockType.Key),
        Hit("magic hat", BlockType.MagicHatStars),
        Hit("toy", BlockType.Toy),
        Hit("barrel", BlockType.Barrel),
        new("fruit basket: a fruit for each hit, then it falls", BlockType.FruitBasket, [0f, 2f, 3f, 3.4f], Basket,
            (0.1f, b => b.elementBase?.OnEliminate()), (0.4f, b => b.elementBase?.OnEliminate()), (2.2f, b => b.elementBase?.EliminateDown())),
        new("paint can: paint flies in, the count goes down", BlockType.PaintCan, [0f, 0.35f, 1.0f], Basket, (0.1f, Paint)),
        Hit("pigment block", BlockType.PigmentBlock),
        new("ice: two plies break one by one", BlockType.Normal, [0f, 0.45f, 1.1f], b => b.SetIcePlies(2), (0.1f, Strike), (0.7f, Strike)),
        new("ice: a third ply looks like the second", BlockType.Normal, [0f, 0.45f, 1.1f, 1.7f], b => b.SetIcePlies(3),
            (0.1f, Strike), (0.7f, Strike), (1.3f, Strike)),
        new("bubble: two skins, the last goes with the block", BlockType.Normal, [0f, 0.45f, 1.3f], b => b.SetCover(CoverType.Bubble, 2),
            (0.1f, Strike), (0.7f, Strike)),
    ];

    private static Life Hit(string caption, BlockType type, float during = 0.35f, float after = 2f, Action<LignalBlock>? dress = null) =>
        new(caption, type, [0f, during, after], dress, (0.1f, Strike));

    private static void Strike(LignalBlock block) => block.DoEliminate(new WidgetInfo(block.rowNum, block.columnNum));

    private static void Land(LignalBlock block) => block.OnWidgetFall(false);

    private static void Basket(LignalBlock block)
    {
        block.SetOwnRowAndClo(2, 2);
        block.SetEliminatePlies(3);
    }

    private static void Paint(LignalBlock block)
    {
        if (block.elementBase is not PaintCan can)
        {
            return;
        }
        var from = new Node("Brush");
        block.Node.Parent!.Add(from);
        from.Position = new Vector2(-150, -40);
        can.Collect(from, () => block.SetEliminatePlies(block.eliminatePlies - 1));
    }

    private static Shot Strip(string name, string title, Life[] lives) =>
        new(name, setup => Filmstrip.Build(setup, title, [.. lives.Select(life => new Take(life.Caption, life.Times, frame => Play(frame, life), FrameHeight))]));

    /// <summary>Puts the life's block in the frame and plays its steps on the frame's clock.</summary>
    private static void Play(Node frame, Life life)
    {
        var block = Place(frame, life.Type, life.Dress, Vector2.Zero);
        foreach (var (at, step) in life.Steps)
        {
            frame.DelayedCall(at, () => step(block));
        }
    }

    /// <summary>A row of blocks that grey together as a lost game fades the board.</summary>
    private static Action<Node> Grey(Life[] lives) => frame =>
    {
        var singles = lives.Where(life => life.Type is not (BlockType.FruitBasket or BlockType.PaintCan)).ToList();
        var blocks = new List<LignalBlock>();
        for (var i = 0; i < singles.Count; i++)
        {
            var column = i % 4;
            var row = i / 4;
            var at = new Vector2((column - 1.5f) * 76, (row - ((singles.Count - 1) / 4 / 2f)) * -76);
            blocks.Add(Place(frame, singles[i].Type, singles[i].Dress, at, 0.7f));
        }
        foreach (var block in blocks)
        {
            block.SetDiedBg(true, 0.5f);
        }
    };

    private static LignalBlock Place(Node frame, BlockType type, Action<LignalBlock>? dress, Vector2 at, float? scale = null)
    {
        _ = Board();
        var holder = new Node("Wood") { Position = at, Scale = new Vector2(scale ?? (type is BlockType.FruitBasket or BlockType.PaintCan ? Double : Single)) };
        frame.Add(holder);
        var block = SimpleObjectPool<LignalBlock>.PopObject(holder)!;
        block.Init();
        block.SetCell(4, 4);
        dress?.Invoke(block);
        block.SetBlockType(type, forceChange: true);
        block.SetBlockState(BlockState.OnFall);
        block.SetScale(1f);
        block.SetLocalPosition(Vector2.Zero);
        if (block.OwnRow != 0)
        {
            // Centred in the frame: the block's own offset to the middle of its four cells is taken back.
            block.Node.Position = Vector2.Zero;
        }
        block.InitElement();
        block.SetRandomPaintColorType(PaintColorType.Blue);
        block.OpenShadow();
        return block;
    }

    /// <summary>The run's board, made the first time a block asks; its page stays behind the frames.</summary>
    private static BoardZone Board()
    {
        if (BoardZone.Live is { } live)
        {
            return live;
        }
        var app = App.Current;
        // What the splash does at start-up: the pools of the block, its plies and the bomb's ring.
        Quarrow.Game.Framework.Assets.GameAssetLoader.Instance.Preload();
        var page = new Node("GamePage") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        app.Stage.Root.Add(page);
        var board = BoardPage.Build(page);
        var level = new LevelInfo(1, new MainGameLevelData
        {
            Width = 10,
            Goals = [new(BlockType.Star, 9), new(BlockType.Magnet, 9), new(BlockType.SpecialBlock, 9), new(BlockType.LockBlock, 9), new(BlockType.FruitBasket, 9)],
            BlockColors = [BlockColor.Red, BlockColor.Blue, BlockColor.Green, BlockColor.Yellow],
            RandomColorList = [BlockColor.Purple],
            RandomPigmentBlockColorList = [PaintColorType.Green],
        });
        _ = new PracticeTable(board, level, new GameCore(level, GameModeType.Levels, app.Random));
        // Only the layers that carry what moves over the board show: its effects, and what falls from it.
        foreach (var child in page.Children)
        {
            child.SetActive(child == board.EffectLayer || child == board.Node);
        }
        foreach (var layer in board.Node.Children)
        {
            layer.SetActive(layer == board.moveObjTransform);
        }
        return board;
    }
}
