/*
 * Checks the game's HTTP layer: how the builder forms an address, how a client sends its request,
 * and how the outcome reaches the callbacks. A client is a component on a node. StubNetwork stands
 * in for the network, recording requests and giving a chosen status and body. Request starts the
 * exchange, and the run's frames must then advance for a callback to run. Time limits follow the
 * run's clock, while worker threads need real time.
 */
using System.Text;
using Quarrow.Game.Services.Http;
using Quarrow.Game.Tests.Support;
using HttpClient = Quarrow.Game.Services.Http.HttpClient;
using HttpMethod = Quarrow.Game.Services.Http.HttpMethod;

namespace Quarrow.Game.Tests.Services;

public class HttpClientTests
{
    /// <summary>
    /// Each row gives the steps, whether "vid" is left out, and the expected address. Path keeps
    /// its slashes, but a value is escaped, so "a b&amp;admin=1" stays one parameter. Null gives an
    /// empty value. Leaving out a lone vid still keeps the question mark, and when others follow it
    /// no stray ampersand remains.
    /// </summary>
    public static TheoryData<string, Func<HttpClientBuilder, HttpClientBuilder>, bool, string> Addresses => new()
    {
        { "nothing added", b => b, false, "http://s" },
        { "a segment with slashes and a number", b => b.Path("level/weekHot").Param("type", 2), false, "http://s/level/weekHot?type=2" },
        { "a value that would add a parameter", b => b.Param("name", "a b&admin=1"), false, "http://s?name=a%20b%26admin%3D1" },
        { "a value of none", b => b.Param("userId", null), false, "http://s?userId=" },
        { "vid alone, left out", b => b.Param("vid", 7), true, "http://s?" },
        { "vid first, left out", b => b.Param("vid", 7).Param("a", 1).Param("b", 2), true, "http://s?a=1&b=2" },
        { "vid kept for the request", b => b.Param("vid", 7).Param("a", 1), false, "http://s?vid=7&a=1" },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void The_address_is_the_base_the_segments_and_the_encoded_query(string why, Func<HttpClientBuilder, HttpClientBuilder> fill, bool ignoreVid, string url)
    {
        Assert.Equal(url, fill(new HttpClientBuilder("http://s")).Build(ignoreVid));
        _ = why;
    }

    [Fact]
    public void A_repeated_key_is_the_callers_mistake()
    {
        var builder = new HttpClientBuilder("http://s").Param("a", 1);
        // The repeated key is refused as soon as it is added, before any address is built.
        Assert.Throws<ArgumentException>(() => builder.Param("a", 2));
    }

    [Fact]
    public void A_request_goes_out_once_and_a_get_carries_no_body()
    {
        var network = new StubNetwork(_ => (200, "hello"));
        using var run = new TestRun(options: o => o with { HttpHandler = network });
        // The builder's method isn't set, so this is a GET and its body must be dropped.
        var client = HttpClient.Create(run.AddProbe().Node, new HttpClientBuilder("http://s").Path("x").Body("ignored"));
        string? data = null;
        client.OnSuccess = () => data = client.Data;

        client.Request();
        // The second call must have no effect, which the single recorded request below confirms.
        client.Request();
        run.FramesUntil(() => data is not null);

        Assert.Equal("hello", data);
        var sent = Assert.Single(network.Requests, r => r.Url == "http://s/x");
        Assert.Equal(("GET", ""), (sent.Method, sent.Body ?? ""));
        // The client removes itself from its node once it has finished, so a later request needs a
        // new client.
        Assert.Null(client.Node.GetComponent<HttpClient>());
    }

    /// <summary>
    /// A status of 404 goes to OnError with its status line as the message. With IsEncode set, the
    /// body "hi" arrives as its Base64 text, "aGk=". A null error marks the row that should
    /// succeed.
    /// </summary>
    [Theory]
    [InlineData(404, false, null, "HTTP/1.1 404 Not Found")]
    [InlineData(200, true, "aGk=", null)]
    public void Errors_and_encoded_bodies_reach_their_callback(int status, bool encode, string? data, string? error)
    {
        using var run = new TestRun(options: o => o with { HttpHandler = new StubNetwork(_ => (status, "hi")) });
        var client = HttpClient.Create(run.AddProbe().Node, new HttpClientBuilder("http://s"));
        client.IsEncode = encode;
        var outcome = "";
        client.OnSuccess = () => outcome = "success " + client.Data;
        client.OnError = () => outcome = "error " + client.ErrorMsg;

        client.Request();
        run.FramesUntil(() => outcome.Length > 0);

        Assert.Equal(error is null ? "success " + data : "error " + error, outcome);
    }

    [Fact]
    public async Task A_reply_that_never_comes_fails_after_fifteen_seconds_of_the_runs_clock()
    {
        // A null reply makes the stub leave the request unanswered, so only the time limit can end
        // it.
        using var run = new TestRun(options: o => o with { HttpHandler = new StubNetwork(_ => null) });
        var client = HttpClient.Create(run.AddProbe().Node, new HttpClientBuilder("http://s").Method(HttpMethod.Post).Body("{}"));
        string? error = null;
        var posted = 0;
        client.OnError = () => error = client.ErrorMsg;
        client.OnPost = () => posted++;

        client.Request();
        // The run stops at 14.5 seconds, short of the limit of 15, and the next second takes it to
        // 15.5.
        run.Seconds(14.5f);
        Assert.Null(error);
        run.Seconds(1f);
        // The cancelled request ends on a worker thread: give it up to two seconds of real time.
        for (var i = 0; i < 400 && error is null; i++)
        {
            // The frame lets the client notice the ended request, and the delay gives the worker
            // thread time to end it.
            run.Frames(1);
            await Task.Delay(5, TestContext.Current.CancellationToken);
        }

        // OnPost has run exactly once, even though the request failed.
        Assert.Equal(("Request timeout", 1), (error, posted));
    }

    [Fact]
    public void A_destroyed_carrier_drops_the_request_and_neither_callback_runs()
    {
        using var run = new TestRun(options: o => o with { HttpHandler = new StubNetwork(_ => (200, "late")) });
        var probe = run.AddProbe();
        var client = HttpClient.Create(probe.Node, new HttpClientBuilder("http://s"));
        var called = false;
        client.OnSuccess = client.OnError = () => called = true;

        client.Request();
        // The node is destroyed before any frame runs. The stub would answer with 200, so a
        // callback would run if the client outlived its carrier.
        probe.Node.Destroy();
        run.Frames(3);

        Assert.False(called);
    }

    /// <summary>
    /// The extension is matched without regard to case; a missing or unlisted one gives an empty
    /// type.
    /// </summary>
    [Theory]
    [InlineData("photo.JPG", "image/jpeg")]
    [InlineData("a.png", "image/png")]
    [InlineData("noext", "")]
    [InlineData("", "")]
    [InlineData("a.gif", "")]
    public void Image_types_come_from_the_extension(string path, string type) =>
        Assert.Equal(type, ContentTypeUtil.GetFileContentType(path));

    [Fact]
    public void Posted_bodies_go_as_their_utf8_bytes()
    {
        var network = new StubNetwork(_ => (200, "{}"));
        using var run = new TestRun(options: o => o with { HttpHandler = network });
        // The client isn't kept in a variable, since the request goes on through the node that
        // carries it.
        HttpClient.Create(run.AddProbe().Node, new HttpClientBuilder("http://s").Method(HttpMethod.Post).Path("p").Body("名前")).Request();
        run.FramesUntil(() => network.Requests.Any(r => r.Url == "http://s/p"));
        var sent = Assert.Single(network.Requests, r => r.Url == "http://s/p");
        Assert.Equal(("名前", "application/json"), (sent.Body, sent.ContentType));
        // Two characters of three bytes each make 6, so the sample does need more than one byte
        // per character.
        Assert.Equal(6, Encoding.UTF8.GetByteCount(sent.Body!));
    }
}
