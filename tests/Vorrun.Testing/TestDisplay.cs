using Vorrun.Engine.Platform;

namespace Vorrun.Testing;

/// <summary>A focused display with a Japanese system language, on a desktop or a phone; quitting and links do nothing.</summary>
public sealed class TestDisplay(bool desktop = true) : IDisplay
{
    public float Dpi => 0;

    public string SystemLanguage => "ja-JP";

    public bool IsDesktop => desktop;

    public bool HasFocus => true;

    public void RequestQuit()
    {
    }

    public void OpenUrl(string url)
    {
    }

    public void Flash()
    {
    }
}
