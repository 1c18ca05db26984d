namespace Quarrow.Core;

/// <summary>A magnet: plain to the hits; its pull along a line is the magnet matcher's.</summary>
public sealed class EhMagnet(GameCore gameCore, BlockData blockData) : EhPlain(gameCore, blockData);
