using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using Vorrun.Engine.Platform;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// The art registry. Keys are paths under the art folder without extension, with forward slashes,
/// compared without case ("ui/button_lip"). Art comes from SVG files found by enumerating the
/// folder, from SVG text composed at run time, or from pictures drawn in code. Each is rasterised
/// once per pixel size; a missing key gives null and one warning.
/// </summary>
public static class Art
{
    private static readonly Lock Gate = new();
    private static readonly Lock ParseGate = new();
    private static readonly Dictionary<string, Source> Sources = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<(string Key, int Width, int Height), SKImage> Rasters = [];
    private static readonly Dictionary<(int Width, int Height, int Hash), List<SKImage>> RastersByPixels = [];
    private static readonly Dictionary<SpriteKey, Sprite> Sprites = [];
    private static readonly HashSet<string> Warned = new(StringComparer.OrdinalIgnoreCase);
    private static Sprite? white;

    /// <summary>A plain white sprite for flat fills tinted by an image's colour: faders, dimmers, gauges.</summary>
    public static Sprite White
    {
        get
        {
            lock (Gate)
            {
                if (white is null)
                {
                    using var surface = SKSurface.Create(new SKImageInfo(4, 4, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
                    surface.Canvas.Clear(SKColors.White);
                    white = new Sprite("white", surface.Snapshot(), new SKRectI(0, 0, 4, 4), new Vector2(4, 4));
                }

                return white;
            }
        }
    }

    /// <summary>The pictures held rasterised and the sprites cut from them, for a look at what the run keeps in memory.</summary>
    public static int CachedCount
    {
        get
        {
            lock (Gate)
            {
                return Rasters.Count + Sprites.Count;
            }
        }
    }

    /// <summary>Indexes every *.svg under the folder; files are read at first use.</summary>
    public static void Initialize(string assetsArtFolder)
    {
        var root = Path.GetFullPath(assetsArtFolder);
        if (!Directory.Exists(root))
        {
            Log.Warning("There is no art folder at " + root + ".");
            return;
        }

        lock (Gate)
        {
            foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file);
                var key = Path.ChangeExtension(relative, null).Replace('\\', '/');
                SetSource(key, new Source(file, null, null));
            }
        }
    }

    /// <summary>Registers art drawn in code; the picture's cull rectangle is its own size.</summary>
    public static void Register(string key, Func<SKPicture> draw)
    {
        lock (Gate)
        {
            SetSource(key, new Source(null, null, draw));
        }
    }

    /// <summary>
    /// Registers art from SVG text, as families composed from shared pieces and palettes are. The
    /// text is read when the picture is first asked for, so that the hundreds of composed pictures
    /// cost nothing before the first screen; text that is not a drawable SVG is logged then, and
    /// the key draws nothing.
    /// </summary>
    public static void FromSvgText(string key, string svgText)
    {
        lock (Gate)
        {
            SetSource(key, new Source(null, null, null) { Text = svgText });
        }
    }

    /// <summary>
    /// Reads every art file and every registered SVG text not yet read, on threads of their own, so
    /// that later screens find their pictures ready. Art drawn by code or composed on demand waits
    /// for its first use, as it must run where the game runs. What can't be read is left to its
    /// first use, which logs why.
    /// </summary>
    public static Task ReadAllInBackground()
    {
        List<Source> waiting;
        lock (Gate)
        {
            waiting = [.. Sources.Values.Where(source => source.Picture is null && (source.File is not null || source.Text is not null))];
        }

        return Task.Run(() => ReadQuietly(waiting));
    }

    /// <summary>
    /// Reads these keys' art on a thread of its own, art composed on demand included, and
    /// rasterises each at its own size, so that a scene about to come finds its pictures ready to
    /// draw. Missing keys and art drawn by code are left out; what can't be read is left to its
    /// first use, which logs why.
    /// </summary>
    public static Task ReadInBackground(IEnumerable<string> keys)
    {
        List<(string Key, Source Source)> waiting = [];
        lock (Gate)
        {
            foreach (var key in keys)
            {
                if (Sources.TryGetValue(key, out var source) && (source.File is not null || source.Text is not null || source.Compose is not null))
                {
                    waiting.Add((key.ToLowerInvariant(), source));
                }
            }
        }

        return waiting.Count == 0 ? Task.CompletedTask : Task.Run(() =>
        {
            ReadQuietly([.. waiting.Select(item => item.Source)]);
            RasteriseQuietly(waiting);
        });
    }

    private static void ReadQuietly(List<Source> waiting)
    {
        foreach (var source in waiting)
        {
            if (source.Picture is not null)
            {
                continue;
            }

            var picture = source.File is { } file ? ReadSvgQuietly(file)
                : source.Text is { } text ? ParseSvg(text, quiet: true)
                : ComposeQuietly(source.Compose!);
            lock (Gate)
            {
                if (picture is not null && source.Picture is null)
                {
                    source.Picture = picture;
                }
                else
                {
                    picture?.Dispose();
                }
            }
        }
    }

