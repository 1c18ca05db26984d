/*
 * Tests the game's server calls against a StubNetwork that answers by URL and records the
 * requests. A started game logs in by itself, and a login that yields a user id is followed by an
 * upload, so the tests count requests or filter them by URL to tell their own from these. Most
 * replies are scrambled with the default shift, while the login's are sent as plain JSON. Calls
 * finish while frames play, hence the waits with FramesUntil. The last test parses ranking texts
 * with no game running.
 */
using Quarrow.Api;
using Quarrow.Engine.Input;
using Quarrow.Game.Services.Api;
using Quarrow.Game.Services.Cache;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class ServerCallTests
{
    private static string Scrambled(string text) => Scrambler.Scramble(text, ApiSettings.DefaultShift);

    /// <summary>
    /// Columns are the case's name, the HTTP status, the body as sent and the expected outcome. A
    /// failure inside an envelope gives its own msg and code, as in "bad 2"; the failures that have
    /// no envelope give code 0.
    /// </summary>
    public static TheoryData<string, int, string, string> Replies => new()
    {
        { "success", 200, Scrambled("""{"code":0,"data":{"x":1}}"""), """ok {"code":0,"data":{"x":1}}""" },
        { "an envelope's failure", 200, Scrambled("""{"code":2,"msg":"bad"}"""), "error bad 2" },
        { "an empty body", 200, "", "error Data is empty! 0" },
        { "not JSON", 200, Scrambled("<html>"), "error Parse error 0" },
        { "an HTTP error", 503, "", "error HTTP/1.1 503 Service Unavailable 0" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_reaches_the_caller_as_the_whole_envelope_or_a_message_and_a_code(string why, int status, string body, string outcome)
    {
        // Other requests, such as the login at the start, get a 500, so only the ranking call can
        // succeed.
        using var run = new TestRun(options: o => o with { HttpHandler = new StubNetwork(r => r.Url.Contains("topRanking") ? (status, body) : (500, "")) });
        var seen = "";
        var call = new ApiRankList(run.App.Platform) { OnSuccess = t => seen = "ok " + t, OnError = (m, c) => seen = $"error {m} {c}" };

        call.Request();
        run.FramesUntil(() => seen.Length > 0);

        Assert.Equal(outcome, seen);
        // The name is there to label the case in the test list; the discard counts as a use of the
        // parameter.
        _ = why;
    }

    [Fact]
    public void A_reply_that_is_not_json_is_reported_to_analytics()
    {
        var host = new FakeHost();
        using var run = new TestRun(host, options: o => o with { HttpHandler = new StubNetwork(_ => (200, Scrambled("?"))) });
        // No handlers are set: the report to analytics must not depend on the caller listening for
        // errors.
        new ApiRankList(run.App.Platform).Request();
        run.FramesUntil(() => host.Calls.Any(c => c.Contains("parse error")));
        Assert.Contains("AnalyticsHelper.sendRealTimeEvents(\"api\", \"parse error\", \"\")", host.Calls);
    }

    [Fact]
    public void A_login_keeps_the_user_id_and_uploads_under_it()
    {
        var host = new FakeHost { Answers = { ["getHttpHeader"] = "token-1" } };
        var network = new StubNetwork(r => r.Url.Contains("user/login")
            ? (200, """{"code":0,"data":{"userId":"u1"}}""")
            : (200, Scrambled("""{"code":0}""")));
        using var run = new TestRun(host, options: o => o with { HttpHandler = network });
        // Set before the first frame is played, so that the upload after the login carries 777 as
        // the highest score.
        run.App.Prefs.SetInt("HigherScore", 777);

        run.FramesUntil(() => network.Requests.Count == 2);

        Assert.Equal("u1", run.App.UserData.UserId);
        Assert.Equal(["POST /user/login", "POST /con/udu?userid=u1"], network.Requests.Select(r => $"{r.Method} {new Uri(r.Url).PathAndQuery}"));
        Assert.All(network.Requests, r => Assert.Equal("token-1", r.BasicInfo));
        Assert.Equal("""{"authType":3,"uniqId":"","firstName":"","lastName":"","email":"","profileUrl":""}""", network.Requests[0].Body);
        var upload = Scrambler.Unscramble(network.Requests[1].Body!, ApiSettings.DefaultShift);
        Assert.Equal("""{"data":{"userId":"u1","coins":200,"highestScore":777,"curNormalLevel":0,"curChallengeLevel":0}}""", upload);
        // The token goes out with both requests but must not show up in the log.
        Assert.DoesNotContain(run.Log.Lines, line => line.Contains("token-1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two ways to get no id: a failure envelope, and a successful one without data.
    /// </summary>
    [Theory]
    [InlineData("""{"code":2,"msg":"bad"}""")]
    [InlineData("""{"code":0}""")]
    public void Without_an_id_from_the_login_nothing_is_uploaded(string reply)
    {
        var network = new StubNetwork(_ => (200, reply));
        using var run = new TestRun(options: o => o with { HttpHandler = network });

        // A second request is what must not come, so this wait is meant to run out: it plays
        // frames for FramesUntil's ten seconds of real time, giving a stray upload time to appear.
        run.FramesUntil(() => network.Requests.Count == 2);

        Assert.Null(run.App.UserData.UserId);
        Assert.Single(network.Requests);
    }

    [Fact]
    public void The_d_and_s_keys_download_and_upload_but_never_while_a_text_box_has_the_keys()
    {
        var host = new FakeHost();
        var network = new StubNetwork(r => r.Url.Contains("user/login") ? (200, """{"code":0,"data":{"userId":"7"}}""") : (200, Scrambled("""{"code":0}""")));
        using var run = new TestRun(host, options: o => o with { HttpHandler = network });
        // The login and its upload must be over first, or they would be counted as answers to the
        // key presses.
        run.FramesUntil(() => network.Requests.Count == 2);
        var before = network.Requests.Count;

        // With a text box holding the keyboard focus, the letter belongs to the box and no request
        // may start.
        run.App.Stage.Input.KeyboardFocus = run.AddProbe().Node.AddComponent(new Engine.UI.TextBox());
        Press(run, 'd');
        Assert.Equal(before, network.Requests.Count);

        run.App.Stage.Input.KeyboardFocus = null;
        Press(run, 'd');
        Press(run, 's');
        run.FramesUntil(() => network.Requests.Count == before + 2);
        // The two addresses spell the parameter differently, userId for the download and userid
        // for the upload.
        Assert.Equal(["GET /con/udd?userId=7", "POST /con/udu?userid=7"], network.Requests.Skip(before).Select(r => $"{r.Method} {new Uri(r.Url).PathAndQuery}"));
    }

    [Fact]
    public void A_cached_reply_answers_instead_of_the_network_until_it_expires()
    {
        var network = new StubNetwork(_ => (200, Scrambled("""{"code":0,"data":{"lists":[]}}""")));
        using var run = new TestRun(options: o => o with { HttpHandler = network });
        var restored = new List<string>();
        void Ask() => new ApiGlobalDailyRank(run.App.Platform) { IsSaveCache = true, OnCacheRestore = restored.Add, OnSuccess = _ => { } }.Request(false);

        Ask();
        // The index file appears once the first reply has been stored. Asking sooner would find no
        // cached reply and go to the network again.
        run.FramesUntil(() => File.Exists(SimpleCache.Instance.GetDicFile()));
        Ask();
        run.Frames(1);
        Assert.Single(restored);
        // One second past the lifetime, because a reply is still valid at the limit itself.
        run.Clock.Advance(TimeSpan.FromSeconds(ApiGlobalDailyRank.CacheSeconds + 1));
        Ask();
        run.FramesUntil(() => network.Requests.Count(r => r.Url.Contains("weekHot")) == 2);

        Assert.Single(restored);
        // Three asks, one of them answered by the cache, leave two requests.
        Assert.Equal(3 - 1, network.Requests.Count(r => r.Url.Contains("weekHot")));
        Assert.True(File.Exists(SimpleCache.Instance.GetDicFile()));
    }

    [Fact]
    public void The_weekly_ranking_reads_its_rows_and_last_weeks_result()
    {
        var week = ApiGlobalDailyRank.ParseResponse("""
            {"code":0,"data":{"user":{"userId":"9","name":"Me","stars":40,"ranking":3},"expireTime":"2027-01-04 00:00:00",
             "lastInfo":{"stars":"12","ranking":6,"rewardCoins":"50","isReceive":true,"winner":"Zoe"},
             "lists":[{"userId":"1","name":"Zoe","stars":90,"ranking":1},{"userId":"2","name":"Nil","stars":0,"ranking":5}]}}
            """)!;

        // The sent data has no reward for the player's own row; the 200 follows from rank 3. Last
        // week's result below takes its 50 from rewardCoins instead.
        Assert.Equal(("Me", 3, 200), (week.myItem!.Name, week.myItem.Ranking, week.myItem.ReturnMoney()));
        // Nil was sent with rank 5 but has no stars, and a row without stars is read as rank 0.
        Assert.Equal([("Zoe", 1), ("Nil", 0)], week.friendItems.Select(f => (f.Name, f.Ranking)));
        Assert.Equal(("12", 6, true, "Zoe", 50), (week.myLastInfo!.Starts, week.myLastInfo.Ranking, week.myLastInfo.IsReceive, week.myLastInfo.Winner, week.myLastInfo.ReturnMoney()));
        Assert.Equal("2027-01-04 00:00:00", ApiGlobalDailyRank.GetExpireTime("""{"data":{"expireTime":"2027-01-04 00:00:00"}}"""));
        Assert.Null(ApiGlobalDailyRank.ParseResponse(""));
        // Ranks 1, 3, 6 and 10 earn 300, 200, 50 and 50; rank 11 is past the paid places and gives
        // -1.
        Assert.Equal([300, 200, 50, 50, -1], new[] { 1, 3, 6, 10, 11 }.Select(WeeklyRewards.For));
    }

    /// <summary>
    /// Posting only queues the key, so frames must follow for the game to act on it.
    /// </summary>
    private static void Press(TestRun run, char letter)
    {
        run.App.Post(new KeyEvent(Key.Letter, Down: true, letter));
        run.Frames(3);
    }
}
