/*
 * Checks what kit pieces do to touches and how they hold their contents. One test lays each piece
 * over a button and taps through it, one measures the common captions in both languages inside a
 * button, and one pushes a gauge and a badge past their ranges. Each works on a fresh KitScene,
 * and the closed window comes from its YesNo without ever being opened.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;

namespace Vorrun.Content.Tests.Kit;

public sealed class KitTouchTests
{
    /// <summary>
    /// The flag says whether the cover swallows the tap. Each name needs an arm in the switch
    /// below, where anything unmatched becomes a blocker.
    /// </summary>
    public static TheoryData<string, bool> Covers => new()
    {
        { "label", false },
        { "picture", false },
        { "stars", false },
        { "lock overlay", false },
        { "figure", false },
        { "balloon", false },
        { "closed window", false },
        { "blocker", true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Decoration_and_a_closed_window_let_a_tap_through_and_a_blocker_catches_it(string cover, bool catches)
    {
        using var scene = new KitScene();
        // The button is made before the cover, so the cover lies on top of it. In the other order
        // the tap would reach the button whatever the cover did.
        var (_, clicks) = scene.AddButton("Under", Vector2.Zero);
        var canvas = scene.Canvas.Transform;
        _ = cover switch
        {
            "label" => Content.Kit.Kit.Label("Label", canvas, "ジャンク", 28, new Vector2(300, 120)).Object,
            "picture" => Content.Kit.Kit.Icon("Icon", canvas, KitIcon.Junk, 200).Object,
            "stars" => Content.Kit.Kit.Stars(canvas, 2, 5, 60),
            "lock overlay" => Content.Kit.Kit.LockOverlay(canvas),
            "figure" => Content.Kit.Kit.Pluffin(canvas, "010195", 240).Root,
            "balloon" => Content.Kit.Kit.Balloon(canvas, "できた！", 260).Root,
            "closed window" => ClosedWindow(scene),
            _ => Content.Kit.Kit.Blocker(canvas),
        };
        scene.Step(2);

        scene.Tap(Vector2.Zero);

        Assert.Equal(catches ? 0 : 1, clicks.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_common_caption_fits_its_button_at_caption_size_or_more(int locale)
    {
        using var scene = new KitScene(locale);
        var captions = typeof(Caption).GetFields().Where(f => f.IsStatic && f.FieldType == typeof(Caption)).Select(f => (Caption)f.GetValue(null)!).ToList();
        // The captions are found by reflection, so a new public static field is tested without
        // being listed. The minimum count keeps the loop from passing on an empty or shortened
        // list.
        Assert.True(captions.Count >= 19);

        foreach (var caption in captions)
        {
            var parts = scene.Kit.Button(scene.Canvas.Transform, caption, KitTone.Go, new Vector2(220, 96));
            // OfType drops a null Sub, so a caption without a second line is measured by its label
            // alone.
            foreach (var text in new[] { parts.Label!, parts.Sub }.OfType<Engine.Ui.Text>())
            {
                var layout = text.CurrentLayout();
                var box = text.RectTransform.Rect;
                Assert.True(layout.Size >= 16, caption.Latin + ": " + text.Content + " shrank to " + layout.Size);
                // Half a unit of slack absorbs rounding in the text layout.
                Assert.True(layout.Width <= box.Width + 0.5f && layout.Height <= box.Height + 0.5f, caption.Latin + ": " + text.Content + " is cut off");
                // For a text centred on the button, half of 220 less 12 leaves 98 on each side, so
                // it may be at most 196 wide.
                Assert.True(layout.Width / 2 <= (220 / 2f) - 12 + Math.Abs(text.RectTransform.AnchoredPosition.X), caption.Latin + " runs off its button");
            }
        }
    }

    [Fact]
    public void A_gauge_holds_its_fill_between_empty_and_full_and_a_badge_hides_at_zero()
    {
        using var scene = new KitScene();
        var gauge = Content.Kit.Kit.Gauge(scene.Canvas.Transform, 220, KitTone.Go, 0.5f);
        var badge = Content.Kit.Kit.Badge(scene.Canvas.Transform, 3);
        var fill = gauge.Fill!;

        // Measures the full width from a value beyond the range. Were 2 not held to 1, this width
        // would be double, and the fill at 0.5 would be a quarter of it, below the range asserted
        // next.
        gauge.Value = 2;
        var full = fill.SizeDelta.X;
        gauge.Value = 0.5f;
        Assert.InRange(fill.SizeDelta.X, (full / 2) - 1, full);
        // NaN fails every comparison, so an ordinary clamp lets it through. The gauge has to treat
        // it as empty and hide the fill.
        gauge.Value = float.NaN;
        Assert.False(fill.Object.ActiveSelf);

        badge.Count = 250;
        Assert.Equal("99+", badge.Number!.Content);
        badge.Count = 0;
        Assert.False(badge.Object.ActiveSelf);
    }

    /// <summary>
    /// WinIn is never triggered, so the window's panel stays inactive although its root is on the
    /// canvas.
    /// </summary>
    private static SceneObject ClosedWindow(KitScene scene)
    {
        var (frame, _, _) = scene.YesNo();
        return frame.Root;
    }
}
