using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorrun.Testing;

/// <summary>
/// A server on this machine's loopback that behaves as the test says: answers an HTTP text, answers
/// bytes that are no HTTP at all, or takes the connection and never answers. <see cref="Dead"/> is
/// an address where nothing listens.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = [];

    private LoopbackServer(Func<string, byte[]?> answer)
    {
        listener.Start();
        _ = Serve(answer);
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>An address on the loopback where nothing listens.</summary>
    public static string Dead()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "http://127.0.0.1:" + port;
    }

    /// <summary>Answers every request with status 200 and the text the function gives for its path.</summary>
    public static LoopbackServer Text(Func<string, string> body) => new(path =>
    {
        var bytes = Encoding.UTF8.GetBytes(body(path));
        var head = "HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: " + bytes.Length + "\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. bytes];
    });

    /// <summary>Answers every request with bytes that are not HTTP, then closes.</summary>
    public static LoopbackServer Rubbish() => new(_ => Encoding.ASCII.GetBytes("\u0001\u0002 this is no answer \u0003\r\n\r\n"));

    /// <summary>Takes every connection and never answers.</summary>
    public static LoopbackServer Silent() => new(_ => null);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (var client in held)
            {
                client.Dispose();
            }
        }

        stop.Dispose();
    }

    private async Task Serve(Func<string, byte[]?> answer)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Handle(client, answer));
        }
    }

    private async Task Handle(TcpClient client, Func<string, byte[]?> answer)
    {
        try
        {
            var stream = client.GetStream();
            var request = await ReadHead(stream);
            var path = request.Split(' ').ElementAtOrDefault(1) ?? "/";
            if (answer(path) is not { } bytes)
            {
                lock (held)
                {
                    held.Add(client);
                }

                return;
            }

            await stream.WriteAsync(bytes, stop.Token);
            client.Dispose();
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
            client.Dispose();
        }
    }

    private async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0)
            {
                break;
            }

            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return head.ToString();
    }
}
