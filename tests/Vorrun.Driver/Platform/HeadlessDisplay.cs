using Vorrun.Engine.Platform;

namespace Vorrun.Driver.Platform;

/// <summary>
/// The device as a test sees it: a focused phone-density screen in the chosen language. Quitting
/// and opened links are recorded, never acted on.
/// </summary>
public sealed class HeadlessDisplay(string language) : IDisplay
{
    private readonly List<string> openedUrls = [];

    public float Dpi => 326;

    public string SystemLanguage { get; } = language switch
    {
        "ja" => "ja-JP",
        "zh" => "zh-CN",
        _ => throw new ArgumentException("The game speaks \"ja\" or \"zh\", not \"" + language + "\".", nameof(language)),
    };

    // The game ships as a desktop window; the driver plays that build.
    public bool IsDesktop => true;

    public bool HasFocus => true;

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public int Flashes { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public void OpenUrl(string url) => openedUrls.Add(url);

    public void Flash() => Flashes++;
}
