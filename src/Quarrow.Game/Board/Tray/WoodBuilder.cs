using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Board.Tray;

/// <summary>
/// The tray under the board: its three slots, the dealing of pieces into them, the challenge conveyor, and the
/// preview of the lines a hovering piece would clear.
/// </summary>
public sealed class WoodBuilder : Component
{
    /// <summary>The preview lifts the blocks of the lines about to clear by this much.</summary>
    public const float PreviewScale = 1.02f;

    public Node woodParentRect { get; set; } = null!;

    public Node[] widgetsPosition { get; set; } = [];

    public List<ConveyorLine> conveyorLines { get; } = [];

    public GameCore gameCore { get; private set; } = null!;

    /// <summary>The layer the previewed blocks are lifted into.</summary>
    public Node? blockOperationGroup { get; set; }

    public List<BaseBlock> operationBlocks { get; } = [];

    public WidgetGenerator WidgetGenerator { get; private set; } = null!;

    public LevelInfo levelInfo { get; private set; } = null!;

    /// <summary>The pieces lying in the tray, as the rules know them.</summary>
    public BuilderLogistic Logistic { get; private set; } = new();

    public BoardZone board { get; set; } = null!;

    protected override void Start() => App.Current.Bus.AddEventListener(AppEventType.CHANGE_WIDGET_ORDER, ChangeWidget, 0);

    protected override void OnDestroy() => App.Current.Bus.RemoveEventListener(AppEventType.CHANGE_WIDGET_ORDER, ChangeWidget);

    /// <summary>A new dealer and piece builder for the level.</summary>
    public void Setup(GameCore gameCore, LevelInfo levelInfo)
    {
        this.gameCore = gameCore;
        this.levelInfo = levelInfo;
        Logistic = new BuilderLogistic();
        var dealer = new PieceDealer(gameCore.Board, levelInfo, gameCore.Mode, Logistic, gameCore.Random);
        WidgetGenerator = new WidgetGenerator(levelInfo, gameCore, widgetsPosition, dealer, Logistic, board);
    }

    /// <summary>A full deal, the conveyor strips sliding with it.</summary>
    public PieceDealer.Deal RemoveAndAddWidget(GameModel gameModel, float waitTime, float scaleTime, bool isSimple, bool isPlaySound)
    {
        foreach (var line in conveyorLines)
        {
            line.SetPositionWithTween(waitTime);
        }
        return WidgetGenerator.RemoveAndAddWidget(gameModel, scaleTime, isSimple, isPlaySound);
    }

    public LignalWidget CreatNewWidget(int id, BlockTypeStruct blockTypeStruct, int index, GameModel model, float waitTime, float moveDuration) =>
        WidgetGenerator.CreatNewWidget(id, blockTypeStruct, index, model, waitTime, moveDuration);

    /// <summary>Empties the tray: its pieces leave the rules and the screen together, so that the next deal follows.</summary>
    public void RemoveAllWidget()
    {
        WidgetGenerator.RemoveAllWidget();
        Logistic.ClearWidget();
    }

    /// <summary>Lifts the blocks of every line the piece would clear over <paramref name="allHintWood"/>.</summary>
    public void TryCombineWidget(List<Wood> allHintWood)
    {
        var operation = new OperationInfo(allHintWood.Select(tile => new GridPoint(tile.columnNum, tile.rowNum)));
        if (!gameCore.HandleMatches(operation, out var matches) || matches.Count == 0)
        {
            return;
        }
        operationBlocks.Clear();
        foreach (var match in matches)
        {
            foreach (var block in match.MatchBlocks)
            {
                if (board.GetBlockByRowColumn(block.X, block.Y) is { } view && !operationBlocks.Contains(view))
                {
                    operationBlocks.Add(view);
                }
            }
        }
        CheckEliminateShadow();
    }

    public void CheckEliminateShadow()
    {
        if (blockOperationGroup is not { IsAlive: true } layer)
        {
            return;
        }
        foreach (var view in operationBlocks)
        {
            view.Node.SetParentKeepWorld(layer);
            view.OpenShadow();
        }
        layer.Scale = new Vector2(PreviewScale);
    }

    /// <summary>Puts the previewed blocks back on the board.</summary>
    public void ClearEliminateBlocks()
    {
        if (blockOperationGroup is not { IsAlive: true } layer)
        {
            return;
        }
        layer.Scale = Vector2.One;
        foreach (var view in operationBlocks)
        {
            if (view.IsAlive && view.Node.Parent == layer)
            {
                view.Node.SetParentKeepWorld(woodParentRect);
            }
        }
        operationBlocks.Clear();
        board.CheckBlockShadows();
    }

    /// <summary>The conveyor's shift after a challenge piece was placed.</summary>
    public void ChangeWidget(AppEvent evt)
    {
        var controller = board.Controller;
        if (controller?.needGuide4Challenge == true)
        {
            return;
        }
        if (Logistic.Widgets.Count < 2)
        {
            controller?.RemoveAndAddBottomWidget(0, 0.3f, false, true);
            return;
        }
        WidgetGenerator.ChangeWidget(evt.GetValue<int>());
    }
}
