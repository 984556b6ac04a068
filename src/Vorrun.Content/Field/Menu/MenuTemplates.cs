/*
 * Builds the dig menu's scene objects in code: a bottom strip with a scrolling row, three kinds of
 * button for that row, and two balloons. Register hands the builders over under the paths that the
 * menu's own classes name. Each builder lays out pictures and texts, then adds a component from
 * the game's side and gives it references to the parts it works on, so layout stays here and
 * behaviour there. StripButton, Face and NgVeil are shared by the strip's buttons, while GaugeFill
 * and BalloonFrame serve the gauges and balloons. Sibling order matters throughout, since later
 * siblings draw over earlier ones.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Layout;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Field.Menu;
using Vorrun.Game.Framework.Ui;
using KitParts = Vorrun.Content.Kit.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Menu;

/// <summary>
/// The dig menu's templates in both languages: the strip ("Alias/VrnsMenuRoot") with its three
/// kinds of buttons, and the template list "Alias/Fukidashi" of the cell balloon (0) and the
/// worker balloon (1). The strip stands on the bottom edge of whatever it is put under; a balloon's
/// root is the tip of its tail, which is put on the cell.
/// </summary>
public static class MenuTemplates
{
    /// <summary>
    /// Strip derives the tray and the viewport from this width: 640 - 28 leaves a window of 612 for
    /// the buttons.
    /// </summary>
    public const float StripWidth = 640;
    /// <summary>
    /// Half of this, 158, is how far Strip lifts its centre above the bottom edge, so a change here
    /// moves the strip along with its size.
    /// </summary>
    public const float StripHeight = 316;
    /// <summary>
    /// Shared by the button roots, their layout elements, cards and veils, and by the viewport's
    /// height. The positions inside each button are fixed numbers measured from its middle, so they
    /// do not follow a change here.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(150, 236);

    /// <summary>
    /// The space between neighbouring buttons in the strip's row.
    /// </summary>
    private const float Gap = 10;

    /// <summary>How far above the cell's middle the cell balloon's tail ends: on its top edge, clear of its mark.</summary>
    private const float CellLift = 44;

    /// <summary>How far above the cell's middle the worker balloon's tail ends: over the worker's head.</summary>
    private const float WorkerLift = 84;

    /// <summary>
    /// Art is registered before the templates, so that whenever a builder runs, the pictures it
    /// names are already known.
    /// </summary>
    public static void Register()
    {
        MenuArt.Register();
        MenuArt.RegisterNamePlates();
        KitParts.RegisterLocalized(VrnsmenuRoot.TemplatePath, Strip);
        KitParts.RegisterLocalized(VrnsmenuRoot.BombButtonPath, BombButton);
        KitParts.RegisterLocalized(VrnsmenuRoot.PluffinButtonPath, PluffinButton);
        KitParts.RegisterLocalized(VrnsmenuRoot.FukkatsuButtonPath, FukkatsuButton);
        // The position in this list is the balloon's index, 0 for the cell and 1 for the worker,
        // so the order must not change.
        KitParts.RegisterLocalized(VrnsmenuFkds.TemplatePath, [CellBalloon, WorkerBalloon]);
    }

    /// <summary>
    /// Builds the strip from the outside in: root, sliding body, tray and title, then the masked
    /// window with its row. The menu component comes last because it takes references to the
    /// others.
    /// </summary>
    private static SceneObject Strip(KitParts kit)
    {
        var root = KitParts.Rect("VrnsMenuRoot", null, new Vector2(StripWidth, StripHeight));
        var rect = root.Rect!;
        // Pivoted in the middle, so the sliding body's resting place is the root's own.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        // The anchor is the parent's bottom edge and the pivot the strip's middle, so raising it
        // by half its height, 316 / 2 = 158, sets its lower edge exactly on that edge.
        rect.AnchoredPosition = new Vector2(0, StripHeight / 2);
        var animator = KitParts.Animate(root, MenuGraphs.Menu);

        // The body takes its name from MenuGraphs, as the animator's graph does, and everything
        // visible hangs under it, so that the whole strip slides as one while the root stays put.
        var strip = KitParts.Fill(MenuGraphs.StripPath, root.Transform);
        var tray = KitParts.Picture("Tray", strip.Transform, MenuArt.Tray, new Vector2(StripWidth, StripHeight));
        // The tray takes touches, so one that lands between the buttons does not fall through to
        // what lies behind the strip.
        tray.RaycastTarget = true;
        var title = MenuCaptions.WhoDigs;
        // The caption must carry an icon; reading Value of an empty one throws while the strip is
        // being built.
        KitParts.Icon("TitleIcon", strip.Transform, title.Icon!.Value, 40, new Vector2(-262, 124));
        KitParts.Label("Title", strip.Transform, kit.Word(title), 24, new Vector2(330, 34), new Vector2(-68, 126), alignment: TextAnchor.MiddleLeft);
        KitParts.Label("TitleSub", strip.Transform, title.Latin, KitLook.SubSize, new Vector2(160, 24), new Vector2(212, 126), KitLook.Brown, TextAnchor.MiddleRight);

        // The window is 612 by 248 and centred 18 below the strip's middle, so it reaches from
        // -142 to 106. That keeps it under the title's text, whose box begins at 109.
        var viewport = KitParts.Rect("Viewport", strip.Transform, new Vector2(StripWidth - 28, ButtonSize.Y + 12), new Vector2(0, -18));
        // The mask below takes its shape from this image, so both must sit on the same object;
        // ShowMaskGraphic keeps the image itself from being drawn.
        var clip = viewport.AddComponent<Image>();
        clip.Sprite = Registry.White;
        clip.Color = Color.White.WithAlpha(0.01f);
        viewport.AddComponent(new Mask { ShowMaskGraphic = false });

        // Starts with no width, because the size fitter below sets it from the buttons. Anchor and
        // pivot both lie at the left edge's middle, so the row grows to the right and its first
        // button stays at the left.
        var container = KitParts.Rect("Container", viewport.Transform, new Vector2(0, ButtonSize.Y));
        var content = container.Rect!;
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        // The group only places the buttons and leaves their sizes alone, so each keeps the
        // ButtonSize it was built with.
        container.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = Gap,
            Padding = new Padding(8, 8, 0, 0),
            ChildAlignment = TextAnchor.MiddleLeft,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        // Makes the row as wide as its buttons need. Three take 8 + 3 * 150 + 2 * 10 + 8 = 486 and
        // fit the window of 612; four take 646, and the row has to scroll.
        container.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });

        var scroll = viewport.AddComponent(new QRNScrollRect
        {
            Content = content,
            Viewport = viewport.Rect,
            Horizontal = true,
            Vertical = false,
            MovementType = ScrollMovementType.Elastic,
            m_DownTriggerForCell = MenuGraphs.Down,
            m_ClickedForCell = MenuGraphs.Push,
            m_CancelTriggerForCell = MenuGraphs.Cancel,
        });

        // The back key's button: it has no face, so no finger can reach it.
        var key = KitParts.Rect("ForKeyClose", root.Transform, Vector2.Zero);
        var keyButton = key.AddComponent<Button>();
        var menu = root.AddComponent(new VrnsmenuRoot
        {
            ThisAnime = animator,
            Container = content,
            ScrollRect = scroll,
            ForKeyClose = keyButton,
        });
        // Wired only now, since the handler belongs to the menu component, which itself needed the
        // button first.
        keyButton.Clicked += menu.FireClose;
        return root;
    }

    /// <summary>The part every strip button shares: its touch target, its animator and the face that sinks.</summary>
    private static (SceneObject Root, SceneObject Face, QRNUIRaycastee Target, Vorrun.Engine.Animation.Animator Animator) StripButton(string name)
    {
        // The root keeps the touch target and the layout size, while pictures go on the face below
        // it; the face can move without shifting the area that answers to touch.
        var root = KitParts.Rect(name, null, ButtonSize);
        var target = root.AddComponent<QRNUIRaycastee>();
        root.AddComponent(new LayoutElement { PreferredWidth = ButtonSize.X, PreferredHeight = ButtonSize.Y });
        var animator = KitParts.Animate(root, MenuGraphs.MenuButton);
        var face = KitParts.Fill(MenuGraphs.FacePath, root.Transform);
        return (root, face, target, animator);
    }

    /// <summary>The grey veil and padlock of a button that cannot be used, off until "ng".</summary>
    private static void NgVeil(SceneObject root, string art, Vector4? border)
    {
        // A child of the root added after the face, so it covers everything on the face.
        var veil = KitParts.Rect("NgVeil", root.Transform, ButtonSize);
        var image = veil.AddComponent<Image>();
        // With a border the art is sliced, keeping its corners unstretched; without one it is
        // asked for at the button's full size and drawn whole. Callers pass the art of their own
        // card, so the veil has the same outline as the button.
        image.Sprite = border is { } b ? Registry.Sprite(art, border: b) : Registry.Sprite(art, ButtonSize);
        image.Type = border is null ? ImageType.Simple : ImageType.Sliced;
        image.Color = new Color(0.42f, 0.38f, 0.46f, 0.55f);
        // The veil and its picture take no part in touch, leaving that to the button's own target.
        image.RaycastTarget = false;
        KitParts.Picture("Lock", veil.Transform, KitArt.Lock, new Vector2(40, 47), new Vector2(46, 88));
        veil.SetActive(false);
    }

    /// <summary>
    /// Lays the card that the rest of a button stands on. Call it before adding anything else to
    /// the face, or the card will cover it.
    /// </summary>
    private static Image Face(SceneObject face, string art)
    {
        var image = KitParts.Picture("Card", face.Transform, art, ButtonSize);
        return image;
    }

    /// <summary>
    /// A fixed button: its component gets only the animator, as neither its picture nor its texts
    /// change after building.
    /// </summary>
    private static SceneObject BombButton(KitParts kit)
    {
        var (root, face, _, animator) = StripButton("VrnsmenuBtnBombRoot");
        var art = KitArt.Button(KitTone.Yellow);
        Face(face, art);
        var caption = MenuCaptions.Bomb;
        KitParts.Picture("Well", face.Transform, KitArt.BannerSlot, new Vector2(112, 112), new Vector2(0, 40));
        KitParts.Icon("Icon", face.Transform, caption.Icon!.Value, 100, new Vector2(0, 40));
        KitParts.WhiteText("Label", face.Transform, kit.Word(caption), 28, new Vector2(130, 38), new Vector2(0, -48));
        KitParts.WhiteText("Sub", face.Transform, caption.Latin, KitLook.SubSize, new Vector2(130, 22), new Vector2(0, -76), outline: 3);
        // Border is looked up by the same art name as the card; a name missing from it would make
        // the build fail here.
        NgVeil(root, art, KitArt.Border[art]);
        root.AddComponent(new VrnsmenuBtnBombRoot { ThisAnime = animator });
        return root;
    }

    /// <summary>
    /// The revive button shows three cans and one further item, each with an amount. The amounts
    /// start at "0", and their texts are handed to the component.
    /// </summary>
    private static SceneObject FukkatsuButton(KitParts kit)
    {
        var (root, face, _, animator) = StripButton("VrnsmenuBtnFktsRoot");
        var art = KitArt.Button(KitTone.Go);
        Face(face, art);
        var caption = MenuCaptions.Revive;
        var cans = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            // The columns stand 44 apart around the middle: i = 0, 1, 2 gives x = -44, 0, 44. The
            // same i picks the picture, item2001 to item2003, and the slot in cans, so the three
            // stay matched.
            var x = -44 + (i * 44);
            KitParts.Picture("Can" + (i + 1), face.Transform, "item/item200" + (i + 1), new Vector2(42, 42), new Vector2(x, 70));
            cans[i] = KitParts.WhiteText("Can0" + (i + 1) + "Amount", face.Transform, "0", 20, new Vector2(44, 24), new Vector2(x, 40), outline: 3.5f);
        }

        KitParts.Picture("KareWell", face.Transform, KitArt.BannerSlot, new Vector2(64, 64), new Vector2(-26, -6));
        KitParts.Picture("Kare", face.Transform, "item/item9002", new Vector2(58, 58), new Vector2(-26, -6));
        var kare = KitParts.WhiteText("KareAmount", face.Transform, "0", 26, new Vector2(56, 34), new Vector2(34, -6));
        KitParts.WhiteText("Label", face.Transform, kit.Word(caption), 26, new Vector2(130, 34), new Vector2(0, -58));
        KitParts.WhiteText("Sub", face.Transform, caption.Latin, KitLook.SubSize, new Vector2(130, 22), new Vector2(0, -84), outline: 3);
        NgVeil(root, art, KitArt.Border[art]);
        root.AddComponent(new VrnsmenuBtnFktsRoot
        {
            ThisAnime = animator,
            Can01Amount = cans[0],
            Can02Amount = cans[1],
            Can03Amount = cans[2],
            KareAmount = kare,
        });
        return root;
    }

    /// <summary>
    /// The worker's button is built blank: picture, skills, gauge and numbers are handed to the
    /// component as references, along with the touch target that the other two buttons leave out.
    /// </summary>
    private static SceneObject PluffinButton(KitParts kit)
    {
        var (root, face, target, animator) = StripButton("VrnsmenuBtnPlfRoot");
        Face(face, MenuArt.Card);
        KitParts.Picture("Well", face.Transform, KitArt.BannerSlot, new Vector2(112, 112), new Vector2(0, 52));
        var picture = KitParts.Rect("PluffinImage", face.Transform, new Vector2(128, 128), new Vector2(0, 56)).AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var hint = KitParts.Rect("Hint", face.Transform, new Vector2(136, 40), new Vector2(0, -10));
        for (var i = 0; i < MenuCaptions.Hints.Length; i++)
        {
            // The index doubles as the state's number, so MenuCaptions.Hints must keep the order
            // of the ButtonState values. All pills share one place and start hidden; two shown
            // together would overlap.
            var state = (VrnsmenuBtnPlfRoot.ButtonState)i;
            var pill = KitParts.Picture(MenuGraphs.HintName(i), hint.Transform, MenuArt.Pill(state), new Vector2(136, 40));
            KitParts.WhiteText("Label", pill.Transform, kit.Word(MenuCaptions.Hints[i]), 20, new Vector2(120, 28), new Vector2(0, 2), outline: 3.5f);
            pill.Object.SetActive(false);
        }

        var icons = new Image?[5];
        var levels = new Text?[5];
        for (var i = 0; i < 5; i++)
        {
            // Five icons of 28 stand edge to edge, from x = -56 to 56. Each level text sits 8
            // right and 10 below its icon's middle.
            var at = new Vector2(-56 + (i * 28), -46);
            var icon = KitParts.Rect("Skill" + (i + 1), face.Transform, new Vector2(28, 28), at).AddComponent<Image>();
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icons[i] = icon;
            levels[i] = KitParts.WhiteText("SkillLv" + (i + 1), face.Transform, "", KitLook.SubSize, new Vector2(22, 20), at + new Vector2(8, -10), outline: 3);
        }

        KitParts.Icon("StaminaIcon", face.Transform, KitIcon.Stamina, 32, new Vector2(-56, -74));
        var frame = KitParts.Picture("Gauge", face.Transform, KitArt.GaugeFrame, new Vector2(86, 24), new Vector2(-2, -74));
        // The life fill is added second and so covers the other where both are filled. At 76 by 14
        // inside a frame of 86 by 24, each leaves a rim of 5.
        var kare = GaugeFill("GaugeKare", frame.Transform, KitTone.Yellow, new Vector2(76, 14));
        var life = GaugeFill("GaugeLife", frame.Transform, KitTone.Go, new Vector2(76, 14));
        var reduce = KitParts.Label("LifeWillReduce", face.Transform, "", 22, new Vector2(34, 26), new Vector2(56, -74), KitLook.Rose, TextAnchor.MiddleCenter);
        // Right-aligned here and left-aligned in LifeDen, so both numbers keep close to the slash
        // however many digits they have.
        var num = KitParts.Label("LifeNum", face.Transform, "", 22, new Vector2(46, 26), new Vector2(-18, -100), alignment: TextAnchor.MiddleRight);
        KitParts.Label("LifeSlash", face.Transform, "/", 18, new Vector2(12, 26), new Vector2(12, -100), KitLook.Brown);
        var den = KitParts.Label("LifeDen", face.Transform, "", 18, new Vector2(40, 26), new Vector2(38, -100), KitLook.Brown, TextAnchor.MiddleLeft);
        NgVeil(root, MenuArt.Card, null);
        root.AddComponent(new VrnsmenuBtnPlfRoot
        {
            ThisAnime = animator,
            PluffinImage = picture,
            SkillIcons = icons,
            SkillLvs = levels,
            GaugeLife = life,
            GaugeKare = kare,
            LifeNum = num,
            LifeDen = den,
            LifeWillReduce = reduce,
            ThisButton = target,
        });
        return root;
    }

    /// <summary>A gauge fill that grows from the left by its fill amount.</summary>
    private static Image GaugeFill(string name, Transform frame, KitTone tone, Vector2 size)
    {
        var fill = KitParts.Rect(name, frame, size).AddComponent<Image>();
        fill.Sprite = Registry.Sprite(KitArt.GaugeFill(tone), size);
        // A filled image reveals part of its picture instead of being resized, so the art is not
        // squeezed when the gauge is low.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// A balloon's root and the body that pops from the tip of its tail. The root's pivot lies
    /// <paramref name="lift"/> below the tip, so the tail points at the top of what the root is put
    /// on; the pivot still measures the whole balloon, so fitting it below the screen's top is exact.
    /// </summary>
    private static (SceneObject Root, SceneObject Body) BalloonFrame(string name, string art, Vector2 size, float lift)
    {
        var root = KitParts.Rect(name, null, size);
        var rect = root.Rect!;
        // A pivot is a fraction of the height, hence the division, and the minus puts it below the
        // lower edge. With a lift of 44 and a height of 220, for example, it is -0.2, which is 44
        // under the tail's tip.
        rect.Pivot = new Vector2(0.5f, -lift / size.Y);
        var body = KitParts.Fill(MenuGraphs.BodyPath, root.Transform);
        // The body fills the root, so its lower middle is the tail's tip, and scaling it grows the
        // balloon from there.
        body.Rect!.Pivot = new Vector2(0.5f, 0);
        var paper = KitParts.Picture("Paper", body.Transform, art, size);
        paper.RaycastTarget = true;
        return (root, body);
    }

    private static SceneObject CellBalloon(KitParts kit)
    {
        // The size comes from the component's own class, so the drawn balloon and the size the
        // game reads there cannot drift apart.
        var size = VrnsmenuFkds.MaxSize;
        var (root, body) = BalloonFrame("VrnsmenuFkds", MenuArt.CellBalloon, size, CellLift);
        var animator = KitParts.Animate(root, MenuGraphs.CellBalloon);

        // The body's middle, above the tail.
        var mid = MenuArt.Tail / 2;
        // Has no sprite yet. Whatever name plate is put in later keeps its proportions inside this
        // box.
        var plate = KitParts.Rect("TargetName", body.Transform, new Vector2(MenuArt.PlateSize.Width, MenuArt.PlateSize.Height), new Vector2(0, mid + 46)).AddComponent<Image>();
        plate.PreserveAspect = true;
        plate.RaycastTarget = false;

        var skill = KitParts.Rect("SkillIcon", body.Transform, new Vector2(72, 72), new Vector2(-126, mid - 26)).AddComponent<Image>();
        skill.PreserveAspect = true;
        skill.RaycastTarget = false;
        // Offset by 32 and -24 from the icon's middle, so it overlaps the lower right corner. The
        // number is the badge's child and moves with it.
        var badge = KitParts.Picture("SkillBadge", body.Transform, KitArt.Badge, new Vector2(38, 38), new Vector2(-94, mid - 50));
        var number = KitParts.WhiteText("SkillNumber", badge.Transform, "", 22, new Vector2(34, 28), new Vector2(0, 1), outline: 3);
        KitParts.Label("SkillCaption", body.Transform, kit.Word(MenuCaptions.Skill) + " " + MenuCaptions.Skill.Latin, KitLook.SubSize, new Vector2(120, 22), new Vector2(-118, mid - 78), KitLook.Brown);

        KitParts.Picture("TimeWell", body.Transform, MenuArt.TimeWell, new Vector2(210, 52), new Vector2(60, mid - 26));
        KitParts.Icon("TimeIcon", body.Transform, KitIcon.Time, 52, new Vector2(-30, mid - 26));
        var minutes = KitParts.Label("TargetMinutes", body.Transform, "00:00:00", 30, new Vector2(150, 40), new Vector2(78, mid - 26));
        KitParts.Label("TimeCaption", body.Transform, kit.Word(MenuCaptions.Time) + " " + MenuCaptions.Time.Latin, KitLook.SubSize, new Vector2(150, 22), new Vector2(60, mid - 66), KitLook.Brown);

        root.AddComponent(new VrnsmenuFkds
        {
            ThisAnime = animator,
            TargetName = plate,
            TargetMinutes = minutes,
            SkillIcon = skill,
            SkillNumber = number,
        });
        return root;
    }

    /// <summary>
    /// Laid out from top to bottom around mid: remaining time, gauge, then the row of round
    /// buttons.
    /// </summary>
    private static SceneObject WorkerBalloon(KitParts kit)
    {
        var size = VrnsplfFkds.MaxSize;
        var (root, body) = BalloonFrame("VrnsplfFkds", MenuArt.WorkerBalloon, size, WorkerLift);
        var animator = KitParts.Animate(root, MenuGraphs.WorkerBalloon);
        var mid = MenuArt.Tail / 2;

        KitParts.Picture("TimeWell", body.Transform, MenuArt.TimeWell, new Vector2(236, 54), new Vector2(-44, mid + 90));
        KitParts.Icon("TimeIcon", body.Transform, KitIcon.Time, 54, new Vector2(-150, mid + 90));
        var time = KitParts.Label("TheTime", body.Transform, "00:00:00", 32, new Vector2(168, 42), new Vector2(-28, mid + 90));
        KitParts.Label("LeftWord", body.Transform, kit.Word(MenuCaptions.Left), 22, new Vector2(110, 28), new Vector2(140, mid + 100), KitLook.Brown);
        KitParts.Label("LeftSub", body.Transform, MenuCaptions.Left.Latin, KitLook.SubSize, new Vector2(110, 20), new Vector2(140, mid + 76), KitLook.Brown);

        var frame = KitParts.Picture("Gauge", body.Transform, KitArt.GaugeFrame, new Vector2(346, 32), new Vector2(0, mid + 46));
        // Centred in its frame, with 7 free at either end and 6 above and below.
        var gauge = GaugeFill("TheGauge", frame.Transform, KitTone.Go, new Vector2(332, 20));

        // The shared height of the four buttons. Each is 80 wide and they stand 100 apart, from
        // -150 to 150, which leaves gaps of 20.
        var y = mid - 14;
        var stop = kit.RoundButton(body.Transform, MenuCaptions.Stop, KitTone.Danger, 80, new Vector2(-150, y));
        stop.Root.Name = "VrnsoutButton";
        var item = kit.RoundButton(body.Transform, MenuCaptions.Items, KitTone.Yellow, 80, new Vector2(-50, y));
        item.Root.Name = "ItemButton";
        // Hangs on the item button's root, so it follows that button, at its upper right. It is
        // built switched off.
        var mark = KitParts.Picture("ItemMark", item.Root.Transform, KitArt.Badge, new Vector2(38, 38), new Vector2(30, 32));
        KitParts.WhiteText("Bang", mark.Transform, "!", 24, new Vector2(30, 30), new Vector2(0, 1), outline: 3);
        mark.Object.SetActive(false);
        var movie = kit.RoundButton(body.Transform, MenuCaptions.Video, KitTone.Pink, 80, new Vector2(50, y));
        movie.Root.Name = "MovButton";
        var bomb = kit.RoundButton(body.Transform, MenuCaptions.Bomb, KitTone.Go, 80, new Vector2(150, y));
        bomb.Root.Name = "BombButton";

        var balloon = root.AddComponent(new VrnsplfFkds
        {
            ThisAnime = animator,
            TheTime = time,
            TheGauge = gauge,
            VrnsoutButton = stop.Animator,
            ItemButton = item.Animator,
            MovButton = movie.Animator,
            BombButton = bomb.Animator,
            ItemButtonForGuide = item.Button,
        });
        // The handlers are methods of the balloon component, so they can be attached only after it
        // has been created, and it in turn needed the buttons' animators.
        item.Button.Clicked += balloon.ItemClicked;
        movie.Button.Clicked += balloon.MovClicked;
        bomb.Button.Clicked += balloon.BombClicked;
        return root;
    }
}
