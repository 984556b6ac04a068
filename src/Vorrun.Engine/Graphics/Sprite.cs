using System.Numerics;
using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// A picture to draw: a region of a rasterised image, with a pivot, a size in world or UI units
/// and optional nine-slice borders. Sprites come from the art registry, rasterised once.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SKImage image, SKRectI region, Vector2 size, Vector2? pivot = null, Vector4 border = default)
    {
        Name = name;
        Image = image;
        Region = region;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }

    /// <summary>The rasterised pixels.</summary>
    public SKImage Image { get; }

    /// <summary>The sprite's pixels inside <see cref="Image"/>.</summary>
    public SKRectI Region { get; }

    /// <summary>Size in units (UI units, or world units for scene sprites) at scale 1.</summary>
    public Vector2 Size { get; }

    /// <summary>Pivot as a fraction of the size, from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in units: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => "Sprite " + Name;
}
