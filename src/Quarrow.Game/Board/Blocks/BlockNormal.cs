namespace Quarrow.Game.Board.Blocks;

// Blocks whose view is the base view: what sets them apart is their rule, or their picture alone.

public sealed class BlockNormal : BaseBlock;

public sealed class BlockStar : BaseBlock;

public sealed class BlockMagnet : BaseBlock;

public sealed class BlockFixedBlock : BaseBlock;

/// <summary>Paint cans and pigment blocks have no rule; a level that holds one still shows it.</summary>
public sealed class BlockPaint : BaseBlock;

/// <summary>The view of a type that has no view of its own yet: its picture, and the base hooks.</summary>
public sealed class BlockPlain : BaseBlock;
