using System.Globalization;

namespace Quarrow.Tools.Bench;

/// <summary>Prints figures in a column beside their budgets.</summary>
internal static class BenchReport
{
    public static void Print(TextWriter output, IReadOnlyList<BenchFigure> figures)
    {
        var width = figures.Count == 0 ? 0 : figures.Max(f => f.Name.Length);
        foreach (var figure in figures)
        {
            var value = $"{Number(figure.Value)} {figure.Unit}";
            var budget = figure.Budget is { } b
                ? $"{(figure.LowerIsBetter ? "<=" : ">=")} {Number(b)} {figure.Unit}  {(figure.WithinBudget ? "ok" : "OVER")}"
                : "";
            output.WriteLine($"  {figure.Name.PadRight(width)}  {value,14}   {budget}");
        }
    }

    public static string Summary(int benchmarks, int failed, IReadOnlyList<BenchFigure> figures)
    {
        var budgeted = figures.Count(f => f.Budget != null);
        var over = figures.Where(f => !f.WithinBudget).Select(f => f.Name).ToList();
        var overText = over.Count == 0 ? "all within budget" : $"over budget: {string.Join(", ", over)}";
        var failedText = failed == 0 ? "" : $", {failed} could not run";
        return $"bench: {benchmarks - failed} of {benchmarks} benchmarks ran{failedText}; {figures.Count} figures, {budgeted} with budgets, {overText}";
    }

    private static string Number(double value) =>
        Math.Abs(value) >= 100 ? value.ToString("F0", CultureInfo.InvariantCulture)
        : Math.Abs(value) >= 10 ? value.ToString("F1", CultureInfo.InvariantCulture)
        : value.ToString("F2", CultureInfo.InvariantCulture);
}
