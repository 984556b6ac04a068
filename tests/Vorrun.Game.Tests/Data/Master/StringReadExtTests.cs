/*
 * Checks the text helpers that split conditions and lines, pad numbers and fill nested
 * dictionaries, with edge cases given as inline data.
 */
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Tests.Data.Master;

public sealed class StringReadExtTests
{
    /// <summary>
    /// Runs of spaces leave no empty parameters, and a second colon ends them, so a:b:c gives just
    /// b.
    /// </summary>
    [Theory]
    [InlineData("dig: 1  2", "dig", new[] { "1", "2" })]
    [InlineData(" dig ", "dig", new string[0])]
    [InlineData("a:b:c", "a", new[] { "b" })]
    [InlineData("mission_clear:  ", "mission_clear", new string[0])]
    public void A_condition_splits_into_its_code_and_parameters(string text, string code, string[] parameters)
    {
        var (gotCode, gotParameters) = StringReadExt.SplitByColonSpace(text);

        Assert.Equal(code, gotCode);
        Assert.Equal(parameters, gotParameters);
    }

    /// <summary>
    /// A carriage return with its line feed is one break; a break at the end adds no empty line,
    /// but two in a row keep the empty line between them.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\rc\nd", new[] { "a", "b", "c", "d" })]
    [InlineData("a\n", new[] { "a" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("", new string[0])]
    public void Lines_end_at_any_line_break(string text, string[] lines) => Assert.Equal(lines, StringReadExt.SplitByLineBreak(text));

    [Theory]
    [InlineData("7", 4, "0007")]
    [InlineData("12345", 4, "12345")]
    public void Padding_fills_with_zeros_on_the_left(string text, int digits, string expected) =>
        Assert.Equal(expected, StringReadExt.PaddingLeftZero(text, digits));

    [Fact]
    public void Nested_dictionaries_get_their_inner_one_on_first_need()
    {
        var byArea = new Dictionary<string, Dictionary<int, string>>();

        byArea.SetChild("0101", 1, "first");
        // The second call reuses the inner dictionary and overwrites key 1; reading an unknown
        // outer key gives null.
        byArea.SetChild("0101", 1, "second");

        Assert.Equal("second", byArea["0101"][1]);
        Assert.Null(byArea.GetChild("0102"));
    }
}