    /// <summary>
    /// Rasterises read pictures at their own size off the game's thread, which only waits to file
    /// each raster: drawing a busy field's pictures one by one at its first frame cost it more than
    /// a hundred milliseconds.
    /// </summary>
    private static void RasteriseQuietly(List<(string Key, Source Source)> waiting)
    {
        foreach (var (key, source) in waiting)
        {
            SKPicture? picture;
            int width, height;
            lock (Gate)
            {
                picture = source.Picture;
                if (picture is null)
                {
                    continue;
                }

                (width, height) = OwnPixels(picture);
                if (Rasters.ContainsKey((key, width, height)))
                {
                    continue;
                }
            }

            // A picture is only ever read once it is made, so it may be drawn here while the game draws it too.
            var image = Draw(picture, width, height);
            lock (Gate)
            {
                if (Rasters.ContainsKey((key, width, height)) || !ReferenceEquals(Sources.GetValueOrDefault(key), source))
                {
                    image.Dispose();
                    continue;
                }

                Rasters[(key, width, height)] = Shared(image);
            }
        }
    }

    private static SKPicture? ComposeQuietly(Func<string> compose)
    {
        try
        {
            return ParseSvg(compose(), quiet: true);
        }
        catch (Exception)
        {
            // Composing it again at first use logs the fault where the game runs.
            return null;
        }
    }

    /// <summary>
    /// Registers art from SVG text that is composed and read only when the picture is first asked
    /// for, or by <see cref="ReadInBackground"/>, so a large family costs nothing at start-up. The
    /// composer may run on any thread. Text that is not a drawable SVG is logged
    /// then, and the key draws nothing.
    /// </summary>
    public static void FromSvgText(string key, Func<string> svgText)
    {
        lock (Gate)
        {
            SetSource(key, new Source(null, null, () => ParseSvg(svgText())) { Compose = svgText });
        }
    }

    public static bool Contains(string key)
    {
        lock (Gate)
        {
            return Sources.ContainsKey(key);
        }
    }

    /// <summary>Every registered key.</summary>
    public static IReadOnlyList<string> Keys
    {
        get
        {
            lock (Gate)
            {
                return [.. Sources.Keys];
            }
        }
    }

    /// <summary>The art's own size in units, or null for a missing key.</summary>
    public static Vector2? NativeSize(string key)
    {
        lock (Gate)
        {
            return Picture(key) is { } picture ? new Vector2(picture.CullRect.Width, picture.CullRect.Height) : null;
        }
    }

