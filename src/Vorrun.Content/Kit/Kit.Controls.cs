using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Ui;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Kit;

public sealed partial class Kit
{
    /// <summary>A window of a size, with a title ribbon when a caption is given. Set "win_in" on its animator to open it.</summary>
    public KitWindow Window(float width, float height, Caption? title = null, KitTone? ribbon = null) =>
        new(this, new Vector2(width, height), title, ribbon);

    /// <summary>A row of tabs across a width; the first is chosen.</summary>
    public KitTabs Tabs(Transform? parent, IReadOnlyList<Caption> captions, float width, Vector2 at = default, Animator? window = null)
    {
        var root = Rect("Tabs", parent, new Vector2(width, 84), at);
        var tabs = root.AddComponent<KitTabs>();
        var each = width / captions.Count;
        for (var i = 0; i < captions.Count; i++)
        {
            var caption = captions[i];
            var tab = Rect(ObjectName(caption).Replace("Button", "Tab", StringComparison.Ordinal), root.Transform, new Vector2(each - 6, 84), new Vector2((-width / 2) + (each * (i + 0.5f)), 0));
            var face = tab.AddComponent<Image>();
            face.Type = ImageType.Sliced;
            var content = Fill("Content", tab.Transform);
            var word = Word(caption);
            var label = Label("Label", content.Transform, word, 26, new Vector2(each - 40, 34), new Vector2(caption.Icon is null ? 0 : 18, 10));
            if (caption.Icon is { } icon)
            {
                var shift = Math.Min(each - 40, label.PreferredSize().X) / 2;
                Icon("Icon", content.Transform, icon, 38, new Vector2(18 - shift - 24, 10));
            }

            var animator = Animate(tab, KitGraphs.Button);
            var button = tab.AddComponent(new KitButton { ThisAnime = animator, Face = face, Content = content.Rect, Window = window, SinkDepth = 3 });
            button.TargetGraphic = face;
            var index = i;
            button.Clicked += () => tabs.Select(index);
            tabs.Add(button, label);
        }

        tabs.Select(0);
        return tabs;
    }

    /// <summary>An on-off switch of the engine's toggle, drawn by the kit.</summary>
    public static Toggle Toggle(Transform? parent, bool on, Vector2 at = default)
    {
        var root = Rect("Toggle", parent, new Vector2(136, 80), at);
        var off = root.AddComponent<Image>();
        off.Sprite = Registry.Sprite(KitArt.ToggleOff);
        var mark = Picture("On", root.Transform, KitArt.ToggleOn, new Vector2(136, 80));
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = mark;
        toggle.SetIsOnWithoutNotify(on);
        mark.Enabled = on;
        return toggle;
    }

    /// <summary>A gauge of a width, filled 0 to 1 with a tone.</summary>
    public static KitGauge Gauge(Transform? parent, float width, KitTone tone, float value, Vector2 at = default, float height = 36)
    {
        var frame = Picture("Gauge", parent, KitArt.GaugeFrame, new Vector2(width, height), at);
        var fill = Picture("Fill", frame.Transform, KitArt.GaugeFill(tone), new Vector2(width - 14, height - 14));
        var rect = fill.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(7, 0);
        var gauge = frame.Object.AddComponent(new KitGauge { Fill = rect, Room = width - 14, Least = 26 });
        gauge.Value = value;
        return gauge;
    }

    /// <summary>A speech balloon with its tail at the lower left; it grows to its text and pops in.</summary>
    public static BalloonParts Balloon(Transform? parent, string text, float width, Vector2 at = default)
    {
        var root = Rect("Balloon", parent, new Vector2(width, 80), at);
        var paper = Picture("Paper", root.Transform, KitArt.Balloon, new Vector2(width, 80));
        paper.RectTransform.Fill();
        var words = Label("Text", root.Transform, text, 24, Vector2.Zero, colour: KitLook.Rose);
        words.MinFontSize = 24;
        var room = width - 44;
        var height = Math.Max(84, words.PreferredSize(room).Y + 58);
        root.Rect!.SizeDelta = new Vector2(width, height);
        var rect = words.RectTransform;
        rect.Fill();
        rect.SizeDelta = new Vector2(-44, -54);
        rect.AnchoredPosition = new Vector2(0, 11);
        var animator = Animate(root, KitGraphs.Pop);
        return new BalloonParts(root, words, animator);
    }

