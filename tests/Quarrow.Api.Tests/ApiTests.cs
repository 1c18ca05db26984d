/*
 * Calls the API's handlers in process through a Server, a new one with its own database for each
 * test case, so no case sees another's players. All but the time test log players in by token and
 * then read the state back through a later call, which checks what was stored and not just the
 * reply. The envelope's "code" tells success, 0, from refusal; the HTTP status is only held below
 * 500.
 */
using System.Text.Json.Nodes;

namespace Quarrow.Api.Tests;

public class ApiTests
{
    /// <summary>
    /// The token identifies the player, so a second login with it renames the same id. The new name
    /// is Cyrillic with an emoji, which must come back whole although Server.Read accepts only
    /// ASCII bodies.
    /// </summary>
    [Fact]
    public void Logging_in_again_keeps_the_id_and_takes_the_new_name()
    {
        using var server = new Server();
        var first = server.Login("token-a", "Ann");
        var other = server.Login("token-b", "Bob");
        var again = server.Login("token-a", "Анна 🌲");

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        var ranking = server.Get("play/topRanking", "token-a", $"userId={first}");
        Assert.Equal("Анна 🌲", (string)ranking["data"]!["user"]!["name"]!);
    }

    [Fact]
    public void A_stored_best_score_never_falls_and_the_upload_comes_back_on_download()
    {
        using var server = new Server();
        var id = server.Login("t", "Ann");
        Assert.Equal(0, (int)server.Upload("t", id, score: 900, coins: 50)["code"]!);
        server.Upload("t", id, score: 400, coins: 70);

        // The two fields follow different rules: the score keeps the higher of 900 and 400, while
        // coins take the last upload, 70.
        var data = server.Get("con/udd", "t", $"userId={id}")["data"]!;
        Assert.Equal((900, 70), ((int)data["highestScore"]!, (int)data["coins"]!));
    }

    [Fact]
    public void Both_rankings_list_the_best_first_with_the_callers_own_place()
    {
        using var server = new Server();
        var ids = new Dictionary<string, long>();
        // B and D tie at 300 but must get separate places, 1 and 2, with B, who logged in and
        // uploaded first, ahead.
        foreach (var (name, score) in new[] { ("A", 50), ("B", 300), ("C", 120), ("D", 300) })
        {
            ids[name] = server.Login(name, name);
            server.Upload(name, ids[name], score);
        }

        var top = server.Get("play/topRanking", "C", $"userId={ids["C"]}")["data"]!;
        Assert.Equal(["B:300:1", "D:300:2", "C:120:3", "A:50:4"], Rows(top["lists"]!, "score"));
        Assert.Equal("C:120:3", Row(top["user"]!, "score"));

        var week = server.Get("level/weekHot", "A", "type=2")["data"]!;
        Assert.Equal(["B:300:1", "D:300:2", "C:120:3", "A:50:4"], Rows(week["lists"]!, "stars"));
        Assert.Equal("A:50:4", Row(week["user"]!, "stars"));
        // The week ends at Monday's midnight: the clock starts on Wednesday, 30 December 2026, so
        // the next Monday is 4 January 2027.
        Assert.Equal("2027-01-04 00:00:00", (string)week["expireTime"]!);

        // A week on, last week's result and its winner are reported and the new week starts empty.
        server.Clock.Advance(TimeSpan.FromDays(7));
        week = server.Get("level/weekHot", "C", "type=2")["data"]!;
        Assert.Empty(week["lists"]!.AsArray());
        // C sees their own 120 stars, third place and 200 coins, beside the week's winner, B.
        // Stars and coins are text here, the ranking a number.
        Assert.Equal(("120", 3, "200", "B"), ((string)week["lastInfo"]!["stars"]!, (int)week["lastInfo"]!["ranking"]!,
            (string)week["lastInfo"]!["rewardCoins"]!, (string)week["lastInfo"]!["winner"]!));
    }

    /// <summary>
    /// Each row holds a label, "METHOD path", token, body, query and the envelope code expected.
    /// Only "t" is logged in beforehand, so "unknown" is a stranger, and 999 stands for an id that
    /// is not the caller's.
    /// </summary>
    public static TheoryData<string, string, string?, string, string, int> Refused => new()
    {
        { "no token", "POST user/login", null, """{"firstName":"x"}""", "", 401 },
        { "bad JSON", "POST user/login", "t", "{nope", "", 400 },
        { "not an object", "POST user/login", "t", "[1]", "", 400 },
        { "long name", "POST user/login", "t", $$"""{"firstName":"{{new string('n', 33)}}"}""", "", 400 },
        { "oversized body", "POST user/login", "t", new string(' ', 20000), "", 413 },
        { "stranger", "GET con/udd", "unknown", "", "userId=1", 401 },
        { "another's id", "GET con/udd", "t", "", "userId=999", 403 },
        { "another's ranking", "GET play/topRanking", "t", "", "userId=999", 403 },
        { "wrong method", "GET user/login", "t", "", "", 405 },
        { "unknown call", "GET admin/drop", "t", "", "", 404 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bad_requests_are_refused_with_an_envelope_and_change_nothing(string why, string call, string? token, string body, string query, int code)
    {
        using var server = new Server();
        var id = server.Login("t", "Ann");
        var (method, path) = (call.Split(' ')[0], call.Split(' ')[1]);

        var reply = server.Send(method, path, token, body, query);

        Assert.True(reply.Status < 500, why);
        Assert.Equal(code, (int)Server.Read(reply)["code"]!);
        // The login rows use Ann's own token, so a refused login that was stored anyway would show
        // here as a changed name.
        Assert.Equal("Ann", (string)server.Get("play/topRanking", "t", $"userId={id}")["data"]!["user"]!["name"]!);
    }

    [Theory]
    [InlineData("another's id", 0, true)]
    [InlineData("a negative score", -5, false)]
    public void An_upload_for_another_player_or_with_a_negative_count_is_refused(string why, int score, bool asOther)
    {
        using var server = new Server();
        var ann = server.Login("ann", "Ann");
        var bob = server.Login("bob", "Bob");
        server.Upload("bob", bob, score: 70);

        // As another player, Ann's token carries Bob's id with 5000, which would beat his 70 if it
        // were stored. Otherwise she sends -5 under her own id, and her best must stay 0.
        var reply = server.Upload("ann", ann, score: asOther ? 5000 : score, claimed: asOther ? bob : null);

        Assert.NotEqual(0, (int)reply["code"]!);
        Assert.Equal(70, (int)server.Get("con/udd", "bob", $"userId={bob}")["data"]!["highestScore"]!);
        Assert.Equal(0, (int)server.Get("con/udd", "ann", $"userId={ann}")["data"]!["highestScore"]!);
        _ = why;
    }

    [Fact]
    public void The_time_call_answers_unscrambled_unix_seconds()
    {
        using var server = new Server();
        // The body is parsed directly because Server.Read would also unscramble it and so hide a
        // scrambled reply. No token is sent.
        var reply = server.Send("GET", "config/tssca", null);
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeSeconds(), (long)JsonNode.Parse(reply.Body)!["data"]!["ts"]!);
    }

    /// <summary>
    /// Gives "name:score:place", as in "C:120:3"; the score argument is the field's key, "score" or
    /// "stars".
    /// </summary>
    private static string Row(JsonNode row, string score) => $"{row["name"]}:{row[score]}:{row["ranking"]}";

    private static string[] Rows(JsonNode lists, string score) => [.. lists.AsArray().Select(r => Row(r!, score))];
}
