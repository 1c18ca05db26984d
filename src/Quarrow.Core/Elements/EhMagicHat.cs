namespace Quarrow.Core;

/// <summary>A magic hat stays when hit and, at the end of that move, turns one plain block into a star.</summary>
public sealed class EhMagicHat(GameCore gameCore, BlockData blockData) : ElementHandler(gameCore, blockData)
{
    private bool isEliminated;
    private BlockData? choice;

    /// <summary>The star made last, already on the board; its view reads it.</summary>
    public BlockData? NewBlockData { get; private set; }

    public override bool CanBeEliminated() => false;

    public override bool CanJoinMatch() => true;

    public override void OnPreEliminate() => isEliminated = true;

    public override void OnHandleComplete()
    {
        if (!isEliminated)
        {
            return;
        }

        isEliminated = false;
        var plain = new List<BlockData>();
        foreach (var cell in GameBoard.PlaceHolders)
        {
            if (cell.BlockData is { Type: BlockType.Normal, HasCover: false } block)
            {
                plain.Add(block);
            }
        }

        // With no plain block left the last choice stays, until the view has taken it.
        if (plain.Count == 0)
        {
            return;
        }

        choice = CollectionHelper.GetRandomItem(plain, Random);
        NewBlockData = new BlockData(choice.X, choice.Y, BlockType.Star);
        GameCore.EliminateSpecifyHandler(choice);
        GameBoard.AddBlock(choice.X, choice.Y, NewBlockData);
    }

    /// <summary>Hands the view the plain block that became a star, once.</summary>
    public BlockData? PopChoice()
    {
        var taken = choice;
        choice = null;
        return taken;
    }
}
