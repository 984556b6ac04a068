/*
 * Builds the scene objects for the rows and the item button of the lists, each wrapped in a
 * Template that pairs a path with its build method. The four row builders start from Card, then
 * put icon, texts and extras on what it returns; BuildItemButton makes its smaller tree by itself.
 * Each builder ends by adding a component that holds references to the parts just made, with names
 * still blank and icons without a sprite. Positions are measured from the parent's centre, so
 * -Width / 2 is a row's left edge.
 */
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
/// The banner templates. Each root is the banner's only touch target and holds its animator, so
/// the scrolling list passes a tap to the very banner hit; under it "Slide" carries the card, which
/// slides in, and "Slide/Content" what sinks with a press.
/// </summary>
internal static class ListBanners
{
    /// <summary>
    /// One spacing stays free on each side of the scroll area.
    /// </summary>
    public const float Width = ListFrame.ScrollWidth - (2 * ListFrame.Spacing);
    /// <summary>
    /// Shared by the item, Pluffin and result rows, and equal to the height of the cover drawing;
    /// the bomb row sets its own.
    /// </summary>
    public const float Height = 124;

    public static readonly Template Item = new("Lists/Banners/Item", BuildItem);
    public static readonly Template Pluffin = new("Lists/Banners/Pluffin", BuildPluffin);
    public static readonly Template Bomb = new("Lists/Banners/Bomb", BuildBomb);
    public static readonly Template Result = new("Lists/Banners/Result", BuildResult);
    public static readonly Template ItemButton = new("Lists/Banners/ItemButton", BuildItemButton);

    public const float ButtonSide = 96;

    private static SceneObject BuildItem()
    {
        var card = Card("ListBannerItem", Height, ListGraphs.Banner);
        var icon = IconWell(card.Content, Height);
        // The name starts Height in from the left edge, so with this room it ends 140 before the
        // right edge, 8 short of the x passed for the amount.
        var name = Name(card.Content, Height, room: Width - Height - 140);
        var amount = ListPieces.Amount(card.Content, (Width / 2) - 132, 0, room: 96);
        // Of the four row components, only this one is also handed the touch target.
        card.Root.AddComponent(new ListBannerItemRoot
        {
            ThisAnime = card.Animator,
            IconImage = icon,
            ItemName = name,
            ItemAmount = amount,
            theQRNUIRaycastee = card.Target,
        });
        return card.Root;
    }

    private static SceneObject BuildPluffin()
    {
        var card = Card("ListBannerPlf", Height, ListGraphs.Banner);
        var icon = IconWell(card.Content, Height);
        // The sign is 44 wide around a centre 44 from the right edge, so it begins 66 from that
        // edge; a name ending at 110 stops 44 before it.
        var name = Name(card.Content, Height, room: Width - Height - 110);
        KitParts.Picture("More", card.Content, WindowIconsMore, new Vector2(44, 44), new Vector2((Width / 2) - 44, 2));
        card.Root.AddComponent(new ListBannerPlfRoot { ThisAnime = card.Animator, IconImage = icon, PlfName = name });
        return card.Root;
    }

    private static SceneObject BuildBomb()
    {
        // Goes to Card and IconWell alike, so row and well grow together: the well is 140 - 28 =
        // 112 here and 96 in the other rows.
        const float height = 140;
        var card = Card("ListBannerBomb", height, ListGraphs.Banner);
        var icon = IconWell(card.Content, height);
        var left = (-Width / 2) + height + 4;
        // Text starts 144 from the left edge and runs for Width - 170, ending 26 before the right
        // edge.
        var room = Width - height - 30;
        var name = KitParts.Label("ItemName", card.Content, "", 28, new Vector2(room, 36), new Vector2(left + (room / 2), 32), alignment: TextAnchor.MiddleLeft);
        // This box spans -53 to 9 in height and the name's 14 to 50, so only 5 lies between them;
        // enlarging either means moving the other.
        var description = KitParts.Label("Description", card.Content, "", 20, new Vector2(room, 62), new Vector2(left + (room / 2), -22), KitLook.Brown, TextAnchor.UpperLeft, bold: false);
        description.MinFontSize = 17;
        card.Root.AddComponent(new ListBannerBombRoot { ThisAnime = card.Animator, IconImage = icon, ItemName = name, Description = description });
        return card.Root;
    }

    private static SceneObject BuildResult()
    {
        var card = Card("ListBannerResult", Height, ListGraphs.ResultBanner);
        // CardParts carries no slide, so it is found by the path Card named it with. Frames and
        // cover hang from it to travel with the card, yet stay out of the content that sinks with
        // a press.
        var slide = card.Root.Transform.Find(ListGraphs.SlidePath)!;
        var icon = IconWell(card.Content, Height);
        var name = Name(card.Content, Height, room: Width - Height - 140);
        var amount = ListPieces.Amount(card.Content, (Width / 2) - 132, 0, room: 96);
        Frame(slide, ListArt.FrameKare, "FrameKare", ListWords.TagKare, KitTone.Sky);
        Frame(slide, ListArt.FrameTreasure, "FrameTreasure", ListWords.TagTreasure, KitTone.Yellow);
        Frame(slide, ListArt.FrameParts, "FrameParts", ListWords.TagParts, KitTone.Go);
        // Added last so that it lies over the content and the frames. Unlike the frames, it is
        // left active.
        var cover = KitParts.Picture("Cover", slide, ListArt.Cover, new Vector2(Width, Height));
        // The sprite is set again with slice borders, so the 240 wide drawing can stretch to Width
        // without bending its corners. The class name is qualified because a bare Art means the
        // Vorrun.Content.Art namespace here.
        cover.Sprite = Engine.Graphics.Art.Sprite(ListArt.Cover, border: KitArt.Border[KitArt.Banner]);
        cover.Type = ImageType.Sliced;
        cover.PreserveAspect = false;
        // A child of the cover, so the mark moves and hides with it.
        KitParts.Picture("Mystery", cover.Transform, ListArt.Mystery, new Vector2(200, 100), new Vector2(0, 3));
        card.Root.AddComponent(new ListBannerResultRoot { ThisAnime = card.Animator, IconImage = icon, ItemName = name, ItemAmount = amount });
        return card.Root;
    }

