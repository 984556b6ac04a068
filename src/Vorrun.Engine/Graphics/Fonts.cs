using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// The faces text is drawn with: the system's Japanese or Chinese font (Noto Sans CJK), regular and
/// bold, picked by <see cref="Language"/>; characters the face lacks come from whatever system face
/// has them.
/// </summary>
public static class Fonts
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(int CodePoint, bool Bold), SKTypeface> Fallbacks = [];
    private static string language = "ja";
    private static SKTypeface? regular;
    private static SKTypeface? bold;
    private static SKFont? probeRegular;
    private static SKFont? probeBold;

    /// <summary>Bumped when the language changes, so cached layouts of the old face are not reused.</summary>
    public static int Generation { get; private set; }

    /// <summary>"ja" or "zh"; the face follows it.</summary>
    public static string Language
    {
        get => language;
        set
        {
            var wanted = Normalize(value);
            lock (Gate)
            {
                if (wanted == language)
                {
                    return;
                }

                language = wanted;
                regular = null;
                bold = null;
                probeRegular = null;
                probeBold = null;
                Fallbacks.Clear();
                Generation++;
            }
        }
    }

    /// <summary>The face for the current language.</summary>
    public static SKTypeface Face(bool isBold)
    {
        lock (Gate)
        {
            if (isBold)
            {
                return bold ??= Match(language, SKFontStyle.Bold);
            }

            return regular ??= Match(language, SKFontStyle.Normal);
        }
    }

    /// <summary>The face that draws <paramref name="codePoint"/>: the language's face when it has the glyph.</summary>
    public static SKTypeface FaceFor(int codePoint, bool isBold)
    {
        var face = Face(isBold);
        if (codePoint < 0x80)
        {
            return face;
        }

        lock (Gate)
        {
            var probe = isBold ? probeBold ??= new SKFont(face) : probeRegular ??= new SKFont(face);
            if (probe.ContainsGlyph(codePoint))
            {
                return face;
            }

            if (!Fallbacks.TryGetValue((codePoint, isBold), out var fallback))
            {
                var style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
                fallback = SKFontManager.Default.MatchCharacter(face.FamilyName, style, [LanguageTag(language)], codePoint) ?? face;
                Fallbacks[(codePoint, isBold)] = fallback;
            }

            return fallback;
        }
    }

    /// <summary>Null when the language's font is installed; otherwise one line for the host to show.</summary>
    public static string? Check(string language)
    {
        var wanted = Normalize(language);
        var family = FamilyName(wanted);
        using var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Normal);
        if (face is not null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var name = wanted == "zh" ? "Chinese" : "Japanese";
        return "No " + name + " font found: install fonts-noto-cjk";
    }

    private static SKTypeface Match(string lang, SKFontStyle style)
    {
        var face = SKFontManager.Default.MatchFamily(FamilyName(lang), style);
        if (face is not null)
        {
            return face;
        }

        // A face that can at least draw Latin, so that a missing font shows text rather than crashing.
        return SKFontManager.Default.MatchCharacter(null, style, [LanguageTag(lang)], 'A') ?? SKTypeface.Default;
    }

    private static string Normalize(string value) =>
        value.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? "zh" : "ja";

    private static string FamilyName(string lang) => lang == "zh" ? "Noto Sans CJK SC" : "Noto Sans CJK JP";

    private static string LanguageTag(string lang) => lang == "zh" ? "zh-Hans" : "ja";
}
