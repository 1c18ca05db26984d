namespace Quarrow.Core;

/// <summary>
/// Chooses the shape of every dealt piece: small ones early in a level, and large ones in the deal's hard
/// slot once most of the goals are done. Every draw comes from the run's generator, so a seed replays a game.
/// </summary>
public sealed class GetRandomBlockProxy(Random random, GameModeType mode)
{
    /// <summary>Shapes up to this id are the simple ones of a refresh or a revive.</summary>
    public const int LastSimpleId = 8;

    // Early in a level, and in every slot but the hard one until the goals are 70 % done. The single-precision
    // progress is compared in double precision, so 3 of 10 goals (0.3f lies just above 0.3) already counts as mid-level.
    private const double EarlyProgress = 0.3;
    private const double LateProgress = 0.7;

    private static readonly IdRange Small = new(1, 12);
    private static readonly IdRange Medium = new(9, 29);
    private static readonly IdRange Large = new(24, 30);
    private static readonly IdRange SmallAndMedium = new(1, 23);

    /// <summary>The shapes of an ordinary piece outside the levels mode.</summary>
    public IReadOnlyList<int> OrdinaryId { get; } = [.. Enumerable.Range(1, 23), .. Enumerable.Range(61, 6)];

    /// <summary>The shapes of a hard piece outside the levels mode.</summary>
    public IReadOnlyList<int> HardId { get; } = [.. Enumerable.Range(24, 37), .. Enumerable.Range(67, 12)];

    /// <summary>
    /// The shape for tray slot <paramref name="i"/>; <paramref name="curProgress"/> is the goals' progress
    /// before the deal, not a number for a level without goals.
    /// </summary>
    public int GetWidgetId(bool isSimple, int i, int difficultWidgetPos, float curProgress)
    {
        if (isSimple)
        {
            return GetSimpleWidgetId();
        }

        if (mode != GameModeType.Levels)
        {
            var pool = random.Next(100) <= 80 ? OrdinaryId : HardId;
            return pool[random.Next(pool.Count)];
        }

        var a = LevelDraw();
        double p = curProgress;
        if (p <= EarlyProgress)
        {
            return Draw(a <= 74 ? Small : a <= 94 ? Medium : Large);
        }

        if (p <= LateProgress || i != difficultWidgetPos)
        {
            return Draw(a <= 49 ? Small : a <= 94 ? Medium : Large);
        }

        return Draw(a <= 29 ? SmallAndMedium : Large);
    }

    public int GetSimpleWidgetId() => random.Next(1, LastSimpleId + 1);

    /// <summary>
    /// The levels' draw from 0 to 99: four bytes read as a little-endian signed integer, its size modulo 100. The
    /// bytes come from the run's generator, so a seed still replays; the one integer with no positive size maps to 0.
    /// </summary>
    private int LevelDraw()
    {
        Span<byte> bytes = stackalloc byte[4];
        random.NextBytes(bytes);
        var value = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(bytes);
        return value == int.MinValue ? 0 : Math.Abs(value) % 100;
    }

    private int Draw(IdRange range) => random.Next(range.First, range.Last + 1);

    private readonly record struct IdRange(int First, int Last);
}
