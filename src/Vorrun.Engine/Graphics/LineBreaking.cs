namespace Vorrun.Engine.Graphics;

/// <summary>
/// Where a line may break. Between CJK characters anywhere, except before closing punctuation, the
/// long-vowel mark and small kana, and except after opening brackets; Latin words break at spaces.
/// </summary>
public static class LineBreaking
{
    private const string NoBreakBefore =
        "、。，．・：；？！゛゜ヽヾゝゞ々〻ー〜～‐–—…‥" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ" +
        "」』）］｝〕〉》】〙〗〟’”｠»" +
        "｡｣､･ｰﾞﾟｧｨｩｪｫｬｭｮｯ" +
        ",.!?:;)]}%‼⁇⁈⁉";

    private const string NoBreakAfter = "「『（［｛〔〈《【〘〖〝‘“｟«([{｢";

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after) || IsNewline(after))
        {
            return false;
        }

        if (IsBreakingNever(after) || IsOpening(before))
        {
            return false;
        }

        if (IsSpace(before))
        {
            return true;
        }

        return IsCjk(before) || IsCjk(after);
    }

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    public static bool IsNewline(int c) => c is '\n' or '\r';

    /// <summary>Characters that never begin a line (closing marks, small kana, "ー").</summary>
    public static bool IsBreakingNever(int c) => c < 0x10000 && NoBreakBefore.Contains((char)c);

    /// <summary>Characters that never end a line (opening brackets).</summary>
    public static bool IsOpening(int c) => c < 0x10000 && NoBreakAfter.Contains((char)c);

    public static bool IsCjk(int c) =>
        c is (>= 0x2E80 and <= 0x303F)
            or (>= 0x3040 and <= 0x31FF)
            or (>= 0x3400 and <= 0x4DBF)
            or (>= 0x4E00 and <= 0x9FFF)
            or (>= 0xAC00 and <= 0xD7AF)
            or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFE30 and <= 0xFE4F)
            or (>= 0xFF00 and <= 0xFFEF)
            or (>= 0x20000 and <= 0x3FFFF);
}
