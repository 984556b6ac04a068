namespace Vorrun.Testing;

/// <summary>A network that refuses every request, so a test never reaches a real server.</summary>
public sealed class NoHttp : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        throw new NotSupportedException();
}
