namespace Vorrun.Testing;

/// <summary>The network of a test that gives none: every request fails as with no connection.</summary>
public sealed class NoHttp : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromException<HttpResponseMessage>(new HttpRequestException("No network in this run: " + request.Method + " " + request.RequestUri));
}
