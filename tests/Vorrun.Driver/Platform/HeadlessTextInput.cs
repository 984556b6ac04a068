using Vorrun.Engine.Platform;

namespace Vorrun.Driver.Platform;

/// <summary>The on-screen keyboard of a test: typing comes through the input system, the clipboard is set by the test.</summary>
public sealed class HeadlessTextInput : ITextInput
{
    public bool IsActive { get; private set; }

    public string? Clipboard { get; set; }

    public void Start() => IsActive = true;

    public void Stop() => IsActive = false;

    public string? GetClipboard() => Clipboard;
}
