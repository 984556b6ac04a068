/*
 * Builds the hub's menus, windows and character figures from code and registers their builders
 * under the paths the game loads them by. Register is the entry point: localized templates go
 * through the kit, while figures go through Common and do not depend on the locale. A typical
 * builder makes a root with an animator, lays out its children, then adds a game component that
 * receives references to the children it drives. Some builders also wire clicks, which has to wait
 * until the component or animator that answers them exists. Machine stands apart: the hub scene
 * calls it directly for the equipment on the wall.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Cast;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Hub.Store;
using Vorrun.Content.Kit;
using Vorrun.Content.Lists;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub;
using Vorrun.Game.Ui.Small;
using KitParts = Vorrun.Content.Kit.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Hub;

/// <summary>
/// The hub's templates in both languages: the customisation menu with its seven buttons, the
/// equipment menu, the upgrade window, Vuro's can window, the outfit list and the outfit change
/// window, and the character figures (Zivi in each outfit, Radu, Vuro) with their poses.
/// </summary>
public static class HubTemplates
{
    /// <summary>
    /// The path handed to Aliasing.LoadCommonPrefab. Its last part has to stay in step with the
    /// Common("Ch002", ...) registration, which stores the figure under "Alias/common/Ch002".
    /// </summary>
    public const string VuroFigurePath = "Alias/Ch002";

    /// <summary>
    /// Shared by a figure's root, body, face and outfit, so the layers cover one another exactly.
    /// The hub menu's left and right places use it too, so a figure fits its place without scaling.
    /// </summary>
    private static readonly Vector2 FigureSize = new(230, 288);

    /// <summary>
    /// A caption holds the Japanese word, the Chinese word, a Latin line and an optional icon.
    /// kit.Word gives the word for the kit's language, while the Latin line is the same in both.
    /// </summary>
    private static readonly Caption Outfit = new("きがえ", "换装", "OUTFIT", KitIcon.Home);
    private static readonly Caption Equipment = new("せつび", "设备", "EQUIP", KitIcon.Parts);
    private static readonly Caption Cans = new("カンヅメ", "罐头", "CANS", KitIcon.Item);
    private static readonly Caption Field = new("はっくつへ", "去挖掘", "DIG", KitIcon.Dig);
    private static readonly Caption Room = new("おたから", "宝物", "ROOM", KitIcon.Treasure);
    private static readonly Caption Upgrade = new("かいぞう", "改造", "UPGRADE", KitIcon.Plus);
    private static readonly Caption UpgradeTitle = new("せつびの かいぞう", "设备改造", "UPGRADE", KitIcon.Parts);
    private static readonly Caption VuroTitle = new("ヴーロの カンヅメ", "乌罗的罐头", "CANS", KitIcon.Item);
    private static readonly Caption DailyCan = new("きょうの カンヅメ", "今日罐头", "FREE CAN", KitIcon.Item);
    private static readonly Caption SecretCan = new("ひみつの カンヅメ", "秘密罐头", "VIDEO CAN", KitIcon.Video);
    private static readonly Caption EmergencyCan = new("きんきゅう カンヅメ", "紧急罐头", "EMERGENCY", KitIcon.Video);
    private static readonly Caption OutfitTitle = new("きがえ", "换装", "OUTFIT", KitIcon.Home);
    private static readonly Caption TapHint = new("タップで すすむ", "点击继续", "TAP", null);
    private static readonly Caption Level = new("LV", "LV", "LEVEL");
    private static readonly Caption Effect = new("はやさ", "速度", "SPEED");

    /// <summary>
    /// The localized builders take a kit, which carries the language, so one method serves both.
    /// The figures hold no text and are registered once through Common.
    /// </summary>
    public static void Register()
    {
        HubArt.Register();
        KitParts.RegisterLocalized(CstmUiRoot.TemplatePath, Menu);
        KitParts.RegisterLocalized(CstmHkbnRoot.TemplatePath, EquipmentMenu);
        KitParts.RegisterLocalized(WinCstm.TemplatePath, UpgradeWindow);
        KitParts.RegisterLocalized(WinVuroRoot.TemplatePath, VuroWindow);
        KitParts.RegisterLocalized(ListSkinRoot.TemplatePath, OutfitList);
        KitParts.RegisterLocalized(CstmSkinVerify.TemplatePath, OutfitChange);
        foreach (var suffix in HubArt.OutfitSuffixes)
        {
            // Each lambda holds its own suffix, so a figure built later wears the outfit it was
            // registered for and not the last one in the loop.
            var captured = suffix;
            Common("Ch001_" + suffix, () => Figure("zivi", captured));
        }

        // Radu and Vuro pass null because they have no outfit layer.
        Common("Ch010", () => Figure("radu", null));
        Common("Ch002", () => Figure("vuro", null));
    }

    /// <summary>A locale-independent template list of one, at "Alias/common/" and its name.</summary>
    private static void Common(string name, Func<SceneObject> build)
    {
        // The template is made once, outside the lambda, so every Aliasing made for this name
        // lists the same Template instance. The "#0" belongs to the template's own path; the asset
        // is registered without it.
        var template = new Template("Alias/common/" + name + "#0", build);
        Assets.Register("Alias/common/" + name, () => new Aliasing(template));
    }

    /// <summary>The equipment picture on the cabin wall: a glow behind, the machine, a sparkle in front.</summary>
    public static CstmEqRoot Machine(Transform parent, int slot)
    {
        // The slot number goes into the object's name, so slot 3 is "Parts3". The invariant
        // culture keeps that name the same on every device.
        var root = KitParts.Rect("Parts" + slot.ToString(CultureInfo.InvariantCulture), parent, new Vector2(HubArt.Side, HubArt.Side));
        var glow = Plain("Glow", root.Transform);
        var machine = Plain("Machine", root.Transform);
        var sparkle = Plain("Sparkle", root.Transform);
        // The sparkle is off twice over: its object is inactive and Plain has disabled its Image.
        // Both must be switched on before it can be seen.
        sparkle.Object.SetActive(false);
        var animator = KitParts.Animate(root, HubGraphs.Machine);
        return root.AddComponent(new CstmEqRoot { ThisAnime = animator, BaseImage = machine, EffectImageB = glow, EffectImageW = sparkle });
    }

    /// <summary>
    /// Makes a square picture that has no sprite yet. It stays disabled so that no blank square
    /// shows before a sprite is set, and it ignores raycasts so the machine's layers take no taps.
    /// </summary>
    private static Image Plain(string name, Transform parent)
    {
        var obj = KitParts.Rect(name, parent, new Vector2(HubArt.Side, HubArt.Side));
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    /// <summary>A character figure: the story portrait (with an outfit laid over Zivi's), breathing, and a hop with the face of each pose.</summary>
    private static SceneObject Figure(string name, string? outfit)
    {
        // The animator sits on the root but the clips move Body, so the root keeps the position
        // its parent gave it. The clips find their targets by the paths "Body" and "Body/Face", so
        // renaming either object breaks the animation.
        var root = KitParts.Rect("Ch_" + name, null, FigureSize);
        var body = KitParts.Rect("Body", root.Transform, FigureSize);
        // The figure starts with its normal face, so the art needs a "_normal" key for every name
        // passed in.
        var face = KitParts.Picture("Face", body.Transform, "chara/" + name + "_normal", FigureSize);
        face.RaycastTarget = false;
        // The default outfit needs no layer over the portrait. Other outfits lie beside Face under
        // Body, so they hop and breathe with it, while a pose changes the sprite of Face alone.
        if (outfit is not null && outfit != Item.DefaultZiviSkin)
        {
            KitParts.Picture("Outfit", body.Transform, "chara/outfit_" + outfit, FigureSize).RaycastTarget = false;
        }

        var graph = new AnimatorController("Figure " + name);
        var layer = graph.Layer();
        // One breath lasts 3.4 seconds and peaks halfway, at 1.2% wider and 2.2% taller. It ends
        // at the scale it began with, so the loop has no visible jump.
        var idle = layer.State("idle", new AnimationClip("figure breath", 3.4f, loop: true)
                .Scale("Body", Key.At(0f, Vector2.One), Key.At(1.7f, new Vector2(1.012f, 1.022f), Ease.InOut), Key.At(3.4f, Vector2.One, Ease.InOut)))
            .Tagged(KitGraphs.Idling);
        // The underscore closes the name, so a longer name with the same beginning does not match.
        // The "chara/outfit_" pictures are left out for the same reason and do not become poses.
        foreach (var key in CharaArt.Keys.Where(k => k.StartsWith("chara/" + name + "_", StringComparison.Ordinal)))
        {
            // Cuts the folder, the name and the underscore away. For vuro, "chara/vuro_smile"
            // first becomes "vuro_smile", then loses 4 + 1 characters and leaves "smile".
            var look = key["chara/".Length..][(name.Length + 1)..];
            // The character lines name a pose by its look alone ("001_smile" fires "smile").
            var trigger = look;
            graph.Trigger(trigger);
            var sprite = Registry.Sprite(key, FigureSize);
            // The face changes at once through a single stepped key at 0. The body starts
            // squashed, rises 22 units by 0.18 seconds while stretching, lands at 0.36 and
            // squashes again at 0.42. It ends at zero offset and normal scale, which is where the
            // breath begins, so the return to idle does not jerk.
            var pose = layer.State("pose_" + look, new AnimationClip("figure " + look, 0.5f)
                    .Sprite("Body/Face", Key.At(0f, (Sprite?)sprite, Ease.Stepped))
                    .Position("Body", Key.At(0f, Vector2.Zero), Key.At(0.18f, new Vector2(0, 22), Ease.Out), Key.At(0.36f, Vector2.Zero, Ease.In), Key.At(0.5f, Vector2.Zero))
                    .Scale("Body", Key.At(0f, new Vector2(1.06f, 0.94f)), Key.At(0.18f, new Vector2(0.97f, 1.04f), Ease.Out), Key.At(0.42f, new Vector2(1.04f, 0.96f)), Key.At(0.5f, Vector2.One)))
                .Consumes(trigger);
            // A pose may start from any state, so a new look can cut off one still playing.
            layer.FromAnyState(pose.Name).When(trigger);
            // The way back needs no trigger: the pose returns to breathing when its clip has run
            // out.
            pose.To(idle).AtExitTime();
        }

        var animator = KitParts.Animate(root, graph);
        // Callers load the figure by this component type, as Menu does for Vuro, so it has to sit
        // on the root.
        root.AddComponent(new Chxxx { ThisAnime = animator });
        return root;
    }

    /// <summary>
    /// Builds the hub's main menu in three groups: the top bar, the characters with their balloon,
    /// and the buttons. The groups take their names from HubGraphs, which also supplies the
    /// animator's graph. No Clicked handler is attached here; CstmUiRoot receives the buttons'
    /// animators instead.
    /// </summary>
    private static SceneObject Menu(KitParts kit)
    {
        var root = KitParts.Rect("CstmUiRoot", null, new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight));
        var animator = KitParts.Animate(root, HubGraphs.Menu);
        var late = root.AddComponent<OnLateupdateComponent>();

        var top = KitParts.Rect(HubGraphs.Top, root.Transform, new Vector2(640, 100), new Vector2(0, 500));
        var junkPill = KitParts.Picture("JunkPill", top.Transform, KitArt.Button(KitTone.Quiet), new Vector2(250, 72), new Vector2(170, 0));
        KitParts.Icon("JunkIcon", junkPill.Transform, KitIcon.Junk, 52, new Vector2(-86, 3));
        // Shows "0" until the count is set through the Junk component, which holds this text.
        var junkText = KitParts.WhiteText("JunkNum", junkPill.Transform, "0", 34, new Vector2(160, 46), new Vector2(24, 3));
        var junk = junkPill.Object.AddComponent(new Junk { JunkNumText = junkText });
        var plate = KitParts.Picture("ShipPlate", top.Transform, KitArt.Ribbon(KitTone.Go), new Vector2(250, 72), new Vector2(-170, 0));
        KitParts.WhiteText("ShipName", plate.Transform, kit.Word(Caption.Ship), 28, new Vector2(200, 34), new Vector2(0, 9));
        KitParts.WhiteText("ShipLatin", plate.Transform, Caption.Ship.Latin, 16, new Vector2(200, 22), new Vector2(0, -17), 3);

        var chars = KitParts.Rect(HubGraphs.Chars, root.Transform, new Vector2(640, 1136));
        // The two places mirror each other, 190 to either side of the centre. The left one stays
        // empty and is handed over as Ch001Parent, while the right one gets Vuro straight away.
        var left = KitParts.Rect("Left", chars.Transform, FigureSize, new Vector2(-190, -196));
        var right = KitParts.Rect("Right", chars.Transform, FigureSize, new Vector2(190, -196));
        // When no figure comes back, vuro is null and so is ChannelRightAnime below. The menu is
        // still built, and ChannelRightParent is set either way.
        var vuro = Aliasing.LoadCommonPrefab<Chxxx>(VuroFigurePath, right.Transform)?.Object;
        var balloon = KitParts.Rect("Balloon", chars.Transform, new Vector2(560, 128), new Vector2(0, 392));
        var paper = KitParts.Picture("Paper", balloon.Transform, KitArt.Balloon, new Vector2(560, 128));
        paper.RaycastTarget = false;
        var serif = KitParts.Label("ZiviSerif", balloon.Transform, "", 26, new Vector2(500, 84), new Vector2(0, 8), KitLook.Rose);
        // Lets a long line shrink from 26 down to 20 to stay inside the balloon.
        serif.MinFontSize = 20;
        serif.LineSpacing = 1.1f;

        var buttons = KitParts.Rect(HubGraphs.Buttons, root.Transform, new Vector2(640, 250), new Vector2(0, -452));
        // Four tiles of 150 share the 640 width: centres at 77 and 232 to each side leave gaps of
        // 4 or 5 and end at 307, inside the edge at 320. A wider tile would overlap its neighbour.
        var tile = new Vector2(150, 124);
        var field = Tile(MenuButton(kit, buttons.Transform, Field, KitTone.Yellow, tile, new Vector2(-232, 60)), tile);
        var fukkatsu = Tile(MenuButton(kit, buttons.Transform, Caption.Revive, KitTone.Danger, tile, new Vector2(-77, 60)), tile);
        var map = Tile(MenuButton(kit, buttons.Transform, Caption.Map, KitTone.Go, tile, new Vector2(77, 60)), tile);
        var vuroButton = Tile(MenuButton(kit, buttons.Transform, Cans, KitTone.Pink, tile, new Vector2(232, 60)), tile);
        // The lower row holds three buttons of 200 at a spacing of 210, so the gaps are 10 and the
        // row ends at 310. Its top edge is at -12 and the tiles end at -2, which leaves 10 between
        // the rows.
        var third = new Vector2(200, 92);
        var skin = MenuButton(kit, buttons.Transform, Outfit, KitTone.Pink, third, new Vector2(-210, -58));
        var custom = MenuButton(kit, buttons.Transform, Equipment, KitTone.Go, third, new Vector2(0, -58));
        var change = MenuButton(kit, buttons.Transform, Room, KitTone.Yellow, third, new Vector2(210, -58));
        // A child of the can button, so it moves with the button's animation. The offset puts it
        // at the upper right corner, since half the tile is 75 by 62.
        var exclamation = KitParts.Picture("Exclamation", vuroButton.Root.Transform, KitArt.Badge, new Vector2(46, 46), new Vector2(60, 52));
        exclamation.RaycastTarget = false;
        KitParts.WhiteText("Mark", exclamation.Transform, "!", 30, new Vector2(40, 40), new Vector2(0, 2), 3);
        exclamation.Object.AddComponent(new ShowWithGraphic { Picture = exclamation });
        // The badge starts hidden by disabling its Image, while its object stays active.
        // CstmUiRoot and ShowWithGraphic are given this same Image, so replacing it means updating
        // both.
        exclamation.Enabled = false;
        // MenuButton leaves Window unset, so it is filled in here: each button belongs to the
        // menu's own animator. A button added to the menu has to join this list.
        foreach (var parts in new[] { field, fukkatsu, map, vuroButton, skin, custom, change })
        {
            parts.Button.Window = animator;
        }

        // The treasure room button is passed in three forms, as animator, Image and button, where
        // the others are passed by animator alone.
        root.AddComponent(new CstmUiRoot
        {
            ThisAnime = animator,
            ZiviSerif = serif,
            TheJunk = junk,
            ChannelRightAnime = vuro?.GetComponent<Animator>(),
            ChannelRightParent = right,
            AnimeForSkinButton = skin.Animator,
            AnimeForCustomButton = custom.Animator,
            AnimeForVuroButton = vuroButton.Animator,
            ExclamationMark = exclamation,
            AnimeForFieldButton = field.Animator,
            AnimeForFukkatsuButton = fukkatsu.Animator,
            AnimeForMapButton = map.Animator,
            AnimeForWindowChange = change.Animator,
            TheOnLateupdateComponent = late,
            ButtonLockSprite = Registry.Sprite(KitArt.Lock, new Vector2(44, 44)),
            Ch001Parent = left.Transform,
            manabtnChangeImage = change.Root.GetComponent<Image>(),
            manabtnChangeButton = change.Button,
        });
        return root;
    }

    /// <summary>A tall button with its icon above and its word and Latin sub-caption below.</summary>
    private static KitParts.ButtonParts Tile(KitParts.ButtonParts parts, Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        // Icon, word and Latin line are each optional, and a missing one is skipped.
        if (parts.Icon is { } icon)
        {
            icon.RectTransform.SizeDelta = new Vector2(h * 0.44f, h * 0.44f);
            icon.RectTransform.AnchoredPosition = new Vector2(0, h * 0.21f);
        }

        if (parts.Label is { } label)
        {
            label.FontSize = 24;
            label.RectTransform.SizeDelta = new Vector2(w - 12, 30);
            label.RectTransform.AnchoredPosition = new Vector2(0, -h * 0.13f);
        }

        if (parts.Sub is { } sub)
        {
            sub.RectTransform.SizeDelta = new Vector2(w - 10, 22);
            sub.RectTransform.AnchoredPosition = new Vector2(0, -h * 0.32f);
        }

        return parts;
    }

    private static KitParts.ButtonParts MenuButton(KitParts kit, Transform parent, Caption caption, KitTone tone, Vector2 size, Vector2 at)
    {
        var parts = kit.Button(parent, caption, tone, size, at);
        // Replaces the controller the kit gave the button, so hub buttons follow the hub's own
        // graph.
        parts.Animator.Controller = HubGraphs.MenuButton;

        // The hub places its own lock icon on a locked button.
        parts.Button.LockMark = null;
        return parts;
    }

    /// <summary>
    /// Builds one button for each equipment slot and a button to go back. The two arrays handed to
    /// CstmHkbnRoot run in step: the same index gives a slot's button and its picture.
    /// </summary>
    private static SceneObject EquipmentMenu(KitParts kit)
    {
        var root = KitParts.Rect("CstmHkbnRoot", null, new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight));
        var animator = KitParts.Animate(root, HubGraphs.Hkbn);
        var panel = KitParts.Fill(KitGraphs.PanelPath, root.Transform);
        var parts = PartsInfo.GetInstance();
        var buttons = new Cstmbtn?[CstmHkbnRoot.Slots];
        var images = new Image?[CstmHkbnRoot.Slots];
        for (var n = 1; n <= CstmHkbnRoot.Slots; n++)
        {
            // Equipment ids begin at 101, so slot 1 is id 101 and is stored at index 0.
            var id = 100 + n;
            // No position is given, so the buttons all start at the same default place in the
            // panel.
            var button = KitParts.Rect("Cstmbtn" + n.ToString(CultureInfo.InvariantCulture), panel.Transform, new Vector2(110, 110));
            var face = button.AddComponent<Image>();
            var buttonAnime = KitParts.Animate(button, KitGraphs.Button);
            // KitButton and Cstmbtn share one animator, so a press and the game's own triggers act
            // on the same graph. Window points to the whole menu's animator, not the button's.
            var kitButton = button.AddComponent(new KitButton { ThisAnime = buttonAnime, Face = face, Window = animator, SinkDepth = 4 });
            _ = kitButton;
            // The name is read while the template is being built. It is centred 66 below the
            // button's middle, just past the lower edge at 55.
            var name = KitParts.WhiteText("Name", button.Transform, InsideShipScene.PartName(parts, id), 18, new Vector2(170, 26), new Vector2(0, -66), 3);
            name.MinFontSize = 16;
            // Ties this object to its face picture, which CstmHkbnRoot also receives in
            // CustomButtonsImage.
            button.AddComponent(new ShowWithGraphic { Picture = face });
            // The holder lists the same Image as images[n - 1], so a change made through either
            // one shows on the same picture.
            var holder = button.AddComponent(new SpriteImagesHolder { images = [face] });
            buttons[n - 1] = button.AddComponent(new Cstmbtn { ThisAnime = buttonAnime, ThisHolder = holder });
            images[n - 1] = face;
        }

        var cancel = kit.Button(panel.Transform, Caption.Back, KitTone.Quiet, new Vector2(260, 96), new Vector2(0, -380));
        cancel.Button.Window = animator;
        // Going back fires "out" on the menu's animator directly, without calling CstmHkbnRoot.
        // The string has to match a trigger in HubGraphs.Hkbn.
        cancel.Button.Clicked += () => animator.SetTrigger("out");
        cancel.Root.AddComponent(new ShowWithGraphic { Picture = cancel.Root.GetComponent<Image>() });
        root.AddComponent(new CstmHkbnRoot
        {
            ThisAnime = animator,
            CustomButtons = buttons,
            CustomButtonsImage = images,
            CancelButtonAnime = cancel.Animator,
            CancelButtonImage = cancel.Root.GetComponent<Image>(),
        });
        return root;
    }

    /// <summary>
    /// Compares the equipment before and after an upgrade in two equal columns, with the cost and a
    /// question below. The texts that vary start empty and are handed to WinCstm.
    /// </summary>
    private static SceneObject UpgradeWindow(KitParts kit)
    {
        var frame = kit.Window(580, 640, UpgradeTitle, KitTone.Go);
        frame.Root.Name = "WinCstm";
        var body = frame.Body;
        var name = KitParts.Label("EquipmentName", body, "", 32, new Vector2(480, 44), new Vector2(0, 190), KitLook.Plum);
        name.MinFontSize = 22;
        // The columns are 190 wide and centred 130 to each side, which leaves 70 between them for
        // the 44 wide icon.
        var before = Column(kit, body, new Vector2(-130, 60), "Before", KitTone.Quiet);
        KitParts.Icon("Arrow", body, KitIcon.Plus, 44, new Vector2(0, 60));
        var after = Column(kit, body, new Vector2(130, 60), "After", KitTone.Go);
        var costPill = KitParts.Picture("CostPill", body, KitArt.Button(KitTone.Yellow), new Vector2(220, 64), new Vector2(0, -86));
        KitParts.Icon("JunkIcon", costPill.Transform, KitIcon.Junk, 44, new Vector2(-70, 3));
        var cost = KitParts.WhiteText("CostAmount", costPill.Transform, "", 30, new Vector2(130, 40), new Vector2(24, 3));
        var verify = KitParts.Label("UpgradeVerify", body, "", 26, new Vector2(480, 64), new Vector2(0, -160), KitLook.Plum);
        verify.MinFontSize = 20;
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var upgrade = frame.AddClosingButton(Upgrade, KitTone.Go);
        // Created before the clicks are wired, because the handlers are methods of this instance.
        var window = frame.Root.AddComponent(new WinCstm
        {
            ThisAnime = frame.Animator,
            EquipmentName = name,
            LvTextBeforeUpgrade = before.Level,
            SkillIconBeforeUpgrade = before.Icon,
            DigTimeBeforeUpgrade = before.Effect,
            LvTextAfterUpgrade = after.Level,
            SkillIconAfterUpgrade = after.Icon,
            DigTimeAfterUpgrade = after.Effect,
            CostAmountText = cost,
            UpgradeVerifyText = verify,
            ForKeyClose = cancel.Button,
            UpgradeButtonAnime = upgrade.Animator,
            CancelButtonAnime = cancel.Animator,
        });

        // Wired to the click itself: a locked upgrade button must still close the window, to explain why.
        upgrade.Button.Clicked += window.OnClickedUpgradeButton;
        cancel.Button.Clicked += window.OnClickedCanelButton;
        return frame.Root;
    }

    /// <summary>
    /// Draws one card and returns the three pieces that change; the captions and the percent sign
    /// stay as drawn. The tone affects nothing but the colour of the level: teal for Go, plum for
    /// any other.
    /// </summary>
    private static (Text Level, Image Icon, Text Effect) Column(KitParts kit, Transform parent, Vector2 at, string name, KitTone tone)
    {
        var card = KitParts.Picture(name, parent, KitArt.BannerSlot, new Vector2(190, 200), at);
        KitParts.Label("LvCaption", card.Transform, kit.Word(Level), 20, new Vector2(60, 28), new Vector2(-50, 70), KitLook.Brown);
        var level = KitParts.Label("Lv", card.Transform, "", 40, new Vector2(100, 48), new Vector2(20, 70), tone == KitTone.Go ? KitLook.Teal : KitLook.Plum);
        // The dig icon is a starting picture; the Image is returned so that WinCstm can hold it.
        var icon = KitParts.Picture("SkillIcon", card.Transform, "icon/dig", new Vector2(64, 64), new Vector2(0, 6));
        // The plus sign is part of the caption and the percent sign is a label of its own, so the
        // effect text between them needs the bare number. A text of "12" reads as "+ 12 %".
        var effectCaption = KitParts.Label("EffectCaption", card.Transform, kit.Word(Effect) + " +", 18, new Vector2(100, 26), new Vector2(-34, -58), KitLook.Brown);
        effectCaption.MinFontSize = 16;
        var effect = KitParts.Label("Effect", card.Transform, "", 28, new Vector2(80, 36), new Vector2(48, -58), KitLook.Plum);
        KitParts.Label("Percent", card.Transform, "%", 18, new Vector2(30, 26), new Vector2(84, -60), KitLook.Brown);
        return (level, icon, effect);
    }

    /// <summary>
    /// Lays out Vuro's message and the three can buttons, then connects every button to
    /// WinVuroRoot. The window is built from plain kit pieces rather than kit.Window, so its paper,
    /// ribbon and title are set up here.
    /// </summary>
    private static SceneObject VuroWindow(KitParts kit)
    {
        var root = KitParts.Rect("WinVuroRoot", null, new Vector2(580, 760));
        var animator = KitParts.Animate(root, HubGraphs.Vuro);
        var panel = KitParts.Fill(KitGraphs.PanelPath, root.Transform);
        // Stretches the paper over the panel, so it follows the panel's size.
        KitParts.Picture("Paper", panel.Transform, KitArt.Window, new Vector2(580, 760)).RectTransform.Fill();
        var ribbon = KitParts.Picture("Ribbon", panel.Transform, KitArt.Ribbon(KitTone.Yellow), new Vector2(400, 84), new Vector2(0, 372));
        KitParts.WhiteText("Title", ribbon.Transform, kit.Word(VuroTitle), 30, new Vector2(320, 38), new Vector2(0, 10));
        KitParts.WhiteText("TitleLatin", ribbon.Transform, VuroTitle.Latin, 16, new Vector2(320, 22), new Vector2(0, -18), 3);
        var vuro = KitParts.Portrait(panel.Transform, "chara/vuro_smile", new Vector2(150, 188), new Vector2(-184, 200));
        _ = vuro;
        var balloon = KitParts.Picture("Balloon", panel.Transform, KitArt.Balloon, new Vector2(350, 150), new Vector2(78, 214));
        var message = KitParts.Label("Message", balloon.Transform, "", 24, new Vector2(300, 104), new Vector2(6, 6), KitLook.Rose);
        // A long message may shrink from 24 to 18 before it outgrows the balloon.
        message.MinFontSize = 18;
        message.LineSpacing = 1.1f;
        // The three buttons are 100 tall and stand 114 apart, at 60, -54 and -168, which leaves 14
        // between them.
        var can = CanButton(kit, panel.Transform, DailyCan, KitTone.Go, new Vector2(0, 60), animator);
        var cansp = CanButton(kit, panel.Transform, SecretCan, KitTone.Pink, new Vector2(0, -54), animator);
        var emergency = CanButton(kit, panel.Transform, EmergencyCan, KitTone.Danger, new Vector2(0, -168), animator);
        // Sits near the button's upper right corner, which is at 230 and 50. Raycasts are off so
        // the icon does not take the tap meant for the catcher or the button.
        var lockIcon = KitParts.Picture("EmergencyLock", emergency.Root.Transform, KitArt.Lock, new Vector2(48, 48), new Vector2(206, 28));
        lockIcon.RaycastTarget = false;
        // Covers the emergency button exactly, so its size has to follow the one in CanButton.
        // WinVuroRoot receives the raycastee as ForLockTouchDetect, and the relay added below
        // sends taps on this object to the lock handler.
        var catcher = KitParts.Rect("ForLockTouchDetect", emergency.Root.Transform, new Vector2(460, 100));
        var raycastee = catcher.AddComponent<QRNUIRaycastee>();
        var cancel = kit.Button(panel.Transform, Caption.Close, KitTone.Quiet, new Vector2(260, 96), new Vector2(0, -300));
        cancel.Button.Window = animator;
        var window = root.AddComponent(new WinVuroRoot
        {
            ThisAnime = animator,
            MessageText = message,
            CanspAnime = cansp.Animator,
            CanAnime = can.Animator,
            CancelAnime = cancel.Animator,
            EmergencyAnime = emergency.Animator,
            ForKeyClose = cancel.Button,
            EmergencyLockIcon = lockIcon,
            ForLockTouchDetect = raycastee,
        });
        // The handlers are methods of the window component, so wiring has to come after it is
        // created.
        can.Button.Clicked += window.OnClickedCanButton;
        cansp.Button.Clicked += window.OnClickedCanspButton;
        emergency.Button.Clicked += window.OnClickedEmergencyButton;
        cancel.Button.Clicked += window.OnClickedCancelButton;
        // Goes on the same object as the raycastee, so a tap caught there reaches
        // OnClickedEmergencyLockButton and not the button's own handler.
        catcher.AddComponent(new TapRelay { OnTap = window.OnClickedEmergencyLockButton });
        return root;
    }

    /// <summary>
    /// Like MenuButton, but with a fixed size of 460 by 100 and the window's animator set at once.
    /// The kit's lock mark is cleared; the emergency button gets its own lock picture in
    /// VuroWindow.
    /// </summary>
    private static KitParts.ButtonParts CanButton(KitParts kit, Transform parent, Caption caption, KitTone tone, Vector2 at, Animator window)
    {
        var parts = kit.Button(parent, caption, tone, new Vector2(460, 100), at);
        parts.Animator.Controller = HubGraphs.MenuButton;
        parts.Button.LockMark = null;
        parts.Button.Window = window;
        return parts;
    }

    /// <summary>
    /// Builds the outfit list on the shared list frame: a small figure and a balloon on top, the
    /// scrolling entries below. The rows are not made here; ListSkinRoot gets the banner template
    /// and the container to put them in.
    /// </summary>
    private static SceneObject OutfitList(KitParts kit)
    {
        const float height = 900;
        var frame = new ListFrame(kit, "ListSkinRoot", height, OutfitTitle, KitTone.Pink);
        var top = frame.Top;
        // Measured from the panel's left edge, with the centre 100 inside it.
        var figurePlace = KitParts.Rect("Ch001Parent", frame.Panel, new Vector2(130, 160), new Vector2((-ListFrame.Width / 2) + 100, top - 80));
        // The scale is on the place, so a figure put under it shrinks with it: 230 by 288 becomes
        // about 129 by 161.
        figurePlace.Transform.LocalScale = new Vector3(0.56f, 0.56f, 1);
        var balloon = KitParts.Picture("Balloon", frame.Panel, KitArt.Balloon, new Vector2(400, 140), new Vector2(74, top - 76));
        var comment = KitParts.Label("CharaComment", balloon.Transform, "", 24, new Vector2(350, 90), new Vector2(6, 8), KitLook.Rose);
        comment.MinFontSize = 20;
        // The list starts 166 below the frame's top and stops 136 above the panel's lower edge.
        // With a height of 900 that lower limit is -450 + 136 = -314.
        var scroll = frame.AddScroll(top - 166, (-height / 2) + 136);
        var close = frame.AddCloseButton();
        // ForKeyClose takes the frame's Hidden button, while the visible close button is passed by
        // its animator.
        frame.Root.AddComponent(new ListSkinRoot
        {
            ThisAnime = frame.Animator,
            CharaComment = comment,
            ListEntryPrefab = StoreTemplates.ShopBanner,
            Container = scroll.Content.Transform,
            ForKeyClose = frame.Hidden,
            CloseButtonAnime = close.Animator,
            Ch001Parent = figurePlace.Transform,
        });
        return frame.Root;
    }

    /// <summary>
    /// Asks whether to change the outfit and has room for the change itself: a large figure,
    /// confetti, and a hint that shares its place with the buttons. Confetti and hint start hidden,
    /// so the window opens as a plain question.
    /// </summary>
    private static SceneObject OutfitChange(KitParts kit)
    {
        var root = KitParts.Rect("CstmSkinVerify", null, new Vector2(580, 820));
        var animator = KitParts.Animate(root, HubGraphs.Verify);
        var panel = KitParts.Fill(KitGraphs.PanelPath, root.Transform);
        KitParts.Picture("Paper", panel.Transform, KitArt.Window, new Vector2(580, 820)).RectTransform.Fill();
        var ribbon = KitParts.Picture("Ribbon", panel.Transform, KitArt.Ribbon(KitTone.Pink), new Vector2(360, 84), new Vector2(0, 402));
        KitParts.WhiteText("Title", ribbon.Transform, kit.Word(OutfitTitle), 30, new Vector2(300, 38), new Vector2(0, 10));
        KitParts.WhiteText("TitleLatin", ribbon.Transform, OutfitTitle.Latin, 16, new Vector2(300, 22), new Vector2(0, -18), 3);
        // Room for four lines at the smallest size; two lines of the game's own stand in its middle.
        var balloon = KitParts.Picture("Balloon", panel.Transform, KitArt.Balloon, new Vector2(480, 150), new Vector2(0, 290));
        var serif = KitParts.Label("ZiviSerif", balloon.Transform, "", 26, new Vector2(430, 108), new Vector2(0, 10), KitLook.Rose);
        serif.MinFontSize = 20;
        var confetti = KitParts.Rect("Confetti", panel.Transform, new Vector2(520, 400), new Vector2(0, 30));
        // The stars stand around the middle, two above and two below. They ignore raycasts so that
        // they do not block taps.
        foreach (var (x, y, art) in new[] { (-200f, 150f, KitArt.Star), (210f, 120f, KitArt.Star), (-170f, -110f, KitArt.Star), (190f, -130f, KitArt.Star) })
        {
            KitParts.Picture("Star", confetti.Transform, art, new Vector2(54, 54), new Vector2(x, y)).RaycastTarget = false;
        }

        // Turning off the parent hides all four stars together, and one call brings them back.
        confetti.SetActive(false);
        // An empty place that CstmSkinVerify receives as Ch001Parent. Its scale of 1.3 enlarges a
        // figure put under it to about 299 by 374.
        var figure = KitParts.Rect("Figure", panel.Transform, FigureSize, new Vector2(0, 40));
        figure.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        var hint = KitParts.Label("TapHint", panel.Transform, kit.Word(TapHint) + "  " + TapHint.Latin, 26, new Vector2(420, 44), new Vector2(0, -300), KitLook.Teal);
        // The hint is centred at -300 and the button row at -316, so they would overlap if both
        // were shown.
        hint.Object.SetActive(false);
        var buttonsRow = KitParts.Rect("Buttons", panel.Transform, new Vector2(520, 120), new Vector2(0, -316));
        // The two buttons are 230 wide and centred 128 to each side, which leaves 26 between them
        // and stays within the row's 520.
        var cancel = kit.Button(buttonsRow.Transform, Caption.Cancel, KitTone.Quiet, new Vector2(230, 96), new Vector2(-128, 0));
        var ok = kit.Button(buttonsRow.Transform, Caption.Ok, KitTone.Go, new Vector2(230, 96), new Vector2(128, 0));
        cancel.Button.Window = animator;
        ok.Button.Window = animator;
        // Cancelling plays the window out through its animator, without a call to CstmSkinVerify.
        // The trigger name has to exist in HubGraphs.Verify.
        cancel.Button.Clicked += () => animator.SetTrigger("out");
        root.AddComponent(new CstmSkinVerify
        {
            ThisAnime = animator,
            ZiviSerif = serif,
            Ch001Parent = figure.Transform,
            OKButtonAnime = ok.Animator,
            CancelButtonAnime = cancel.Animator,
            ForKeyClose = cancel.Button,
        });
        return root;
    }

    /// <summary>Passes a tap on an invisible catcher to an action: the locked emergency button explains itself.</summary>
    private sealed class TapRelay : Behaviour, IPointerClickHandler
    {
        public Action? OnTap { get; set; }

        /// <summary>
        /// With no action set, a tap does nothing. The position and other event data are not passed
        /// on.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) => OnTap?.Invoke();
    }
}
