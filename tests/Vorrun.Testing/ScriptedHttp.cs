using System.Net;
using System.Text;

namespace Vorrun.Testing;

/// <summary>
/// A network that answers as the test says, later and never inside the call, as a real one does.
/// It keeps the paths asked for.
/// </summary>
public sealed class ScriptedHttp(Func<HttpRequestMessage, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public List<string> Paths { get; } = [];

    /// <summary>Every request gets this status and body.</summary>
    public static ScriptedHttp Always(HttpStatusCode status, string body) => new(_ => Task.FromResult(Response(status, body)));

    /// <summary>Every request waits until the client gives up.</summary>
    public static ScriptedHttp Never() => new(_ => new TaskCompletionSource<HttpResponseMessage>().Task);

    public static HttpResponseMessage Response(HttpStatusCode status, string body) => new(status) { Content = new StringContent(body, Encoding.UTF8) };

    public static HttpResponseMessage Response(HttpStatusCode status, byte[] body) => new(status) { Content = new ByteArrayContent(body) };

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Paths.Add(request.RequestUri!.AbsolutePath);
        await Task.Yield();
        return await answer(request).WaitAsync(cancellationToken);
    }
}
