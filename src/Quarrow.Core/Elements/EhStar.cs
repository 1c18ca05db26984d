namespace Quarrow.Core;

/// <summary>A star: plain to the rules, collected by star goals.</summary>
public sealed class EhStar(GameCore gameCore, BlockData blockData) : EhPlain(gameCore, blockData);
