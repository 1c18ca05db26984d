namespace Quarrow.Core;

/// <summary>A toy falls to the bottom row, where its goal collects it.</summary>
public sealed class EhToy(GameCore gameCore, BlockData blockData) : EhFaller(gameCore, blockData);
