/*
 * Measures the reply times of ranking requests and returns them as p50, p99 and max figures in
 * milliseconds. Run fills a store in a temporary folder, then sends requests through Measure,
 * first to an in-process handler and then, by way of OnLoopback, to a server started on the same
 * folder. The fill must come first, since each request carries the token of a stored player. One
 * Random serves the fill and then the callers, so reordering the steps changes which players ask.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Quarrow.Api;

namespace Quarrow.Tools.Bench;

/// <summary>
/// The top ranking with the caller's own place, asked by random players of a store of 100,000, as the
/// game asks it: on the standard HTTP stack, through routing, the store, the JSON and the scrambling;
/// once to the game's in-process server and once to the real server on 127.0.0.1. The weekly ranking
/// is measured beside it.
/// </summary>
internal sealed class RankingBenchmark : IBenchmark
{
    public const int Players = 100_000;
    public const int Requests = 2000;
    public const int Warmup = 200;
    public const double BudgetMs = 20;

    public string Name => "ranking";

    public IReadOnlyList<BenchFigure> Run(Action<string> progress)
    {
        var folder = Directory.CreateTempSubdirectory("quarrow-bench-").FullName;
        try
        {
            var api = new ApiService(ApiSettings.InFolder(folder));
            var random = new Random(20261229);
            var fill = Stopwatch.StartNew();
            // The sequence is lazy: the scores, 0 to 49,999, are drawn from random while Import
            // reads it, and the fixed seed repeats them from run to run.
            api.Store.Import(Enumerable.Range(0, Players).Select(i => (Token(i), $"Player {i}", random.Next(0, 50_000))), api.Week(out _));
            progress($"{Players:N0} players stored in {fill.Elapsed.TotalSeconds:F1} s");
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            using var http = new HttpClient(new InProcessHandler(() => api)) { BaseAddress = new Uri("http://in-process.invalid/") };
            // Player index 7 sends the token bench-player-7 with userId=8: indexes count from 0,
            // ids from 1.
            var top = Measure(http, random, i => $"play/topRanking?userId={i + 1}", progress);
            // The path is the same for each request; only the token header tells which player
            // asks.
            var week = Measure(http, random, _ => "level/weekHot?type=2", progress);
            var loopback = OnLoopback(folder, random, progress);
            return
            [
                new BenchFigure("top ranking with own rank, p50", top.P50, "ms"),
                new BenchFigure("top ranking with own rank, p99", top.P99, "ms", BudgetMs),
                new BenchFigure("top ranking with own rank, max", top.Max, "ms"),
                new BenchFigure("weekly ranking with own rank, p99", week.P99, "ms", BudgetMs),
                new BenchFigure("top ranking on 127.0.0.1, p50", loopback.P50, "ms"),
                new BenchFigure("top ranking on 127.0.0.1, p99", loopback.P99, "ms", BudgetMs),
            ];
        }
        finally
        {
            // Pooled connections can keep the database file open, which on Windows would make the
            // delete fail, so the pools are emptied first.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The same store served by the real server on a free port of 127.0.0.1.</summary>
    private static (double P50, double P99, double Max) OnLoopback(string folder, Random random, Action<string> progress)
    {
        // Port 0 lets the system pick a free port; clearing the log providers keeps logging out of
        // the timings.
        var server = Server.ServerHost.Build(["--urls", "http://127.0.0.1:0", "--data-dir", folder],
            builder => builder.Logging.ClearProviders())!;
        server.StartAsync().GetAwaiter().GetResult();
        try
        {
            // The port is known only once the server has started; Single throws unless there is
            // exactly one address.
            var address = server.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
            using var http = new HttpClient { BaseAddress = new Uri(address + "/") };
            return Measure(http, random, i => $"play/topRanking?userId={i + 1}", progress);
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static (double P50, double P99, double Max) Measure(HttpClient http, Random random, Func<int, string> path, Action<string> progress)
    {
        var times = new List<double>(Requests);
        // Requests go one at a time; the first 200 of the 2,200 are checked like the rest, but
        // their times are dropped.
        for (var i = 0; i < Warmup + Requests; i++)
        {
            var caller = random.Next(Players);
            using var request = new HttpRequestMessage(HttpMethod.Get, path(caller));
            request.Headers.Add(ApiRequest.TokenHeader, Token(caller));
            // The clock covers sending and reading the body, not building the request or
            // unscrambling the reply.
            var clock = Stopwatch.StartNew();
            using var reply = http.SendAsync(request).GetAwaiter().GetResult();
            var body = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
            var elapsed = clock.Elapsed.TotalMilliseconds;
            // A reply with a success status can still carry another code in its body, so both are
            // checked, and one bad reply ends the benchmark.
            if (!reply.IsSuccessStatusCode || !Scrambler.Unscramble(body, ApiSettings.DefaultShift).StartsWith("{\"code\":0", StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"{path(caller)} failed: {(int)reply.StatusCode}");
            }
            if (i >= Warmup)
            {
                times.Add(elapsed);
            }
        }
        times.Sort();
        // Nearest rank: of 2,000 sorted times this takes index 1979, leaving 20 after it.
        var p99 = times[(int)Math.Ceiling(times.Count * 0.99) - 1];
        progress(string.Create(CultureInfo.InvariantCulture, $"{path(0).Split('?')[0]}: {Requests} requests, p99 {p99:F2} ms"));
        return (times[times.Count / 2], p99, times[^1]);
    }

    private static string Token(int player) => $"bench-player-{player}";
}
