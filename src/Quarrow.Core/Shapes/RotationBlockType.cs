namespace Quarrow.Core;

/// <summary>What a rotated tray piece was before its first turn, so the turn can be undone.</summary>
public sealed record RotationBlockType(int CreatId, BlockType Type);
