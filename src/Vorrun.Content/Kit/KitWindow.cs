using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Content.Kit;

/// <summary>
/// A window being built: cream paper on <see cref="Root"/>, whose <see cref="Animator"/> plays the
/// window graph (trigger "win_in" to open, "win_out" to close). Its buttons take taps only while it
/// is fully in. Add a title, a message and buttons; put the window's behaviour on the root.
/// </summary>
public sealed class KitWindow
{
    private const float Side = 40;
    private const float ButtonRowHeight = 112;

    private readonly Kit kit;
    private readonly List<Kit.ButtonParts> row = [];
    private float top = Side;
    private float bottom = Side;

    internal KitWindow(Kit kit, Vector2 size, Caption? title, KitTone? ribbon)
    {
        this.kit = kit;
        Size = size;
        Root = Kit.Rect("Window", null, size);
        Animator = Kit.Animate(Root, KitGraphs.Window);
        Panel = Kit.Fill(KitGraphs.PanelPath, Root.Transform);
        Kit.Picture("Paper", Panel.Transform, KitArt.Window, size).RectTransform.Fill();
        Body = Kit.Fill("Body", Panel.Transform).Rect!;
        Layout();
        if (title is not null)
        {
            AddTitle(title, ribbon);
        }
    }

    public Vector2 Size { get; }

    public SceneObject Root { get; }

    public Animator Animator { get; }

    /// <summary>What shows and springs; off while the window is closed.</summary>
    public SceneObject Panel { get; }

    /// <summary>The room between the title and the buttons, for the window's own content.</summary>
    public RectTransform Body { get; }

    public Text? Title { get; private set; }

    public IReadOnlyList<Kit.ButtonParts> Buttons => row;

    /// <summary>The ribbon across the top edge, with the caption's icon, word and Latin sub-caption.</summary>
    public Text AddTitle(Caption caption, KitTone? tone = null)
    {
        var word = kit.Word(caption);
        var width = Math.Min(Size.X + 20, 440);
        var ribbon = Kit.Picture("Ribbon", Panel.Transform, KitArt.Ribbon(tone ?? KitTone.Go), new Vector2(width, 100), new Vector2(0, (Size.Y / 2) - 6));
        var band = ribbon.Transform;
        var room = width - 170;
        var hasSub = caption.Latin.Length > 0 && !string.Equals(caption.Latin, word, StringComparison.OrdinalIgnoreCase);
        var title = Kit.WhiteText("Title", band, word, KitLook.TitleSize, new Vector2(room, 42), new Vector2(0, hasSub ? 18 : 8));
        var textWidth = Math.Min(room, title.PreferredSize().X);
        if (caption.Icon is { } icon)
        {
            var iconSide = 56f;
            var shift = (iconSide + 8) / 2;
            title.RectTransform.SizeDelta = new Vector2(textWidth, 42);
            title.RectTransform.AnchoredPosition += new Vector2(shift, 0);
            Kit.Icon("TitleIcon", band, icon, iconSide, new Vector2(shift - (textWidth / 2) - 8 - (iconSide / 2), 10));
        }

        if (hasSub)
        {
            Kit.WhiteText("TitleSub", band, caption.Latin, KitLook.SubSize, new Vector2(room, 22), new Vector2(title.RectTransform.AnchoredPosition.X, -10), outline: 3);
        }

        Title = title;
        top = 70;
        Layout();
        return title;
    }

    /// <summary>The window's message: body text centred in the body, wrapped and shrunk to fit but never below body size.</summary>
    public Text AddMessage(string message = "")
    {
        var text = Kit.Label("MessageText", Body, message, 28, Vector2.Zero, colour: KitLook.Plum);
        text.RectTransform.Fill();
        text.MinFontSize = KitLook.BodySize;
        text.LineSpacing = 1.15f;
        return text;
    }

    /// <summary>A button in the row along the bottom; the row shares the width evenly.</summary>
    public Kit.ButtonParts AddButton(Caption caption, KitTone tone, Vector2? size = null)
    {
        // Two buttons of the standard size share the row of the narrowest window; more must bring their own size.
        var fit = ((Size.X - (2 * Side) + 16 - 24) / 2) - 1;
        var parts = kit.Button(Panel.Transform, caption, tone, size ?? new Vector2(Math.Min(Kit.ButtonSize.X, fit), Kit.ButtonSize.Y));
        parts.Button.Window = Animator;
        row.Add(parts);
        bottom = ButtonRowHeight + 28;
        Layout();
        return parts;
    }

    /// <summary>A button that also starts the closing animation, as a window's OK and cancel buttons do.</summary>
    public Kit.ButtonParts AddClosingButton(Caption caption, KitTone tone, Vector2? size = null)
    {
        var parts = AddButton(caption, tone, size);
        parts.Button.Clicked += Close;
        return parts;
    }

    /// <summary>The cross in the top right corner; it closes the window.</summary>
    public Kit.ButtonParts AddCloseCross()
    {
        var parts = kit.CloseCross(Panel.Transform, (Size / 2) - new Vector2(22, 22));
        parts.Button.Window = Animator;
        parts.Button.Clicked += Close;
        return parts;
    }

    private void Close() => Animator.SetTrigger(KitGraphs.WinOut);

    private void Layout()
    {
        Body.SizeDelta = new Vector2(-2 * Side, -(top + bottom));
        Body.AnchoredPosition = new Vector2(0, (bottom - top) / 2);
        if (row.Count == 0)
        {
            return;
        }

        const float gap = 24;
        var widths = row.Select(b => b.Root.Rect!.SizeDelta.X).ToList();
        var y = (-Size.Y / 2) + 30 + (ButtonRowHeight / 2);
        var x = -(widths.Sum() + (gap * (row.Count - 1))) / 2;
        for (var i = 0; i < row.Count; i++)
        {
            row[i].Root.Rect!.AnchoredPosition = new Vector2(x + (widths[i] / 2), y);
            x += widths[i] + gap;
        }
    }
}
