namespace Vorrun.Engine.Animation;

/// <summary>How a curve travels into a key from the key before it.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots and settles back, for windows that spring in.</summary>
    Back,

    /// <summary>Holds the previous value until the key's time.</summary>
    Stepped,
}

internal static class EaseCurves
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps the fraction of a segment (0 to 1) to the fraction of the change (Back goes past 1).</summary>
    public static float Apply(this Ease ease, float u) => ease switch
    {
        Ease.In => u * u,
        Ease.Out => 1 - ((1 - u) * (1 - u)),
        Ease.InOut => u < 0.5f ? 2 * u * u : 1 - (2 * (1 - u) * (1 - u)),
        Ease.Back => 1 + ((Overshoot + 1) * Cube(u - 1)) + (Overshoot * (u - 1) * (u - 1)),
        Ease.Stepped => u >= 1 ? 1 : 0,
        _ => u,
    };

    private static float Cube(float x) => x * x * x;
}
