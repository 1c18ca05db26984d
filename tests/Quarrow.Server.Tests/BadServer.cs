using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quarrow.Server.Tests;

/// <summary>
/// A server on 127.0.0.1 that goes wrong on purpose: it answers every request with fixed bytes, or,
/// given none, holds the connection and never answers. It stops with the test.
/// </summary>
public sealed class BadServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly byte[]? reply;
    private readonly List<TcpClient> held = [];

    public BadServer(string? reply)
    {
        this.reply = reply is null ? null : Encoding.UTF8.GetBytes(reply);
        listener.Start();
        _ = Serve();
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public int Requests { get; private set; }

    /// <summary>An address where nothing listens: a port that was free a moment ago.</summary>
    public static string Down()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    private async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                Requests++;
                _ = Answer(client);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
        {
            // Stopped.
        }
    }

    private async Task Answer(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            await ReadHead(stream);
            if (reply is null)
            {
                lock (held)
                {
                    held.Add(client);
                }
                return;
            }
            await stream.WriteAsync(reply, stop.Token);
            client.Close();
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or ObjectDisposedException)
        {
            client.Close();
        }
    }

    /// <summary>Reads up to the blank line after the request's head, within 16 KiB.</summary>
    private async Task ReadHead(NetworkStream stream)
    {
        var head = new List<byte>();
        var buffer = new byte[1024];
        while (head.Count < 16 * 1024)
        {
            var read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0)
            {
                return;
            }
            head.AddRange(buffer.AsSpan(0, read));
            if (Encoding.ASCII.GetString([.. head]).Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                return;
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            held.ForEach(c => c.Close());
        }
        stop.Dispose();
    }
}
