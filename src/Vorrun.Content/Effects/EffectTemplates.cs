/*
 * Register ties each effect path to a factory that receives the kit for one language. OnePlay puts
 * the effect component, the pictures and the animator on a single root. Tapped builds only the
 * component and its touch area, and the pictures that go with it are registered as a separate
 * template whose path ends in Anime. The picture builders share one order: create the root, let
 * StageOf lay the veil, add the pieces through the small helpers, then attach a graph with
 * KitParts.Animate. Object names are the contract with EffectGraphs, whose clips find pieces by
 * name from the root, so a rename has to be made on both sides.
 */
using System.Numerics;
using Vorrun.Content.Art.Effects;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Art.Pluffins;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Ui.Effects;
using Vorrun.Game.Ui.Small;
using Caption = Vorrun.Content.Kit.Caption;
using KitParts = Vorrun.Content.Kit.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Effects;

/// <summary>
/// The effect templates ("Alias/Effect/StStart" and the rest) and the animation templates some of
/// them load, in both languages. Each is a stage of pictures: a banner with the words, a burst,
/// flying dirt and twinkles, moved by its own small graph (<see cref="EffectGraphs"/>). The ones a
/// tap ends carry a touch area over the whole screen; every picture lets taps through to it.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// Taken from SceneBase rather than spelled out again, so the paths registered here cannot
    /// drift from that prefix.
    /// </summary>
    public const string Prefix = SceneBase.EffectPathPrefix;

    /// <summary>The ship members who bring a new treasure: the first animation's pair, then the second's.</summary>
    public static readonly string[][] Members = [["zivi", "vuro"], ["radu", "borro"]];

    /// <summary>
    /// Size given to each effect root and touch area. Positions are offsets from the centre with y
    /// pointing up, so a piece at (0, 150) sits above the middle.
    /// </summary>
    private static readonly Vector2 Screen = new(640, 1136);

    public static void Register()
    {
        // The short name appears twice in these calls: once to complete the path and once as the
        // root object's name.
        KitParts.RegisterLocalized(Prefix + "StStart", kit => OnePlay<StStart>(kit, "StStart", EffectWords.StageStart, KitTone.Go, EffectGraphs.StageStart));
        KitParts.RegisterLocalized(Prefix + "StClear", kit => OnePlay<StClear>(kit, "StClear", EffectWords.StageClear, KitTone.Yellow, EffectGraphs.StageClear));
        KitParts.RegisterLocalized(Prefix + "MissionStart", kit => OnePlay<MissionStart>(kit, "MissionStart", EffectWords.MissionStart, KitTone.Sky, EffectGraphs.MissionStart));

        // This one has no touch area, so no tap handler is attached here; the component alone sits
        // on the root. Also keeps the whole build in one expression.
        KitParts.RegisterLocalized(Prefix + "VrnsAll", _ => KitParts.Rect("VrnsAll", null, Screen).Also(o => o.AddComponent<VrnsAll>()));
        KitParts.RegisterLocalized(Prefix + "VrnsAllAnime", AllDugAnimation);
        KitParts.RegisterLocalized(Prefix + "OtkrComplete", _ => Tapped<OtkrComplete>("OtkrComplete", e => e.SetDestroy()));
        KitParts.RegisterLocalized(Prefix + "OtkrCompleteAnime", CompleteAnimation);
        KitParts.RegisterLocalized(Prefix + "KareGet", _ => Tapped<KareGet>("KareGet", e => e.SetDestroy()));
        KitParts.RegisterLocalized(Prefix + "KareGetAnime", WitheredAnimation);
        KitParts.RegisterLocalized(Prefix + "NtRoot", _ => Tapped<NtRootPrefab>("NtRoot", e => e.SetDestroy()));
        // Both new treasure templates come from the same builder and differ in the pair of
        // members; the root object is named NtRootAnime in either case.
        KitParts.RegisterLocalized(Prefix + "NtRootAnime", kit => NewTreasureAnimation(kit, Members[0]));
        KitParts.RegisterLocalized(Prefix + "NtRootAnime2", kit => NewTreasureAnimation(kit, Members[1]));
        KitParts.RegisterLocalized(Prefix + "OtkrSolve", _ => Tapped<OtkrSolvePrefab>("OtkrSolve", e => e.SetDestroy()));
        KitParts.RegisterLocalized(Prefix + "OtkrSolveAnime", SolvedAnimation);
        KitParts.RegisterLocalized(Prefix + "PartsGet", _ => Tapped<PartsGet>("PartsGet", e => e.SetDestroy()));
        for (var pattern = 1; pattern <= 4; pattern++)
        {
            // A for loop has one variable shared by all its passes, and the factory reads it only
            // when it runs. Capturing pattern directly would let each factory see 5, the value
            // after the loop, and ask for item9003_05; the copy keeps 1 to 4 apart.
            var part = pattern;
            KitParts.RegisterLocalized(Prefix + "PartsGetAnime0" + part, kit => PartsAnimation(kit, part));
        }
    }

    /// <summary>An effect of one play whose graph sits on its own root.</summary>
    private static SceneObject OnePlay<T>(KitParts kit, string name, Caption words, KitTone tone, AnimatorController graph)
        where T : OnePlayEffect, new()
    {
        // The graph plays on the same object that holds the component, so nothing further has to
        // be loaded. The order of the calls is the stacking order: veil, burst, dirt, banner,
        // twinkles.
        var root = KitParts.Rect(name, null, Screen);
        var stage = StageOf(root);
        Burst(stage, 420);
        Dirt(stage, 7, new Vector2(0, -30));
        Banner(kit, stage, words, tone);
        Twinkles(stage, 5, 250);
        // StClear is the one type that gets a row of stars; the other effects built here go
        // straight on to the component.
        if (typeof(T) == typeof(StClear))
        {
            var stars = KitParts.Rect("Stars", stage.Transform, new Vector2(400, 120), new Vector2(0, 150));
            for (var i = 0; i < 3; i++)
            {
                // The middle star is larger and raised: for i = 1 it is 104 wide at (0, 22), while
                // i = 0 and i = 2 are 84 wide at x = -118 and x = 118 with y = 0.
                KitParts.Picture("s" + i, stars.Transform, KitArt.Star, new Vector2(i == 1 ? 104 : 84, i == 1 ? 104 : 84), new Vector2((i - 1) * 118, i == 1 ? 22 : 0));
            }
        }

        // The component is added once the pieces exist, and it is handed the animator so that it
        // can follow the play.
        var effect = root.AddComponent<T>();
        effect.ThisAnime = KitParts.Animate(root, graph);
        return root;
    }

    /// <summary>An effect that loads its animation and that a tap anywhere asks to end.</summary>
    private static SceneObject Tapped<T>(string name, Action<T> end)
        where T : EffectBase, new()
    {
        // The component goes on the root and the touch area on a child, so the area can be passed
        // to the effect as a rect of its own.
        var root = KitParts.Rect(name, null, Screen);
        var effect = root.AddComponent<T>();
        var area = KitParts.Rect("TouchDetect", root.Transform, Screen);
        var catcher = area.AddComponent<Image>();
        // Alpha 0 makes the image invisible while it still gives the button a full-screen surface
        // to be hit on. RaycastTarget is not switched off here, as it is on the veil and the
        // counter digits.
        catcher.Color = new Color(1, 1, 1, 0);
        // The handler captures this very instance, so a tap ends the effect it landed on and no
        // other copy of the template.
        area.AddComponent<Button>().Clicked += () => end(effect);
        effect.TouchDetect = area.Rect;
        return root;
    }

    /// <summary>
    /// The dirt alternates between two pictures, so its 12 pieces are six clods and six pebbles.
    /// The large shovel is a piece of its own, apart from the small icon that the caption brings to
    /// the banner.
    /// </summary>
    private static SceneObject AllDugAnimation(KitParts kit)
    {
        var root = KitParts.Rect("VrnsAllAnime", null, Screen);
        var stage = StageOf(root);
        Burst(stage, 460);
        Dirt(stage, 12, new Vector2(0, -60), EffectArt.Clod, EffectArt.Pebble);
        KitParts.Icon("Shovel", stage.Transform, KitIcon.Dig, 150, new Vector2(0, 150));
        Banner(kit, stage, EffectWords.AllDug, KitTone.Go);
        Twinkles(stage, 6, 260);
        KitParts.Animate(root, EffectGraphs.AllDug);
        return root;
    }

    /// <summary>
    /// There are two rings of twinkles: six under the default name and three under
    /// EffectGraphs.Glints. The separate names let a graph time them independently; with one name
    /// for both, a path could not tell them apart.
    /// </summary>
    private static SceneObject CompleteAnimation(KitParts kit)
    {
        var root = KitParts.Rect("OtkrCompleteAnime", null, Screen);
        var stage = StageOf(root);
        Burst(stage, 480, new Vector2(0, 120));
        KitParts.Picture("Chest", stage.Transform, "item/item9006", new Vector2(230, 230), new Vector2(0, 120));
        Banner(kit, stage, EffectWords.TreasureComplete, KitTone.Pink, new Vector2(0, -110));
        Twinkles(stage, 6, 230, new Vector2(0, 100));
        Twinkles(stage, 3, 160, new Vector2(0, 150), EffectGraphs.Glints);
        KitParts.Animate(root, EffectGraphs.Complete);
        return root;
    }

    /// <summary>
    /// The backdrop is a pale burst named Halo, not the Burst piece of the other builders, so a
    /// clip that addresses Burst finds nothing here. The figure hangs in a rect of its own, and
    /// moving that rect carries along whatever KitParts.Pluffin builds inside it.
    /// </summary>
    private static SceneObject WitheredAnimation(KitParts kit)
    {
        var root = KitParts.Rect("KareGetAnime", null, Screen);
        var stage = StageOf(root);
        KitParts.Picture("Halo", stage.Transform, EffectArt.PaleBurst, new Vector2(360, 360), new Vector2(0, 110));
        Dirt(stage, 8, new Vector2(0, 40), EffectArt.Clod, EffectArt.Pebble);
        var figure = KitParts.Rect("Figure", stage.Transform, new Vector2(240, 240), new Vector2(0, 110));
        KitParts.Pluffin(figure.Transform, PluffinKinds.WitheredId, 240);
        Banner(kit, stage, EffectWords.WitheredFound, KitTone.Sky, new Vector2(0, -110));
        Twinkles(stage, 4, 200, new Vector2(0, 110));
        KitParts.Animate(root, EffectGraphs.Withered);
        return root;
    }

    /// <summary>
    /// Needs two member names: the first stands on the left, the second on the right. The portraits
    /// and the treasure picture are kept in variables because NtRoot receives them at the end.
    /// </summary>
    private static SceneObject NewTreasureAnimation(KitParts kit, string[] members)
    {
        var root = KitParts.Rect("NtRootAnime", null, Screen);
        var stage = StageOf(root);
        Burst(stage, 420, new Vector2(0, 150));
        var treasure = KitParts.Picture("Treasure", stage.Transform, "treasure/treasure0101001a", new Vector2(220, 220), new Vector2(0, 150));
        var left = Member(stage, "Left", members[0]);
        var right = Member(stage, "Right", members[1]);
        Banner(kit, stage, EffectWords.NewTreasure, KitTone.Sky, new Vector2(0, -60));
        Twinkles(stage, 5, 190, new Vector2(0, 150));
        // The holder sits on the animated root and exposes the parts that change from one showing
        // to the next, so a caller need not search for them by name.
        var holder = root.AddComponent<NtRoot>();
        holder.ThisAnime = KitParts.Animate(root, EffectGraphs.NewTreasure);
        holder.LeftCharaStock = left;
        holder.RightCharaStock = right;
        holder.TreasureImage = treasure;
        return root;
    }

    /// <summary>
    /// The before and after pictures share one centre, so changing from one to the other happens in
    /// place. The after picture is slightly larger, 250 against 230, and is created second so that
    /// it lies on top.
    /// </summary>
    private static SceneObject SolvedAnimation(KitParts kit)
    {
        var root = KitParts.Rect("OtkrSolveAnime", null, Screen);
        var stage = StageOf(root);
        Burst(stage, 460, new Vector2(0, 120));
        Dirt(stage, 8, new Vector2(0, 120), EffectArt.Pebble, EffectArt.Clod);
        var before = KitParts.Picture("Before", stage.Transform, "treasure/treasure0101001a", new Vector2(230, 230), new Vector2(0, 120));
        var after = KitParts.Picture("After", stage.Transform, "treasure/treasure0101001b", new Vector2(250, 250), new Vector2(0, 120));
        Banner(kit, stage, EffectWords.TreasureSolved, KitTone.Yellow, new Vector2(0, -110));
        Twinkles(stage, 6, 220, new Vector2(0, 120));
        Twinkles(stage, 3, 160, new Vector2(0, 150), EffectGraphs.Glints);
        var holder = root.AddComponent<OtkrSolve>();
        holder.ThisAnime = KitParts.Animate(root, EffectGraphs.Solved);
        holder.BeforeTreasureImage = before;
        holder.AfterTreasureImage = after;
        return root;
    }

    /// <summary>
    /// The part number is appended straight after a written zero, so it has to be a single digit: 3
    /// gives PartsGetAnime03 and item9003_03, while 10 would give a three-digit ending.
    /// </summary>
    private static SceneObject PartsAnimation(KitParts kit, int part)
    {
        var root = KitParts.Rect("PartsGetAnime0" + part, null, Screen);
        var stage = StageOf(root);
        Burst(stage, 440, new Vector2(0, 170));
        Dirt(stage, 8, new Vector2(0, 140));
        KitParts.Picture("Part", stage.Transform, "item/item9003_0" + part, new Vector2(220, 220), new Vector2(0, 170));
        Banner(kit, stage, EffectWords.PartsGot, KitTone.Go, new Vector2(0, -40));

        var counter = KitParts.Picture("Counter", stage.Transform, KitArt.Window, new Vector2(300, 110), new Vector2(0, -175));
        // The digits sit in a group of their own just above the centre of the window picture, y =
        // -172 against -175, so the count can be animated apart from its backing.
        var numbers = KitParts.Rect("numset", stage.Transform, new Vector2(300, 90), new Vector2(0, -172));
        // Both numerator images stand on the same spot, 76 left of the slash, with the denominator
        // 76 to its right. Showing one numerator in place of the other therefore does not shift
        // the count.
        Number(numbers, "img_num_nume_a", new Vector2(-76, 0));
        Number(numbers, "img_num_nume_b", new Vector2(-76, 0));
        KitParts.Picture("slash", numbers.Transform, EffectArt.Slash, new Vector2(40, 64));
        Number(numbers, "img_num_denom", new Vector2(76, 0));
        _ = counter;

        // Built by hand because Banner has a fixed ribbon of 600 by 150 and would also draw this
        // caption's icon; this ribbon is 360 by 110 and holds text only.
        var done = KitParts.Rect("Complete", stage.Transform, new Vector2(360, 110), new Vector2(0, -290));
        KitParts.Picture("Ribbon", done.Transform, KitArt.Ribbon(KitTone.Pink), new Vector2(360, 110));
        KitParts.WhiteText("Words", done.Transform, kit.Word(EffectWords.PartsComplete), 34, new Vector2(240, 44), new Vector2(0, 14));
        KitParts.WhiteText("Latin", done.Transform, EffectWords.PartsComplete.Latin, 18, new Vector2(240, 24), new Vector2(0, -20), 3);
        Twinkles(stage, 6, 200, new Vector2(0, 120));
        Twinkles(stage, 3, 160, new Vector2(0, 150), EffectGraphs.Glints);

        var stock = root.AddComponent<SpriteImagesHolder>();
        // The index in the stock is the number shown: stocks[0] pictures 0 and the last entry
        // pictures MaxCount, which is why the range has one element more than MaxCount. Each
        // sprite keeps its own width, since the width depends on the number.
        stock.stocks = [.. Enumerable.Range(0, EffectArt.MaxCount + 1).Select(n => Registry.Sprite(EffectArt.Number(n), new Vector2((float)EffectArt.NumberWidth(n), (float)EffectArt.GlyphHeight)))];
        KitParts.Animate(root, EffectGraphs.Parts);
        return root;
    }

    /// <summary>What the pieces of an effect sit on: the animated root itself, so the whole effect can leave as one and the clips name each piece from it.</summary>
    private static SceneObject StageOf(SceneObject root)
    {
        // A soft veil first, under every piece, so the effect reads over a busy field.
        var shade = KitParts.Fill(EffectMotion.Shade, root.Transform, -8).AddComponent<Image>();
        // A plain white sprite takes on the exact tint set next.
        shade.Sprite = Registry.White;
        // Starts fully transparent, so the veil stays unseen until a clip raises its alpha. Its
        // object is named by EffectMotion.Shade, which keeps the name the same for the motion
        // code.
        shade.Color = EffectMotion.ShadeColour.WithAlpha(0);
        // The veil covers the screen, so it would swallow every tap if it took part in hit
        // testing.
        shade.RaycastTarget = false;
        return root;
    }

    /// <summary>
    /// Always square; leaving out the position puts it at the centre of the stage.
    /// </summary>
    private static void Burst(SceneObject stage, float side, Vector2 at = default) =>
        KitParts.Picture("Burst", stage.Transform, EffectArt.Burst, new Vector2(side, side), at);

    /// <summary>A ribbon with the words and, under them, their Latin line and the icon at the side.</summary>
    private static void Banner(KitParts kit, SceneObject stage, Caption words, KitTone tone, Vector2 at = default)
    {
        // Ribbon, icon and texts are children of this rect, so a clip that moves or scales Banner
        // carries them as one.
        var banner = KitParts.Rect("Banner", stage.Transform, new Vector2(600, 150), at);
        KitParts.Picture("Ribbon", banner.Transform, KitArt.Ribbon(tone), new Vector2(600, 150));
        var hasIcon = words.Icon is not null;
        // With an icon the text moves right and narrows. The words then span 34 ± 180, from -146
        // to 214, and the icon spans -196 ± 42, ending at -154, which leaves a gap of 8. Without
        // an icon they are centred and 440 wide.
        var textX = hasIcon ? 34 : 0;
        if (words.Icon is { } icon)
        {
            KitParts.Icon("Icon", banner.Transform, icon, 84, new Vector2(-196, 6));
        }

        // The words go through the kit, which picks the language, while the Latin line is used as
        // it is in both.
        KitParts.WhiteText("Words", banner.Transform, kit.Word(words), 40, new Vector2(hasIcon ? 360 : 440, 56), new Vector2(textX, 18));
        KitParts.WhiteText("Latin", banner.Transform, words.Latin, 20, new Vector2(300, 28), new Vector2(textX, -24), 3);
    }

    /// <summary>
    /// The pieces are all created at the group's centre and named d0, d1 and so on; the graph
    /// throws them outward. The count here has to agree with the number of pieces the graph moves.
    /// </summary>
    private static void Dirt(SceneObject stage, int count, Vector2 at, params string[] art)
    {
        var group = KitParts.Rect("Dirt", stage.Transform, new Vector2(40, 40), at);
        for (var i = 0; i < count; i++)
        {
            // Varies the sizes without randomness, so each build looks the same: the first five
            // are 30, 41, 32, 43 and 34, and the result stays within 30 to 49.
            var side = 30 + (i * 11 % 20);
            // An empty list falls back to clods, which also avoids a remainder by zero; otherwise
            // the pictures are used in turn.
            KitParts.Picture("d" + i, group.Transform, art.Length == 0 ? EffectArt.Clod : art[i % art.Length], new Vector2(side, side));
        }
    }

    /// <summary>
    /// Spreads the twinkles at equal angles around an ellipse, turned by half a radian so that none
    /// starts exactly on the horizontal axis. Passing another name makes a second group that clips
    /// can address separately.
    /// </summary>
    private static void Twinkles(SceneObject stage, int count, float radius, Vector2 at = default, string name = "Twinkles")
    {
        var group = KitParts.Rect(name, stage.Transform, new Vector2(40, 40), at);
        for (var i = 0; i < count; i++)
        {
            var angle = (MathF.PI * 2 * i / count) + 0.5f;
            // Odd twinkles sit closer in and are smaller. With radius 250 the first lands near
            // (263, 120), because x is stretched by 1.2 to suit the wide banner.
            var reach = radius * (i % 2 == 0 ? 1f : 0.78f);
            var side = i % 2 == 0 ? 54 : 40;
            KitParts.Picture("t" + i, group.Transform, EffectArt.Twinkle, new Vector2(side, side), new Vector2(MathF.Cos(angle) * reach * 1.2f, MathF.Sin(angle) * reach));
        }
    }

    /// <summary>A ship member's portrait, its faces in a stock the animation can switch.</summary>
    private static SpriteImagesHolder Member(SceneObject stage, string side, string name)
    {
        // The side is both the object's name, which clips use, and the choice of place: exactly
        // "Left" gives x = -190 and any other text gives 190.
        var portrait = KitParts.Picture(side, stage.Transform, "chara/" + name + "_smile", new Vector2(224, 280), new Vector2(side == "Left" ? -190 : 190, -250));
        var holder = portrait.Object.AddComponent<SpriteImagesHolder>();
        holder.images = [portrait];
        // Order matters, as faces are chosen by index: 0 is the smile already on show, 1 the
        // surprise. Both have the portrait's size, so a switch does not make it jump.
        holder.stocks = [portrait.Sprite, Registry.Sprite("chara/" + name + "_surprise", new Vector2(224, 280))];
        return holder;
    }

    /// <summary>
    /// Creates an image with no sprite, to be filled from the number stock. PreserveAspect keeps
    /// wide and narrow numbers undistorted within the same 84 by 64 rect.
    /// </summary>
    private static void Number(SceneObject numbers, string name, Vector2 at)
    {
        var image = KitParts.Rect(name, numbers.Transform, new Vector2(84, 64), at).AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
    }

    /// <summary>
    /// Runs the action and returns the same object, so a component can be added inside an
    /// expression-bodied factory.
    /// </summary>
    private static SceneObject Also(this SceneObject obj, Action<SceneObject> add)
    {
        add(obj);
        return obj;
    }
}
