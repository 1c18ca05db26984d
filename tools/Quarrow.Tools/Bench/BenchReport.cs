/*
 * Turns benchmark figures into aligned text. Print writes one benchmark's figures as soon as they
 * are measured, while Table and Summary take the figures of the whole run at its end. All three
 * leave the judgement to the figure's own WithinBudget, and Print and Table share the helpers
 * below, so a figure reads the same in both.
 */
using System.Globalization;

namespace Quarrow.Tools.Bench;

/// <summary>Prints figures in a column beside their budgets, and at the end the table of every budget.</summary>
internal static class BenchReport
{
    public static void Print(TextWriter output, IReadOnlyList<BenchFigure> figures)
    {
        // Max throws on an empty sequence, hence the separate 0.
        var width = figures.Count == 0 ? 0 : figures.Max(f => f.Name.Length);
        foreach (var figure in figures)
        {
            var value = $"{Number(figure.Value)} {figure.Unit}";
            var budget = figure.Budget is { } b ? $"{Limit(figure, b)}  {Verdict(figure)}" : "";
            output.WriteLine($"  {figure.Name.PadRight(width)}  {value,14}   {budget}");
        }
    }

    /// <summary>What, figure, budget, met or not: one row for each figure that has a budget.</summary>
    public static void Table(TextWriter output, IReadOnlyList<BenchFigure> figures)
    {
        var rows = figures.Where(f => f.Budget != null)
            .Select(f => (What: f.Name, Figure: $"{Number(f.Value)} {f.Unit}", Budget: Limit(f, f.Budget!.Value), Met: Verdict(f)))
            .Prepend((What: "what", Figure: "figure", Budget: "budget", Met: "met"))
            .ToList();
        // The heading is a row too, so that it counts towards the column widths; a single row
        // therefore means that no figure has a budget.
        if (rows.Count == 1)
        {
            return;
        }
        var what = rows.Max(r => r.What.Length);
        var figure = rows.Max(r => r.Figure.Length);
        var budget = rows.Max(r => r.Budget.Length);
        output.WriteLine("bench: budgets");
        foreach (var row in rows)
        {
            output.WriteLine($"  {row.What.PadRight(what)}  {row.Figure.PadLeft(figure)}  {row.Budget.PadLeft(budget)}  {row.Met}");
        }
    }

    /// <summary>
    /// Failed benchmarks are part of the total: with 4 benchmarks and 1 failed it says "3 of 4
    /// benchmarks ran, 1 could not run".
    /// </summary>
    public static string Summary(int benchmarks, int failed, IReadOnlyList<BenchFigure> figures)
    {
        var budgeted = figures.Count(f => f.Budget != null);
        var over = figures.Where(f => !f.WithinBudget).Select(f => f.Name).ToList();
        var overText = over.Count == 0 ? "all within budget" : $"over budget: {string.Join(", ", over)}";
        var failedText = failed == 0 ? "" : $", {failed} could not run";
        return $"bench: {benchmarks - failed} of {benchmarks} benchmarks ran{failedText}; {figures.Count} figures, {budgeted} with budgets, {overText}";
    }

    private static string Limit(BenchFigure figure, double budget) => $"{(figure.LowerIsBetter ? "<=" : ">=")} {Number(budget)} {figure.Unit}";

    /// <summary>
    /// Judged on the figure itself, not on the rounded numbers printed beside it.
    /// </summary>
    private static string Verdict(BenchFigure figure) => figure.WithinBudget ? "yes" : "NO";

    /// <summary>
    /// Larger values get fewer decimals: 123.4 gives 123, 12.34 gives 12.3 and 1.234 gives 1.23.
    /// The range is chosen before rounding, so 99.96 prints as 100.0. The invariant culture keeps
    /// the decimal point the same on every machine.
    /// </summary>
    private static string Number(double value) =>
        Math.Abs(value) >= 100 ? value.ToString("F0", CultureInfo.InvariantCulture)
        : Math.Abs(value) >= 10 ? value.ToString("F1", CultureInfo.InvariantCulture)
        : value.ToString("F2", CultureInfo.InvariantCulture);
}
