/*
 * Runs the game's client against servers that fail in different ways and checks that a failed call
 * ends in an error, not a hang or a crash. BadServer supplies the failure and Player steps the
 * frames and collects the answer. Timeouts follow the player's test clock, so seconds of waiting
 * are played as frames.
 */
using Quarrow.Game.Services.Api;

namespace Quarrow.Server.Tests;

/// <summary>A server that is down, slow or talks garbage costs the game its server calls and nothing else.</summary>
public class FailingServerTests
{
    public static TheoryData<string, string?, string, int> Garbage => new()
    {
        { "not JSON", Reply("200 OK", "<html>hello</html>"), "Parse error", 0 },
        { "JSON but not an envelope", Reply("200 OK", "[1,2,3]"), "Parse error", 0 },
        { "an empty body", Reply("200 OK", ""), "Data is empty!", 0 },
        { "a server error", Reply("500 Internal Server Error", "{}"), "HTTP/1.1 500 Internal Server Error", 0 },
        { "not HTTP at all", "\u0001\u0002 nonsense\r\n\r\n", "Cannot read the server's reply", 0 },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public async Task A_server_that_talks_garbage_gives_an_error_and_the_game_plays_on(string why, string? reply, string error, int code)
    {
        // The server must exist before the player, which takes its address at construction.
        using var server = new BadServer(reply);
        using var player = new Player(server.Address);

        var ranking = await player.Call(node => new ApiRankList(node), call => ((ApiRankList)call).Request());

        Assert.Null(ranking.Envelope);
        Assert.StartsWith(error, ranking.Error);
        Assert.Equal(code, ranking.Code);
        // The game's own login got the same garbage, so no id was stored.
        Assert.Null(player.App.UserData.UserId);
        player.Step(60);
        // The label only names the row in the test output; the discard counts as a use of it.
        _ = why;
    }

    [Fact]
    public async Task A_server_that_is_down_leaves_the_player_without_an_id_and_uploads_nothing()
    {
        using var player = new Player(BadServer.Down());

        var login = await player.Call(node => new ApiUserLogin(node), call => ((ApiUserLogin)call).Request(new PlayerModel(AuthType.Guest, "", "Ann", "", "", "")));

        Assert.StartsWith("Cannot connect", login.Error);
        // Two seconds of frames give the game time to act on the failed login.
        player.Step(120);
        Assert.Null(player.App.UserData.UserId);
        Assert.Contains(player.Log.Lines, line => line.StartsWith("Error>>>>>>>Cannot connect", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_after_fifteen_seconds_while_the_frames_go_on()
    {
        using var server = new BadServer(reply: null);
        using var player = new Player(server.Address);
        string? error = null;
        player.App.MakeCurrent();
        var ranking = new ApiRankList(player.App.Platform) { OnSuccess = _ => { }, OnError = (m, _) => error = m };
        ranking.Request();
        // Both connections must be open first, or the frames below would not measure a waiting
        // request.
        Assert.True(await player.Until(() => server.Requests >= 2), "the login and the ranking reach the server");

        // Fourteen seconds of frames: the request is still out, and nothing waited on it.
        player.Step(140, frame: 0.1f);
        Assert.Null(error);

        // Two more seconds bring the total to at least 16, past the limit of fifteen.
        player.Step(20, frame: 0.1f);
        Assert.True(await player.Until(() => error is not null));
        Assert.Equal("Request timeout", error);
    }

    /// <summary>
    /// Content-Length counts UTF-8 bytes, not characters, and Connection: close matches BadServer,
    /// which closes the socket after one reply.
    /// </summary>
    private static string Reply(string status, string body) =>
        $"HTTP/1.1 {status}\r\nContent-Type: application/json\r\nContent-Length: {System.Text.Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";
}
