using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Layout;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Lists;

/// <summary>
/// What every list window is made of, written once: the kit window's paper and ribbon played by a
/// list graph ("list_in" to open, "list_out" to close), the close button at the foot, the hidden
/// button the back key presses, the scrolling column of banners with its empty picture, the filter
/// bar and the character's comment. Coordinates are the panel's, its centre at 0.
/// </summary>
internal sealed class ListFrame
{
    public const float Width = 600;
    public const float ScrollWidth = 548;
    public const float Spacing = 12;

    /// <summary>How far a notch of the wheel scrolls a list: about half a banner.</summary>
    public const float WheelStep = 60;

    private readonly KitParts kit;

    public ListFrame(KitParts kit, string name, float height, Caption title, KitTone ribbon, AnimatorController? graph = null)
    {
        this.kit = kit;
        Size = new Vector2(Width, height);
        Window = kit.Window(Width, height, title, ribbon);
        Window.Root.Name = name;
        Window.Animator.Controller = graph ?? ListGraphs.Window();
        Hidden = KitParts.Rect("ForKeyClose", Window.Root.Transform, Vector2.Zero).AddComponent<Button>();
        Hidden.Clicked += Close;
    }

    public Vector2 Size { get; }

    public KitWindow Window { get; }

    public SceneObject Root => Window.Root;

    public Animator Animator => Window.Animator;

    public Transform Panel => Window.Panel.Transform;

    /// <summary>The top of the room under the ribbon.</summary>
    public float Top => (Size.Y / 2) - 74;

    /// <summary>The hidden close button the back key presses; its click starts the out-animation.</summary>
    public Button Hidden { get; }

    public void Close() => Animator.SetTrigger(ListWindowBase.ListOutTrigger);

    /// <summary>The visible close button at the foot: a press plays, then the list goes out.</summary>
    public KitParts.ButtonParts AddCloseButton(Caption? caption = null, KitTone? tone = null, bool closes = true)
    {
        var parts = kit.Button(Panel, caption ?? Caption.Close, tone ?? KitTone.Quiet, new Vector2(260, 96), new Vector2(0, (-Size.Y / 2) + 78));
        parts.Button.Window = Animator;
        if (closes)
        {
            parts.Button.Clicked += Close;
        }

        return parts;
    }

    /// <summary>A character at the left with a balloon for its comment, in a band from <paramref name="top"/> down.</summary>
    public Text AddComment(string portrait, float top, float height = 150)
    {
        var mid = top - (height / 2);
        KitParts.Portrait(Panel, portrait, new Vector2(116, height - 8), new Vector2((-Size.X / 2) + 96, mid));
        var balloon = KitParts.Picture("Balloon", Panel, KitArt.Balloon, new Vector2(410, height - 10), new Vector2(70, mid));
        var text = KitParts.Label("CharaComment", balloon.Transform, "", 24, new Vector2(360, height - 58), new Vector2(6, 8), KitLook.Rose);
        text.MinFontSize = 20;
        text.LineSpacing = 1.1f;
        return text;
    }

    /// <summary>A filter bar of tab buttons, one per caption, in rows of <paramref name="columns"/>.</summary>
    public ListFilterBar AddFilterBar(IReadOnlyList<string> stateNames, IReadOnlyList<Caption> captions, float y, int columns = 6, Transform? parent = null, float width = ScrollWidth)
    {
        var rows = (captions.Count + columns - 1) / columns;
        var each = width / Math.Min(columns, captions.Count);
        var root = KitParts.Rect("FilterBar", parent ?? Panel, new Vector2(width, rows * 80), new Vector2(0, y));
        var animator = KitParts.Animate(root, ListGraphs.FilterBar(stateNames));
        var bar = root.AddComponent(new ListFilterBar { Bar = animator });
        for (var i = 0; i < captions.Count; i++)
        {
            var (row, column) = (i / columns, i % columns);
            var inRow = Math.Min(columns, captions.Count - (row * columns));
            var x = (-(inRow * each) / 2) + (each * (column + 0.5f));
            var tab = KitParts.Rect("Filter" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root.Transform, new Vector2(each - 6, 76), new Vector2(x, ((rows - 1) * 40) - (row * 80)));
            var face = tab.AddComponent<Image>();
            face.Type = ImageType.Sliced;
            var content = KitParts.Fill("Content", tab.Transform);
            var caption = captions[i];
            var word = kit.Word(caption);
            var label = KitParts.Label("Label", content.Transform, word, 24, new Vector2(each - 24, 30), new Vector2(0, caption.Latin.Length > 0 && caption.Latin != word ? 5 : 0));
            if (caption.Latin.Length > 0 && caption.Latin != word)
            {
                KitParts.Label("Sub", content.Transform, caption.Latin, KitLook.SubSize, new Vector2(each - 20, 20), new Vector2(0, -20), KitLook.Brown);
            }

            var tabAnimator = KitParts.Animate(tab, KitGraphs.Button);
            var button = tab.AddComponent(new KitButton { ThisAnime = tabAnimator, Face = face, Content = content.Rect, Window = Animator, SinkDepth = 3 });
            button.TargetGraphic = face;
            var index = i;
            button.Clicked += () => animator.SetTrigger(ListGraphs.FilterTrigger(index));
            bar.Add(button, label);
        }

        bar.ShowChosen(0);
        return bar;
    }

    /// <summary>
    /// A vertical scroll view between two heights: a masked viewport, a content that grows with its
    /// rows, taps passed to the very row hit, and presses played on its animator.
    /// </summary>
    public ScrollParts AddScroll(float top, float bottom, string name = "Scroll", Transform? parent = null, float width = ScrollWidth, float spacing = Spacing)
    {
        var height = top - bottom;
        var view = KitParts.Rect(name, parent ?? Panel, new Vector2(width, height), new Vector2(0, (top + bottom) / 2));
        var well = view.AddComponent<Image>();
        well.Sprite = Engine.Graphics.Art.Sprite(ListArt.Well, border: ListArt.WellBorder);
        well.Type = ImageType.Sliced;
        view.AddComponent<Mask>();
        var content = KitParts.Rect("Content", view.Transform, Vector2.Zero);
        var rect = content.Rect!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        var pad = (int)spacing;
        var layout = content.AddComponent(new VerticalLayoutGroup
        {
            Spacing = spacing,
            Padding = new Padding(pad, pad, pad, pad),
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });
        content.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var scroll = view.AddComponent(new QRNScrollRect
        {
            Content = rect,
            Viewport = view.Rect,
            Horizontal = false,
            MovementType = ScrollMovementType.Elastic,
            ScrollSensitivity = WheelStep,
            m_DownTriggerForCell = ListGraphs.Down,
            m_ClickedForCell = ListGraphs.Push,
            m_CancelTriggerForCell = ListGraphs.Cancel,
        });
        return new ScrollParts(scroll, view.Rect!, rect, layout);
    }

    /// <summary>The picture shown when there are no rows, with its words under it; both show and hide with the picture.</summary>
    public Image AddEmpty(Transform parent, Vector2 at, string words, float side = 150) => ListPieces.Empty(parent, at, words, side);

    internal sealed record ScrollParts(QRNScrollRect Scroll, RectTransform Viewport, RectTransform Content, VerticalLayoutGroup Layout);
}