    private static SceneObject BuildItemButton()
    {
        var root = KitParts.Rect("ListItembtn", null, new Vector2(ButtonSide, ButtonSide + 30));
        var target = root.AddComponent<QRNUIRaycastee>();
        // The root is 126 tall, so a square of 96 raised by 15 spans -33 to 63: flush with the
        // top, with 30 left below for the amount.
        KitParts.Picture("Well", root.Transform, KitArt.BannerSlot, new Vector2(ButtonSide, ButtonSide), new Vector2(0, 15));
        var icon = Icon(root.Transform, ButtonSide - 14, new Vector2(0, 15));
        var amount = ListPieces.Amount(root.Transform, -34, -(ButtonSide / 2) - 4, 24, ButtonSide - 30);
        // Matches the well in shape, size and place and comes after the icon, so it dims both. It
        // ends at -33, above the amount's position at -52.
        var veil = KitParts.Picture("NgVeil", root.Transform, KitArt.BannerSlot, new Vector2(ButtonSide, ButtonSide), new Vector2(0, 15));
        veil.Color = new Color(0.45f, 0.4f, 0.48f, 0.6f);
        veil.Object.SetActive(false);
        var animator = KitParts.Animate(root, ListGraphs.ItemButton);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = target;
        root.AddComponent(new ListItembtn { ThisAnime = animator, IconImage = icon, ItemAmount = amount });
        return root;
    }

    private const string WindowIconsMore = "icon/more";

    /// <summary>The card every banner stands on: a touch target root, the sliding card, its content and its NG veil.</summary>
    private static CardParts Card(string name, float height, AnimatorController graph)
    {
        var root = KitParts.Rect(name, null, new Vector2(Width, height));
        // Minimum and preferred height are equal, so the layout has no smaller height to squeeze
        // the row to.
        root.AddComponent(new LayoutElement { PreferredHeight = height, MinHeight = height });
        // Sits on the root, not on the slide, so the touch area stays put while the card moves.
        var target = root.AddComponent<QRNUIRaycastee>();
        var slide = KitParts.Fill(ListGraphs.SlidePath, root.Transform);
        var face = KitParts.Picture("Face", slide.Transform, KitArt.Banner, new Vector2(Width, height));
        face.RectTransform.Fill();
        var content = KitParts.Fill("Content", slide.Transform);
        // Comes after the face and the content in the slide, so it tints both when switched on.
        var veil = KitParts.Picture("NgVeil", slide.Transform, KitArt.Banner, new Vector2(Width, height));
        veil.RectTransform.Fill();
        veil.Color = new Color(0.55f, 0.5f, 0.56f, 0.6f);
        veil.Object.SetActive(false);
        var animator = KitParts.Animate(root, graph);
        return new CardParts(root, target, content.Transform, animator);
    }

    private static Image IconWell(Transform content, float height)
    {
        var well = height - 28;
        // Puts the well's left side 16 in from the edge. In a row of 124 the well is 96 wide and
        // ends at 112, which leaves 12 before the name.
        var x = (-Width / 2) + 16 + (well / 2);
        KitParts.Picture("Well", content, KitArt.BannerSlot, new Vector2(well, well), new Vector2(x, 3));
        return Icon(content, well - 12, new Vector2(x, 3));
    }

    /// <summary>An empty picture that keeps the shape of whatever icon it is given.</summary>
    public static Image Icon(Transform parent, float side, Vector2 at, string name = "Icon")
    {
        var icon = KitParts.Rect(name, parent, new Vector2(side, side), at).AddComponent<Image>();
        icon.PreserveAspect = true;
        // Keeps the picture from catching a tap meant for the touch target on the root.
        icon.RaycastTarget = false;
        return icon;
    }

    private static Text Name(Transform content, float height, float room)
    {
        var left = (-Width / 2) + height;
        var name = KitParts.Label("ItemName", content, "", 28, new Vector2(room, 76), new Vector2(left + (room / 2), 3), alignment: TextAnchor.MiddleLeft);
        // A long name may shrink from 28 down to this size to fit its box.
        name.MinFontSize = 22;
        return name;
    }

    /// <summary>A find's glowing frame with its tag at the top left; hidden until the row's frame trigger.</summary>
    private static void Frame(Transform slide, string art, string name, string tag, KitTone tone)
    {
        // Reaches 4 past the card on each side, so the glow surrounds the card's edge.
        var frame = ListPieces.Sliced(name, slide, art, ListArt.FrameBorder, new Vector2(Width + 8, Height + 8));
        // The tag starts 11 in from the card's left edge and spans 41 to 79 in height before
        // tilting, so it juts out above the card's top at 62.
        var ribbon = KitParts.Picture("Tag", frame.Transform, KitArt.Button(tone), new Vector2(150, 38), new Vector2((-Width / 2) + 86, (Height / 2) - 2));
        ribbon.Transform.LocalRotation = 4;
        KitParts.WhiteText("TagText", ribbon.Transform, tag, 18, new Vector2(136, 26), new Vector2(0, 2), outline: 3);
        // The tag and its text are children of the frame, so this one switch hides them too.
        frame.Object.SetActive(false);
    }

    private sealed record CardParts(SceneObject Root, QRNUIRaycastee Target, Transform Content, Animator Animator);
}
