using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Kit;

public sealed partial class Kit
{
    /// <summary>The size of a window's buttons unless one is asked for.</summary>
    public static readonly Vector2 ButtonSize = new(240, 96);

    /// <summary>A wide button with a lip: the caption's icon, its word and its Latin sub-caption on the face.</summary>
    public ButtonParts Button(Transform? parent, Caption caption, KitTone tone, Vector2? size = null, Vector2 at = default)
    {
        var box = Vector2.Max(size ?? ButtonSize, new Vector2(KitLook.TouchTarget, KitLook.TouchTarget));
        var root = Rect(ObjectName(caption), parent, box, at);
        var face = root.AddComponent<Image>();
        var normal = KitArt.Button(tone);
        var pressed = KitArt.Button(tone, pressed: true);
        face.Sprite = Registry.Sprite(normal, border: KitArt.Border[normal]);
        face.Type = ImageType.Sliced;
        var content = Fill("Content", root.Transform);
        var (wordText, subText, icon) = Face(content.Transform, caption, box);
        return Finish(root, face, content, pressed, wordText, subText, icon);
    }

    /// <summary>
    /// A wide button's face on its content: the caption's icon, word and Latin sub-caption, centred
    /// as one block. A button that shows another caption at times lays the second one out with it.
    /// </summary>
    public (Text Word, Text? Sub, Image? Icon) Face(Transform content, Caption caption, Vector2 box)
    {
        // The face stands on a lip about a tenth of its height, so its middle is a little above the rectangle's.
        var lift = 5f;
        var wordSize = Math.Min(KitLook.ButtonWordSize, box.Y * 0.32f);
        var word = Word(caption);
        var sub = SubCaption(caption, word);
        var iconSide = caption.Icon is null ? 0 : Math.Min(52, box.Y * 0.55f);
        var gap = iconSide > 0 ? 8 : 0;
        var room = box.X - 36 - iconSide - gap;
        var wordText = WhiteText("Label", content.Transform, word, wordSize, new Vector2(room, wordSize * 1.3f));
        var subText = sub is null ? null : WhiteText("Sub", content.Transform, sub, KitLook.SubSize, new Vector2(room, 22), outline: 3);
        var block = Math.Min(room, Math.Max(wordText.PreferredSize().X, subText?.PreferredSize().X ?? 0));
        var left = -(iconSide + gap + block) / 2;
        Image? icon = null;
        if (caption.Icon is { } key)
        {
            icon = Icon("Icon", content.Transform, key, iconSide, new Vector2(left + (iconSide / 2), lift));
        }

        var textX = left + iconSide + gap + (block / 2);
        wordText.RectTransform.SizeDelta = new Vector2(block, wordSize * 1.3f);
        wordText.RectTransform.AnchoredPosition = new Vector2(textX, lift + (subText is null ? 0 : 9));
        if (subText is not null)
        {
            subText.RectTransform.SizeDelta = new Vector2(block, 22);
            subText.RectTransform.AnchoredPosition = new Vector2(textX, lift - 20);
        }

        return (wordText, subText, icon);
    }

    /// <summary>A round button of the heads-up display: the icon on the face, the word and Latin sub-caption under it.</summary>
    public ButtonParts RoundButton(Transform? parent, Caption caption, KitTone tone, float diameter = 100, Vector2 at = default)
    {
        diameter = Math.Max(diameter, KitLook.TouchTarget);
        var root = Rect(ObjectName(caption), parent, new Vector2(diameter, diameter * 1.04f), at);
        var face = root.AddComponent<Image>();
        var normal = KitArt.Round(tone);
        var pressed = KitArt.Round(tone, pressed: true);
        face.Sprite = Registry.Sprite(normal, new Vector2(diameter, diameter * 1.04f));
        var content = Fill("Content", root.Transform);
        Image? icon = null;
        if (caption.Icon is { } key)
        {
            icon = Icon("Icon", content.Transform, key, diameter * 0.62f, new Vector2(0, diameter * 0.06f));
        }

        var word = Word(caption);
        var below = -(diameter * 0.52f) - 4;
        var wordText = WhiteText("Label", root.Transform, word, 22, new Vector2(diameter + 40, 30), new Vector2(0, below - 14), outline: 3.5f);
        Text? subText = null;
        if (SubCaption(caption, word) is { } sub)
        {
            subText = WhiteText("Sub", root.Transform, sub, KitLook.SubSize, new Vector2(diameter + 40, 22), new Vector2(0, below - 38), outline: 3);
        }

        var parts = Finish(root, face, content, pressed, wordText, subText, icon);
        parts.Button.PressedSprite = Registry.Sprite(pressed, new Vector2(diameter, diameter * 1.04f));
        parts.Button.FaceSprite = face.Sprite;
        return parts;
    }

    /// <summary>The red round cross that closes a window, from its corner.</summary>
    public ButtonParts CloseCross(Transform? parent, Vector2 at = default)
    {
        var side = 80f;
        var root = Rect("CloseButton", parent, new Vector2(side, side * 1.04f), at);
        var face = root.AddComponent<Image>();
        face.Sprite = Registry.Sprite(KitArt.WindowClose, new Vector2(side, side * 1.04f));
        var content = Fill("Content", root.Transform);
        var parts = Finish(root, face, content, KitArt.WindowClosePressed, null, null, null);
        parts.Button.FaceSprite = face.Sprite;
        parts.Button.PressedSprite = Registry.Sprite(KitArt.WindowClosePressed, new Vector2(side, side * 1.04f));
        return parts;
    }

    /// <summary>The object name a caption's button goes by: "OkButton", "CancelButton", "ShopButton".</summary>
    public static string ObjectName(Caption caption)
    {
        var latin = caption.Latin.Length > 0 ? caption.Latin : caption.Ja;
        var words = latin.Split([' ', '-', '_'], StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(words.Select(w => char.ToUpper(w[0], CultureInfo.InvariantCulture) + w[1..].ToLowerInvariant())) + "Button";
    }

    private static string? SubCaption(Caption caption, string word) =>
        caption.Latin.Length == 0 || string.Equals(caption.Latin, word, StringComparison.OrdinalIgnoreCase) ? null : caption.Latin;

    private static ButtonParts Finish(SceneObject root, Image face, SceneObject content, string pressed, Text? label, Text? sub, Image? icon)
    {
        var animator = Animate(root, KitGraphs.Button);
        var lockMark = Picture("Lock", root.Transform, KitArt.Lock, new Vector2(36, 42), (root.Rect!.Size / 2) - new Vector2(14, 14)).Object;
        lockMark.SetActive(false);
        var button = root.AddComponent(new KitButton
        {
            ThisAnime = animator,
            Face = face,
            FaceSprite = face.Sprite,
            PressedSprite = KitArt.Border.TryGetValue(pressed, out var border) ? Registry.Sprite(pressed, border: border) : null,
            Content = content.Rect,
            LockMark = lockMark,
        });
        button.TargetGraphic = face;
        return new ButtonParts(root, button, animator, label, sub, icon);
    }

    /// <summary>What a button is made of; <see cref="Label"/> is null for a button without words.</summary>
    public sealed record ButtonParts(SceneObject Root, KitButton Button, Animator Animator, Text? Label, Text? Sub, Image? Icon);
}
