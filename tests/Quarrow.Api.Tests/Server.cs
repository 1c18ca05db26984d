/*
 * Hosts the API's handlers in process for one test, over a database in a temporary folder that
 * Dispose deletes. Login, Upload and Get build on Send, which passes a request straight to the
 * handlers without HTTP, and on Read, which turns the reply into JSON. The API takes its time from
 * Clock, so a test moves to another week by advancing it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Quarrow.Api.Tests;

/// <summary>The API over a fresh database, with callers that speak as the game does.</summary>
public sealed class Server : IDisposable
{
    public const int Shift = 9;

    private readonly string folder = Directory.CreateTempSubdirectory("quarrow-api-").FullName;

    public Server()
    {
        // Clock's initializer has run before this body, so the API gets the fake clock, which
        // stands still until advanced.
        Api = new ApiService(ApiSettings.InFolder(folder, Shift) with { Time = Clock });
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero));

    public ApiService Api { get; }

    public ApiResponse Send(string method, string path, string? token, string body = "", string query = "") =>
        Api.Handle(new ApiRequest(method, path, Query.Parse(query), Encoding.UTF8.GetBytes(body), token));

    public long Login(string token, string name)
    {
        var reply = Read(Send("POST", "user/login", token, new JsonObject { ["authType"] = 3, ["firstName"] = name }.ToJsonString()));
        return (long)reply["data"]!["userId"]!;
    }

    public JsonObject Upload(string token, long id, int score, int coins = 100, long? claimed = null)
    {
        var body = new JsonObject
        {
            ["data"] = new JsonObject
            {
                ["userId"] = (claimed ?? id).ToString(),
                ["coins"] = coins,
                ["highestScore"] = score,
                ["curNormalLevel"] = 0,
                ["curChallengeLevel"] = 0,
            },
        }.ToJsonString();
        // The id travels twice, as text in the scrambled body and in the query; claimed replaces
        // both, while the token stays the caller's.
        return Read(Send("POST", "con/udu", token, Scrambler.Scramble(body, Shift), $"userid={claimed ?? id}"));
    }

    public JsonObject Get(string path, string? token, string query = "") => Read(Send("GET", path, token, "", query));

    /// <summary>The envelope, unscrambled where the call scrambles it.</summary>
    public static JsonObject Read(ApiResponse reply)
    {
        Assert.All(reply.Body, c => Assert.True(c < 128));
        // A scrambled envelope can't start with a brace: '{' is 123, and 123 + 9 wraps to 4.
        var text = reply.Body.StartsWith('{') ? reply.Body : Scrambler.Unscramble(reply.Body, Shift);
        return (JsonObject)JsonNode.Parse(text)!;
    }

    public void Dispose()
    {
        // Pooled connections keep the database file open, which on Windows would make the delete
        // fail, so they are closed first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
