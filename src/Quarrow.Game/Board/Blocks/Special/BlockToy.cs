using Quarrow.Core;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>A toy: lines pass it by; after each move it drops through the free cells below, and off the bottom row into its goal.</summary>
public sealed class BlockToy : BaseBlock
{
    public EhToy? elementHandler { get; private set; }

    /// <summary>Falls still on screen; a second move may let the toy fall again before the first has landed.</summary>
    public int FallsInFlight { get; private set; }

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, isInWidget);
        elementHandler = gameCore.Board.GetElementHandler(blockData) as EhToy;
        FallsInFlight = 0;
    }

    protected override void OnJoinedBoard() => elementHandler = gameCore.Board.GetElementHandler(blockData) as EhToy;

    public override void EliminateBody(MatchType matchType)
    {
    }

    public override void OnHandleComplete()
    {
        if (elementHandler is not { IsChanged: true })
        {
            return;
        }
        var start = boardZone.GetUIWood(blockData.Position.X, blockData.Position.Y);
        var end = boardZone.GetUIWood(blockData.X, blockData.Y);
        Node.SetActive(false);
        boardZone.ChangeUIPosition(this);
        SetLocalPosition();
        var collected = elementHandler.HasLeftBoard;
        if (collected && boardZone.GetBlockByRowColumn(blockData.X, blockData.Y) == this)
        {
            // The rule has taken the toy off the board: its cell is free while the toy flies.
            boardZone.RemoveBlock(blockData.X, blockData.Y);
        }
        if (start is null || end is null)
        {
            return;
        }
        FallsInFlight++;
        GoalCollectAnimation.Show(BoardArt.Instance.Find("toyblocksprite"), start.Node.WorldPosition, end.Node.WorldPosition, () =>
        {
            if (--FallsInFlight > 0)
            {
                return;
            }
            if (!collected)
            {
                Node.SetActive(true);
                return;
            }
            boardZone.CollectGoalAnim(this, BlockType.Toy, 1, null, AnimationType.CollectToy);
            Node.Destroy();
        }, AnimationType.Straight);
    }
}
