namespace Quarrow.Core;

/// <summary>Makes the rule handler of a block entering the board, from the game's table of block type to handler.</summary>
public static class ElementsHandlerManager
{
    /// <summary>A new handler for the block, or null for a type without a rule.</summary>
    public static ElementHandler? CreateElementHandler(GameCore gameCore, BlockData blockData) =>
        gameCore.Handlers.Create(gameCore, blockData);

    /// <summary>The cover rule of the block's cover type, or null for none.</summary>
    public static EhCover? GetCoverHandler(GameCore gameCore, BlockData blockData) => blockData.CoverType switch
    {
        CoverType.Bubble => new EhBubble(gameCore, blockData),
        CoverType.Ice => new EhIce(gameCore, blockData),
        _ => null,
    };
}
