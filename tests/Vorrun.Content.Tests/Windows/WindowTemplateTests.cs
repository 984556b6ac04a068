/*
 * Checks the window templates as a player would meet them: instantiated on a canvas, in either
 * language, with their animations run. Cases turns the Windows table into rows for the two
 * sweeping tests, one on wiring and one on sizes, while the remaining tests drive single windows
 * through opening, closing or filling. Every test makes its own KitScene and gets its window from
 * Instantiate, which registers the templates, loads the list for the locale and steps the scene
 * once. After that a test moves time on by hand with Step or Seconds, so what it sees depends on
 * how far it has stepped.
 */
using System.Numerics;
using System.Reflection;
using Vorrun.Content.Kit;
using Vorrun.Content.Tests.Kit;
using Vorrun.Content.Windows;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Content.Tests.Windows;

public sealed class WindowTemplateTests
{
    /// <summary>
    /// Pairs the asset name a window is loaded by with the behaviour type its root must carry. The
    /// two are written out separately because they need not match: "WinBkupData" carries
    /// WinBkupdata. A window added here is picked up by both sweeping tests.
    /// </summary>
    private static readonly (string Name, Type Behaviour)[] Windows =
    [
        ("WinMsg", typeof(WinMsg)), ("WinMsgYn", typeof(WinMsgYn)), ("WinMsgAtt", typeof(WinMsgAtt)),
        ("WinError", typeof(WinError)), ("WinOpinion", typeof(WinOpinion)), ("WinTerms", typeof(WinTerms)),
        ("WinInfo", typeof(WinInfo)), ("WinTutoImginclude", typeof(WinTutoImginclude)), ("WinTipsImginclude", typeof(WinTipsImginclude)),
        ("WinTutoTextonly", typeof(WinTutoTextonly)), ("WinTipsTextonly", typeof(WinTipsTextonly)),
        ("WinCongratulations", typeof(WinCongratulations)), ("WinReview", typeof(WinReview)),
        ("PrcsRoot", typeof(PrcsRoot)), ("PbarRoot", typeof(PbarRoot)), ("WinAd", typeof(WinAd)),
        ("WinItem", typeof(WinItem)), ("WinItemMsg", typeof(WinItemMsg)), ("WinItemBuyJunk", typeof(WinItemBuyJunk)),
        ("WinRecoverRe", typeof(WinRecoverRe)), ("WinBkupData", typeof(WinBkupdata)), ("WinRestore", typeof(WinRestore)),
        ("WinItemUse", typeof(WinItemUse)), ("WinRecover", typeof(WinRecover)),
        ("WinBox", typeof(WinBox)), ("WinAdItem", typeof(WinAdItem)), ("WinMissionDetail", typeof(WinMissionDetail)),
        ("WinOption", typeof(WinOption)),
    ];

