using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Covers;
using Quarrow.Game.Board.Mini;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game.Board;

/// <summary>
/// The visible board. It mirrors the model board as a square of cell tiles and two view arrays (block views and
/// the covers that lie on empty cells), decides no rule, and is the one way to the board's views: the game
/// controller places pieces through it, the elimination chain calls back into it, the heroes reach it.
/// </summary>
public sealed partial class BoardZone : ComponentSingleton<BoardZone>
{
    public const int TEN_LIGNAL_WIDTH = 94;
    public const int EIGHT_LIGNAL_WIDTH = 118;
    public const float defaultBlockScale = 1.25f;

    /// <summary>Canvas units in one world unit: the camera's half-height is 5 of them.</summary>
    public const float WorldUnit = 192f;

    private readonly Stack<Wood> boardWoodPool = new();
    private BaseBlock?[] allBlock = [];
    private BlockCover?[] allBlockCovers = [];

    /// <summary>Parent of every block and cover view; its position is the board's offset in the drag space.</summary>
    public Node woodParentRect { get; set; } = null!;

    /// <summary>Parent of the cell tiles, at the same place as the block layer.</summary>
    public Node tileLayer { get; set; } = null!;

    /// <summary>The layer above the board: the stickman's door and what moves over the blocks.</summary>
    public Node moveObjTransform { get; set; } = null!;

    /// <summary>Where a lifted piece hangs: the top layer of the page, the drag space.</summary>
    public Node DragLayer { get; set; } = null!;

    /// <summary>Effects and flying copies, above everything on the board.</summary>
    public Node EffectLayer { get; set; } = null!;

    public WoodBuilder woodBuilder { get; set; } = null!;

    public Eliminator eliminator { get; set; } = null!;

    public MiniGame? miniGame { get; set; }

    /// <summary>The game controller and display, for the callbacks that go up to the game flow.</summary>
    public IBoardController? Controller { get; private set; }

    public LevelInfo LevelInfo { get; private set; } = null!;

    public GameCore GameCore { get; private set; } = null!;

    public BoardMoveResponse movesResponse { get; private set; } = null!;

    public int lignalWidth { get; private set; } = EIGHT_LIGNAL_WIDTH;

    public GameModel gameBoardType { get; private set; } = GameModel.Eight;

    /// <summary>Cell centres, indexed [column, row].</summary>
    public Vector2[,] WoodPosArr { get; private set; } = new Vector2[0, 0];

    /// <summary>The cell tiles in cell order, index row · N + column.</summary>
    public List<Wood> AllPlaceHolderWood { get; } = [];

    /// <summary>The row greys of the game-over greying.</summary>
    public GreyRows GreyRows { get; } = new();

    /// <summary>N, the side of the board.</summary>
    public int Size => LevelInfo.LevelWidth;

    /// <summary>Raised when a roll starts, with the game's win flag.</summary>
    public event Action<bool>? OnBoardMove;

    public void RaiseBoardMove(bool isGameWin) => OnBoardMove?.Invoke(isGameWin);

    /// <summary>Builds the board for a level: tiles, empty view arrays, the per-move spawner, the mini game.</summary>
    public void Init(LevelInfo levelInfo, GameCore gameCore, IBoardController? controller = null)
    {
        LevelInfo = levelInfo;
        GameCore = gameCore;
        Controller = controller;
        eliminator.Setup(gameCore, this, woodBuilder, levelInfo);
        movesResponse = new BoardMoveResponse(this, new MovesResponse(gameCore.Board, levelInfo, gameCore.Random));
        if (levelInfo.LevelWidth == 8)
        {
            gameBoardType = GameModel.Eight;
            lignalWidth = EIGHT_LIGNAL_WIDTH;
        }
        else if (levelInfo.LevelWidth == 10)
        {
            gameBoardType = GameModel.Ten;
            lignalWidth = TEN_LIGNAL_WIDTH;
        }
        CreateBoard();
        allBlock = new BaseBlock?[Size * Size];
        allBlockCovers = new BlockCover?[Size * Size];
        GreyRows.Clear();
        BoardFrame?.Show(Size);
        miniGame?.Setup(gameCore, this);
    }

    /// <summary>Recycles every view, stops the board's delayed work, a roll and the mini game; tiles stay for the next level.</summary>
    public void Reset()
    {
        for (var i = 0; i < allBlock.Length; i++)
        {
            if (allBlock[i] is { } block && block.IsAlive && block.Node.ActiveSelf)
            {
                ElementsGenerator.Recycle(block.blockData, block);
            }
        }
        foreach (var cover in allBlockCovers)
        {
            if (cover is { IsAlive: true })
            {
                ElementsGenerator.RecycleCover(cover.BlockData, cover);
            }
        }
        allBlock = new BaseBlock?[allBlock.Length];
        allBlockCovers = new BlockCover?[allBlockCovers.Length];
        StopAllRoutines();
        // The roll's end was among the delayed work just stopped: a level left mid-roll must not leave the next one unable to roll.
        isRolling = false;
        eliminator.Stop();
        GreyRows.Clear();
        miniGame?.Reset();
    }

    /// <summary>The frame and well drawn under the tiles; set by the board's template.</summary>
    public BoardFrame? BoardFrame { get; set; }

    /// <summary>Where a cell's centre lies on the block layer.</summary>
    public Vector2 CellPosition(int x, int y) => WoodPosArr[x, y];

    private void CreateBoard()
    {
        var n = Size;
        WoodPosArr = new Vector2[n, n];
        while (AllPlaceHolderWood.Count > n * n)
        {
            var surplus = AllPlaceHolderWood[^1];
            AllPlaceHolderWood.RemoveAt(AllPlaceHolderWood.Count - 1);
            surplus.Node.SetActive(false);
            boardWoodPool.Push(surplus);
        }
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
            {
                var index = (i * n) + j;
                Wood wood;
                if (index < AllPlaceHolderWood.Count)
                {
                    wood = AllPlaceHolderWood[index];
                }
                else
                {
                    wood = boardWoodPool.Count > 0 ? boardWoodPool.Pop() : NewTile();
                    wood.Node.SetActive(true);
                    AllPlaceHolderWood.Add(wood);
                }
                wood.Node.Name = $"Wood_{i}_{j}";
                wood.rowNum = i;
                wood.columnNum = j;
                var grid = new Vector2(1 - n + (2 * j), n - 1 - (2 * i));
                wood.InitPosition(tileLayer, grid, lignalWidth);
                WoodPosArr[j, i] = grid * lignalWidth / 2f;
            }
        }
    }

    private Wood NewTile()
    {
        var node = new Node("Wood");
        tileLayer.Add(node);
        return node.AddComponent(new Wood());
    }

    /// <summary>The number of tiles kept aside for a bigger board.</summary>
    public int PooledTiles => boardWoodPool.Count;
}
