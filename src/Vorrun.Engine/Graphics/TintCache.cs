using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Tinted copies of images. Skia's colour filters take the slow road for every pixel (a tilemap of
/// tinted cells drew ten times slower), so a colour asked for more than once gets a copy of its own
/// that is then blitted plainly. A colour seen once (a fade in motion) is not worth a copy.
/// </summary>
internal sealed class TintCache
{
    private const long ByteBudget = 64L * 1024 * 1024;
    private const int ForgetAfterFrames = 300;

    // Images are told apart by reference: a native handle can be reused once an image is freed.
    private readonly Dictionary<(SKImage Image, SKColor Color), Entry> copies = new(ByReference.Instance);
    private readonly Dictionary<(SKImage Image, SKColor Color), long> asked = new(ByReference.Instance);
    private readonly List<(SKImage Image, SKColor Color)> expired = [];
    private long bytes;
    private long frame;

    /// <summary>Starts a frame: forgets colours asked only once lately and copies long unused.</summary>
    public void BeginFrame()
    {
        frame++;
        if (asked.Count > 0)
        {
            foreach (var (key, when) in asked)
            {
                if (frame - when > 2)
                {
                    expired.Add(key);
                }
            }

            foreach (var key in expired)
            {
                asked.Remove(key);
            }

            expired.Clear();
        }

        if (frame % 60 == 0 || bytes > ByteBudget)
        {
            Evict(bytes > ByteBudget ? 1 : ForgetAfterFrames);
        }
    }

    /// <summary>The image multiplied by an opaque colour, or null when a copy is not (yet) worth it.</summary>
    public SKImage? Get(SKImage image, SKColor color)
    {
        var key = (image, color);
        if (copies.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            return entry.Copy;
        }

        if (!asked.ContainsKey(key))
        {
            asked[key] = frame;
            return null;
        }

        asked.Remove(key);
        var copy = Tint(image, color);
        if (copy is null)
        {
            return null;
        }

        copies[key] = new Entry(copy) { LastUsed = frame };
        bytes += (long)copy.Width * copy.Height * 4;
        return copy;
    }

    private static SKImage? Tint(SKImage image, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
        {
            return null;
        }

        using var filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return surface.Snapshot();
    }

    private void Evict(int unusedFrames)
    {
        foreach (var (key, entry) in copies)
        {
            if (frame - entry.LastUsed >= unusedFrames)
            {
                expired.Add(key);
            }
        }

        foreach (var key in expired)
        {
            var copy = copies[key].Copy;
            bytes -= (long)copy.Width * copy.Height * 4;
            copies.Remove(key);
            copy.Dispose();
        }

        expired.Clear();
    }

    private sealed class Entry(SKImage copy)
    {
        public SKImage Copy { get; } = copy;

        public long LastUsed { get; set; }
    }

    private sealed class ByReference : IEqualityComparer<(SKImage Image, SKColor Color)>
    {
        public static readonly ByReference Instance = new();

        public bool Equals((SKImage Image, SKColor Color) x, (SKImage Image, SKColor Color) y) =>
            ReferenceEquals(x.Image, y.Image) && x.Color == y.Color;

        public int GetHashCode((SKImage Image, SKColor Color) key) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Image), key.Color);
    }
}
