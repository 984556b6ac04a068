using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.LocalServices.Activity;

/// <summary>
/// The phone's activity on a machine without one. It answers every static call the game makes:
/// no screen insets, its version, a rewarded video that is a short intermission of our own, a
/// rectangle ad that is a picture of our own, and analytics written to the debug log (nothing
/// leaves the machine). Unknown calls are logged and answered with nothing, never thrown.
/// </summary>
public sealed class LocalActivity(string version) : INativeActivity
{
    /// <summary>Game units per native point: a phone 360 points wide shows the 640-unit canvas.</summary>
    public const float UnitsPerPoint = 640f / 360f;

    // The messages of a rewarded video, as the ad network's activity sends them.
    public const string Rewarded = "onRewarded";
    public const string Closed = "onRewardedVideoAdClosed";
    public const string FailedToLoadText = "Ext@etxt@No video is available on this machine.";
    public const string FailedToLoad = "onRewardedVideoAdFailedToLoad: 3";

    private VideoIntermission? playing;
    private RectangleAdPicture? rectangle;

    public string Version { get; } = version;

    /// <summary>How the next video ends; a test scripts it. Asked once per video.</summary>
    public Func<VideoOutcome> NextVideo { get; set; } = static () => VideoOutcome.Watched;

    /// <summary>How long a watched video plays.</summary>
    public TimeSpan VideoLength { get; set; } = TimeSpan.FromSeconds(3);

    public bool BannerVisible { get; private set; }

    /// <summary>Where the rectangle ad is shown, in points from the screen's centre, or null while hidden.</summary>
    public (int X, int Y)? RectangleAt { get; private set; }

    public bool IsVideoPlaying => playing is { Done: false };

    public object? CallStatic(string method, params object?[] args)
    {
        switch (method)
        {
            case "GetTopNativeOffset":
            case "GetBottomNativeOffset":
                return 0f;
            case "IsRewardedVideoAdLoaded":
                return true;
            case "CallRewardedVideoAd":
                return PlayVideo(Text(args, 0), Text(args, 1));
            case "SetSmartBannerAdViewVisible":
                BannerVisible = Flag(args, 0);
                return null;
            case "SetRectangleAdViewVisible":
                ShowRectangle(Flag(args, 0), (int)Number(args, 1), (int)Number(args, 2));
                return null;
            case "getGameUnitByPoint":
                return Number(args, 0) * UnitsPerPoint;
            case "getPointByGameUnit":
                return Number(args, 0) / UnitsPerPoint;
            case "versionString":
                return Version;
            case "SetFAEvent":
                Log.Info("Analytics event " + Text(args, 0) + " texts [" + Text(args, 1) + "] ints [" + Text(args, 2) + "]");
                return null;
            case "SetFAUP":
                Log.Info("Analytics property " + Text(args, 0) + " = " + Text(args, 1));
                return null;
            case "AF_SetEvent":
                Log.Info("Attribution event " + Text(args, 0) + " texts [" + Text(args, 1) + "] ints [" + Text(args, 2) + "]");
                return null;
            default:
                Log.Info("The activity on this machine has no call " + method + "; it answers nothing.");
                return null;
        }
    }

    private bool PlayVideo(string receiver, string receiverMethod)
    {
        if (IsVideoPlaying)
        {
            Log.Warning("A rewarded video was asked for while one plays; the second is refused.");
            return false;
        }

        var loop = GameLoop.Current;
        switch (NextVideo())
        {
            case VideoOutcome.Cancelled:
                NativeMessages.Send(loop, receiver, receiverMethod, Closed);
                return true;
            case VideoOutcome.FailedToLoad:
                NativeMessages.Send(loop, receiver, receiverMethod, FailedToLoadText);
                NativeMessages.Send(loop, receiver, receiverMethod, FailedToLoad);
                NativeMessages.Send(loop, receiver, receiverMethod, Closed);
                return true;
            default:
                playing = VideoIntermission.Open(loop, VideoLength, rewarded =>
                {
                    if (rewarded)
                    {
                        NativeMessages.Send(loop, receiver, receiverMethod, Rewarded);
                    }

                    NativeMessages.Send(loop, receiver, receiverMethod, Closed);
                });
                return true;
        }
    }

    private void ShowRectangle(bool visible, int x, int y)
    {
        rectangle?.Close();
        rectangle = null;
        RectangleAt = null;
        if (visible)
        {
            RectangleAt = (x, y);
            rectangle = RectangleAdPicture.Open(GameLoop.Current, x * UnitsPerPoint, y * UnitsPerPoint);
        }
    }

    private static string Text(object?[] args, int index) =>
        index < args.Length ? Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? "" : "";

    private static bool Flag(object?[] args, int index) => index < args.Length && args[index] is true;

    private static float Number(object?[] args, int index)
    {
        try
        {
            return index < args.Length && args[index] is { } value ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : 0f;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return 0f;
        }
    }
}
