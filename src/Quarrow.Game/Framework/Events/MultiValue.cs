/*
 * Groups values into one object that fits an event's single payload slot. The Create overloads
 * infer the type arguments, and each returns a record whose parts are read typed by property or
 * untyped by index. The indexers share one helper for the exception they throw outside their
 * range.
 */
namespace Quarrow.Game.Framework.Events;

/// <summary>Builds the immutable holders in which two to five values travel as one payload.</summary>
public static class MultiValue
{
    public static MultiValue<T1> Create<T1>(T1 v) => new(v);

    public static MultiValue<T1, T2> Create<T1, T2>(T1 v1, T2 v2) => new(v1, v2);

    public static MultiValue<T1, T2, T3> Create<T1, T2, T3>(T1 v1, T2 v2, T3 v3) => new(v1, v2, v3);

    public static MultiValue<T1, T2, T3, T4> Create<T1, T2, T3, T4>(T1 v1, T2 v2, T3 v3, T4 v4) => new(v1, v2, v3, v4);

    public static MultiValue<T1, T2, T3, T4, T5> Create<T1, T2, T3, T4, T5>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5) =>
        new(v1, v2, v3, v4, v5);

    /// <summary>
    /// Returns the exception instead of throwing it, so the indexers can throw it inside an
    /// expression.
    /// </summary>
    internal static IndexOutOfRangeException OutOfRange(int index) => new($"no value at index {index}");
}

/// <summary>
/// DispatchEvent with one value sends it bare, so its listener casts to the value's type, not to
/// this holder.
/// </summary>
public sealed record MultiValue<T1>(T1 v)
{
    public object? this[int index] => index == 0 ? v : throw MultiValue.OutOfRange(index);
}

public sealed record MultiValue<T1, T2>(T1 v1, T2 v2)
{
    public object? this[int index] => index switch
    {
        0 => v1,
        1 => v2,
        _ => throw MultiValue.OutOfRange(index),
    };
}

public sealed record MultiValue<T1, T2, T3>(T1 v1, T2 v2, T3 v3)
{
    public object? this[int index] => index switch
    {
        0 => v1,
        1 => v2,
        2 => v3,
        _ => throw MultiValue.OutOfRange(index),
    };
}

public sealed record MultiValue<T1, T2, T3, T4>(T1 v1, T2 v2, T3 v3, T4 v4)
{
    public object? this[int index] => index switch
    {
        0 => v1,
        1 => v2,
        2 => v3,
        3 => v4,
        _ => throw MultiValue.OutOfRange(index),
    };
}

public sealed record MultiValue<T1, T2, T3, T4, T5>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5)
{
    /// <summary>
    /// Indexes start at 0 but names at 1: 4 gives v5, while 5 or -1 throws.
    /// </summary>
    public object? this[int index] => index switch
    {
        0 => v1,
        1 => v2,
        2 => v3,
        3 => v4,
        4 => v5,
        _ => throw MultiValue.OutOfRange(index),
    };
}
