/*
 * Remembers whether text entry is wanted, so Start may come before the window is attached: Attach
 * then begins SDL's text input.
 */
using SDL;
using Vorrun.Engine.Platform;

namespace Vorrun.Desktop.Platform;

/// <summary>Text entry and the clipboard through the window; typed text arrives as text input events.</summary>
internal sealed unsafe class SdlTextInput : ITextInput
{
    private SDL_Window* window;
    private bool active;

    public void Attach(SDL_Window* shown)
    {
        window = shown;
        if (active)
        {
            SDL3.SDL_StartTextInput(window);
        }
    }

    public void Start()
    {
        active = true;
        if (window is not null)
        {
            SDL3.SDL_StartTextInput(window);
        }
    }

    public void Stop()
    {
        // Cleared even without a window, so a later Attach doesn't start entry.
        active = false;
        if (window is not null)
        {
            SDL3.SDL_StopTextInput(window);
        }
    }

    /// <summary>
    /// Empty clipboard text becomes null, so callers test one case.
    /// </summary>
    public string? GetClipboard() => SDL3.SDL_GetClipboardText() is { Length: > 0 } text ? text : null;
}
