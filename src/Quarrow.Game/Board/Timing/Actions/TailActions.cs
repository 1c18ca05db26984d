using Quarrow.Core;

namespace Quarrow.Game.Board.Timing.Actions;

/// <summary>Every view still on the board hears that the move was handled.</summary>
public sealed class CallbackRemainBlocksAction(GameCore gameCore, BoardZone boardZone) : BaseAction(gameCore, boardZone)
{
    public override IAction? Do()
    {
        boardZone.OnHandleCompletedToUI();
        return new RollGameBoardAction(gameCore, boardZone);
    }
}

/// <summary>The board rolls when its level asks; the next deal waits for the roll.</summary>
public sealed class RollGameBoardAction(GameCore gameCore, BoardZone boardZone) : BaseAction(gameCore, boardZone)
{
    public override IAction? Do()
    {
        var rollTime = Controller?.RollGameBoard() ?? 0f;
        boardZone.CheckBlockShadows();
        var next = new AddNewWidgetsAction(gameCore, boardZone);
        next.SetTimeDelay(rollTime);
        return next;
    }
}

/// <summary>A new tray when the tray is empty and the game goes on.</summary>
public sealed class AddNewWidgetsAction(GameCore gameCore, BoardZone boardZone) : BaseAction(gameCore, boardZone)
{
    public override IAction? Do()
    {
        Controller?.CheckCanAddNewWidgets();
        return new CheckGameEndAction(gameCore, boardZone);
    }
}

/// <summary>The placed piece's points, then the end of the game when nothing fits any more.</summary>
public sealed class CheckGameEndAction(GameCore gameCore, BoardZone boardZone) : BaseAction(gameCore, boardZone)
{
    public override IAction? Do()
    {
        Controller?.CheckChallengeOnPutDown(gameCore.Scoreboard.PutDownWidgetWoodsNumber);
        Controller?.CheckGameEndAndShowDialog();
        return null;
    }
}

/// <summary>Refreshes the shadows, then the roll; nothing in the chain makes it.</summary>
public sealed class CheckBlocksShadowAction(GameCore gameCore, BoardZone boardZone) : BaseAction(gameCore, boardZone)
{
    public override IAction? Do()
    {
        boardZone.CheckBlockShadows();
        return new RollGameBoardAction(gameCore, boardZone);
    }
}
