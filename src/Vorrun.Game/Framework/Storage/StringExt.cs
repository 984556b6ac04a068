using System.Globalization;

namespace Vorrun.Game.Framework.Storage;

/// <summary>Text to number conversions that never fail, in the invariant culture.</summary>
public static class StringExt
{
    /// <summary>A decimal integer (blanks around it and a sign allowed), or 0.</summary>
    public static int ToInt(this string? text) => text.ToInt(0);

    /// <summary>A decimal integer (blanks around it and a sign allowed), or the default.</summary>
    public static int ToInt(this string? text, int defaultValue) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>A decimal number with "." as its mark and an optional exponent, or 0.</summary>
    public static float ToFloat(this string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}