    /// <summary>
    /// A sprite of the art at <paramref name="size"/> units (its own size when null), one pixel per
    /// unit, with nine-slice <paramref name="border"/> (left, bottom, right, top) and a pivot.
    /// The same request gives the same sprite.
    /// </summary>
    public static Sprite? Sprite(string key, Vector2? size = null, Vector4 border = default, Vector2? pivot = null)
    {
        lock (Gate)
        {
            if (Picture(key) is not { } picture)
            {
                return null;
            }

            var units = size ?? new Vector2(picture.CullRect.Width, picture.CullRect.Height);
            var spriteKey = new SpriteKey(key.ToLowerInvariant(), units, border, pivot ?? new Vector2(0.5f, 0.5f));
            if (Sprites.TryGetValue(spriteKey, out var sprite))
            {
                return sprite;
            }

            var (width, height) = Pixels(units);
            var image = Raster(spriteKey.Key, picture, width, height);
            sprite = new Sprite(key, image, new SKRectI(0, 0, width, height), units, pivot, border);
            Sprites[spriteKey] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// The sprite's picture rasterised at <paramref name="factor"/> times its pixels, for a sprite
    /// drawn larger than its raster (a figure zoomed in on, a picture scaled up), so that it stays
    /// as crisp as the art it comes from; made once per factor. Null for a factor of 1 or less, for a
    /// sprite that is not a whole registered picture, and for a raster that would be too large.
    /// </summary>
    public static SKImage? Sharper(Sprite sprite, int factor)
    {
        if (factor <= 1 || sprite.Region.Left != 0 || sprite.Region.Top != 0
            || sprite.Region.Width != sprite.Image.Width || sprite.Region.Height != sprite.Image.Height)
        {
            return null;
        }

        var width = sprite.Region.Width * factor;
        var height = sprite.Region.Height * factor;
        if ((long)width * height > MaxSharperPixels)
        {
            return null;
        }

        lock (Gate)
        {
            return Sources.TryGetValue(sprite.Name, out var source) && source.Picture is { } picture
                ? Raster(sprite.Name.ToLowerInvariant(), picture, width, height)
                : null;
        }
    }

    /// <summary>How many times its raster a sprite drawn <paramref name="scale"/> times its pixels is best drawn from: 1 up to a little over its size, then the next whole factor, 4 at most.</summary>
    public static int SharperFactor(float scale) => scale <= 1.15f ? 1 : Math.Min(4, (int)MathF.Ceiling(scale));

    private const long MaxSharperPixels = 2048 * 2048;

    private static void SetSource(string key, Source source)
    {
        Sources[key] = source;
        Rasters.Keys.Where(k => string.Equals(k.Key, key, StringComparison.OrdinalIgnoreCase)).ToList().ForEach(k => Rasters.Remove(k));
        Sprites.Keys.Where(k => string.Equals(k.Key, key, StringComparison.OrdinalIgnoreCase)).ToList().ForEach(k => Sprites.Remove(k));
    }

    private static SKPicture? Picture(string key)
    {
        if (!Sources.TryGetValue(key, out var source))
        {
            if (Warned.Add(key))
            {
                Log.Warning("Missing art " + key + ".");
            }

            return null;
        }

        if (source.Picture is null)
        {
            source.Picture = source.File is { } file ? ReadSvgFile(file) : source.Text is { } text ? ParseSvg(text) : source.Draw?.Invoke();
            if (source.Picture is null)
            {
                if (Warned.Add(key))
                {
                    Log.Warning("The art " + key + " does not draw.");
                }

                return null;
            }
        }

        return source.Picture;
    }

    private static SKPicture? ReadSvgFile(string file)
    {
        try
        {
            return ParseSvg(File.ReadAllText(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("An art file could not be read: " + error.Message);
            return null;
        }
    }

    private static SKPicture? ReadSvgQuietly(string file)
    {
        try
        {
            return ParseSvg(File.ReadAllText(file), quiet: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>One SVG is read at a time, whichever thread asks: the reader is not known to be safe on two at once.</summary>
    internal static SKPicture? ParseSvg(string text, bool quiet = false)
    {
        try
        {
            SKPicture? picture;
            lock (ParseGate)
            {
                picture = new SKSvg().FromSvg(text);
            }

            return picture is { CullRect.Width: > 0, CullRect.Height: > 0 } ? picture : null;
        }
        catch (Exception error)
        {
            // Art is data: a broken file must cost its picture, not the game.
            if (!quiet)
            {
                Log.Warning("An SVG could not be read: " + error.Message);
            }

            return null;
        }
    }

    /// <summary>The pixels a sprite of so many units is rasterised at.</summary>
    private static (int Width, int Height) Pixels(Vector2 units) =>
        (Math.Max(1, (int)MathF.Ceiling(units.X)), Math.Max(1, (int)MathF.Ceiling(units.Y)));

    private static (int Width, int Height) OwnPixels(SKPicture picture) =>
        Pixels(new Vector2(picture.CullRect.Width, picture.CullRect.Height));

    private static SKImage Raster(string key, SKPicture picture, int width, int height)
    {
        if (Rasters.TryGetValue((key, width, height), out var image))
        {
            return image;
        }

        image = Shared(Draw(picture, width, height));
        Rasters[(key, width, height)] = image;
        return image;
    }

    /// <summary>The picture drawn into a raster of its own; it touches nothing shared, so any thread may call it.</summary>
    private static SKImage Draw(SKPicture picture, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        canvas.DrawPicture(picture);
        return OpaqueRaster.Mark(surface.Snapshot());
    }

    /// <summary>
    /// An image already held with the very same pixels, the new one disposed, or else the new one:
    /// a figure's layers are often the same picture under many names (an empty hat, the one beak
    /// most share), and each would otherwise be held once per name.
    /// </summary>
    private static SKImage Shared(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null)
        {
            return image;
        }

        var span = pixels.GetPixelSpan();
        var hash = new HashCode();
        hash.AddBytes(span);
        var key = (image.Width, image.Height, hash.ToHashCode());
        if (!RastersByPixels.TryGetValue(key, out var same))
        {
            RastersByPixels[key] = [image];
            return image;
        }

        foreach (var held in same)
        {
            using var heldPixels = held.PeekPixels();
            if (heldPixels is not null && heldPixels.Info == pixels.Info && heldPixels.RowBytes == pixels.RowBytes && heldPixels.GetPixelSpan().SequenceEqual(span))
            {
                image.Dispose();
                return held;
            }
        }

        same.Add(image);
        return image;
    }

    private sealed class Source(string? file, SKPicture? picture, Func<SKPicture?>? draw)
    {
        public string? File { get; } = file;

        public SKPicture? Picture { get; set; } = picture;

        public Func<SKPicture?>? Draw { get; } = draw;

        /// <summary>SVG text registered as it stands, read at first use.</summary>
        public string? Text { get; init; }

        /// <summary>What composes the SVG text of art composed on demand; it may run on any thread.</summary>
        public Func<string>? Compose { get; init; }
    }

    private readonly record struct SpriteKey(string Key, Vector2 Size, Vector4 Border, Vector2 Pivot);
}
