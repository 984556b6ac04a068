using Vorrun.Engine.Platform;

namespace Vorrun.Testing;

/// <summary>A text input whose state and clipboard the test reads and sets.</summary>
public sealed class FakeTextInput : ITextInput
{
    public bool Active { get; private set; }

    public string? Clipboard { get; set; }

    public void Start() => Active = true;

    public void Stop() => Active = false;

    public string? GetClipboard() => Clipboard;
}
