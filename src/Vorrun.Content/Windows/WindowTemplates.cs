using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Windows;

/// <summary>
/// The standard windows' templates, one function for both languages each, under "Alias/{ja,zh}/...".
/// Every window is a kit window with its behaviour on the root, its buttons wired to the behaviour's
/// click handlers, and its closing buttons starting "win_out" (except where the behaviour closes itself).
/// </summary>
public static partial class WindowTemplates
{
    /// <summary>The least size of body text in the windows.</summary>
    private const float Least = 24;

    public static void Register()
    {
        WindowIcons.Register();
        PictureAssets.Register();
        RegisterMessages();
        RegisterTitleWindows();
        RegisterTutorials();
        RegisterItems();
        RegisterOverlays();
        RegisterRestore();
        RegisterOptions();
        RegisterRewards();
    }

    /// <summary>A kit window named for its kind; <paramref name="iconArt"/> replaces the title's icon.</summary>
    private static KitWindow Frame(Kit.Kit kit, string name, float width, float height, Caption title, KitTone ribbon, string? iconArt = null)
    {
        var frame = kit.Window(width, height, title, ribbon);
        frame.Root.Name = name;
        if (iconArt is not null && frame.Title?.Transform.Parent?.Find("TitleIcon")?.Object.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = Registry.Sprite(iconArt, icon.RectTransform.SizeDelta);
        }

        return frame;
    }

    /// <summary>Plum body text in a box, wrapped and shrunk to fit, never below the least body size.</summary>
    private static Text Body(string name, Transform parent, float size, Vector2 box, Vector2 at = default, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Kit.Kit.Label(name, parent, "", size, box, at, KitLook.Plum, alignment);
        text.MinFontSize = Least;
        text.LineSpacing = 1.15f;
        return text;
    }

    /// <summary>An item's icon in its round well.</summary>
    private static Image IconWell(Transform parent, float side, Vector2 at)
    {
        var well = Kit.Kit.Picture("IconWell", parent, KitArt.BannerSlot, new Vector2(side, side), at);
        var icon = Kit.Kit.Rect("Icon", well.Transform, new Vector2(side - 24, side - 24)).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>The height of a window's body: what the title ribbon and the button row leave.</summary>
    private static float BodyHeight(float height) => height - 70 - 140;
}
