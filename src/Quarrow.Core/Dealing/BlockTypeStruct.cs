namespace Quarrow.Core;

/// <summary>
/// The special block of a new piece and its cell in the piece (column <paramref name="PosX"/>, row
/// <paramref name="PosY"/> from the top-left); a negative column asks for a random filled cell.
/// </summary>
public readonly record struct BlockTypeStruct(BlockType BlockType, int PosX, int PosY)
{
    /// <summary>A plain piece.</summary>
    public static BlockTypeStruct Plain => new(BlockType.Normal, -1, -1);

    /// <summary>A piece carrying <paramref name="type"/> on a random cell.</summary>
    public static BlockTypeStruct Carrying(BlockType type) => new(type, -1, -1);
}
