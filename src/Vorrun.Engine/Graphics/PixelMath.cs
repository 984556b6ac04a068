using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Sums over premultiplied 8888 pixels, one at a time and eight at a time, as the blits that draw
/// straight into the frame's pixels blend them: two channels share each multiply.
/// </summary>
internal static class PixelMath
{
    /// <summary>Between two premultiplied pixels, by <paramref name="f"/> of 256; two channels share each multiply.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Lerp(uint a, uint b, uint f)
    {
        var g = 256 - f;
        var rb = ((((a & 0xFF00FF) * g) + ((b & 0xFF00FF) * f)) >> 8) & 0xFF00FF;
        var ag = ((((a >> 8) & 0xFF00FF) * g) + (((b >> 8) & 0xFF00FF) * f)) & 0xFF00FF00;
        return rb | ag;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<uint> Lerp(Vector256<uint> a, Vector256<uint> b, Vector256<uint> f)
    {
        var pairs = Vector256.Create(0xFF00FFu);
        var g = Vector256.Create(256u) - f;
        var rb = Vector256.ShiftRightLogical(((a & pairs) * g) + ((b & pairs) * f), 8) & pairs;
        var ag = (((Vector256.ShiftRightLogical(a, 8) & pairs) * g) + ((Vector256.ShiftRightLogical(b, 8) & pairs) * f)) & Vector256.Create(0xFF00FF00u);
        return rb | ag;
    }

    /// <summary>Each channel times <paramref name="k"/> / 255, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Scale(uint d, uint k)
    {
        var rb = ((d & 0xFF00FF) * k) + 0x800080;
        rb = ((rb + ((rb >> 8) & 0xFF00FF)) >> 8) & 0xFF00FF;
        var ag = (((d >> 8) & 0xFF00FF) * k) + 0x800080;
        ag = (ag + ((ag >> 8) & 0xFF00FF)) & 0xFF00FF00;
        return rb | ag;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<uint> Scale(Vector256<uint> d, Vector256<uint> k)
    {
        var pairs = Vector256.Create(0xFF00FFu);
        var round = Vector256.Create(0x800080u);
        var rb = ((d & pairs) * k) + round;
        rb = Vector256.ShiftRightLogical(rb + (Vector256.ShiftRightLogical(rb, 8) & pairs), 8) & pairs;
        var ag = ((Vector256.ShiftRightLogical(d, 8) & pairs) * k) + round;
        ag = (ag + (Vector256.ShiftRightLogical(ag, 8) & pairs)) & Vector256.Create(0xFF00FF00u);
        return rb | ag;
    }

    /// <summary>A premultiplied pixel over another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Over(uint source, uint under)
    {
        var alpha = source >> 24;
        return alpha == 255 ? source : source + Scale(under, 255 - alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<uint> Over(Vector256<uint> source, Vector256<uint> under) =>
        source + Scale(under, Vector256.Create(255u) - Vector256.ShiftRightLogical(source, 24));
}
