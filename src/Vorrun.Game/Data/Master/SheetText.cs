using System.Text.RegularExpressions;

namespace Vorrun.Game.Data.Master;

/// <summary>Splitting of the multi-piece texts in stage sheets.</summary>
internal static partial class SheetText
{
    /// <summary>The pieces between runs of whitespace; whitespace at the start gives an empty first piece.</summary>
    public static string[] SplitAtWhitespace(string text) => Whitespace().Split(text);

    /// <summary>The pieces between runs of line feeds.</summary>
    public static string[] SplitAtLineFeeds(string text) => LineFeeds().Split(text);

    [GeneratedRegex("\n+")]
    private static partial Regex LineFeeds();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();
}
