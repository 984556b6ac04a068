/*
 * Immutable colour values, made from hex text or mixed component by component, with no step
 * clamping results to 0 to 1.
 */
namespace Vorrun.Engine.Graphics;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From a hex text such as "#3b2a3a" or "#3b2a3aff".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        byte Part(int i) => Convert.ToByte(s.Substring(i * 2, 2), 16);
        // Six digits leave alpha at 255, so "#3b2a3a" is opaque; fewer than six make Substring
        // throw.
        var a = s.Length >= 8 ? Part(3) : (byte)255;
        return new Color(Part(0) / 255f, Part(1) / 255f, Part(2) / 255f, a / 255f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Extrapolates outside 0 to 1: from 0 to 1, t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + ((b.R - a.R) * t),
        a.G + ((b.G - a.G) * t),
        a.B + ((b.B - a.B) * t),
        a.A + ((b.A - a.A) * t));

    /// <summary>
    /// Alpha multiplies too: 0.5 times 0.5 gives 0.25, while White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
