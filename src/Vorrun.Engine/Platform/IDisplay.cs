namespace Vorrun.Engine.Platform;

/// <summary>What the game learns of, and asks of, the device around it.</summary>
public interface IDisplay
{
    /// <summary>Dots per inch of the screen, or 0 when the device does not say.</summary>
    float Dpi { get; }

    /// <summary>The system's language as an IETF tag ("ja-JP", "zh-CN", "en-US").</summary>
    string SystemLanguage { get; }

    bool IsDesktop { get; }

    bool HasFocus { get; }

    void RequestQuit();

    void OpenUrl(string url);

    /// <summary>Draws the user's attention, for a reminder that falls due while the game runs.</summary>
    void Flash();
}

/// <summary>The keyboard for input fields: text entry and the clipboard.</summary>
public interface ITextInput
{
    void Start();

    void Stop();

    string? GetClipboard();
}
