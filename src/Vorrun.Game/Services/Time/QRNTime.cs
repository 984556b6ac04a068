using System.Collections;
using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Services.Web;

namespace Vorrun.Game.Services.Time;

/// <summary>
/// The server's time, which sets the game's day boundaries. Every call asks the server again on a
/// frame-stepped routine of the caller's component, and calls back once, on the loop, unless that
/// component is destroyed first. Nothing is cached and nothing is retried.
/// </summary>
public static class QRNTime
{
    public const string TimePath = "/api/time";

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    // Diagnostic texts for the developer's log; the player never sees them.
    public const string NoNetworkText = "通信がない";
    public const string TimeoutText = "タイムアウトによる接続エラー";
    public const string TransferErrorText = "通信エラー：";
    public const string HttpErrorText = "通信エラー：コード";
    public const string ConversionText = "サーバーのデータがうまく時刻に型変換できなかった[データ:";

    /// <summary>The short form: success and the time.</summary>
    public static void GetCurrentTime(Behaviour owner, Action<bool, DateTimeOffset> callback) =>
        GetCurrentTime(owner, (success, time, _) => callback(success, time));

    /// <summary>The long form, with a diagnostic text that the caller reads when success is false.</summary>
    public static void GetCurrentTime(Behaviour owner, Action<bool, DateTimeOffset, string> callback) =>
        owner.StartRoutine(CurrentTimeProc(callback));

    private static IEnumerator CurrentTimeProc(Action<bool, DateTimeOffset, string> callback)
    {
        if (NetworkCheck.isNonNetwork)
        {
            callback(false, DateTimeOffset.MinValue, NoNetworkText);
            yield break;
        }

        var clock = PlatformServices.Current.Clock;
        var request = ServerRequest.Get(ServerAddress.For(TimePath));
        request.Timeout = RequestTimeout;
        var deadline = clock.GetUtcNow() + RequestTimeout;
        request.Send();
        yield return null;
        while (true)
        {
            if (request.IsDone)
            {
                if (request.Failed)
                {
                    callback(false, DateTimeOffset.MinValue, ErrorText(request));
                }
                else
                {
                    var body = request.Text;
                    var parsed = TryParse(body, out var time);
                    callback(parsed, parsed ? time : DateTimeOffset.MinValue, ConversionText + body + "]");
                }

                yield break;
            }

            if (clock.GetUtcNow() > deadline)
            {
                request.Abort();
                callback(false, DateTimeOffset.MinValue, TimeoutText);
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>ISO 8601 and the other invariant forms; a time without an offset is read as UTC.</summary>
    public static bool TryParse(string body, out DateTimeOffset time) =>
        DateTimeOffset.TryParse(body.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out time);

    private static string ErrorText(ServerRequest request) => request switch
    {
        { Error: ServerRequest.TimeoutError } => TimeoutText,
        { Error: { } error } => TransferErrorText + error,
        _ => HttpErrorText + request.StatusCode.ToString(CultureInfo.InvariantCulture),
    };
}
