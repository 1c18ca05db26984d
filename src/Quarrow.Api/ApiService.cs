using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Quarrow.Api;

/// <summary>
/// The game's API: guest login, upload and download of the player's counters, the all-time and the
/// weekly ranking, and the server's time. The same handlers serve a real server and the game's own
/// in-process store. Bad input gets an error envelope and changes nothing; no caller may read or
/// write another player's data.
/// </summary>
public sealed partial class ApiService
{
    private readonly ApiSettings settings;
    private readonly ILogger log;
    private readonly Dictionary<string, (string Method, Func<ApiRequest, ApiResponse> Handle)> routes;

    public ApiService(ApiSettings settings, ILogger? log = null)
    {
        this.settings = settings;
        this.log = log ?? NullLogger.Instance;
        Store = new PlayerStore(settings.DatabasePath);
        routes = new(StringComparer.Ordinal)
        {
            ["user/login"] = ("POST", Login),
            ["con/udu"] = ("POST", Upload),
            ["con/udd"] = ("GET", Download),
            ["level/weekHot"] = ("GET", WeeklyRanking),
            ["play/topRanking"] = ("GET", TopRanking),
            ["config/tssca"] = ("GET", ServerTime),
        };
    }

    public PlayerStore Store { get; }

    public ApiSettings Settings => settings;

    public ApiResponse Handle(ApiRequest request)
    {
        if (!routes.TryGetValue(request.Path, out var route))
        {
            return new ApiResponse(404, Envelope.Failure(Envelope.NotFound, "no such call"));
        }
        if (!string.Equals(route.Method, request.Method, StringComparison.OrdinalIgnoreCase))
        {
            return new ApiResponse(405, Envelope.Failure(Envelope.NotAllowed, $"{request.Path} wants {route.Method}"));
        }
        if (request.Body.Length > settings.MaxBodyBytes)
        {
            return new ApiResponse(413, Envelope.Failure(Envelope.TooLarge, "the body is too large"));
        }
        try
        {
            return route.Handle(request);
        }
        catch (ApiRefusal refusal)
        {
            log.LogInformation("{Path} refused: {Reason}", request.Path, refusal.Message);
            return Reply(request.Path, Envelope.Failure(refusal.Code, refusal.Message));
        }
        catch (SqliteException error)
        {
            log.LogError(error, "{Path} failed in the store", request.Path);
            return new ApiResponse(503, Envelope.Failure(503, "the server is busy, try again later"));
        }
    }

    /// <summary>The calls whose bodies and replies travel scrambled.</summary>
    private static bool IsScrambled(string path) => path is "con/udu" or "con/udd" or "level/weekHot" or "play/topRanking";

    private ApiResponse Reply(string path, string envelope) =>
        new(200, IsScrambled(path) ? Scrambler.Scramble(envelope, settings.Shift) : envelope);

    /// <summary>The caller, known by the token; a request without one, or from a stranger, is refused.</summary>
    private long Caller(ApiRequest request)
    {
        if (string.IsNullOrEmpty(request.Token))
        {
            throw new ApiRefusal(Envelope.Unknown, "no player token");
        }
        return Store.Find(request.Token) ?? throw new ApiRefusal(Envelope.Unknown, "log in first");
    }

    /// <summary>A request naming a player must name the caller.</summary>
    private static void RequireSelf(long caller, string? named)
    {
        if (named is not null && named != caller.ToString(CultureInfo.InvariantCulture))
        {
            throw new ApiRefusal(Envelope.Forbidden, "that is another player's data");
        }
    }

    /// <summary>Monday-based weeks since 1970 (whose first day was a Thursday).</summary>
    internal long Week(out DateTimeOffset ends)
    {
        var now = settings.Time.GetUtcNow();
        var days = (long)Math.Floor(now.ToUnixTimeSeconds() / 86400.0);
        var week = (days + 3) / 7;
        ends = DateTimeOffset.UnixEpoch.AddDays(week * 7 - 3 + 7);
        return week;
    }

    private string Name(string text)
    {
        var name = new StringBuilder(text.Length);
        foreach (var rune in text.Trim().EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
            {
                name.Append(rune.ToString());
            }
        }
        if (name.Length > settings.MaxNameLength)
        {
            throw new ApiRefusal(Envelope.BadRequest, "the name is too long");
        }
        return name.ToString();
    }

    private static JsonObject Id(long id) => new() { ["userId"] = id };
}
