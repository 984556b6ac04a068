/*
 * Routes a native message by its method name to one of two parsers, which recognise different
 * keywords for the same four actions. ReceiveNativeMessage picks the parser, the parser splits the
 * text through Lines, and the keyword decides which action runs. Nothing is remembered between
 * messages, and an unknown keyword is ignored.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Services.Notifications;

/// <summary>
/// Turns the activity's cloud-save messages into four events. A message is split into its
/// non-empty lines, and the first line is the keyword. Its owner sets the actions; a cleared one is skipped.
/// </summary>
public sealed class CloudSaveReceiver : Behaviour, INativeMessageReceiver
{
    /// <summary>
    /// Gets the whole line array, so index 0 is the keyword "Error" and the details start at index
    /// 1; at least two entries are present.
    /// </summary>
    public Action<string[]>? OnError { get; set; } = static _ => { };

    public Action<string>? OnInitializeCloud { get; set; } = static _ => { };

    public Action? OnUploadedCloud { get; set; } = static () => { };

    public Action? OnDownloadedCloud { get; set; } = static () => { };

    public void CallbackForAndroid(string message)
    {
        var lines = Lines(message);
        if (lines.Length == 0)
        {
            return;
        }

        switch (lines[0])
        {
            case "Error":
                Error(lines);
                break;
            case "Target Account Source":
                // The value is on the second line: "Target Account Source\nabc" passes "abc",
                // while the bare keyword runs nothing.
                if (lines.Length >= 2)
                {
                    Log.Info("Receiver " + lines[1]);
                    OnInitializeCloud?.Invoke(lines[1]);
                }

                break;
            case "Update Succeeded":
                Log.Info("Receiver Update Succeeded");
                OnUploadedCloud?.Invoke();
                break;
            case "Download Completed":
                Log.Info("Receiver Download Completed");
                OnDownloadedCloud?.Invoke();
                break;
        }
    }

    public void CallbackForIOS(string message)
    {
        var lines = Lines(message);
        if (lines.Length == 0)
        {
            return;
        }

        switch (lines[0])
        {
            case "Error":
                Error(lines);
                break;
            case "iCloud Initialized":
                if (lines.Length >= 2)
                {
                    OnInitializeCloud?.Invoke(lines[1]);
                }

                break;
            case "Userdata Saved":
                OnUploadedCloud?.Invoke();
                break;
            case "Load Completed":
                OnDownloadedCloud?.Invoke();
                break;
        }
    }

    /// <summary>
    /// The result says whether the method name is known, not whether the message had an effect: an
    /// empty message to CallbackForIOS still returns true.
    /// </summary>
    public bool ReceiveNativeMessage(string method, string message)
    {
        switch (method)
        {
            case nameof(CallbackForAndroid):
                CallbackForAndroid(message);
                return true;
            case nameof(CallbackForIOS):
                CallbackForIOS(message);
                return true;
            default:
                return false;
        }
    }

    private void Error(string[] lines)
    {
        if (lines.Length >= 2)
        {
            OnError?.Invoke(lines);
        }
    }

    /// <summary>
    /// Splitting on both characters leaves an empty piece inside "\r\n", which the option removes:
    /// "Error\r\n5" gives "Error" and "5". An empty message gives an empty array, hence the length
    /// checks in the callers.
    /// </summary>
    private static string[] Lines(string message) => message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
