/*
 * Builds the revival room's interface trees in code and registers them under the paths their
 * controllers name. Screen, CutIn and Result follow one pattern: lay out pictures and labels, keep
 * references to the parts that change, attach a controller that receives those references, then
 * connect button clicks to it. The kit argument supplies wording and pictures for one language,
 * while the static KitParts helpers make parts that do not depend on it. Parts for a later moment
 * are built at once and left inactive or transparent. The carousel's cans, side plates and arrows
 * are placed by separate helpers, and the first two share RevivalGraphs.SlotSpacing, so they stay
 * in line.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Art.Pluffins;
using Vorrun.Content.Field.Workers;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Revival;
using Vorrun.Game.Ui.Small;
using KitParts = Vorrun.Content.Kit.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Revival;

/// <summary>
/// The revival room's templates in both languages: the screen with its can carousel
/// ("Alias/FktsUiRoot"), the can cut-in ("Alias/FktsCutRoot") and the result window
/// ("Alias/FktsResultRoot"); and the revived figures of the three forms.
/// </summary>
public static class RevivalTemplates
{
    /// <summary>
    /// Number of can objects on the track. It sets both the array length and the range of k passed
    /// to RevivalGraphs.SlotScale, so changing it means checking the graphs and
    /// FktsUiCtrl.CenterSlot as well.
    /// </summary>
    public const int Slots = 6;

    /// <summary>
    /// The captions hold the Japanese, Chinese and Latin wording. The main line goes through
    /// kit.Word, which picks the language, while the small subtitle reads Latin directly and is the
    /// same in both.
    /// </summary>
    private static readonly Caption Title = new("めざめの カンヅメ", "唤醒罐头", "REVIVE", KitIcon.Revive);
    private static readonly Caption Wake = new("めざめさせる", "唤醒它", "REVIVE", KitIcon.Revive);
    private static readonly Caption Skip = new("スキップ", "跳过", "SKIP");
    private static readonly Caption Withered = new("しおれた なかま", "蔫掉的伙伴", "WITHERED");
    private static readonly Caption AllAwake = new("みんな げんき！", "大家都很精神！", "ALL AWAKE");
    private static readonly Caption Revived = new("めざめた！", "醒来了！", "REVIVED", KitIcon.Revive);
    /// <summary>
    /// The button helper needs a caption, so the arrow buttons get an empty one and ArrowButton
    /// adds a picture instead.
    /// </summary>
    private static readonly Caption Arrow = Caption.Plain("");

    /// <summary>
    /// The art is registered first, because the builders refer to its pictures. The three windows
    /// are registered as builder methods that take a kit, and the figures as plain paths, since
    /// they carry no wording.
    /// </summary>
    public static void Register()
    {
        RevivalArt.Register();
        KitParts.RegisterLocalized(FktsUiRoot.TemplatePath, Screen);
        KitParts.RegisterLocalized(FktsCutRoot.TemplatePath, CutIn);
        KitParts.RegisterLocalized(FktsResultRoot.TemplatePath, Result);
        RegisterFigure(FktsResultRoot.FigureForm1, "000001");
        RegisterFigure(FktsResultRoot.FigureForm2, "010105");
        RegisterFigure(FktsResultRoot.FigureForm3, "010205");
    }

    /// <summary>
    /// Wraps a single figure template in an Aliasing, under the figure's path with "#0" added as
    /// the inner name. The template is created once and captured by the loader, while the lambda
    /// inside it leaves the rig unbuilt until the template's factory runs.
    /// </summary>
    private static void RegisterFigure(string path, string stock)
    {
        var template = new Template(path + "#0", () => Figure(stock));
        Assets.Register(path, () => new Aliasing([template]));
    }

    /// <summary>The revived Pluffin, drawn with the field's pieces so a creature's own pictures replace them.</summary>
    private static SceneObject Figure(string stock)
    {
        // The stock code becomes part of the rig's name: "000001" gives "Plf000001A". The bare
        // code is passed along too.
        var rig = WorkerRig.Build("Plf" + stock + "A", null, stock);
        KitParts.Animate(rig.Root, RevivalGraphs.Figure);
        return rig.Root;
    }

    /// <summary>
    /// Builds the main screen on a 640 by 1136 root with its origin in the centre, so positive y is
    /// up. Texts that depend on the game's state start as "" or "0", and their Text objects go to
    /// FktsUiRoot to be filled.
    /// </summary>
    private static SceneObject Screen(KitParts kit)
    {
        var root = KitParts.Rect("FktsUiRoot", null, new Vector2(640, 1136));
        var panel = KitParts.Fill("Panel", root.Transform);
        var p = panel.Transform;

        // The title ribbon and the question under it.
        var ribbon = KitParts.Picture("Ribbon", p, KitArt.Ribbon(KitTone.Pink), new Vector2(460, 100), new Vector2(0, 478));
        KitParts.Icon("TitleIcon", ribbon.Transform, KitIcon.Revive, 52, new Vector2(-150, 10));
        KitParts.WhiteText("Title", ribbon.Transform, kit.Word(Title), KitLook.TitleSize, new Vector2(260, 42), new Vector2(20, 18));
        KitParts.WhiteText("TitleSub", ribbon.Transform, Title.Latin, KitLook.SubSize, new Vector2(260, 22), new Vector2(20, -10), 3);
        var question = KitParts.Picture("QuestionPaper", p, KitArt.Balloon, new Vector2(520, 96), new Vector2(0, 376));
        var upper = KitParts.Label("UpperText", question.Transform, "", 26, new Vector2(470, 70), new Vector2(0, 4));

        // The withered count, or the note that everyone is awake.
        var karePlate = KitParts.Picture("KarePlate", p, KitArt.Banner, new Vector2(330, 92), new Vector2(0, 276));
        KitParts.Picture("KareIcon", karePlate.Transform, "item/item9002", new Vector2(76, 76), new Vector2(-118, 4));
        KitParts.Label("KareLabel", karePlate.Transform, kit.Word(Withered), 20, new Vector2(190, 26), new Vector2(20, 22), KitLook.Brown);
        KitParts.Label("KareLatin", karePlate.Transform, Withered.Latin, KitLook.SubSize, new Vector2(190, 20), new Vector2(20, 1), KitLook.Brown, bold: false);
        KitParts.Label("KareMulti", karePlate.Transform, "×", 28, new Vector2(40, 36), new Vector2(-10, -22));
        var kare = KitParts.Label("KarePluffinAmountText", karePlate.Transform, "0", 30, new Vector2(90, 36), new Vector2(50, -22), KitLook.Rose);
        // Has the same size and position as the count plate, so it takes that plate's place when
        // shown. It starts inactive, which leaves the count as the initial state.
        var noKare = KitParts.Picture("NoKareImage", p, KitArt.Button(KitTone.Go), new Vector2(330, 92), new Vector2(0, 276));
        KitParts.Icon("NoKareIcon", noKare.Transform, KitIcon.Ok, 48, new Vector2(-124, 6));
        KitParts.WhiteText("NoKareText", noKare.Transform, kit.Word(AllAwake), 26, new Vector2(230, 34), new Vector2(24, 14));
        KitParts.WhiteText("NoKareLatin", noKare.Transform, AllAwake.Latin, KitLook.SubSize, new Vector2(230, 20), new Vector2(24, -14), 3);
        noKare.Object.SetActive(false);

        // The centre can's name.
        var namePlate = KitParts.Picture("CanNamePlate", p, KitArt.Ribbon(KitTone.Yellow), new Vector2(420, 84), new Vector2(0, -206));
        var name = KitParts.WhiteText("CenterCanNameText", namePlate.Transform, "", 28, new Vector2(200, 40), new Vector2(-50, 8));

        // The carousel on its pedestal under the spotlight.
        var spot = KitParts.Picture("Spot", p, RevivalArt.Spot, new Vector2(320, 420), new Vector2(0, 40));
        spot.PreserveAspect = false;
        KitParts.Picture("Pedestal", p, RevivalArt.Pedestal, new Vector2(320, 116), new Vector2(0, -100));
        var cansObject = KitParts.Rect("Cans", p, new Vector2(640, 300), new Vector2(0, -10));
        var glow = KitParts.Picture("Glow", cansObject.Transform, RevivalArt.Glow, new Vector2(320, 320), new Vector2(0, 20));
        // Alpha 0 hides the glow while its object stays active, so raising the alpha is enough to
        // show it.
        glow.Color = new Color(1, 1, 1, 0);
        var track = KitParts.Rect("Track", cansObject.Transform, new Vector2(640, 300));
        var cans = new FktsUiCan?[Slots];
        for (var k = 0; k < Slots; k++)
        {
            cans[k] = Can(track.Transform, k);
        }

        var figure = KitParts.Pluffin(cansObject.Transform, PluffinKinds.WitheredId, 150, new Vector2(0, 150));
        figure.Root.Name = "Figure";
        figure.Root.SetActive(false);
        // The animator sits on the Cans object, above the glow, track and figure, and is created
        // after them. The same animator is later given to FktsUiRoot twice, directly and as the
        // target of ForceFixAnime.
        var cansAnimator = KitParts.Animate(cansObject, RevivalGraphs.Cans);

        // The number plates under the three cans.
        var (centreArea, _, centreAmount) = NumberPlate(namePlate.Transform, "CenterCanNum", new Vector2(100, 8), 26);
        // The side plates stand one SlotSpacing left and right of the middle, the same offset Can
        // gives to the slots beside CenterSlot.
        var (leftArea, leftMulti, leftAmount) = NumberPlate(p, "LeftCanNum", new Vector2(-RevivalGraphs.SlotSpacing, -128), 24);
        var (rightArea, rightMulti, rightAmount) = NumberPlate(p, "RightCanNum", new Vector2(RevivalGraphs.SlotSpacing, -128), 24);

        var left = ArrowButton(kit, p, "LeftButton", new Vector2(-270, 10), flip: true);
        var right = ArrowButton(kit, p, "RightButton", new Vector2(270, 10), flip: false);
        var revive = kit.Button(p, Wake, KitTone.Go, new Vector2(360, 108), new Vector2(0, -318));
        // kit.Button is given a caption and no object name, so the name is set afterwards.
        revive.Root.Name = "ReviveButton";
        var dig = kit.Button(p, Caption.Dig, KitTone.Yellow, new Vector2(260, 100), new Vector2(-144, -450));
        dig.Root.Name = "DigButton";
        var ship = kit.Button(p, Caption.Ship, KitTone.Pink, new Vector2(260, 100), new Vector2(144, -450));
        ship.Root.Name = "ShipButton";

        // The controller and the screen root refer to each other. The controller is made first
        // without its root, the root then takes it as TheFktsUiCtrl, and the link back is set once
        // both exist.
        var ctrl = cansObject.AddComponent(new FktsUiCtrl
        {
            Cans = cans,
            Entries = [Preset(0), Preset(1), Preset(2)],
        });
        var ui = root.AddComponent(new FktsUiRoot
        {
            ThisAnime = KitParts.Animate(root, RevivalGraphs.Ui),
            AnimForMainButton = dig.Animator,
            AnimForShipButton = ship.Animator,
            CanControl = root.AddComponent(new ForceFixAnime { Targets = [cansAnimator] }),
            TheOneShotOnLateupdate = root.AddComponent<OneShotOnLateupdate>(),
            UpperText = upper,
            KarePluffinAmountText = kare,
            NoKareImage = noKare.Object,
            RightCanNumArea = rightArea,
            RightCanAmountText = rightAmount,
            RightMultiText = rightMulti,
            LeftCanNumArea = leftArea,
            LeftCanAmountText = leftAmount,
            LeftMultiText = leftMulti,
            CenterCanNameText = name,
            CenterCanNumArea = centreArea,
            CenterCanNumText = centreAmount,
            RightButtonAnime = right.Animator,
            LeftButtonAnime = left.Animator,
            FukkatsuButtonAnime = revive.Animator,
            CanCtrlAnime = cansAnimator,
            TheFktsUiCtrl = ctrl,
            FukkatsuButton = revive.Button,
            VorrunButton = dig.Button,
        });
        ctrl.TheFktsUiRoot = ui;
        // Clicks are connected only now because the handlers are methods of the finished root
        // component.
        revive.Button.Clicked += ui.OnFukkatsuButtonClicked;
        dig.Button.Clicked += ui.OnMainMenuClicked;
        ship.Button.Clicked += ui.OnShipMenuClicked;
        return root;
    }

    /// <summary>
    /// Sprites for one kind of can, with an index from 0 to 2. Body and both lids share the slot's
    /// width and height, so the layers line up when stacked without offsets of their own.
    /// </summary>
    private static FktsCanPreset Preset(int index) => new()
    {
        CanBodyImage = Registry.Sprite(RevivalArt.Body(index), new Vector2(RevivalArt.CanWidth, RevivalArt.CanHeight)),
        CanLidImageOpen = Registry.Sprite(RevivalArt.LidOpen(index), new Vector2(RevivalArt.CanWidth, RevivalArt.CanHeight)),
        CanLidImageClose = Registry.Sprite(RevivalArt.LidClose(index), new Vector2(RevivalArt.CanWidth, RevivalArt.CanHeight)),
    };

    /// <summary>
    /// Makes one carousel slot. Slot k stands (k - CenterSlot) spacings from the middle: CenterSlot
    /// itself is at x 0, and the next one is a single SlotSpacing to the right.
    /// </summary>
    private static FktsUiCan Can(Transform track, int k)
    {
        var slot = KitParts.Rect("Can" + k.ToString(CultureInfo.InvariantCulture), track, new Vector2(RevivalArt.CanWidth, RevivalArt.CanHeight), new Vector2((k - FktsUiCtrl.CenterSlot) * RevivalGraphs.SlotSpacing, 0));
        // Moving the pivot from the middle (0.5) to near the foot (0.1) would lift the can by 0.4
        // of its height, and the next line takes that away again. The can then scales about its
        // foot, so a smaller one still stands at the same level.
        slot.Rect!.Pivot = new Vector2(0.5f, 0.1f);
        slot.Rect.AnchoredPosition += new Vector2(0, -RevivalArt.CanHeight * 0.4f);
        slot.Transform.LocalScale = new Vector3(RevivalGraphs.SlotScale(k), RevivalGraphs.SlotScale(k), 1);
        var body = Layer(slot.Transform, "CanBody");
        var close = Layer(slot.Transform, "LidClose");
        var open = Layer(slot.Transform, "LidOpen");
        // Both lids exist from the start and only the closed one is active, so opening a can is a
        // matter of switching objects.
        open.Object.SetActive(false);
        return slot.AddComponent(new FktsUiCan { CanBody = body, CanLidClose = close, CanLidOpen = open });
    }

    /// <summary>
    /// Makes a picture layer that fills the slot. No sprite is set here: the image is returned for
    /// FktsUiCan to hold, and it lets touches pass through.
    /// </summary>
    private static Image Layer(Transform slot, string name)
    {
        var obj = KitParts.Fill(name, slot);
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Derives the plate's measures from the text size, so they grow together. Size 24 gives a
    /// plate of about 106 by 43, with the sign 26.4 left of the middle and the amount 12 right of
    /// it.
    /// </summary>
    private static (SceneObject Area, Text Multi, Text Amount) NumberPlate(Transform parent, string name, Vector2 at, float size)
    {
        var plate = KitParts.Picture(name + "Area", parent, KitArt.BannerSlot, new Vector2(size * 4.4f, size * 1.8f), at);
        var multi = KitParts.Label(name + "Multi", plate.Transform, "×", size, new Vector2(size * 1.2f, size * 1.4f), new Vector2(-size * 1.1f, 0), KitLook.Brown);
        var amount = KitParts.Label(name + "Text", plate.Transform, "0", size, new Vector2(size * 2.6f, size * 1.4f), new Vector2(size * 0.5f, 0));
        return (plate.Object, multi, amount);
    }

    private static KitParts.ButtonParts ArrowButton(KitParts kit, Transform parent, string name, Vector2 at, bool flip)
    {
        var button = kit.RoundButton(parent, Arrow, KitTone.Sky, 84, at);
        button.Root.Name = name;
        // The picture goes under the button's "Content" child, which the kit must have created
        // under that name; otherwise this line fails. One right-facing setup serves both sides: a
        // negative x scale mirrors it, and the 2 unit nudge changes sign with it.
        var arrow = KitParts.Picture("Arrow", button.Root.Transform.Find("Content")!.Transform, RevivalArt.Arrow, new Vector2(44, 44), new Vector2(flip ? -2 : 2, 4));
        arrow.Transform.LocalScale = new Vector3(flip ? -1 : 1, 1, 1);
        return button;
    }

    /// <summary>The cut-in: a night stage, the can dropping and shaking under a spotlight, rays and sparkles, the flash, and the skip button.</summary>
    private static SceneObject CutIn(KitParts kit)
    {
        var root = KitParts.Rect("FktsCutRoot", null, new Vector2(640, 1136));
        // Lets the root take touches across its area while the cut-in is up. The skip button is a
        // child made later, so it lies above this.
        root.AddComponent<QRNUIRaycastee>();
        var stage = KitParts.Fill("Stage", root.Transform);
        var s = stage.Transform;
        var night = Solid(s, "Night", new Color(0.12f, 0.08f, 0.2f, 1f));
        // Solid fills its parent, so this size is extra: 40 beyond each edge, or 720 by 1216 on
        // this root. The stage can shift by up to 40 without baring the root's edge.
        night.RectTransform.SizeDelta = new Vector2(80, 80);
        var rays = KitParts.Picture("Rays", s, RevivalArt.Rays, new Vector2(1100, 1100), new Vector2(0, 40));
        rays.Object.SetActive(false);
        var glow = KitParts.Picture("Glow", s, RevivalArt.Glow, new Vector2(560, 560), new Vector2(0, 40));
        glow.Object.SetActive(false);
        var spot = KitParts.Picture("Spot", s, RevivalArt.Spot, new Vector2(440, 760), new Vector2(0, 140));
        spot.PreserveAspect = false;
        KitParts.Picture("Floor", s, RevivalArt.Pedestal, new Vector2(420, 150), new Vector2(0, -190));
        var drop = KitParts.Picture("Drop", s, "item/item2001", new Vector2(300, 300), new Vector2(0, 0));
        var arm = KitParts.Picture("Arm", s, "item/item2001", new Vector2(340, 340), new Vector2(0, 10));
        // With the pivot near the foot, the can turns and stretches about its base. The new
        // position keeps the picture where it was: -120 plus 0.38 of 340 puts its middle at 9.2,
        // close to the 10 it was created with.
        arm.RectTransform.Pivot = new Vector2(0.5f, 0.12f);
        arm.RectTransform.AnchoredPosition = new Vector2(0, -120);
        arm.Object.SetActive(false);
        var sparkles = KitParts.Rect("Sparkles", s, new Vector2(640, 640));
        for (var i = 0; i < 7; i++)
        {
            // Spreads seven sparkles evenly around (0, 40), turned by 0.4 radians, with radius 230
            // for even i and 170 for odd. Sparkle 0 lands near (212, 130) and sparkle 1 near (46,
            // 204). As seven is odd, sparkles 6 and 0 are neighbours on the wide radius.
            var a = (i * 2 * Math.PI / 7) + 0.4;
            var r = i % 2 == 0 ? 230 : 170;
            var sparkle = KitParts.Picture("Sparkle" + i.ToString(CultureInfo.InvariantCulture), sparkles.Transform, RevivalArt.Sparkle, new Vector2(70, 70), new Vector2((float)(r * Math.Cos(a)), (float)(40 + (r * Math.Sin(a)))));
            sparkle.Object.SetActive(false);
        }

        // The flash and the skip button belong to the root, not the stage, so moving the stage
        // leaves them still. The button is made after the flash and so stays visible over it, and
        // the flash catches no touches that are meant for it.
        var flash = Solid(root.Transform, "Flash", Color.White);
        flash.Object.SetActive(false);
        var skip = kit.Button(root.Transform, Skip, KitTone.Quiet, new Vector2(200, 84), new Vector2(200, -470));
        skip.Root.Name = "SkipButton";

        var holder = root.AddComponent(new SpriteImagesHolder
        {
            stocks = [.. new[] { "2001", "2002", "2003" }.Select(id => Registry.Sprite("item/item" + id, new Vector2(340, 340)))],
        });
        var cut = root.AddComponent(new FktsCutRoot
        {
            ThisAnime = KitParts.Animate(root, RevivalGraphs.CutIn),
            CanKareArm = arm,
            CanKareDrop = drop,
            SkipButtonAnime = skip.Animator,
            KareCanStock = holder,
        });
        skip.Button.Clicked += cut.onSkipButtonClicked;
        return root;
    }

    /// <summary>The result window: ribbon, the stars of the rarity, the revived Pluffin on its lawn, the message, the five skills and OK.</summary>
    private static SceneObject Result(KitParts kit)
    {
        var root = KitParts.Rect("FktsResultRoot", null, new Vector2(640, 1136));
        var panel = KitParts.Fill("Panel", root.Transform);
        var p = panel.Transform;
        var paper = KitParts.Picture("Paper", p, KitArt.Window, new Vector2(580, 860), new Vector2(0, -10));
        _ = paper;
        var ribbon = KitParts.Picture("Ribbon", p, KitArt.Ribbon(KitTone.Go), new Vector2(440, 100), new Vector2(0, 414));
        KitParts.Icon("TitleIcon", ribbon.Transform, KitIcon.Revive, 52, new Vector2(-120, 10));
        KitParts.WhiteText("Title", ribbon.Transform, kit.Word(Revived), KitLook.TitleSize, new Vector2(240, 42), new Vector2(30, 18));
        KitParts.WhiteText("TitleSub", ribbon.Transform, Revived.Latin, KitLook.SubSize, new Vector2(240, 22), new Vector2(30, -10), 3);

        var halo = KitParts.Picture("Halo", p, RevivalArt.Glow, new Vector2(420, 420), new Vector2(0, 150));
        halo.Color = Color.FromHex("#ffe27a");
        halo.Object.SetActive(false);
        var stars = KitParts.Rect("Stars", p, new Vector2(400, 70), new Vector2(0, 330));
        for (var i = 1; i <= 5; i++)
        {
            // Centres five stars on the row: i of 1 to 5 gives x of -140, -70, 0, 70 and 140, with
            // a gap of 10 between the 60 wide pictures. The lit star lies over the empty one and
            // starts inactive, so a rarity is shown by switching on children.
            var slot = KitParts.Picture("Star" + i.ToString(CultureInfo.InvariantCulture), stars.Transform, RevivalArt.StarEmpty, new Vector2(60, 60), new Vector2((i - 3) * 70, 0));
            var lit = KitParts.Picture("Lit", slot.Transform, RevivalArt.Star, new Vector2(60, 60));
            lit.Object.SetActive(false);
        }

        KitParts.Picture("Lawn", p, RevivalArt.Stage, new Vector2(440, 126), new Vector2(0, 50));
        // An attachment point for the revived figure, handed to the controller as PlfUiPosition.
        // The scale here enlarges whatever is placed under it by 1.9, so the figure needs no size
        // of its own for this window.
        var figureAt = KitParts.Rect("PlfUiPosition", p, new Vector2(10, 10), new Vector2(0, 44));
        figureAt.Transform.LocalScale = new Vector3(1.9f, 1.9f, 1);

        var messagePaper = KitParts.Picture("MessagePaper", p, KitArt.Balloon, new Vector2(500, 100), new Vector2(0, -48));
        var message = KitParts.Label("FktsResultText", messagePaper.Transform, "", 26, new Vector2(456, 76), new Vector2(0, 4));

        var skills = KitParts.Rect("Skills", p, new Vector2(520, 150));
        // Skills count from 1 in names, pictures and SkillColumn, but from 0 in these arrays:
        // skill 1 is stored at index 0 and skill 5 at index 4.
        var levels = new Text?[5];
        var ngs = new Image?[5];
        for (var skill = 1; skill <= 5; skill++)
        {
            var column = KitParts.Rect("Skill" + skill.ToString(CultureInfo.InvariantCulture), skills.Transform, new Vector2(96, 150), RevivalGraphs.SkillColumn(skill));
            KitParts.Picture("Well", column.Transform, KitArt.BannerSlot, new Vector2(92, 140));
            KitParts.Picture("Icon", column.Transform, "icon_skill_small_" + kit.LocaleCode + "/icon_skill" + skill.ToString(CultureInfo.InvariantCulture) + "_S", new Vector2(64, 64), new Vector2(0, 28));
            // The second icon has the same place and size as the first and differs by the "_G"
            // ending. Its alpha is set to 0 with its colour kept, so raising the alpha lays it
            // over the normal icon.
            var ng = KitParts.Picture("Ng", column.Transform, "icon_skill_small_" + kit.LocaleCode + "/icon_skill" + skill.ToString(CultureInfo.InvariantCulture) + "_S_G", new Vector2(64, 64), new Vector2(0, 28));
            ng.Color = ng.Color with { A = 0 };
            ngs[skill - 1] = ng;
            levels[skill - 1] = KitParts.Label("Level", column.Transform, "", 30, new Vector2(80, 40), new Vector2(0, -38));
            var plus = KitParts.WhiteText("Plus", column.Transform, "+1", 22, new Vector2(50, 28), new Vector2(30, -6));
            plus.Color = Color.FromHex("#ffd24a");
            plus.Object.SetActive(false);
        }

        var raise = KitParts.Picture("Raise", p, RevivalArt.Sparkle, new Vector2(64, 64));
        raise.Object.SetActive(false);

        var ok = kit.Button(p, Caption.Ok, KitTone.Go, new Vector2(260, 100), new Vector2(0, -340));
        var result = root.AddComponent(new FktsResultRoot
        {
            ThisAnime = KitParts.Animate(root, RevivalGraphs.Result),
            PlfUiPosition = figureAt.Transform,
            SkillLevels = levels,
            SkillNgIcons = ngs,
            FktsResultText = message,
            OkButtonAnime = ok.Animator,
            OkButton = ok.Button,
        });
        ok.Button.Clicked += result.OnOkClicked;
        return root;
    }

    /// <summary>A plain coloured rectangle that fills its parent and catches no touches.</summary>
    internal static Image Solid(Transform parent, string name, Color colour)
    {
        var image = KitParts.Fill(name, parent).AddComponent<Image>();
        // A small white sprite stretched over the area. White multiplied by the image's colour
        // gives that colour unchanged, so one picture serves any tint.
        image.Sprite = Registry.Sprite(RevivalArt.White, new Vector2(8, 8));
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }
}
