namespace Quarrow.Core;

/// <summary>The red block that the per-move spawner drops on a free cell; plain to the rules.</summary>
public sealed class EhSpecialRed(GameCore gameCore, BlockData blockData) : EhPlain(gameCore, blockData);
