/*
 * Checks the registry that turns SVG files, SVG text and drawing code into sprites looked up by
 * key. The tests register art under a key or point Initialize at a folder, ask for sprites, and
 * then look at pixels, at whether two images are the same object, and at the warnings logged.
 * Between them they cover two layers of caching, the sprite with its border and pivot and the
 * raster beneath it, and reading ahead on another thread. Art that cannot be drawn gives null and
 * a single warning, at its first use.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Tests.Platform;
using Vorrun.Testing;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>The art registry lives for the process, so each test starts on a fresh copy of the engine.</summary>
public sealed class ArtTests
{
    /// <summary>
    /// Covers its whole 40 by 20 picture with red, so the raster has no clear pixel and the centre,
    /// 20 and 10, reads as pure red.
    /// </summary>
    private const string RedSquare = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#ff0000"/></svg>""";

    [Fact]
    public void Files_are_found_by_relative_path_without_extension_and_case() => FreshGame.Run(static () =>
    {
        using var log = new RecordingLog();
        using var temp = new TempFolder();
        var folder = temp.Root;
        Directory.CreateDirectory(Path.Combine(folder, "UI", "Icons"));
        File.WriteAllText(Path.Combine(folder, "UI", "Icons", "Gear.svg"), RedSquare);
        File.WriteAllText(Path.Combine(folder, "UI", "notes.txt"), "not art");

        Art.Initialize(folder);

        // The key keeps the case of the folders and file, uses forward slashes and drops the
        // extension. The text file gets no key. The lookup below uses lower case to show that case
        // is ignored there.
        Assert.Equal(["UI/Icons/Gear"], Art.Keys);
        var sprite = Art.Sprite("ui/icons/gear");
        Assert.NotNull(sprite);
        Assert.Equal(new Vector2(40, 20), sprite.Size);
        using var bitmap = SKBitmap.FromImage(sprite.Image);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(20, 10));
    });

    [Fact]
    public void Art_read_in_the_background_draws_as_if_read_at_first_use_and_a_broken_text_still_warns_once() => FreshGame.Run(static () =>
    {
        using var log = new RecordingLog();
        using var temp = new TempFolder();
        var folder = Directory.CreateDirectory(Path.Combine(temp.Root, "art")).FullName;
        File.WriteAllText(Path.Combine(folder, "gear.svg"), RedSquare);
        Art.Initialize(folder);
        Art.FromSvgText("ui/red", RedSquare);
        Art.FromSvgText("ui/broken", "<svg");

        // Reads both the art from the folder and the texts registered by hand. The broken text
        // fails here in silence; its warning is held back until a sprite is asked for.
        Art.ReadAllInBackground().Wait();

        Assert.Empty(log.Warnings);
        foreach (var key in new[] { "gear", "ui/red" })
        {
            using var bitmap = SKBitmap.FromImage(Art.Sprite(key)!.Image);
            Assert.Equal(SKColors.Red, bitmap.GetPixel(20, 10));
        }

        Assert.Null(Art.Sprite("ui/broken"));
        Assert.Single(log.Warnings, l => l.Contains("ui/broken"));
    });

    [Fact]
    public void Art_composed_on_demand_and_read_ahead_is_composed_and_rasterised_once_off_the_game_thread_and_only_for_the_keys_asked() => FreshGame.Run(static () =>
    {
        using var log = new RecordingLog();
        var game = Environment.CurrentManagedThreadId;
        // Composers run on other threads as well as this one, so the record must take additions
        // from several at once. It keeps no useful order, which is why the keys are sorted before
        // they are compared.
        var composedOn = new System.Collections.Concurrent.ConcurrentBag<(string Key, int Thread)>();
        // Wraps the text in a function that notes its key and thread when it runs, so the test can
        // tell how often and where each picture was composed.
        Func<string> Composer(string key, string svg) => () =>
        {
            composedOn.Add((key, Environment.CurrentManagedThreadId));
            return svg;
        };
        Art.FromSvgText("plf/a_body", Composer("plf/a_body", RedSquare));
        Art.FromSvgText("plf/a_broken", Composer("plf/a_broken", "<svg"));
        Art.FromSvgText("plf/b_body", Composer("plf/b_body", RedSquare));

        // Waiting on the handle, as a wait on the task could run it here.
        ((IAsyncResult)Art.ReadInBackground(["plf/a_body", "plf/a_broken", "plf/missing"])).AsyncWaitHandle.WaitOne();

        // plf/b_body was not asked for and so is not composed. The unknown key is passed over, and
        // neither it nor the broken text warns at this stage.
        Assert.Equal(["plf/a_body", "plf/a_broken"], composedOn.Select(c => c.Key).Order());
        Assert.DoesNotContain(composedOn, c => c.Thread == game);
        Assert.Empty(log.Warnings);

        // The raster at its own size is made ahead too: the sprite asked for adds itself and no raster.
        Assert.Equal(1, Art.CachedCount);
        using (var bitmap = SKBitmap.FromImage(Art.Sprite("PLF/A_body")!.Image))
        {
            Assert.Equal(SKColors.Red, bitmap.GetPixel(20, 10));
        }

        // One entry is the raster made ahead and the other the sprite. A third would mean that the
        // picture had been rasterised again for the game thread.
        Assert.Equal(2, Art.CachedCount);

        Assert.Single(composedOn, c => c.Key == "plf/a_body");

        // What could not be read ahead is composed again at first use, which warns.
        Assert.Null(Art.Sprite("plf/a_broken"));
        Assert.Single(log.Warnings, l => l.Contains("plf/a_broken"));
        Assert.NotNull(Art.Sprite("plf/b_body"));
        // Art that was not read ahead is composed on the thread that first asks for it.
        Assert.Single(composedOn, c => c.Key == "plf/b_body" && c.Thread == game);
    });

    [Fact]
    public void Solid_art_is_rasterised_opaque_and_still_fades_while_art_with_clear_pixels_keeps_them() => FreshGame.Run(static () =>
    {
        Art.FromSvgText("ui/red", RedSquare);
        // The rectangle is one row short, so row 19 stays clear and the image must keep its alpha.
        Art.FromSvgText("ui/holed", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="19" fill="#ff0000"/></svg>""");
        var solid = Art.Sprite("ui/red")!.Image;
        var holed = Art.Sprite("ui/holed")!.Image;

        Assert.Equal(SKAlphaType.Opaque, solid.AlphaType);
        Assert.Equal(SKAlphaType.Premul, holed.AlphaType);
        using (var pixels = SKBitmap.FromImage(holed))
        {
            Assert.Equal(SKColors.Red, pixels.GetPixel(20, 10));
            Assert.Equal(0, pixels.GetPixel(20, 19).Alpha);
        }

        using var surface = SKSurface.Create(new SKImageInfo(40, 20, SKImageInfo.PlatformColorType, SKAlphaType.Premul))!;
        surface.Canvas.Clear(SKColors.Black);
        // An alpha of 128 over black should leave red near 128. An opaque image that ignored the
        // paint's alpha would give 255.
        using var half = new SKPaint { Color = SKColors.White.WithAlpha(128) };
        surface.Canvas.DrawImage(solid, 0, 0, SKSamplingOptions.Default, half);
        using var faded = SKBitmap.FromImage(surface.Snapshot());
        Assert.InRange(faded.GetPixel(20, 10).Red, 120, 136);
    });

    [Fact]
    public void A_sprite_is_rasterised_once_per_size_and_keeps_its_border_and_pivot() => FreshGame.Run(static () =>
    {
        using var log = new RecordingLog();
        Art.FromSvgText("ui/red", RedSquare);

        var big = Art.Sprite("ui/red", new Vector2(80, 40), new Vector4(4, 5, 6, 7), new Vector2(0, 1))!;

        // The same key, size, border and pivot give back the same sprite, whatever the case of the
        // key.
        Assert.Same(big, Art.Sprite("UI/Red", new Vector2(80, 40), new Vector4(4, 5, 6, 7), new Vector2(0, 1)));
        // Border and pivot belong to the sprite and not to the raster, so a sprite without them
        // shares the image as long as the size is equal.
        Assert.Same(big.Image, Art.Sprite("ui/red", new Vector2(80, 40))!.Image);
        Assert.Equal((80, 40), (big.Image.Width, big.Image.Height));
        Assert.Equal(new Vector4(4, 5, 6, 7), big.Border);
        Assert.Equal(new Vector2(0, 1), big.Pivot);
        // Without a size the picture is drawn at its own 40 by 20, which needs a second raster.
        Assert.NotSame(big.Image, Art.Sprite("ui/red")!.Image);
    });

    [Fact]
    public void Names_whose_pictures_rasterise_to_the_same_pixels_share_one_raster_and_others_keep_their_own() => FreshGame.Run(static () =>
    {
        using var log = new RecordingLog();
        // Its one shape has no opacity, so the raster is wholly clear and its visible region is
        // empty.
        const string Empty = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="1" height="1" fill="#ff0000" opacity="0"/></svg>""";
        // The dot covers x from 30 to 33 and y from 5 to 8, so the pixel at 31, 6 is red and the
        // one at 20, 10 is clear.
        const string RedDot = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect x="30" y="5" width="4" height="4" fill="#ff0000"/></svg>""";
        Art.FromSvgText("plf/a_hat", Empty);
        Art.FromSvgText("plf/b_hat", Empty);
        Art.FromSvgText("plf/a_body", RedSquare);
        Art.FromSvgText("plf/b_body", RedSquare);
        Art.FromSvgText("plf/c_body", RedDot);

        var hat = Art.Sprite("plf/a_hat")!;
        var body = Art.Sprite("plf/a_body")!;
        var dot = Art.Sprite("plf/c_body")!;

        Assert.Same(hat.Image, Art.Sprite("plf/b_hat")!.Image);
        Assert.Same(body.Image, Art.Sprite("plf/b_body")!.Image);
        Assert.NotSame(body.Image, dot.Image);
        Assert.NotSame(hat.Image, dot.Image);
        // Sharing holds at one size only: half the size has other pixels and so its own raster.
        Assert.NotSame(body.Image, Art.Sprite("plf/b_body", new Vector2(20, 10))!.Image);
        using var bitmap = SKBitmap.FromImage(dot.Image);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(31, 6));
        Assert.Equal(0, bitmap.GetPixel(20, 10).Alpha);

        // A shared raster stays whole for every name that holds it.
        using var shared = SKBitmap.FromImage(Art.Sprite("plf/b_body")!.Image);
        Assert.Equal(SKColors.Red, shared.GetPixel(20, 10));
        Assert.Equal(SKRectI.Empty, Art.Sprite("plf/b_hat")!.VisibleRegion);
    });

    [Fact]
    public void Missing_art_gives_null_and_one_warning() => FreshGame.Run(static () =>
    {
        using var log = new RecordingLog();
        Assert.Null(Art.Sprite("ui/nothing"));
        // The second request gives null again but must not repeat the warning.
        Assert.Null(Art.Sprite("ui/nothing"));

        Assert.Single(log.Warnings, l => l.Contains("ui/nothing"));
    });

    [Fact]
    public void Text_that_is_not_an_svg_draws_nothing_with_a_warning_and_code_drawn_art_is_sized_by_its_picture() => FreshGame.Run(static () =>
    {
        using var log = new RecordingLog();
        Art.FromSvgText("ui/broken", "<svg");
        Assert.Null(Art.Sprite("ui/broken"));
        Assert.Null(Art.Sprite("ui/broken"));
        Assert.Single(log.Warnings, l => l.Contains("ui/broken"));

        Art.Register("ui/dot", () =>
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(new SKRect(0, 0, 10, 10));
            canvas.DrawCircle(5, 5, 5, new SKPaint { Color = SKColors.Blue });
            // The picture handed back outlives the recorder, which is disposed on return. Its
            // recorded bounds, 10 by 10, become the size of the sprite.
            return recorder.EndRecording();
        });

        Assert.Equal(new Vector2(10, 10), Art.Sprite("ui/dot")!.Size);
    });

    [Fact]
    public void Every_svg_in_the_game_art_folder_draws() => FreshGame.Run(static () =>
    {
        using var log = new RecordingLog();
        var root = AppContext.BaseDirectory;
        // Climbs from the folder of the test binaries to the one that holds the solution file. At
        // the top of the drive there is no parent, and the search ends with an exception instead
        // of looping.
        while (!File.Exists(Path.Combine(root, "Vorrun.slnx")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("No repository root above the tests.");
        }

        Art.Initialize(Path.Combine(root, "assets", "art"));

        // The check of every key below would pass on an empty list, so a wrong or empty folder has
        // to fail here.
        Assert.NotEmpty(Art.Keys);
        Assert.All(Art.Keys, key => Assert.NotNull(Art.Sprite(key)));
        Assert.Empty(log.Warnings);
    });
}
