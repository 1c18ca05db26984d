namespace Quarrow.Core;

/// <summary>The plain wooden block.</summary>
public sealed class EhNormal(GameCore gameCore, BlockData blockData) : EhPlain(gameCore, blockData);
