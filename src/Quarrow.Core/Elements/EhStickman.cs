namespace Quarrow.Core;

/// <summary>A stickman falls to the bottom row and runs off to its goal.</summary>
public sealed class EhStickman(GameCore gameCore, BlockData blockData) : EhFaller(gameCore, blockData);
