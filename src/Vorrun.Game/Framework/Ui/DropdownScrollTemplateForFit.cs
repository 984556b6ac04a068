using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// Sits on a dropdown's list template: on the open list's first frame it scrolls so that the
/// selected entry stands at the top, as far as the content allows.
/// </summary>
public sealed class DropdownScrollTemplateForFit : Behaviour
{
    private ScrollRect? sr;

    /// <summary>
    /// The vertical scroll position that puts entry <paramref name="selected"/> at the top: 1 is the
    /// top. Content no taller than the viewport has nowhere to scroll and stays at the top.
    /// </summary>
    public static float FitPosition(float viewportHeight, float contentHeight, float itemHeight, int selected)
    {
        var hidden = contentHeight - viewportHeight;
        return hidden <= 0 ? 1f : 1f - Math.Clamp(itemHeight * selected / hidden, 0f, 1f);
    }

    protected override void OnCreate() => sr = GetComponent<ScrollRect>();

    protected override void OnStart()
    {
        // The open list lies on the root canvas, away from its dropdown; its marker leads back.
        var dropdown = GetComponentInParent<Dropdown>() ?? GetComponent<DropdownList>()?.Owner;
        var viewport = Object.Find("Viewport")?.Rect;
        var content = Object.Find("Viewport/Content")?.Rect;
        var item = Object.Find("Viewport/Content/Item")?.Rect;
        if (!dropdown.IsAlive() || sr is null || viewport is null || content is null || item is null)
        {
            return;
        }

        sr.VerticalNormalizedPosition = FitPosition(viewport.Rect.Height, content.Rect.Height, item.Rect.Height, dropdown.Value);
    }
}
