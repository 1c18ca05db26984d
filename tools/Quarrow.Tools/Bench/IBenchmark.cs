namespace Quarrow.Tools.Bench;

/// <summary>One figure that <c>bench</c> measures, printed beside its budget.</summary>
public sealed record BenchFigure(string Name, double Value, string Unit, double? Budget = null, bool LowerIsBetter = true)
{
    public bool WithinBudget => Budget is not { } b || (LowerIsBetter ? Value <= b : Value >= b);
}

/// <summary>A group of measurements under one name, such as "rules" or "frames/drag".</summary>
public interface IBenchmark
{
    string Name { get; }

    /// <summary>Runs the measurement; <paramref name="progress"/> takes a line of progress now and then.</summary>
    IReadOnlyList<BenchFigure> Run(Action<string> progress);
}