    /// <summary>
    /// A row card of a list: an icon in its well, a title, a line of sub text and an amount at the
    /// right. It can be tapped, and its second layer dims it on "ng" ("list_banner_ng").
    /// </summary>
    public BannerParts Banner(Transform? parent, float width, string iconArt, string title, string sub, string amount = "", Vector2 at = default, Animator? window = null, float height = 124)
    {
        height = Math.Max(height, 100);
        var root = Rect("Banner", parent, new Vector2(width, height), at);
        var face = root.AddComponent<Image>();
        face.Sprite = Registry.Sprite(KitArt.Banner, border: KitArt.Border[KitArt.Banner]);
        face.Type = ImageType.Sliced;
        var content = Fill("Content", root.Transform);
        var left = -width / 2;
        var well = height - 32;
        Picture("Well", content.Transform, KitArt.BannerSlot, new Vector2(well, well), new Vector2(left + 20 + (well / 2), 4));
        var icon = Picture("Icon", content.Transform, iconArt, new Vector2(well - 16, well - 16), new Vector2(left + 20 + (well / 2), 4));
        var amountText = Label("Amount", content.Transform, amount, 34, new Vector2(130, 48), new Vector2((width / 2) - 86, 4), KitLook.Teal, TextAnchor.MiddleRight);
        var textLeft = left + 36 + well;
        var textRoom = (width / 2) - 24 - (amount.Length > 0 ? Math.Min(130, amountText.PreferredSize().X) + 12 : 0) - textLeft;
        var titleText = Label("Title", content.Transform, title, 28, new Vector2(textRoom, 38), new Vector2(textLeft + (textRoom / 2), 20), alignment: TextAnchor.MiddleLeft);
        var subText = Label("Sub", content.Transform, sub, 20, new Vector2(textRoom, 28), new Vector2(textLeft + (textRoom / 2), -16), KitLook.Brown, TextAnchor.MiddleLeft, bold: false);
        var veil = Picture("NgVeil", root.Transform, KitArt.Banner, new Vector2(width, height));
        veil.Color = new Color(0.55f, 0.5f, 0.56f, 0.55f);
        veil.Object.SetActive(false);
        var animator = Animate(root, KitGraphs.Banner);
        var button = root.AddComponent(new KitButton { ThisAnime = animator, Face = face, Content = content.Rect, Window = window, SinkDepth = 4 });
        button.TargetGraphic = face;
        return new BannerParts(root, button, animator, icon, titleText, subText, amountText);
    }

    /// <summary>A red badge with a number, as on a button that has news.</summary>
    public static KitBadge Badge(Transform? parent, int count, Vector2 at = default)
    {
        var image = Picture("Badge", parent, KitArt.Badge, new Vector2(46, 46), at);
        var number = WhiteText("Count", image.Transform, "", 24, new Vector2(46, 34), outline: 3);
        var badge = image.Object.AddComponent(new KitBadge { Number = number });
        badge.Count = count;
        return badge;
    }

    /// <summary>A row of stars, <paramref name="lit"/> of <paramref name="count"/> lit.</summary>
    public static SceneObject Stars(Transform? parent, int lit, int count, float side = 30, Vector2 at = default)
    {
        var root = Rect("Stars", parent, new Vector2(side * count, side), at);
        for (var i = 0; i < count; i++)
        {
            Picture("Star" + (i + 1).ToString(CultureInfo.InvariantCulture), root.Transform, i < lit ? KitArt.Star : KitArt.StarEmpty, new Vector2(side, side), new Vector2(side * (i - ((count - 1) / 2f)), 0));
        }

        return root;
    }

    /// <summary>A veil with a padlock over something that cannot be used yet. It catches no touches; what is under it decides.</summary>
    public static SceneObject LockOverlay(Transform parent)
    {
        var root = Fill("LockOverlay", parent);
        var veil = root.AddComponent<Image>();
        veil.Sprite = Registry.White;
        veil.Color = KitLook.Plum.WithAlpha(0.35f);
        veil.RaycastTarget = false;
        Picture("Lock", root.Transform, KitArt.Lock, new Vector2(54, 63));
        return root;
    }

    /// <summary>A turning ring of dots, for a wait.</summary>
    public static SceneObject Spinner(Transform? parent, float side = 96, Vector2 at = default)
    {
        var image = Picture("Spinner", parent, KitArt.Spinner, new Vector2(side, side), at);
        Animate(image.Object, KitGraphs.Spinner);
        return image.Object;
    }

    /// <summary>
    /// The full-screen input blocker behind dialogs: it catches every touch, dims on "toBlack" and
    /// clears on "toClear" (marker "finishClear"), through its <see cref="UISimpleBlocker"/>.
    /// </summary>
    public static SceneObject Blocker(Transform? parent = null)
    {
        var root = Rect("SimpleBlocker", parent, new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight));
        var veil = root.AddComponent<Image>();
        veil.Sprite = Registry.White;
        veil.Color = Color.Clear;
        veil.RaycastTarget = true;
        var animator = Animate(root, KitGraphs.Blocker);
        root.AddComponent(new UISimpleBlocker { ThisAnime = animator });
        return root;
    }

    public sealed record BalloonParts(SceneObject Root, Text Text, Animator Animator);

    public sealed record BannerParts(SceneObject Root, KitButton Button, Animator Animator, Image Icon, Text Title, Text Sub, Text Amount);
}
