using System.Collections.Frozen;

namespace Quarrow.Core;

/// <summary>
/// The 79 piece shapes, shape id N at entry N−1, and the id each turns into under the rotate prop.
/// Built once and never changed.
/// </summary>
public static class WidgetData
{
    public const int ShapeCount = 79;

    // Each entry: the shape's rows, then the id of its 90° clockwise turn.
    private static readonly (string Rows, int Turned)[] Table =
    [
        ("1", 1), ("1/1", 4), ("1/1/1", 6), ("11", 2), ("11/10", 11), ("111", 3), ("01/11", 8), ("10/11", 5),
        ("1111", 12), ("11/11", 10), ("11/01", 7), ("1/1/1/1", 9), ("111/100", 15), ("10/10/11", 13),
        ("11/01/01", 79), ("10/11/01", 18), ("01/11/10", 19), ("011/110", 16), ("110/011", 17), ("100/111", 23),
        ("111/001", 22), ("01/01/11", 20), ("11/10/10", 21), ("11111", 25), ("1/1/1/1/1", 24), ("111/100/100", 27),
        ("111/001/001", 28), ("001/001/111", 29), ("100/100/111", 26), ("111/111/111", 30), ("010/111/010", 31),
        ("11/11/01", 33), ("011/111", 34), ("10/11/11", 35), ("111/110", 32), ("11/10/11", 37), ("111/101", 38),
        ("11/01/11", 39), ("101/111", 36), ("011/111/011", 41), ("010/111/111", 42), ("110/111/110", 43),
        ("111/111/010", 40), ("011/110/100", 45), ("110/011/001", 46), ("001/011/110", 47), ("100/110/011", 44),
        ("010/111/010", 48), ("010/010/111", 50), ("100/111/100", 51), ("111/010/010", 52), ("001/111/001", 49),
        ("010/010/111/010", 54), ("0100/1111/0100", 55), ("010/111/010/010", 56), ("0010/1111/0010", 53),
        ("0100/1111", 58), ("10/11/10/10", 59), ("1111/0010", 60), ("01/01/11/01", 57), ("010/101", 62),
        ("10/01/10", 63), ("101/010", 64), ("01/10/01", 61), ("01/10", 66), ("10/01", 65), ("110/011/010", 68),
        ("001/111/010", 69), ("010/110/011", 70), ("010/111/100", 67), ("110/010/011", 72), ("001/111/100", 71),
        ("1100/0111", 74), ("01/11/10/10", 75), ("1110/0011", 76), ("01/01/11/10", 73), ("101/111/101", 78),
        ("111/010/111", 77), ("001/111", 14),
    ];

    private static readonly Shape[] AllShapes = [.. Table.Select(entry => Shape.Parse(entry.Rows))];

    private static readonly FrozenDictionary<int, IReadOnlyList<int>> Turns = Enumerable.Range(1, ShapeCount)
        .ToFrozenDictionary(id => id, RotationsOf);

    public static bool IsShapeId(int id) => id is >= 1 and <= ShapeCount;

    /// <summary>The shape of a shape id (1 to 79).</summary>
    public static Shape Get(int id) => AllShapes[id - 1];

    /// <summary>The id of the shape turned 90° clockwise.</summary>
    public static int TurnedId(int id) => Table[id - 1].Turned;

    /// <summary>The ids of the shape turned 90°, 180° and 270°, as far as they differ from it; a shape that turns into itself lists itself.</summary>
    public static IReadOnlyList<int> ChangeWidgetList(int id) => Turns[id];

    private static IReadOnlyList<int> RotationsOf(int id)
    {
        var turns = new List<int>();
        for (var next = TurnedId(id); next != id; next = TurnedId(next))
        {
            turns.Add(next);
        }

        return turns.Count == 0 ? [id] : turns;
    }
}
