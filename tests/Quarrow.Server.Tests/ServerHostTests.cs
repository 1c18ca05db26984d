/*
 * Checks the server's edges: start arguments it refuses and requests it must turn down politely.
 * The first test only calls Build, while the second sends raw HTTP to a running LoopbackServer,
 * past the game's client.
 */
using System.Text;

namespace Quarrow.Server.Tests;

public class ServerHostTests
{
    /// <summary>
    /// 0 and 128 sit just outside the range, and "nine" isn't a number.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("128")]
    [InlineData("nine")]
    public void A_shift_outside_one_to_127_stops_the_server_before_it_starts(string shift) =>
        Assert.Null(ServerHost.Build(["--urls", "http://127.0.0.1:0", "--shift", shift]));

    [Theory]
    [InlineData("POST", "user/login", 20_000, 413)]
    [InlineData("POST", "user/login", 10, 200)]
    [InlineData("GET", "admin", 0, 404)]
    [InlineData("DELETE", "con/udd", 0, 405)]
    public async Task Requests_are_answered_with_an_envelope_and_never_a_server_error(string method, string path, int bodyBytes, int status)
    {
        await using var server = await LoopbackServer.Start();
        using var http = new HttpClient();
        // A size of 0 sends no content at all, not an empty body.
        using var request = new HttpRequestMessage(new HttpMethod(method), $"{server.Address}/{path}")
        {
            Content = bodyBytes > 0 ? new ByteArrayContent(Encoding.ASCII.GetBytes(new string('x', bodyBytes))) : null,
        };
        request.Headers.Add("Basic-Info", "t");

        using var reply = await http.SendAsync(request, TestContext.Current.CancellationToken);
        var body = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);

        Assert.Equal(status, (int)reply.StatusCode);
        // Checked for the 404, 405 and 413 rows too, so refusals must carry the envelope as well.
        Assert.StartsWith("{\"code\":", body);
    }
}
