/*
 * Composes the interface kit and checks that its pieces draw and that their slice borders fit
 * inside them. Each test calls Compose within its own FreshGame run before reading any key, so
 * neither relies on what the other registered.
 */
using SkiaSharp;
using Vorrun.Content.Art;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Art;

/// <summary>The art registry lives for the process, so each test composes the kit on a fresh copy of the game.</summary>
public sealed class KitArtTests
{
    /// <summary>
    /// Keys written out by hand, for pieces the test does not derive from the tone and icon lists.
    /// </summary>
    private static readonly string[] FixedKeys =
    [
        "ui/panel_paper", "ui/window_close", "ui/window_close_pressed", "ui/tab_on", "ui/tab_off",
        "ui/toggle_on", "ui/toggle_off", "ui/gauge_frame", "ui/balloon", "ui/banner", "ui/banner_slot",
        "ui/badge", "ui/star", "ui/star_empty", "ui/lock", "ui/spinner", "ui/ripple",
        "ui/button_yellow", "ui/button_yellow_pressed", "ui/button_go_pressed", "ui/round_quiet", "ui/ribbon_pink",
        "title/sky", "title/sun", "title/hills_far", "title/hills_near", "title/ark",
        "title/cloud1", "title/cloud2", "title/cloud3", "title/logo", "title/sparkle",
        "icon/ok", "icon/cancel", "icon/shop", "icon/revive", "icon/stamina", "icon/home",
    ];

    [Fact]
    public void Every_piece_of_the_kit_is_there_and_draws_something() => FreshGame.Run(static () =>
    {
        // Recording starts before Compose, so warnings raised while registering count as well.
        using var log = new RecordingLog();
        Compose();

        var keys = FixedKeys
            .Concat(KitTone.Buttons.SelectMany(t => new[] { KitArt.Button(t), KitArt.Button(t, true), KitArt.Round(t), KitArt.Round(t, true) }))
            .Concat(KitTone.Ribbons.Select(KitArt.Ribbon))
            .Concat(KitTone.Gauges.Select(KitArt.GaugeFill))
            .Concat(Enum.GetValues<KitIcon>().Select(KitArt.Icon));
        // Collects the failing keys first, so a failure names them together instead of stopping at
        // the first.
        var blank = keys.Distinct().Where(key => !Draws(key)).ToList();

        Assert.Empty(blank);
        Assert.Empty(log.Warnings);
    });

    [Fact]
    public void Slice_borders_leave_a_middle_inside_each_piece() => FreshGame.Run(static () =>
    {
        Compose();

        Assert.All(KitArt.Border, entry =>
        {
            var size = Vorrun.Engine.Graphics.Art.NativeSize(entry.Key);
            Assert.True(size is not null, entry.Key + " is not drawn");
            // The vector holds the borders in the order left, bottom, right, top.
            var (left, bottom, right, top) = (entry.Value.X, entry.Value.Y, entry.Value.Z, entry.Value.W);
            Assert.True(left > 0 && bottom > 0 && right > 0 && top > 0, entry.Key + " has an empty border");
            // Strictly less, so that a middle is left to stretch: a piece 60 wide with borders of
            // 30 and 30 fails.
            Assert.True(left + right < size.Value.X && top + bottom < size.Value.Y, entry.Key + " has borders wider than itself");
        });
        // Repeating an edge needs a border to mark where that edge ends, so each such key must
        // have an entry.
        Assert.All(KitArt.RepeatEdges, key => Assert.True(KitArt.Border.ContainsKey(key), key + " repeats edges it does not have"));
    });

    private static void Compose()
    {
        Vorrun.Engine.Graphics.Art.Initialize(Path.Combine(AssetFolder.Root, "art"));
        ArtFamilies.RegisterAll();
    }

    private static bool Draws(string key)
    {
        if (Vorrun.Engine.Graphics.Art.Sprite(key) is not { } sprite)
        {
            return false;
        }

        using var bitmap = SKBitmap.FromImage(sprite.Image);
        // Looks through the pixels until one is not fully clear; a faint one is enough.
        return bitmap.Pixels.Any(pixel => pixel.Alpha > 0);
    }
}
