namespace Quarrow.Api;

/// <summary>How one server runs: where its database lives and what it speaks.</summary>
public sealed record ApiSettings
{
    public const string DatabaseFileName = "quarrow-server.db";

    /// <summary>The byte shift of the scrambled bodies; both sides must use the same one.</summary>
    public const int DefaultShift = 9;

    public required string DatabasePath { get; init; }

    public int Shift { get; init; } = DefaultShift;

    /// <summary>Rows in a ranking list.</summary>
    public int RankingSize { get; init; } = 20;

    /// <summary>The largest request body read; a longer one is refused unread.</summary>
    public int MaxBodyBytes { get; init; } = 16 * 1024;

    /// <summary>The longest player name kept, in UTF-16 units.</summary>
    public int MaxNameLength { get; init; } = 32;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public static ApiSettings InFolder(string folder, int shift = DefaultShift) =>
        new() { DatabasePath = Path.Combine(folder, DatabaseFileName), Shift = shift };
}
