using SDL;
using Vorrun.Engine.Platform;

namespace Vorrun.Desktop.Platform;

/// <summary>The desktop window as the game sees its device: focus, language, links and the quit button.</summary>
internal sealed unsafe class SdlDisplay(string systemLanguage) : IDisplay
{
    /// <summary>Dots per inch at a content scale of 1, the baseline the game's touch distances assume.</summary>
    private const float BaseDpi = 160f;

    private SDL_Window* window;

    public float Dpi
    {
        get
        {
            if (window is null)
            {
                return 0f;
            }

            var scale = SDL3.SDL_GetDisplayContentScale(SDL3.SDL_GetDisplayForWindow(window));
            return scale > 0 ? scale * BaseDpi : BaseDpi;
        }
    }

    public string SystemLanguage { get; } = systemLanguage;

    public bool IsDesktop => true;

    /// <summary>True from the start: a window on a display with no window manager never hears that it has focus.</summary>
    public bool HasFocus { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public void Attach(SDL_Window* shown) => window = shown;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Opens web links in the user's browser and new mails in the mail program; anything else is refused and logged.</summary>
    public void OpenUrl(string url)
    {
        if (!IsWebLink(url) && !IsMail(url))
        {
            Log.Warning("Not opening a link that is not http, https or a new mail.");
            return;
        }

        if (!SDL3.SDL_OpenURL(url))
        {
            Log.Warning("The browser could not be opened: " + SDL3.SDL_GetError());
        }
    }

    public void Flash()
    {
        if (window is not null)
        {
            SDL3.SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
        }
    }

    /// <summary>A new mail for the mail program: "mailto:" with its fields, nothing that a shell or another program would read.</summary>
    public static bool IsMail(string url) =>
        url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) && url.All(c => c is > ' ' and < (char)0x7f);

    public static bool IsWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
