namespace Vorrun.Game.Data.Master;

/// <summary>Text helpers for table cells and condition texts.</summary>
public static class StringReadExt
{
    private static readonly string[] LineBreaks = ["\r\n", "\r", "\n"];

    /// <summary>The lines of a text; CR LF, a lone CR and a lone LF each end a line, and a final break adds no empty line.</summary>
    public static string[] SplitByLineBreak(string? src)
    {
        if (string.IsNullOrEmpty(src))
        {
            return [];
        }

        var lines = src.Split(LineBreaks, StringSplitOptions.None);
        return lines[^1].Length == 0 ? lines[..^1] : lines;
    }

    /// <summary>
    /// Reads a condition or effect text, "code: param param": the trimmed code and the blank-separated
    /// parameters after the first colon. Text after a second colon is ignored.
    /// </summary>
    public static (string Code, string[] Parameters) SplitByColonSpace(string? src)
    {
        var parts = (src ?? "").Trim().Split(':');
        var code = parts[0].Trim();
        if (parts.Length < 2)
        {
            return (code, []);
        }

        var parameters = parts[1].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (code, parameters);
    }

    /// <summary>The text with "0" put in front of it up to the given length; a longer text stays as it is.</summary>
    public static string PaddingLeftZero(string source, int desiredDigit) => source.PadLeft(desiredDigit, '0');
}
