/*
 * Builds the object tree of the field's controls in code and hands its parts to the components
 * that run it. Register installs the pictures and the Build function; Build then lays out a top
 * and a bottom group on a 640 by 1136 canvas. The Mapinfo from BuildInfo passes through the
 * counter builders, which fill in its texts, and the YrzRoot from BuildCorner goes on to
 * BuildBalloon, so those two are made first. Object names are a contract with HudGraphs, whose
 * clips find their targets by path: renaming or nesting an object differently means changing the
 * paths there too.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Hud;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Hud;

/// <summary>
/// The field's on-screen controls, "Alias/MainUIRoot", in both languages. At the top: the area's
/// name plate, the junk and progress counters, the cans, the withered count and the option button.
/// At the bottom: the ship button that opens the menu bar of six, the redo and done buttons, and the
/// store-keeper's corner with his six notice icons and his speech balloon.
/// </summary>
public static class HudTemplates
{
    public const string Path = "Alias/MainUIRoot";

    /// <summary>
    /// The keeper's two faces. The scene starts with the plain one, and the graph's "YrzBtn" layer
    /// swaps the sprite on the same image.
    /// </summary>
    public const string KeeperPlain = "chara/borro_normal";
    public const string KeeperSmile = "chara/borro_smile";

    /// <summary>
    /// Shared with HudGraphs, which asks for both faces at this size, so the swap of sprites does
    /// not change the resolution of the picture.
    /// </summary>
    public static readonly Vector2 KeeperSize = new(144, 180);

    /// <summary>The menu bar's buttons by menu index: map, ship hub, revival, targets, collection, items.</summary>
    public static readonly Caption[] MenuCaptions =
    [
        Caption.Map,
        new("きち", "基地", "BASE", KitIcon.Home),
        Caption.Revive,
        new("めあて", "目标", "GOALS", KitIcon.Mission),
        Caption.Book,
        Caption.Item,
    ];

    /// <summary>The size of each square button of the menu bar.</summary>
    public static readonly Vector2 MenuTileSize = new(98, 116);

    /// <summary>
    /// Read by the same index as MenuCaptions. A caption added without a tone here makes BuildMenu
    /// fail with an index out of range.
    /// </summary>
    private static readonly KitTone[] MenuTones = [KitTone.Go, KitTone.Quiet, KitTone.Pink, KitTone.Yellow, KitTone.Quiet, KitTone.Yellow];

    public static readonly Caption Redo = new("やりなおす", "重新来过", "REDO", KitIcon.Cancel);
    public static readonly Caption Done = new("つぎへ", "下一步", "NEXT", KitIcon.Ok);
    /// <summary>
    /// Not passed to a kit button: BuildCorner writes its word and Latin line on a pill under the
    /// keeper itself.
    /// </summary>
    public static readonly Caption Store = new("よろずや", "杂货店", "SHOP", KitIcon.Shop);

    /// <summary>The picture of each notice kind, for its icon and the balloon's head.</summary>
    public static readonly string[] NoticeArt = ["item/item2001", "icon/mission", "ui/star", "icon/dig", "icon/revive", "item/item1001"];

    /// <summary>
    /// The medal colour of each notice kind, by the same index as NoticeArt; NoticeIcon reads both
    /// for indices 0 to 5.
    /// </summary>
    private static readonly KitTone[] NoticeTones = [KitTone.Pink, KitTone.Go, KitTone.Yellow, KitTone.Go, KitTone.Danger, KitTone.Yellow];

    /// <summary>
    /// The art goes first because Build asks the registry for pictures such as the pill and the map
    /// lock by key.
    /// </summary>
    public static void Register()
    {
        HudArt.Register();
        Kit.Kit.RegisterLocalized(Path, Build);
        // Reading the two properties is the whole work: it forces their lazy graphs to be built
        // during the preparation, not when the first controls are made. The tuple itself is thrown
        // away.
        FieldReadAhead.AddPreparation(static () => _ = (HudGraphs.Main, HudGraphs.Icon));
    }

    private static SceneObject Build(Kit.Kit kit)
    {
        // The field sets the controls' height to the window's usable height; the top row keeps to
        // the top edge and the bottom row to the bottom edge.
        var root = Kit.Kit.Rect("MainUIRoot", null, new Vector2(640, 1136));
        // The animator is made before the children its clips name, and is needed early because the
        // balloon's tap handler sets a trigger on it.
        var anime = Kit.Kit.Animate(root, HudGraphs.Main);

        // Two levels on purpose: TopEdge holds the anchor and its offset, while the graph slides
        // the Top inside it between zero and its hidden place. Animating the frame itself would
        // overwrite the offset that keeps it at the edge.
        var top = Kit.Kit.Fill("Top", Edge("TopEdge", root.Transform, 1).Transform);
        var info = BuildInfo(top.Transform);
        var junk = BuildJunk(top.Transform);
        BuildProgress(top.Transform, info);
        BuildCans(top.Transform, info);
        BuildKare(top.Transform, info);
        var option = kit.RoundButton(top.Transform, Caption.Settings, KitTone.Quiet, 76, new Vector2(274, 398));

        // Drawn in this order: the keeper's corner, the menu bar over it, the balloon over both.
        var bottom = Kit.Kit.Fill("Bottom", Edge("BottomEdge", root.Transform, 0).Transform);
        var corner = BuildCorner(kit, bottom.Transform);
        var menu = BuildMenu(kit, bottom.Transform);
        BuildBalloon(bottom.Transform, corner.Yrz, anime);
        // A child of the bottom group, not of the menu bar, so it keeps its size while the bar is
        // scaled to zero and can open it.
        var ship = TileButton(kit, bottom.Transform, Caption.Ship, KitTone.Go, new Vector2(150, 150), new Vector2(-232, -486));
        var redo = kit.RoundButton(bottom.Transform, Redo, KitTone.Danger, 92, new Vector2(-92, -466));
        // The graph's "main" and "sub" states switch this object on and off by the path ending in
        // "RedoButton", so the name has to be set here. DoneButton below is named for the same
        // reason.
        redo.Root.Name = "RedoButton";
        var redoButton = redo.Root.Add(new BtnRedo { ThisAnime = redo.Animator });
        var done = kit.Button(bottom.Transform, Done, KitTone.Yellow, new Vector2(184, 100), new Vector2(48, -480));
        done.Root.Name = "DoneButton";
        var doneButton = done.Root.Add(new BtnDone { ThisAnime = done.Animator });

        var forKeyClose = Kit.Kit.Rect("ForKeyClose", root.Transform, new Vector2(10, 10));
        var keyButton = forKeyClose.AddComponent<Button>();
        // Has no picture and starts switched off; only its Button is handed on, to MainUiRoot.
        forKeyClose.SetActive(false);

        // Added once the buttons and components it refers to exist. MenuFukkatsu and MenuMap are
        // indices into the menu's buttons, so reordering MenuCaptions without changing them would
        // hand over the wrong buttons.
        var hud = root.Add(new MainUiRoot
        {
            MenuButtons = menu.Bar,
            TheYorozuRoot = corner.Yrz,
            RedoButton = redoButton,
            DoneButton = doneButton,
            ThisAnime = anime,
            OptionButtonAnime = option.Animator,
            TheMapInfo = info,
            TheJunk = junk,
            IconsForFukidashiHead = [.. NoticeArt.Select(art => Registry.Sprite(art, new Vector2(64, 64)))],
            HakobuneButton = ship.Button,
            FukkatsuButton = menu.Buttons[MainUiRoot.MenuFukkatsu],
            MapButton = menu.Buttons[MainUiRoot.MenuMap],
            YorozuButton = corner.StoreButton,
            ForKeyClose = keyButton,
            ButtonLockSprite = Registry.Sprite(HudArt.MapLock),
        });

        // The ship button opens the menu bar, and closes it again once it is open.
        ship.Button.Clicked += () =>
        {
            if (hud.MenuOpened)
            {
                // The graph leaves for its closing state only from "menu_opened"; in "menu_closed"
                // and "menu_hidden" the same trigger is swallowed.
                anime.SetTrigger(MainUiRoot.MenuBackMarker);
            }
            else
            {
                hud.ChangeMenu();
            }
        };

        // Has to sit on the root beside the animator, since the slide clips write its Open value
        // with an empty path. They give 1 at rest on screen and 0 while the controls are hidden or
        // still moving.
        root.Add(new HudTouchGate { Groups = [top, bottom] });
        return root;
    }

    // A screen-sized frame held to the top (1) or bottom (0) edge of the controls.
    private static SceneObject Edge(string name, Transform parent, float edge)
    {
        var frame = Kit.Kit.Rect(name, parent, new Vector2(640, 1136));
        frame.Rect!.AnchorMin = new Vector2(0.5f, edge);
        frame.Rect.AnchorMax = new Vector2(0.5f, edge);
        // The offset is half the frame's height, so the frame's own edge meets the edge it is
        // anchored to. In the top frame, the Info plate at y 506 with height 108 reaches 560,
        // which leaves 8 units to the top at any height of the controls.
        frame.Rect.AnchoredPosition = new Vector2(0, edge > 0 ? -568 : 568);
        return frame;
    }

    /// <summary>
    /// The returned Mapinfo is incomplete: its counter texts are set by BuildProgress, BuildCans
    /// and BuildKare. The graph rocks the badge by the path "Info/Planet".
    /// </summary>
    private static Mapinfo BuildInfo(Transform parent)
    {
        var plate = Kit.Kit.Rect("Info", parent, new Vector2(330, 108), new Vector2(-148, 506));
        var paper = Kit.Kit.Picture("Plate", plate.Transform, KitArt.Banner, new Vector2(330, 108));
        paper.RectTransform.Fill();
        Kit.Kit.Picture("Planet", plate.Transform, HudArt.Planet, new Vector2(80, 80), new Vector2(-118, 2));
        var planetName = Plate("PlanetName", plate.Transform, new Vector2(214, 28), new Vector2(42, 25));
        var stageName = Plate("StageName", plate.Transform, new Vector2(214, 48), new Vector2(42, -14));
        return plate.Add(new Mapinfo { StageName = stageName, PlanetName = planetName });
    }

    /// <summary>
    /// An image left without a sprite here, for a name plate. The lettering pictures are as wide as
    /// their names, so the aspect is kept and a long name shrinks into the box instead of being
    /// squeezed.
    /// </summary>
    private static Image Plate(string name, Transform parent, Vector2 box, Vector2 at)
    {
        var image = Kit.Kit.Rect(name, parent, box, at).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The background is the first child, so whatever a caller adds to the pill is drawn over it.
    /// It takes no touches.
    /// </summary>
    private static SceneObject Pill(string name, Transform parent, Vector2 size, Vector2 at)
    {
        var pill = Kit.Kit.Rect(name, parent, size, at);
        var back = Kit.Kit.Fill("Back", pill.Transform).AddComponent<Image>();
        back.Sprite = Registry.Sprite(HudArt.Pill, border: HudArt.PillBorder);
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        return pill;
    }

    /// <summary>
    /// Right-aligned by default, so a growing number extends to the left and its last digit stays
    /// in place.
    /// </summary>
    private static Text Count(string name, Transform parent, string content, Vector2 box, Vector2 at, TextAnchor alignment = TextAnchor.MiddleRight) =>
        WhiteCount(Kit.Kit.WhiteText(name, parent, content, 30, box, at, outline: 3.5f), alignment);

    private static Text WhiteCount(Text text, TextAnchor alignment)
    {
        text.Alignment = alignment;
        return text;
    }

    private static Junk BuildJunk(Transform parent)
    {
        var pill = Pill("Junk", parent, new Vector2(252, 60), new Vector2(172, 536));
        Kit.Kit.Icon("Icon", pill.Transform, KitIcon.Junk, 54, new Vector2(-96, 2));
        // The box runs from -66 to 102, starting just right of the icon, whose right side is at
        // -69.
        var count = Count("JunkNum", pill.Transform, "0", new Vector2(168, 44), new Vector2(18, 0));
        return pill.Add(new Junk { JunkNumText = count });
    }

    private static void BuildProgress(Transform parent, Mapinfo info)
    {
        // Both icons share one place. The graph shows the parts in "main" and the treasure in
        // "sub", so the treasure starts switched off.
        var pill = Pill("Progress", parent, new Vector2(252, 60), new Vector2(172, 470));
        Kit.Kit.Icon("PartsIcon", pill.Transform, KitIcon.Parts, 50, new Vector2(-96, 2));
        Kit.Kit.Icon("TreasureIcon", pill.Transform, KitIcon.Treasure, 50, new Vector2(-96, 2)).Object.SetActive(false);
        // The found count is right-aligned and ends at 34, the slash's box spans 33 to 63, and the
        // total is left-aligned from 62, so both numbers stay close to the slash however many
        // digits they have.
        info.Vorrun = Count("Vorrun", pill.Transform, "0", new Vector2(80, 44), new Vector2(-6, 0));
        Count("Slash", pill.Transform, "/", new Vector2(30, 44), new Vector2(48, 0), TextAnchor.MiddleCenter);
        info.TotalCell = Count("TotalCell", pill.Transform, "0", new Vector2(64, 44), new Vector2(94, 0), TextAnchor.MiddleLeft);
    }

    private static void BuildCans(Transform parent, Mapinfo info)
    {
        var pill = Pill("Cans", parent, new Vector2(330, 62), new Vector2(-148, 420));
        string[] cans = ["item/item2001", "item/item2002", "item/item2003"];
        var amounts = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            // Columns centred on -108, 0 and 108, each with the can 22 to the left and its amount
            // 26 to the right. The last amount's box ends at 162, inside the pill's half width of
            // 165.
            var x = -108 + (i * 108);
            Kit.Kit.Picture("Can" + (i + 1), pill.Transform, cans[i], new Vector2(48, 48), new Vector2(x - 22, 2));
            amounts[i] = Count("Amount" + (i + 1), pill.Transform, "0", new Vector2(56, 40), new Vector2(x + 26, 0), TextAnchor.MiddleLeft);
        }

        info.CanNAmount = amounts[0];
        info.CanSAmount = amounts[1];
        info.CanGAmount = amounts[2];
    }

    /// <summary>
    /// The graph pulses "Kare", tints its "Icon" and switches each pip's "On" picture, so these
    /// names must stay.
    /// </summary>
    private static void BuildKare(Transform parent, Mapinfo info)
    {
        var pill = Pill("Kare", parent, new Vector2(186, 80), new Vector2(102, 394));
        Kit.Kit.Picture("Icon", pill.Transform, "item/item9002", new Vector2(48, 48), new Vector2(-60, 12));
        info.KareAmount = Count("KareAmount", pill.Transform, "0", new Vector2(96, 40), new Vector2(26, 12), TextAnchor.MiddleLeft);
        var pips = Kit.Kit.Rect("Pips", pill.Transform, new Vector2(170, 20), new Vector2(0, -22));
        for (var n = 1; n <= HudGraphs.Pips; n++)
        {
            // Two-digit names, "Pip01" to "Pip10", match the paths the graph formats. Centres run
            // from -76 to 76.1 in steps of 16.9, which leaves 0.9 between slots of 16.
            var slot = Kit.Kit.Rect("Pip" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture), pips.Transform, new Vector2(16, 16), new Vector2(-76 + ((n - 1) * 16.9f), 0));
            Kit.Kit.Picture("Off", slot.Transform, HudArt.PipOff, new Vector2(16, 16));
            // "Off" stays visible underneath; the graph only switches "On", for the pips up to the
            // current number.
            Kit.Kit.Picture("On", slot.Transform, HudArt.PipOn, new Vector2(16, 16)).Object.SetActive(false);
        }
    }

    private static (HkbnbtnRoot Bar, Button[] Buttons) BuildMenu(Kit.Kit kit, Transform parent)
    {
        var menu = Kit.Kit.Rect("Menu", parent, new Vector2(636, 136), new Vector2(0, -348));
        var paper = Kit.Kit.Picture("Paper", menu.Transform, KitArt.Banner, new Vector2(636, 136));
        paper.RectTransform.Fill();
        var buttons = new Button[MenuCaptions.Length];
        var animators = new Vorrun.Engine.Animation.Animator?[MenuCaptions.Length];
        for (var i = 0; i < MenuCaptions.Length; i++)
        {
            // Six centres from -262 to 262. Tiles of 98 in steps of 104.8 leave gaps of 6.8, and
            // the outer sides at 311 fit the bar's half width of 318.
            var parts = TileButton(kit, menu.Transform, MenuCaptions[i], MenuTones[i], MenuTileSize, new Vector2(-262 + (i * 104.8f), 2));
            buttons[i] = parts.Button;
            animators[i] = parts.Animator;
        }

        // The pose of the graph's "menu_closed" state: the bar stays active and is hidden by its
        // scale alone.
        menu.Transform.LocalScale = Vector3.Zero;
        return (menu.Add(new HkbnbtnRoot { Buttons = buttons, ButtonAnimators = animators }), buttons);
    }

    /// <summary>A square button: the icon above, the word and its Latin sub-caption below, all on the face.</summary>
    private static Kit.Kit.ButtonParts TileButton(Kit.Kit kit, Transform parent, Caption caption, KitTone tone, Vector2 size, Vector2 at)
    {
        // Takes an ordinary kit button and moves its parts. Positions and the icon's size scale
        // with the height, but the word stays at 24, so the larger ship button gets more room
        // around it.
        var parts = kit.Button(parent, caption, tone, size, at);
        var (w, h) = (size.X, size.Y);
        if (parts.Icon is { } icon)
        {
            icon.RectTransform.SizeDelta = new Vector2(h * 0.46f, h * 0.46f);
            icon.RectTransform.AnchoredPosition = new Vector2(0, h * 0.2f);
        }

        if (parts.Label is { } label)
        {
            label.FontSize = 24;
            label.RectTransform.SizeDelta = new Vector2(w - 10, 30);
            // On a menu tile of 116 the word's centre is 17.4 below the middle, so its box starts
            // about 60 from the top, or 52 % of the height. HudArt places the map lock from 8 to
            // 54 to clear it; move the word and the lock must be checked as well.
            label.RectTransform.AnchoredPosition = new Vector2(0, -h * 0.15f);
        }

        if (parts.Sub is { } sub)
        {
            sub.RectTransform.SizeDelta = new Vector2(w - 8, 24);
            sub.RectTransform.AnchoredPosition = new Vector2(0, -h * 0.34f);
        }

        return parts;
    }

    private static (YrzRoot Yrz, Button StoreButton) BuildCorner(Kit.Kit kit, Transform parent)
    {
        var corner = Kit.Kit.Fill("Yorozu", parent);

        // The button's own rectangle stops below the ship menu bar, which stays open over it in the
        // tutorial: the highlight on it must not take in the bar's buttons.
        const float lift = 32;
        // The lift takes 64 off the top and leaves the bottom at -559. The top comes to -409,
        // under the menu tiles, which end at -404. Children add the lift back, so the drawing does
        // not move when it changes.
        var store = Kit.Kit.Rect("StoreButton", corner.Transform, new Vector2(170, 214 - (2 * lift)), new Vector2(230, -452 - lift));
        var keeper = Kit.Kit.Picture("Keeper", store.Transform, KeeperPlain, KeeperSize, new Vector2(0, 18 + lift));
        // Moves the pivot to the feet, so the graph's breathing scales the keeper from the ground.
        // The next line lowers the position by half the height, 90, to keep the picture where it
        // was.
        keeper.RectTransform.Pivot = new Vector2(0.5f, 0f);
        keeper.RectTransform.AnchoredPosition = new Vector2(0, 18 + lift - (KeeperSize.Y / 2));
        // The StoreButton object has no image of its own, so the keeper's picture is made the
        // touch target.
        keeper.RaycastTarget = true;
        var storeButton = store.AddComponent<Button>();
        storeButton.TargetGraphic = keeper;
        var sparkles = Kit.Kit.Rect("Sparkles", store.Transform, new Vector2(170, 200), new Vector2(0, lift));
        Kit.Kit.Picture("Sparkle1", sparkles.Transform, HudArt.Sparkle, new Vector2(34, 34), new Vector2(-70, 70));
        Kit.Kit.Picture("Sparkle2", sparkles.Transform, HudArt.Sparkle, new Vector2(24, 24), new Vector2(66, 86));
        Kit.Kit.Picture("Sparkle3", sparkles.Transform, HudArt.Sparkle, new Vector2(20, 20), new Vector2(74, 10));
        sparkles.SetActive(false);
        var caption = Pill("Caption", store.Transform, new Vector2(150, 58), new Vector2(0, -80 + lift));
        Kit.Kit.WhiteText("Label", caption.Transform, kit.Word(Store), 24, new Vector2(136, 28), new Vector2(0, 8), outline: 3.5f);
        Kit.Kit.WhiteText("Sub", caption.Transform, Store.Latin, KitLook.SubSize, new Vector2(136, 24), new Vector2(0, -15), outline: 3);

        var icons = new Vorrun.Engine.Animation.Animator[6];
        for (var n = 0; n < icons.Length; n++)
        {
            // Stacked upward from -262 to 128; a step of 78 leaves 2 between slots of 76.
            icons[n] = NoticeIcon(corner.Transform, n, new Vector2(272, -262 + (n * 78)));
        }

        var yrz = corner.Add(new YrzRoot
        {
            LeftIcon01 = icons[0],
            LeftIcon02 = icons[1],
            LeftIcon03 = icons[2],
            LeftIcon04 = icons[3],
            LeftIcon05 = icons[4],
            LeftIcon06 = icons[5],
        });
        // The clicks are connected only now, because the buttons had to exist before the YrzRoot
        // that answers them.
        storeButton.Clicked += () => yrz.OnYorozuButtonClicked(0);
        for (var n = 0; n < icons.Length; n++)
        {
            // A copy for each pass: the handlers would otherwise share n and, run after the loop,
            // all report 6.
            var index = n;
            icons[n].Object.Find("Face")!.GetComponent<Button>()!.Clicked += () => yrz.OnLeftIconClicked(index);
        }

        return (yrz, storeButton);
    }

    /// <summary>
    /// The slot keeps the place and the animator, while the graph scales, bobs and switches the
    /// "Face" inside it. The slot must stay active for its animator to run, so only the face starts
    /// switched off.
    /// </summary>
    private static Vorrun.Engine.Animation.Animator NoticeIcon(Transform parent, int type, Vector2 at)
    {
        var slot = Kit.Kit.Rect("LeftIcon0" + (type + 1), parent, new Vector2(76, 76), at);
        var face = Kit.Kit.Rect("Face", slot.Transform, new Vector2(76, 76));
        var medal = face.AddComponent<Image>();
        medal.Sprite = Registry.Sprite(KitArt.Round(NoticeTones[type]), new Vector2(76, 76));
        Kit.Kit.Picture("Picture", face.Transform, NoticeArt[type], new Vector2(48, 48), new Vector2(0, 3));
        var button = face.AddComponent<Button>();
        button.TargetGraphic = medal;
        face.SetActive(false);
        return Kit.Kit.Animate(slot, HudGraphs.Icon);
    }

    private static void BuildBalloon(Transform parent, YrzRoot yrz, Vorrun.Engine.Animation.Animator hud)
    {
        // Low and flat just above the ship's menu bar, its tail at the keeper, so that it leaves the
        // row below the start free.
        var balloon = Kit.Kit.Rect("Balloon", parent, new Vector2(360, 100), Vector2.Zero);
        // The pivot is on the bottom side near the right end, so the balloon pops out of the
        // keeper's side and shrinks back to it. With a width of 360 it spans from -144 to 216.
        balloon.Rect!.Pivot = new Vector2(0.85f, 0f);
        balloon.Rect.AnchoredPosition = new Vector2(162, -292);
        var paper = Kit.Kit.Picture("Paper", balloon.Transform, KitArt.BalloonRight, new Vector2(360, 100));
        paper.RectTransform.Fill();

        // The paper's tail points right, at the keeper; a clear face over it takes the taps.
        var face = Kit.Kit.Fill("Face", balloon.Transform).AddComponent<Image>();
        face.Color = new Color(1, 1, 1, 0);
        var head = Kit.Kit.Picture("Head", balloon.Transform, NoticeArt[0], new Vector2(60, 60), new Vector2(-124, 8));
        var line = Kit.Kit.Label("Line", balloon.Transform, "", 24, new Vector2(250, 72), new Vector2(42, 8), alignment: TextAnchor.MiddleLeft);
        line.MinFontSize = 20;
        var button = balloon.AddComponent<Button>();
        button.TargetGraphic = face;
        // Matches the graph's resting state "yrz_fkds_default"; "yrz_fkds_in" switches it on.
        balloon.SetActive(false);
        yrz.FukidashiLine = line;
        yrz.FukidashiIcon = head;

        // A tapped balloon closes at once; the keeper then reports the tap.
        button.Clicked += () =>
        {
            // The keeper is told first, while the balloon is still up, and then the trigger starts
            // the closing state from either "yrz_fkds_in" or "yrz_fkds_stay". A second tap during
            // the closing does not restart it, as that state swallows the trigger.
            yrz.OnFukidashiClicked();
            hud.SetTrigger("yrz_fkds_out");
        };
    }
}
