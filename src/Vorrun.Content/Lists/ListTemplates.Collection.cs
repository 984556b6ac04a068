/*
 * Builds the picture-book window: two tabbed pages with a column of banners each, and a detail
 * page for each that lies over them. CollectionWindow makes the frame and the lists and puts
 * references to them in one ListDataRoot. It passes that object to PluffinDetail and
 * TreasureDetail, which add their own texts, pictures and arrows to it, and only then attaches it
 * to the root. Both detail pages take their common parts from DetailPage. Tabs, arrows and back
 * buttons only set triggers: the tabs and back on the window's animator, the arrows on the
 * animator of their own page.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Ui.Lists;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Lists;

public static partial class ListTemplates
{
    /// <summary>
    /// Sizes the frame and also the detail card and its foot row, so a change here moves all of
    /// them together.
    /// </summary>
    private const float BookHeight = MostHeight;

    /// <summary>
    /// The picture book: a creature tab and a treasure tab, each a column of banners under the area
    /// filter, and a detail page for each that rises over the list and turns its pages left and right.
    /// </summary>
    private static SceneObject CollectionWindow(KitParts kit)
    {
        var frame = new ListFrame(kit, "ListDataRoot", BookHeight, ListWords.Book, KitTone.Pink, ListGraphs.Collection);
        var top = frame.Top;
        // The order of the two captions fixes the meaning of the index: 0 is the creature tab and
        // 1 the treasure tab. The trigger choice below and the tabs.Buttons lookups further down
        // rely on the same order.
        var tabs = kit.Tabs(frame.Panel, [ListWords.Pluffins, ListWords.Treasures], ListFrame.ScrollWidth, new Vector2(0, top - 38), frame.Animator);
        tabs.Object.Name = "Tabs";
        tabs.Changed += index => frame.Animator.SetTrigger(index == 0 ? ListGraphs.TabPluffin : ListGraphs.TabOtakara);
        var close = frame.AddCloseButton();

        // Heights are measured from the panel's middle, upwards positive. The strip under the tabs
        // is 160 high and centred at listTop - 84, so it runs from listTop - 4 to listTop - 164;
        // the scroll starts at listTop - 172, which leaves a gap of 8.
        var listTop = top - 84;
        // With a height of 840 this gives -420 + 136 = -284, which keeps the lists above the close
        // button at the foot.
        var bottom = (-BookHeight / 2) + 136;
        var pluffinPage = KitParts.Fill("PluffinPage", frame.Panel);
        var pluffinMiddle = KitParts.Rect("PluffinListMiddle", pluffinPage.Transform, new Vector2(ListFrame.ScrollWidth, 160), new Vector2(0, listTop - 84));
        var pluffinScroll = frame.AddScroll(listTop - 172, bottom, "PluffinScroll", pluffinPage.Transform);
        var treasurePage = KitParts.Fill("OtakaraPage", frame.Panel);
        var treasureMiddle = KitParts.Rect("OtakaraListMiddle", treasurePage.Transform, new Vector2(ListFrame.ScrollWidth, 160), new Vector2(0, listTop - 84));
        var treasureScroll = frame.AddScroll(listTop - 172, bottom, "OtakaraScroll", treasurePage.Transform);
        // Hangs from the viewport and not from the scrolled content, so it stays in place and
        // takes no room in the column.
        var noTreasure = frame.AddEmpty(treasureScroll.Viewport.Transform, new Vector2(0, 20), kit.Word(ListWords.NoTreasure));
        noTreasure.Enabled = false;
        // There is one bar for the window, built inside the creature page's strip. The filter
        // names and their words both hold eleven entries, so six columns give a row of six and a
        // row of five; add or remove an area in both arrays. ListDataRoot gets the bar's transform
        // along with both strips.
        var bar = frame.AddFilterBar(AreaFilters, ListWords.AreaFilters, 0, columns: 6, parent: pluffinMiddle.Transform);

        // Not attached yet: the two detail builders below still have fields to fill.
        var list = new ListDataRoot
        {
            ListBannerPluffinRootPrefab = ListBanners.Pluffin,
            ListBannerItemRootPrefab = ListBanners.Item,
            ThisAnime = frame.Animator,
            PluffinContainer = pluffinScroll.Content,
            ItemContainer = treasureScroll.Content,
            FilterButtonControl = bar.Bar,
            FilterButtons = [.. bar.Buttons.Select(b => b.Object)],
            FilterButtonsParent = bar.Transform,
            PluffinListMiddle = pluffinMiddle.Transform,
            OtakaraListMiddle = treasureMiddle.Transform,
            ForKeyClose = frame.Hidden,
            CloseBtnAnim = close.Animator,
            PluffinTab = tabs.Buttons[0],
            OtakaraTab = tabs.Buttons[1],
            OtakaraEmptyImage = noTreasure,
            ForAdjuestRects = [pluffinScroll.Scroll, treasureScroll.Scroll],
        };
        // A button of zero size, so there is nothing to see or tap. A click raised on it by code
        // sets the same trigger as the visible back button of a detail page.
        var hiddenDetailClose = KitParts.Rect("ForKeyCloseDetail", frame.Root.Transform, Vector2.Zero).AddComponent<Button>();
        hiddenDetailClose.Clicked += () => frame.Animator.SetTrigger(ListGraphs.DetailOut);
        list.ForKeyCloseDetail = hiddenDetailClose;
        // Both calls must come before AddComponent, so that the component already holds its detail
        // references when it joins the root.
        PluffinDetail(kit, frame, list);
        TreasureDetail(kit, frame, list);
        frame.Root.AddComponent(list);
        return frame.Root;
    }

    /// <summary>A creature's page: its picture, name and rarity, its two picture-book texts, its skills and the page count.</summary>
    private static void PluffinDetail(KitParts kit, ListFrame frame, ListDataRoot list)
    {
        // The first two parts have different uses: what should turn with the page goes on the
        // card, while components that belong to the page as a whole go on the page object.
        var (page, card, previous, next, number, count) = DetailPage(kit, frame, "PluffinDetail", ListGraphs.PluffinMover);
        var picture = ListBanners.Icon(card, 200, new Vector2(-150, 190), "PluffinImage");
        var name = KitParts.Label("PluffinName", card, "", 32, new Vector2(270, 50), new Vector2(110, 250), alignment: TextAnchor.MiddleLeft);
        var stars = KitParts.Stars(card, 5, 5, 34, new Vector2(60, 200));
        stars.Name = "Stars";
        KitParts.Label("SkillsTitle", card, kit.Word(ListWords.Skills) + "  " + ListWords.Skills.Latin, 20, new Vector2(270, 28), new Vector2(110, 150), KitLook.Brown, TextAnchor.MiddleLeft);
        // Both arrays share one index, slot i holding an icon and the level drawn on it. Their
        // length, the loop bound and the row's width all rest on the same five.
        var icons = new Image?[5];
        var levels = new Text?[5];
        for (var i = 0; i < 5; i++)
        {
            // Icons are 52 wide and 56 apart, so 4 stays free between them: the first is centred
            // at -10 and the last at -10 + 4 * 56 = 214.
            var at = new Vector2(-10 + (i * 56), 104);
            icons[i] = ListBanners.Icon(card, 52, at, "Skill" + (i + 1).ToString(CultureInfo.InvariantCulture));
            // A child of its icon, set towards the lower right corner, so it moves with the icon.
            levels[i] = KitParts.WhiteText("Level", icons[i]!.Transform, "", 20, new Vector2(40, 24), new Vector2(14, -20), outline: 3);
        }

        var text = KitParts.Label("PluffinDictionary", card, "", 24, new Vector2(500, 300), new Vector2(0, -110), KitLook.Plum, TextAnchor.UpperLeft, bold: false);
        text.MinFontSize = 20;
        text.LineSpacing = 1.2f;
        list.PluffinImage = picture;
        list.PluffinName = name;
        list.PluffinDictionary = text;
        list.PluffinSkillIcons = icons;
        list.PluffinSkillNumbers = levels;
        list.PluffinNumNum = number;
        list.PluffinNumDen = count;
        list.PluffinBtnLeft = previous;
        list.PluffinBtnRight = next;
        // This finds the animator that DetailPage put on the page, so DetailPage has to run first.
        list.PluffinDetailMover = page.GetComponent<Engine.Animation.Animator>();
        // Sits on the same object as the page's animator and reaches the shared references through
        // Ldr.
        page.AddComponent(new ListDataPluffinDetailBase { Ldr = list });
    }

    /// <summary>A treasure's page: its picture, where it was found, how many are owned, its description or what it takes to learn it.</summary>
    private static void TreasureDetail(KitParts kit, ListFrame frame, ListDataRoot list)
    {
        // Same build as the creature page, with its own mover graph and its own set of fields on
        // the list.
        var (page, card, previous, next, number, count) = DetailPage(kit, frame, "OtakaraDetail", ListGraphs.OtakaraMover);
        var pictureA = ListBanners.Icon(card, 180, new Vector2(-150, 190), "OtakaraImage01");
        var pictureB = ListBanners.Icon(card, 150, new Vector2(170, -240), "OtakaraImage02");
        var name = KitParts.Label("OtakaraName", card, "", 30, new Vector2(280, 50), new Vector2(110, 250), alignment: TextAnchor.MiddleLeft);
        KitParts.Label("FoundInTitle", card, kit.Word(ListWords.FoundIn), 20, new Vector2(280, 26), new Vector2(110, 206), KitLook.Brown, TextAnchor.MiddleLeft);
        var found = KitParts.Label("OtakaraDiscover", card, "", 24, new Vector2(280, 32), new Vector2(110, 178), KitLook.Plum, TextAnchor.MiddleLeft);
        KitParts.Label("OwnedTitle", card, kit.Word(ListWords.Owned), 20, new Vector2(180, 26), new Vector2(60, 136), KitLook.Brown, TextAnchor.MiddleLeft);
        // The sign fills 150 to 180 and the number starts at 180 with room for 80, so it ends at
        // 260.
        var owned = ListPieces.Amount(card, 150, 136, 28, 80);
        // ListPieces.Amount calls its text "Amount"; the name is replaced here with the one for
        // this page.
        owned.Object.Name = "OtakaraNum";
        var text = KitParts.Label("OtakaraDictionary", card, "", 24, new Vector2(500, 260), new Vector2(0, -60), KitLook.Plum, TextAnchor.UpperLeft, bold: false);
        text.MinFontSize = 20;
        text.LineSpacing = 1.2f;
        list.OtakaraName = name;
        list.OtakaraDiscover = found;
        list.OtakaraNum = owned;
        list.OtakaraImage01 = pictureA;
        list.OtakaraImage02 = pictureB;
        list.OtakaraDictionary = text;
        list.OtakaraNumNum = number;
        list.OtakaraNumDen = count;
        list.OtakaraBtnLeft = previous;
        list.OtakaraBtnRight = next;
        list.OtakaraDetailMover = page.GetComponent<Engine.Animation.Animator>();
        page.AddComponent(new ListDataOtakaraDetailBase { Ldr = list });
    }

    /// <summary>
    /// A detail page over the whole list: paper that catches every touch, a card the page animator
    /// turns, the arrows that turn it, the page number and the button back to the list.
    /// </summary>
    private static (SceneObject Page, Transform Card, Button Previous, Button Next, Text Number, Text Count) DetailPage(
        KitParts kit, ListFrame frame, string name, Engine.Animation.AnimatorController mover)
    {
        // The page lies under the ribbon, so the title stays in view.
        var page = KitParts.Fill(name, frame.Panel, 6);
        // The page is stretched over the panel, so a negative SizeDelta shrinks it: 6 off each
        // side and 70 off the height. With the shift of -32 the top edge drops by 35 + 32 = 67,
        // clear of the ribbon, while the bottom edge rises by only 3.
        page.Rect!.SizeDelta = new Vector2(-12, -70);
        page.Rect.AnchoredPosition = new Vector2(0, -32);
        var paper = KitParts.Picture("Paper", page.Transform, KitArt.Window, frame.Size);
        paper.RectTransform.Fill();
        // Without this, touches on bare paper could reach the banners and tabs underneath.
        paper.RaycastTarget = true;
        // Adds the animator that is fetched below for the arrows and again by both callers, so it
        // must stay ahead of those lookups.
        KitParts.Animate(page, mover);
        // Only content placed on the card turns. The arrows, the back button and the page number
        // are children of the page and keep still meanwhile.
        var card = KitParts.Rect("Card", page.Transform, new Vector2(ListFrame.Width - 40, BookHeight - 200), new Vector2(0, 30));
        // The centre line of the foot row: -(840 - 82) / 2 + 70 = -309. The back button and both
        // arrows share it, and the page number stands 84 higher, at -225.
        var footY = (-(BookHeight - 82) / 2) + 70;
        var back = kit.Button(page.Transform, Caption.Back, KitTone.Quiet, new Vector2(240, 96), new Vector2(0, footY));
        back.Button.Window = frame.Animator;
        back.Button.Clicked += () => frame.Animator.SetTrigger(ListGraphs.DetailOut);
        var previous = Arrow(kit, page.Transform, "PreviousButton", "icon/less", new Vector2(-210, footY));
        var next = Arrow(kit, page.Transform, "NextButton", "icon/more", new Vector2(210, footY));
        var animator = page.GetComponent<Engine.Animation.Animator>()!;
        // The arrows only start the turn; no text, picture or page number is changed here.
        previous.Clicked += () => animator.SetTrigger(ListGraphs.PagePrevious);
        next.Clicked += () => animator.SetTrigger(ListGraphs.PageNext);
        var numbers = KitParts.Picture("PageNumber", page.Transform, KitArt.Banner, new Vector2(150, 54), new Vector2(0, footY + 84));
        // Right-aligned before the slash, while the count is left-aligned after it, so longer
        // numbers grow outwards and the slash keeps its place.
        var number = KitParts.Label("NumNum", numbers.Transform, "1", 26, new Vector2(50, 36), new Vector2(-32, 2), KitLook.Teal, TextAnchor.MiddleRight);
        KitParts.Label("Slash", numbers.Transform, "/", 24, new Vector2(20, 36), new Vector2(0, 2), KitLook.Brown);
        var count = KitParts.Label("NumDen", numbers.Transform, "1", 26, new Vector2(50, 36), new Vector2(32, 2), KitLook.Plum, TextAnchor.MiddleLeft);
        return (page, card.Transform, previous, next, number, count);
    }

    /// <summary>
    /// Makes a round button without words and lays the arrow picture on its "Content" child. The
    /// lookup has no fallback, so the kit's round button must keep a child of that name.
    /// </summary>
    private static Button Arrow(KitParts kit, Transform parent, string name, string art, Vector2 at)
    {
        var parts = kit.RoundButton(parent, Caption.Plain(""), KitTone.Yellow, 84, at);
        parts.Root.Name = name;
        KitParts.Picture("Arrow", parts.Root.Transform.Find("Content")!, art, new Vector2(56, 56), new Vector2(0, 4));
        return parts.Button;
    }
}
