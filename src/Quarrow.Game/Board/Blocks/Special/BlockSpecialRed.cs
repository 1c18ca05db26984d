namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>The red special block: shown and cleared as any block; only its rule sets it apart.</summary>
public sealed class BlockSpecialRed : BaseBlock;
