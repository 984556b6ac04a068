using System.Text;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Services.Web;

/// <summary>
/// One HTTP request of the game, sent through the platform's handler with its answer collected in
/// memory. It completes on the loop between frames, never inside <see cref="Send"/>: then
/// <see cref="IsDone"/> is set and <see cref="Completed"/> runs. A request is sent once and never repeated.
/// </summary>
public sealed class ServerRequest
{
    /// <summary>The client's own wording for a request that ran out of time.</summary>
    public const string TimeoutError = "Request timeout";

    public const string AbortedError = "Request aborted";

    private static HttpMessageInvoker? client;
    private static HttpMessageHandler? clientHandler;

    private readonly HttpMethod method;
    private readonly HttpContent? content;
    private CancellationTokenSource? cancel;
    private bool sent;

    private ServerRequest(HttpMethod method, string url, HttpContent? content)
    {
        this.method = method;
        Url = url;
        this.content = content;
    }

    public string Url { get; }

    /// <summary>How long the request may take, on the platform's clock; null for as long as the client allows.</summary>
    public TimeSpan? Timeout { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>Why the transfer failed (no answer arrived), or null.</summary>
    public string? Error { get; private set; }

    public bool IsTransferError => Error is not null;

    /// <summary>The answer's HTTP status, 0 until one arrived.</summary>
    public int StatusCode { get; private set; }

    public bool IsHttpError => StatusCode >= 400;

    /// <summary>A transfer failure or an HTTP status of 400 or more.</summary>
    public bool Failed => IsTransferError || IsHttpError;

    /// <summary>The answer's body, also of an error status; empty until done.</summary>
    public byte[] Data { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Data);

    /// <summary>Runs once on the loop when the request is done.</summary>
    public event Action<ServerRequest>? Completed;

    public static ServerRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static ServerRequest Post(string url, HttpContent content) => new(HttpMethod.Post, url, content);

    /// <summary>Sends the request from the loop's thread; its completion comes back to this loop.</summary>
    public void Send()
    {
        if (sent)
        {
            throw new InvalidOperationException("A request is sent once: " + Url);
        }

        sent = true;
        var platform = PlatformServices.Current;
        cancel = Timeout is { } limit ? new CancellationTokenSource(limit, platform.Clock) : new CancellationTokenSource();
        var loop = GameLoop.Current.Context;
        var previous = SynchronizationContext.Current;
        // Every step of the transfer resumes on the loop, so the request is done between frames.
        SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            _ = Fetch(Client(platform.Http), cancel.Token);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Gives the request up: it is done at once with a transfer failure, and a late answer is dropped.</summary>
    public void Abort()
    {
        if (IsDone)
        {
            return;
        }

        cancel?.Cancel();
        Finish(0, [], AbortedError);
    }

    /// <summary>
    /// The handler is called directly, with no client around it, so that an answer ready between
    /// frames completes the request on the next frame and a test can count on it.
    /// </summary>
    private static HttpMessageInvoker Client(HttpMessageHandler handler)
    {
        if (client is null || !ReferenceEquals(clientHandler, handler))
        {
            client = new HttpMessageInvoker(handler, disposeHandler: false);
            clientHandler = handler;
        }

        return client;
    }

    private async Task Fetch(HttpMessageInvoker http, CancellationToken token)
    {
        try
        {
            using var message = new HttpRequestMessage(method, Url) { Content = content };
            using var answer = await http.SendAsync(message, token);
            var body = await answer.Content.ReadAsByteArrayAsync(token);
            Complete((int)answer.StatusCode, body, null);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            Complete(0, [], TimeoutError);
        }
        catch (Exception error)
        {
            Complete(0, [], error.GetBaseException().Message is { Length: > 0 } text ? text : "The request failed.");
        }
    }

    private void Complete(int status, byte[] body, string? error)
    {
        // A request given up has already finished; its late answer is dropped.
        if (!IsDone)
        {
            Finish(status, body, error);
        }
    }

    private void Finish(int status, byte[] body, string? error)
    {
        StatusCode = status;
        Data = body;
        Error = error;
        IsDone = true;
        cancel?.Dispose();
        cancel = null;
        var completed = Completed;
        Completed = null;
        completed?.Invoke(this);
    }
}
