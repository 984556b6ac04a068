/*
 * Keeps a table of drawing recipes and registers, for every name and language, a factory that
 * plays one back. A recipe chains calls on a fresh Scene, where each call only appends layers;
 * Finish then runs the layers in order on a recording canvas and returns the picture. Art is
 * looked up by key when its layer runs, so the backdrops and the other art families must be
 * registered before a picture is drawn. The language travels as an index from Register through
 * Scene to the captions.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Content.Art;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Story;

/// <summary>
/// The pictures of the tutorial dialogs and tips ("dialog_pic_{locale}/{name}"), 460 x 280 each:
/// the very buttons, tiles, Pluffins and items that a dialog speaks of, taken from their own art
/// families and set on a small scene of their own, with the glove of the tutorial's tap guide
/// where the player is to tap. Captions on buttons are in the dialog's language, as in the game.
/// </summary>
public static class DialogPictures
{
    /// <summary>
    /// The backdrops, their placing and the recording bounds follow these two sizes, but the
    /// positions in Drawings are plain numbers, so a new size would not move them.
    /// </summary>
    public const float Width = 460;
    public const float Height = 280;

    /// <summary>
    /// The position in this array is the index that Scene passes to Caption.Word, so the order here
    /// must match the order of the words in a caption: 0 for ja, 1 for zh.
    /// </summary>
    private static readonly string[] Locales = ["ja", "zh"];

    private static readonly Caption Ship = Caption.Ship;
    /// <summary>
    /// A caption made here gives its words in the order of Locales, then the Latin line, which
    /// TileButton, Round and Wide set in smaller type under the word.
    /// </summary>
    private static readonly Caption Revive = new("めざめ", "唤醒", "REVIVE");
    private static readonly Caption Wake = new("めざめさせる", "唤醒它", "REVIVE");
    private static readonly Caption Dig = Caption.Dig;
    private static readonly Caption Map = Caption.Map;
    private static readonly Caption Base = new("きち", "基地", "BASE");
    private static readonly Caption Items = new("どうぐ", "道具", "ITEMS");
    private static readonly Caption Stop = new("やめる", "停止", "STOP");
    private static readonly Caption Video = new("どうが", "视频", "VIDEO");
    private static readonly Caption Bomb = new("ばくだん", "炸弹", "BOMB");
    private static readonly Caption CanDigIt = new("ほれる", "能挖", "GOOD");
    private static readonly Caption Shovel = new("スコップ", "铲子", "");
    private static readonly Caption Goals = new("めあて", "目标", "GOALS");
    private static readonly Caption Book = Caption.Book;
    private static readonly Caption Mission = Caption.Mission;

    /// <summary>Every picture's name, as the dialog table writes it without ".png".</summary>
    public static IEnumerable<string> Names => Drawings.Keys;

    /// <summary>
    /// Positions are centres, so 230, 140 is the middle of the picture; only Glove takes its
    /// fingertip, and a tip at 205, 170 puts the glove's centre at 235, 210. Calls paint in the
    /// order written: the backdrop comes first, and tut_marks adds field/mark_frame after the grass
    /// tile at the same spot so that the frame shows on top. Captions are read when a recipe runs,
    /// not when this table is filled.
    /// </summary>
    private static readonly Dictionary<string, Action<Scene>> Drawings = new(StringComparer.Ordinal)
    {
        ["tut_ship"] = s => s.Meadow().TileButton(Ship, KitIcon.Ship, KitTone.Go, 150, 150).Glove(205, 170),
        ["tut_revive"] = s => s.Meadow()
            .Round(Map, KitIcon.Map, KitTone.Go, 120, 132).Round(Base, KitIcon.Home, KitTone.Quiet, 230, 132).Round(Revive, KitIcon.Revive, KitTone.Pink, 340, 132, lit: true)
            .Art(PluffinPic(2), 70, 205, 110, 110).Glove(380, 170),
        ["tut_can"] = s => s.Sky().Art(PluffinPic(2), 95, 150, 150, 150).Art("item/item2001", 230, 120, 100, 100).Arrow(230, 190).Art(PluffinPic(1), 365, 150, 150, 150).Sparkles((310, 80), (420, 95), (400, 215)),
        ["tut_dig"] = s => s.Meadow().Art(PluffinPic(1), 130, 140, 170, 170).Sparkles((60, 70), (200, 60)).Wide(Dig, KitIcon.Dig, KitTone.Yellow, 330, 175, 200, 80).Glove(380, 205),
        ["tut_marks"] = s => s.Ground()
            .Art("mtu0101_grass", 100, 90, 110, 110).Art("mtu0101_grass", 360, 90, 110, 110)
            .Art("mtu0101_grass", 230, 90, 110, 110).Art("field/mark_frame", 230, 90, 110, 110)
            .Art("mtu0101_start", 230, 205, 110, 110).Art("mtu0101_grass", 100, 205, 110, 110).Art("mtu0101_grass", 360, 205, 110, 110)
            .Glove(262, 125),
        ["tut_choose"] = s => s.Meadow().Tray(230, 150, 380, 230)
            .Card(150, 150, PluffinPic(1), CanDigIt, lit: true).Card(310, 150, PluffinPic(1), CanDigIt, lit: false)
            .Glove(190, 190),
        ["tut_done"] = s => s.Ground().Art("mtu0101_grass", 120, 185, 120, 120).Art("mtu0101_grass", 340, 185, 120, 120)
            .Art("mtu0101_grass", 230, 185, 130, 130).Art(PluffinPic(1), 230, 160, 130, 130).Art("field/worker/cheer", 230, 62, 70, 70)
            .Sparkles((300, 100), (160, 110)).Glove(262, 190),
        ["tut_store"] = s => s.Meadow().Art("item/item9001", 100, 140, 120, 120).Arrow(200, 140)
            .Art("chara/borro_normal", 330, 125, 180, 225).Art(Backdrops.Counter, 330, 248, 150, 40).Label(Caption.Shop, 330, 248, 24, white: true).Glove(370, 170),
        ["tut_buy"] = s => s.Paper().ShopBanner(230, 140).Glove(120, 175),
        ["tut_next"] = s => s.Ground()
            .Art("mtu0101_grass", 140, 52, 92, 92).Art("mtu0101_grass", 230, 52, 92, 92).Art("field/mark_frame", 230, 52, 92, 92).Art("mtu0101_grass", 320, 52, 92, 92)
            .Art("mtu0101_grass", 140, 142, 92, 92).Art("mtb0101_path", 230, 142, 92, 92).Art("mtu0101_grass", 320, 142, 92, 92)
            .Art("mtu0101_grass", 140, 232, 92, 92).Art("mtu0101_start", 230, 232, 92, 92).Art("mtu0101_grass", 320, 232, 92, 92)
            .Glove(258, 78),
        ["tut_working"] = s => s.Ground().Art("mtu0101_soil", 230, 175, 150, 150).Art(PluffinPic(1), 230, 150, 130, 130).Art("field/worker/tool1", 300, 130, 70, 70)
            .Gauge(230, 245, 170, 0.35f).Clock("00:05:00", 230, 50).Glove(262, 185),
        ["tut_tool"] = s => s.Ground().Balloon(230, 115, 420, 170)
            .Round(Stop, KitIcon.Close, KitTone.Danger, 95, 120, size: 74).Round(Items, KitIcon.Item, KitTone.Yellow, 185, 120, size: 74, lit: true)
            .Round(Video, KitIcon.Video, KitTone.Pink, 275, 120, size: 74).Round(Bomb, KitIcon.Bomb, KitTone.Go, 365, 120, size: 74)
            .Art(PluffinPic(1), 130, 236, 84, 84).Arrow(230, 236).Art("item/item3001", 320, 232, 96, 96).Glove(215, 150),
        ["tut_parts"] = s => s.Sky().Art("item/item9003_01", 120, 140, 120, 120).Art("item/item9003_02", 230, 120, 110, 110).Art("item/item9003_03", 340, 140, 120, 120)
            .Counter(230, 235).Sparkles((60, 60), (400, 60), (290, 60)),
        ["tut_end"] = s => s.Meadow().Art("title/ark", 230, 95, 230, 200).Art(PluffinPic(1), 110, 200, 120, 120).Art(PluffinPic(1), 350, 200, 120, 120).Art(PluffinPic(2), 230, 215, 100, 100).Sparkles((60, 60), (400, 50)),
        ["guide_mission"] = s => s.Paper().Art("icon/mission", 150, 130, 150, 150).Arrow(250, 135).Art("icon/treasure", 340, 130, 120, 120).Label(Mission, 150, 235, 26).Sparkles((390, 60), (290, 70)),
        ["guide_book"] = s => s.Paper().Art("icon/book", 110, 130, 140, 140).Art(PluffinPic(1), 250, 120, 110, 110).Art("treasure/treasure0101001a", 365, 125, 100, 100).Label(Book, 110, 235, 26),
        ["guide_hub"] = s => s.Art("bg_pic/bg_cstm01", 230, 140, 460, 280).Art("title/ark", 230, 150, 260, 220),
        ["guide_equip"] = s => s.Art("bg_pic/bg_cstm01", 230, 140, 460, 280).Art("cstm/cstmpic0101", 160, 150, 180, 180).Art("item/item9001", 330, 120, 90, 90).Arrow(260, 200).Clock("00:04:00", 340, 225),
        ["guide_map"] = s => s.Sky().Art("icon/map", 230, 130, 180, 180).Label(Map, 230, 240, 28).Sparkles((120, 70), (350, 80)),
        ["guide_free"] = s => s.Ground().Art("mtu0101_grass", 120, 150, 110, 110).Art("mtu0101_soil", 230, 150, 110, 110).Art("mtu0101_grass", 340, 150, 110, 110)
            .Art("icon/treasure", 150, 60, 80, 80).Art("item/item9001", 310, 60, 80, 80).Art(PluffinPic(2), 230, 65, 80, 80),
        ["guide_bomb"] = s => s.Ground().Art("mtb0101_path", 120, 150, 110, 110).Art("mtb0101_path", 230, 150, 110, 110).Art("mtb0101_path", 340, 150, 110, 110)
            .Art("icon/bomb", 230, 135, 130, 130).Sparkles((110, 100), (350, 100), (230, 40), (150, 210), (310, 215)),
        ["guide_skill"] = s => s.Ground().Art("mtu0101_roots", 120, 125, 110, 110).Art("mtu0101_stone", 230, 125, 110, 110).Art("mtu0101_sprout", 340, 125, 110, 110)
            .Art("field/worker/tool2", 120, 225, 70, 70).Art("field/worker/tool3", 230, 225, 70, 70).Art("field/worker/tool5", 340, 225, 70, 70),
        ["guide_menu"] = s => s.Meadow().Art("mtu0101_soil", 90, 140, 120, 120).Arrow(180, 140).Tray(320, 140, 220, 230).Card(320, 140, PluffinPic(1), CanDigIt, lit: true).Clock("00:00:10", 100, 245),
        ["guide_infinite"] = s => s.Ground().Art("mtu0101_infinite", 230, 140, 170, 170).Sparkles((120, 80), (340, 70), (330, 210), (130, 210)).Art("item/item9001", 370, 150, 60, 60),
        ["guide_arm"] = s => s.Art("bg_pic/bg_cstm01", 230, 140, 460, 280).Art("cstm/cstmpic0101", 230, 140, 220, 220).Sparkles((110, 70), (350, 70), (360, 210)),
        ["guide_goals"] = s => s.Paper().Round(Goals, KitIcon.Mission, KitTone.Yellow, 110, 130, size: 110).Arrow(200, 130)
            .Art("item/item9003_01", 290, 100, 80, 80).Art("icon/treasure", 380, 100, 80, 80).Art(PluffinPic(2), 290, 200, 80, 80).Art("item/item2001", 380, 200, 80, 80),
        ["guide_area"] = s => s.Sky().Art("mtu0101_grass", 130, 160, 120, 120).Arrow(230, 160).Art("mtu0101_rock", 330, 160, 130, 130).Art(PluffinPic(1), 330, 80, 90, 90),
        ["guide_last"] = s => s.Sky().Art("title/ark", 170, 140, 260, 230).Art("item/item9003_04", 360, 150, 110, 110).Sparkles((360, 70), (420, 200)),
        ["guide_team"] = s => s.Ground().Art(PluffinPic(1), 100, 140, 120, 120).Art("field/worker/tool2", 160, 170, 60, 60)
            .Art(PluffinPic(1), 230, 140, 120, 120).Art("item/item3001", 290, 170, 60, 60).Art(PluffinPic(1), 360, 140, 120, 120).Art("icon/bomb", 420, 170, 60, 60),
        ["guide_fly"] = s => s.Sky().Art("title/ark", 230, 130, 300, 260).Sparkles((70, 60), (400, 70), (90, 230), (390, 220)),
    };

    /// <summary>
    /// Makes two registrations under the same key for each picture: the art registry gets the
    /// factory that draws it, and the asset loader gets a lookup that asks the art registry for the
    /// finished sprite.
    /// </summary>
    public static void Register()
    {
        foreach (var (name, draw) in Drawings)
        {
            for (var locale = 0; locale < Locales.Length; locale++)
            {
                // The name tut_ship gives dialog_pic_ja/tut_ship and dialog_pic_zh/tut_ship.
                var key = "dialog_pic_" + Locales[locale] + "/" + name;
                // A for loop has one variable that its closures share, so a factory run after the
                // loop would see 2, past the end of Locales. The copy gives each factory its own
                // index.
                var index = locale;
                Registry.Register(key, () =>
                {
                    // Each run starts from a new Scene, since a recipe appends to the layers and a
                    // reused one would paint the earlier layers again.
                    var scene = new Scene(index);
                    draw(scene);
                    return scene.Finish();
                });
                Engine.Scenes.Assets.Register(key, () => Registry.Sprite(key));
            }
        }

        // These shapes carry no words, so one copy of each serves both languages. They can follow
        // the pictures here because a recipe names them only by key and looks them up as it is
        // drawn.
        Registry.FromSvgText(Backdrops.Meadow, Backdrop(Palette.Sky, Palette.Grass));
        Registry.FromSvgText(Backdrops.Ground, Backdrop(new Tone("#a4e072", "#6fc45c"), new Tone("#b07a50", "#8a5a38")));
        Registry.FromSvgText(Backdrops.Sky, Backdrop(new Tone("#d8f2ff", "#8fd6ff"), new Tone("#c9ecff", "#9fd8f8")));
        // Equal tones make Backdrop leave out its band of ground, so the paper is one plain card.
        Registry.FromSvgText(Backdrops.Paper, Backdrop(Palette.Paper, Palette.Paper));
        Registry.FromSvgText(Backdrops.Arrow, ArrowArt());
        Registry.FromSvgText(Backdrops.Twinkle, TwinkleArt());
        Registry.FromSvgText(Backdrops.Counter, CounterArt());
    }

    /// <summary>
    /// Pads the number to six digits, so 2 becomes pluffin_pic/plf_pic000002; the invariant culture
    /// keeps the result the same under any system language.
    /// </summary>
    private static string PluffinPic(int id) => "pluffin_pic/plf_pic" + id.ToString("000000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Register and Scene share these keys, so a shape is stored and looked up under the same name.
    /// Their prefix has no locale, which keeps them apart from the dialog_pic_ja and dialog_pic_zh
    /// pictures.
    /// </summary>
    private static class Backdrops
    {
        public const string Meadow = "dialog_pic/meadow";
        public const string Ground = "dialog_pic/ground";
        public const string Sky = "dialog_pic/sky";
        public const string Paper = "dialog_pic/paper";
        public const string Arrow = "dialog_pic/arrow";
        public const string Twinkle = "dialog_pic/twinkle";
        public const string Counter = "dialog_pic/counter";
    }

    /// <summary>A rounded scene: a sky over a band of ground, or one tone alone.</summary>
    private static string Backdrop(Tone top, Tone ground)
    {
        var p = new SvgPicture(Width, Height);
        // The top tone covers the whole card, corners included, and the ground is then laid over
        // its lower part.
        p.Rect(0, 0, Width, Height, 26, p.Grad(top), 0);
        if (ground != top)
        {
            // The ground's edge starts and ends at 0.62 of the height, 173.6, and is pulled
            // towards 145.6 in the middle. A quadratic curve goes halfway to its control point
            // there, so the hill's crest lies at 159.6. The lower corners turn over the same 26
            // units as the card, or the ground would stick out of its rounded corners.
            p.Path($"M0 {Height * 0.62}Q{Width / 2} {Height * 0.52} {Width} {Height * 0.62}V{Height - 26}Q{Width} {Height} {Width - 26} {Height}H26Q0 {Height} 0 {Height - 26}Z", p.Grad(ground), 0);
        }

        return p.ToString();
    }

    private static string ArrowArt()
    {
        var p = new SvgPicture(80, 60);
        // The arrow points right, with its tip at 74, 30. Shaft and head are both symmetric about
        // y 30, the middle of the 60 unit height, so centring the art also centres the arrow.
        p.Path("M6 22H44V8L74 30L44 52V38H6Z", p.Grad(Palette.Sun), 4);
        // The highlight runs at y 26, in the upper half of the shaft, which spans 22 to 38.
        p.Shine("M12 26H40");
        return p.ToString();
    }

    private static string TwinkleArt()
    {
        var p = new SvgPicture(40, 40);
        // Four points reach 3 and 37 on each axis around the centre 20, 20. The control points lie
        // close to the centre, which bends the sides inwards into a star instead of a diamond.
        p.Path("M20 3Q22 17 37 20Q22 23 20 37Q18 23 3 20Q18 17 20 3Z", p.Grad("#fff6c0", "#ffc93c"), 3);
        return p.ToString();
    }

    /// <summary>The HUD's dark pill of found ship parts.</summary>
    private static string CounterArt()
    {
        var p = new SvgPicture(240, 64);
        // A corner of 30 is half the height of 60, so the ends are full half circles. The opacity
        // lets the scene show through.
        p.Rect(2, 2, 236, 60, 30, "#3b2a3a", 0, " opacity=\".72\"");
        return p.ToString();
    }

    /// <summary>One picture being put together, back to front, in picture units with y down.</summary>
    private sealed class Scene(int locale)
    {
        /// <summary>
        /// Layers wait here as closures and are painted first to last, so a later call covers an
        /// earlier one.
        /// </summary>
        private readonly List<Action<SKCanvas>> layers = [];

        /// <summary>
        /// The backdrop is an ordinary layer that fills the picture, so it has to be the first call
        /// of a recipe; called later it would hide what came before.
        /// </summary>
        public Scene Meadow() => Art(Backdrops.Meadow, Width / 2, Height / 2, Width, Height);

        public Scene Ground() => Art(Backdrops.Ground, Width / 2, Height / 2, Width, Height);

        public Scene Sky() => Art(Backdrops.Sky, Width / 2, Height / 2, Width, Height);

        public Scene Paper() => Art(Backdrops.Paper, Width / 2, Height / 2, Width, Height);

        /// <summary>A piece of art of another family, centred on a point at a size.</summary>
        public Scene Art(string key, float cx, float cy, float w, float h, float alpha = 1)
        {
            // Only the key and numbers are kept now; the sprite is fetched when Finish runs the
            // layer, with the drawn size passed along in the request.
            layers.Add(canvas =>
            {
                // A key without a sprite skips this layer alone, and the rest of the picture is
                // still painted. A mistyped key therefore shows as a missing piece, not as an
                // error.
                if (Registry.Sprite(key, new Vector2(w, h)) is not { } sprite)
                {
                    return;
                }

                // White leaves the image's own colours as they are, and only the alpha has an
                // effect. It is expected between 0 and 1: 1 gives 255 and 0.5 gives 127.
                using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
                // Only the sprite's region of its image is copied, as the image may hold more than
                // this sprite. The target is worked out from the centre: cx 230 with a width of
                // 110 runs from 175 to 285. Width and height are scaled separately, so a w and h
                // in another proportion stretch the art.
                canvas.DrawImage(sprite.Image, new SKRect(sprite.Region.Left, sprite.Region.Top, sprite.Region.Right, sprite.Region.Bottom),
                    new SKRect(cx - (w / 2), cy - (h / 2), cx + (w / 2), cy + (h / 2)), new SKSamplingOptions(SKFilterMode.Linear), paint);
            });
            return this;
        }

        /// <summary>The tutorial's glove, its fingertip on the point.</summary>
        public Scene Glove(float tipX, float tipY) => Art(TutorialOverlay.GloveArt, tipX + 30, tipY + 40, 88, 88);

        public Scene Arrow(float cx, float cy) => Art(Backdrops.Arrow, cx, cy, 70, 52);

        /// <summary>
        /// Adds one layer for each point, in the order given; with no points the scene comes back
        /// unchanged.
        /// </summary>
        public Scene Sparkles(params (float X, float Y)[] at)
        {
            foreach (var (x, y) in at)
            {
                Art(Backdrops.Twinkle, x, y, 30, 30);
            }

            return this;
        }

        /// <summary>A line of lettering in the dialog's language, plum, or white with a plum edge.</summary>
        public Scene Label(Caption caption, float cx, float cy, float size, bool white = false) => Text(caption.Word(locale), cx, cy, size, white);

        /// <summary>
        /// Draws the string as given, whatever the language, which suits Latin lines, times and
        /// counts. Words that depend on the language go through Caption.Word first.
        /// </summary>
        public Scene Text(string text, float cx, float cy, float size, bool white = false)
        {
            layers.Add(canvas => Letter(canvas, text, cx, cy, size, white));
            return this;
        }

        /// <summary>The HUD's square button: its face, icon and word with the Latin line under it.</summary>
        public Scene TileButton(Caption caption, KitIcon icon, KitTone tone, float cx, float cy) =>
            Art(KitArt.Button(tone), cx, cy, 150, 150).Art(KitArt.Icon(icon), cx, cy - 22, 80, 80).Text(caption.Word(locale), cx, cy + 26, 26, white: true).Text(caption.Latin, cx, cy + 52, 15, white: true);

        /// <summary>A round button with its word under it; lit for the one to press.</summary>
        public Scene Round(Caption caption, KitIcon icon, KitTone tone, float cx, float cy, float size = 96, bool lit = false)
        {
            // The frame is added before the button so that it lies behind it. At size 96 it is 126
            // by 150 and centred 6 lower, which takes it from 69 above cy to 81 below, far enough
            // to enclose the Latin line centred about 68 below.
            if (lit)
            {
                Art(TutorialOverlay.FrameArt, cx, cy + 6, size + 30, size + 54);
            }

            // The face sits 10 above cy to leave room for the lettering. The word's place follows
            // the size, but the Latin line stays a fixed 18 below it: at size 74 they are centred
            // about 38 and 56 below cy.
            return Art(KitArt.Round(tone), cx, cy - 10, size, size * 1.04f).Art(KitArt.Icon(icon), cx, cy - 14, size * 0.62f, size * 0.62f)
                .Text(caption.Word(locale), cx, cy + (size * 0.52f), 20, white: true).Text(caption.Latin, cx, cy + (size * 0.52f) + 18, 13, white: true);
        }

        /// <summary>A wide button with its icon and word.</summary>
        public Scene Wide(Caption caption, KitIcon icon, KitTone tone, float cx, float cy, float w, float h) =>
            Art(KitArt.Button(tone), cx, cy, w, h).Art(KitArt.Icon(icon), cx - (w * 0.3f), cy - 4, h * 0.7f, h * 0.7f).Text(caption.Word(locale), cx + 18, cy - 8, 28).Text(caption.Latin, cx + 18, cy + 18, 14);

        /// <summary>The dig menu's tray under its worker cards.</summary>
        public Scene Tray(float cx, float cy, float w, float h) => Art("field/menu/tray", cx, cy, w, h);

        /// <summary>A worker card of the dig menu: the Pluffin, its hint and its stamina.</summary>
        public Scene Card(float cx, float cy, string pluffin, Caption hint, bool lit)
        {
            if (lit)
            {
                // Added before the card, the frame is 22 larger each way, so a rim of 11 shows on
                // every side.
                Art(TutorialOverlay.FrameArt, cx, cy, 158, 218);
            }

            // The order matters where pieces overlap: the card goes under all of them, and the
            // pill under its hint. The stamina is fixed text and not read from a worker.
            return Art("field/menu/card", cx, cy, 136, 196).Art(pluffin, cx, cy - 40, 100, 100)
                .Art("field/menu/pill_best", cx, cy + 24, 110, 34).Text(hint.Word(locale), cx, cy + 24, 18, white: true)
                .Art(KitArt.Icon(KitIcon.Stamina), cx - 40, cy + 66, 30, 30).Text("10/10", cx + 14, cy + 66, 20);
        }

        /// <summary>The store's banner of the shovel: icon, name and its price in junk.</summary>
        public Scene ShopBanner(float cx, float cy)
        {
            // The frame goes in first and is 20 larger each way than the banner, leaving a rim of
            // 10 around it.
            Art(TutorialOverlay.FrameArt, cx, cy, 420, 150);
            // The slot comes before the item and the yellow button before the junk icon and price,
            // as each lies beneath what follows. The price of 50 is written here and not looked
            // up, so it has to be kept in step with the shop by hand.
            Art("ui/banner", cx, cy, 400, 130).Art("ui/banner_slot", cx - 140, cy, 96, 96).Art("item/item3001", cx - 140, cy, 84, 84)
                .Text(Shovel.Word(locale), cx - 10, cy - 20, 28).Art(KitArt.Button(KitTone.Yellow), cx + 120, cy + 22, 130, 56)
                .Art("item/item9001", cx + 85, cy + 20, 40, 40).Text("50", cx + 135, cy + 20, 28);
            return this;
        }

        /// <summary>A dig's gauge, filled a share.</summary>
        public Scene Gauge(float cx, float cy, float w, float share) =>
            Art("field/worker/gauge_frame", cx, cy, w, 24).Art("field/worker/gauge_fill", cx - (w * (1 - share) / 2) + 4, cy, (w - 8) * share, 14);

        /// <summary>
        /// The time is shown as the text given and never runs. The icon ends 53 left of cx, and the
        /// text is centred 18 to the right to keep clear of it.
        /// </summary>
        public Scene Clock(string time, float cx, float cy) =>
            Art("ui/banner", cx, cy, 210, 56).Art(KitArt.Icon(KitIcon.Time), cx - 76, cy, 46, 46).Text(time, cx + 18, cy, 28);

        /// <summary>The HUD's counter of found ship parts.</summary>
        public Scene Counter(float cx, float cy) =>
            Art(Backdrops.Counter, cx, cy, 240, 64).Art(KitArt.Icon(KitIcon.Parts), cx - 84, cy, 52, 52).Text("0 / 2", cx + 24, cy, 34, white: true);

        /// <summary>The worker's balloon, without its tail's room.</summary>
        public Scene Balloon(float cx, float cy, float w, float h) => Art("ui/banner", cx, cy, w, h);

        /// <summary>
        /// Runs the stored layers and hands the picture to the caller. The layers are not cleared,
        /// so a second call would record the same picture again.
        /// </summary>
        public SKPicture Finish()
        {
            using var recorder = new SKPictureRecorder();
            // The canvas belongs to the recorder and lasts only for the recording, which is why
            // layers receive it as an argument and do not hold one.
            var canvas = recorder.BeginRecording(new SKRect(0, 0, Width, Height));
            foreach (var layer in layers)
            {
                layer(canvas);
            }

            return recorder.EndRecording();
        }

        /// <summary>Lettering centred on a point, a glyph at a time so each takes a face that has it.</summary>
        private static void Letter(SKCanvas canvas, string text, float cx, float cy, float size, bool white)
        {
            // Each glyph is measured once and kept with its font, since the total width must be
            // known before the first glyph can be placed and the edge and fill passes both need
            // the same advances.
            var runs = new List<(string Glyph, SKFont Font, float Advance)>();
            var width = 0f;
            // Going by rune and not by char keeps a character made of two UTF-16 units whole, so
            // the face is chosen for the real code point.
            foreach (var rune in text.EnumerateRunes())
            {
                // The face may change from one glyph to the next, as when kana and digits share a
                // line, so every glyph gets a font of its own.
                var font = new SKFont(Fonts.FaceFor(rune.Value, true), size);
                var glyph = rune.ToString();
                var advance = font.MeasureText(glyph);
                runs.Add((glyph, font, advance));
                width += advance;
            }

            // The stroke is centred on the outline, so half of its width shows outside the letter:
            // at size 26 it is 7.28 wide and adds 3.64 around. Round joins keep sharp corners from
            // growing spikes.
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.28f, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0x3b, 0x2a, 0x3a) };
            using var fill = new SKPaint { IsAntialias = true, Color = white ? SKColors.White : new SKColor(0x3b, 0x2a, 0x3a) };
            // DrawText places text by its baseline and not its middle, so the baseline is set 0.36
            // of the size below cy, about 10 units at size 28, to make the letters look centred.
            var baseline = cy + (size * 0.36f);
            // White lettering takes two full passes, all edges and then all fills. Drawing edge
            // and fill glyph by glyph would let the next letter's edge cover part of the one
            // before. Plum lettering needs the fill alone.
            foreach (var paint in white ? new[] { edge, fill } : [fill])
            {
                // Each pass starts again from the left end: two glyphs of 20 around cx 100 start
                // at 80 and 100.
                var x = cx - (width / 2);
                foreach (var (glyph, font, advance) in runs)
                {
                    canvas.DrawText(glyph, x, baseline, SKTextAlign.Left, font, paint);
                    x += advance;
                }
            }

            // The fonts are released only after the last pass has drawn with them.
            foreach (var run in runs)
            {
                run.Font.Dispose();
            }
        }
    }
}
