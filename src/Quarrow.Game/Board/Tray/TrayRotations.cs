using Quarrow.Core;

namespace Quarrow.Game.Board.Tray;

/// <summary>
/// What the rotate prop remembers: for each turned tray slot the piece now shown, the shape and type to restore
/// and where its special block stood before the first turn; and the colours a turned piece carries over.
/// </summary>
public sealed class TrayRotations
{
    private readonly Dictionary<int, SlotTurn> slots = [];

    /// <summary>The tray slot turned last; -1 before any turn.</summary>
    public int lastIndex { get; set; } = -1;

    /// <summary>The colours carried over while pieces are turned in the rotate mode.</summary>
    public BlockColor changeColor { get; set; }

    public PaintColorType changePaintColor { get; set; }

    /// <summary>The colours of the last turned random-colour or pigment piece; never reset.</summary>
    public BlockColor rotationColor { get; set; }

    public PaintColorType rotationPaintColor { get; set; }

    public IReadOnlyDictionary<int, SlotTurn> Slots => slots;

    /// <summary>
    /// Records a turn of a slot: a slot turned before keeps what it restores to and where its special block stood,
    /// and takes the new piece.
    /// </summary>
    public void Record(int slot, LignalWidget shown, int creatId, BlockType type, GridPoint? specialBefore)
    {
        slots[slot] = slots.TryGetValue(slot, out var earlier)
            ? earlier with { Shown = shown }
            : new SlotTurn(shown, new RotationBlockType(creatId, type), specialBefore);
    }

    public void Clear() => slots.Clear();

    /// <summary>The piece a slot shows after its turns, what to restore and its special cell before the first turn.</summary>
    public sealed record SlotTurn(LignalWidget Shown, RotationBlockType Restore, GridPoint? SpecialBefore);
}
