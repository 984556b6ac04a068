/*
 * Chooses one blend delegate per value type for ClipTrack<T>.Sample, which holds the earlier key's
 * value when the delegate is null.
 */
using System.Numerics;
using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Animation;

/// <summary>Blending for the value types curves ease; any other type (sprites, flags) steps from key to key.</summary>
internal static class Interpolation<T>
{
    public static readonly Func<T, T, float, T>? Lerp = Make();

    private static Func<T, T, float, T>? Make()
    {
        // The float and vector arms leave u unclamped, so Back can overshoot: 0 to 10 at 1.1 gives
        // 11.
        object? lerp = typeof(T) switch
        {
            var t when t == typeof(float) => (Func<float, float, float, float>)((a, b, u) => a + ((b - a) * u)),
            var t when t == typeof(Vector2) => (Func<Vector2, Vector2, float, Vector2>)((a, b, u) => a + ((b - a) * u)),
            var t when t == typeof(Vector3) => (Func<Vector3, Vector3, float, Vector3>)((a, b, u) => a + ((b - a) * u)),
            var t when t == typeof(Color) => (Func<Color, Color, float, Color>)Color.Lerp,
            _ => null,
        };
        // The cast succeeds because the chosen arm tested T itself; null stays null.
        return lerp as Func<T, T, float, T>;
    }
}
