using System.Text.Json;
using Vorrun.Engine.Platform;

namespace Vorrun.Samples.AppInDev.Speaker;

/// <summary>
/// Posts one line to the developers' chat through its incoming webhook. The address is the setting
/// <see cref="WebhookSetting"/>, which has no value of its own: without it nothing is sent. The
/// address holds a secret, so it is never written to the log.
/// </summary>
public static class Slack
{
    public const string WebhookSetting = "webhook";

    public const string Message = "とても重要なことが起こりました";

    private static readonly HttpMessageHandler Network = new SocketsHttpHandler();

    /// <summary>The webhook address, or null when none is set.</summary>
    public static string? hookurl =>
        PlatformServices.IsSet && PlatformServices.Current.Settings.TryGetValue(WebhookSetting, out var url) && url.Length > 0 ? url : null;

    /// <summary>Posts the message to the webhook of the settings; nobody waits for the answer.</summary>
    public static void hoge() => _ = Post(hookurl, Network);

    /// <summary>
    /// Posts a form with its one field "payload", the JSON {"text": <see cref="Message"/>}, to an https
    /// address through <paramref name="handler"/>. Gives null, and sends nothing, without an address or
    /// with one that is not https; a failed post is written to the log without the address.
    /// </summary>
    public static Task? Post(string? url, HttpMessageHandler handler)
    {
        if (url is null)
        {
            Log.Info("No webhook is set; nothing is posted.");
            return null;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("The webhook setting is not an https address; nothing is posted.");
            return null;
        }

        return Send(address, handler);
    }

    private static async Task Send(Uri address, HttpMessageHandler handler)
    {
        var payload = JsonSerializer.Serialize(new Dictionary<string, string> { ["text"] = Message });
        using var client = new HttpClient(handler, disposeHandler: false) { Timeout = TimeSpan.FromSeconds(30) };
        using var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("payload", payload)]);
        try
        {
            using var answer = await client.PostAsync(address, form).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            Log.Info("The webhook post failed: " + failure.GetType().Name);
        }
    }
}