    /// <summary>
    /// Gives two rows for each window, locale 0 (ja) and locale 1 (zh), so "WinItem" is tested as
    /// ("WinItem", 0) and ("WinItem", 1). Only the name is passed on; a test that needs the type
    /// looks it up in Windows again.
    /// </summary>
    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var (name, _) in Windows)
        {
            cases.Add(name, 0);
            cases.Add(name, 1);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_window_resolves_in_its_locale_with_its_behaviour_on_the_root_and_every_field_wired(string name, int locale)
    {
        using var scene = new KitScene(locale);
        var root = Instantiate(scene, name, locale);
        var type = Windows.Single(w => w.Name == name).Behaviour;

        // Compares exact types, so a derived behaviour does not pass for its base, and Single also
        // fails when the root carries the behaviour twice.
        var behaviour = root.Components.Single(c => c.GetType() == type);
        // Properties with a public setter are taken to be the fields a template has to fill,
        // inherited ones included. Those that are neither a component nor an array of components
        // are passed over.
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod?.IsPublic == true))
        {
            var value = property.GetValue(behaviour);
            if (typeof(Component).IsAssignableFrom(property.PropertyType))
            {
                Assert.True(value is Component c && c.IsAlive(), name + "." + property.Name + " is not wired");
                // A reference may point at the root itself or at something below it. One that
                // leads elsewhere would tie the window to an object that does not belong to this
                // instance.
                Assert.True(((Component)value!).Object == root || ((Component)value!).Transform.IsChildOf(root.Transform), name + "." + property.Name + " lies outside the window");
            }
            else if (property.PropertyType.IsArray && typeof(Component).IsAssignableFrom(property.PropertyType.GetElementType()))
            {
                // An empty array counts as not wired, and one dead or missing element is enough to
                // fail the whole property.
                var items = (Array?)value;
                Assert.True(items is { Length: > 0 } && items.Cast<Component?>().All(c => c.IsAlive()), name + "." + property.Name + " is not wired");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_window_fits_the_screen_with_readable_words_and_targets_a_finger_can_hit(string name, int locale)
    {
        using var scene = new KitScene(locale);
        var root = Instantiate(scene, name, locale);
        Assert.True(root.Rect!.Size.X <= 620 && root.Rect.Size.Y <= 1000, name + " is larger than the screen allows");

        foreach (var text in root.GetComponentsInChildren<Text>())
        {
            var box = text.RectTransform.Rect;
            var fields = root.Components.SelectMany(c => c.GetType().GetProperties()).Where(p => p.PropertyType == typeof(Text));
            // Tells whether a behaviour on the root refers to this text through a property. The
            // property may be inherited, so its value is read from the first root component that
            // is an instance of the declaring type. Such texts get their words from code, so their
            // smallest allowed size matters even while they are empty.
            if (fields.Any(p => p.GetValue(root.Components.First(c => p.DeclaringType!.IsInstanceOfType(c))) == text))
            {
                Assert.True(text.MinFontSize >= 24, name + "/" + text.Object.Name + " may shrink below body size");
            }

            // Without words there is no layout to judge. The check on the minimum size stands
            // above this, so empty texts still go through it.
            if (text.Content.Length == 0)
            {
                continue;
            }

            // Measures the words as they are laid out now, after any shrinking. The half unit of
            // slack below absorbs rounding, so only a real overflow fails.
            var layout = text.CurrentLayout();
            Assert.True(layout.Size >= 16, name + ": " + text.Content + " shrank to " + layout.Size);
            Assert.True(layout.Width <= box.Width + 0.5f && layout.Height <= box.Height + 0.5f, name + ": " + text.Content + " is cut off");
        }

        // Buttons are measured by their own rectangle, and both sides must reach 72: a button 200
        // wide and 60 high fails.
        foreach (var button in root.GetComponentsInChildren<KitButton>())
        {
            var size = button.Object.Rect!.Size;
            Assert.True(size.X >= 72 && size.Y >= 72, name + "/" + button.Object.Name + " is too small to hit");
        }
    }

    [Theory]
    [InlineData("WinTutoTextonly", 0, "ほ")]
    [InlineData("WinTipsTextonly", 0, "ワ")]
    [InlineData("WinTutoTextonly", 1, "挖")]
    [InlineData("WinTipsTextonly", 1, "罐")]
    public void The_text_window_holds_six_lines_of_twenty_characters_at_body_size(string name, int locale, string character)
    {
        using var scene = new KitScene(locale);
        var window = Instantiate(scene, name, locale).GetComponent<WinTutoTextonly>()!;
        // One character is left out to make room for the full stop, so the line has exactly
        // TextOnlyColumns characters, the stop included.
        var line = string.Concat(Enumerable.Repeat(character, WindowTemplates.TextOnlyColumns - 1)) + "。";

        window.SetTutorialText(string.Join("\n", Enumerable.Repeat(line, WindowTemplates.TextOnlyLines)));

        var text = window.TextMessage!;
        var layout = text.CurrentLayout();
        // A line too wide for the box would wrap and raise the count above TextOnlyLines, so this
        // also proves that a full row fits across.
        Assert.Equal(WindowTemplates.TextOnlyLines, layout.Lines.Count);
        Assert.True(layout.Size >= 24, "shrank to " + layout.Size);
        Assert.True(layout.Height <= text.RectTransform.Rect.Height + 0.5f, "the last line is cut off");
    }

    [Fact]
    public void The_processing_overlay_closed_while_it_opens_plays_in_then_out_and_then_shows_nothing()
    {
        using var scene = new KitScene();
        var overlay = Instantiate(scene, "PrcsRoot", 0).GetComponent<PrcsRoot>()!;
        var seen = new List<string>();
        scene.Step();

        overlay.Open(() => seen.Add("in"));
        // One step starts the opening without finishing it, so Close arrives halfway through. The
        // second that follows is long enough for both animations.
        scene.Step();
        overlay.Close(() => seen.Add("out"));
        scene.Seconds(1);

        // The order shows that closing early neither drops the opening's callback nor overtakes
        // it.
        Assert.Equal(["in", "out"], seen);
        Assert.False(overlay.Transform.Find(KitGraphs.PanelPath)!.Object.ActiveSelf);
        // A graphic that still caught touches would block the screen beneath an overlay nobody can
        // see.
        Assert.DoesNotContain(overlay.Object.GetComponentsInChildren<Graphic>(), g => g.RaycastTarget);
    }

    /// <summary>
    /// The reward window grows by the ad's height as it opens, and stays 482 high when the ad's size
    /// is not known: either way the item keeps to the top, the close button to the bottom, and the
    /// flyer fills exactly the room between them.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(250f * 640f / 360f)]
    public void The_reward_window_keeps_its_parts_apart_at_any_flyer_height(float flyer)
    {
        using var scene = new KitScene(0);
        var root = Instantiate(scene, "WinAdItem", 0);
        var window = root.GetComponent<WinAdItem>()!;
        // The flyer's height is set before the trigger, because the window grows to it while it
        // opens. With 250 * 640 / 360, about 444.4, the paper should end near 482 + 444.4 = 926.4.
        window.SetFlyerSize(flyer);
        window.ThisAnime!.SetTrigger(KitGraphs.WinIn);
        scene.Seconds(1);

        var paper = Bounds(root.Rect!);
        var item = Bounds(window.ItemIcon!.Transform.Parent!.Object.Rect!);
        var area = Bounds(window.FlyerImage!.RectTransform);
        var close = Bounds(window.ForKeyClose!.Object.Rect!);
        Assert.Equal(WinAdItem.BaseHeight + flyer, paper.Height, 0.5f);
        Assert.Equal(flyer, area.Height, 0.5f);
        // World y grows upwards, so the item's lower edge, Y, must not be below the flyer's upper
        // edge, YMax. With no flyer the area has no height and both parts are held against the
        // same line.
        Assert.True(item.YMax <= paper.YMax && item.Y >= area.YMax, "the item leaves the top or runs into the flyer");
        Assert.True(close.Y >= paper.Y && close.YMax <= area.Y, "the close button leaves the bottom or runs into the flyer");
    }

    /// <summary>The mission's seal is hidden until "comp" stamps it down or "completed" shows it at once; either way it then rests, leaning, at full size.</summary>
    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(false, 0.05f)]
    public void The_mission_seal_shows_only_once_it_is_stamped_or_already_completed(bool stamp, float settled)
    {
        using var scene = new KitScene(1);
        var window = Instantiate(scene, "WinMissionDetail", 1).GetComponent<WinMissionDetail>()!;
        var seal = window.EffectAnime!.Transform.Find(WindowGraphs.SealPath)!;
        window.ThisAnime!.SetTrigger(KitGraphs.WinIn);
        scene.Seconds(0.5f);
        // The window has had half a second to come in by now, so a seal shown by the opening
        // animation itself would be caught here.
        Assert.False(seal.Object.ActiveSelf);

        if (stamp)
        {
            window.TriggerCompleteEffect();
            // Two steps are enough for the stamp to begin and too few for it to land, so the seal
            // is still well above its final size.
            scene.Step(2);
            Assert.True(seal.LocalScale.X > 1.5f, "the seal does not come down from above");
        }
        else
        {
            window.SetGaugeAlreadyCompleted();
        }

        // The stamp gets 0.6 seconds to come to rest, the seal that is shown at once 0.55.
        scene.Seconds(0.5f + settled);
        Assert.True(seal.Object.ActiveSelf);
        Assert.Equal(1f, seal.LocalScale.X, 0.01f);
        Assert.True(seal.LocalRotation < -5, "the seal does not lean");
        Assert.True(QRNAnimeJudge.JudgeIdling(window.EffectAnime), "the seal does not rest");
    }

    /// <summary>
    /// Gives a rectangle's box in world space, so that parts with different parents can be
    /// compared. Two opposite corners are enough as long as the rectangle is not rotated, and Min
    /// and Max put them in order whichever comes first.
    /// </summary>
    private static Rect Bounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>
    /// Locale 1 loads from "zh" and any other value from "ja", so ("WinItem", 1) becomes
    /// "Alias/zh/WinItem". A missing list throws with its path, which tells more than a null
    /// reference later on.
    /// </summary>
    private static SceneObject Instantiate(KitScene scene, string name, int locale)
    {
        // Registration comes before the load and runs again on each call, since any test may be
        // the first to run.
        WindowTemplates.Register();
        var path = "Alias/" + (locale == 1 ? "zh" : "ja") + "/" + name;
        var templates = Assets.Load<Aliasing>(path) ?? throw new InvalidOperationException("No template list at " + path);
        var root = templates.CreateInstantceOn(0, scene.Canvas.Transform);
        // Gives the new window one frame before the caller looks at it.
        scene.Step();
        return root;
    }
}
