/*
 * Checks the line breaks, sizes, caret places and caching of TextLayout without drawing anything.
 * Each test gets its layouts from TextLayout.Get, and LinesOf turns them into strings where the
 * breaks matter. Several widths are multiples of a measured kana, so the expected break does not
 * hang on the font's exact advance. The last test feeds random mixtures through the same rules.
 */
using CsCheck;
using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Tests.Graphics;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Cuts the lines out of the layout's own text, so spaces and newlines that a break leaves out
    /// are missing from the strings.
    /// </summary>
    private static string[] LinesOf(TextLayout layout) =>
        [.. layout.Lines.Select(l => layout.Text.Substring(l.Start, l.Length))];

    [Theory]
    [InlineData("いいものが でてきたよ！ジャンクは よろずやで つかえる。", 24, 150)]
    [InlineData("プラフィンが めをさました。「ありがとう」と いっている。", 24, 120)]
    [InlineData("这是一个很长的句子，用来检查中文的换行。真的吗？是的！", 24, 130)]
    [InlineData("きょうは、ちょっとだけ……ほりほりしよう。ー", 30, 95)]
    public void Cjk_lines_fit_and_never_start_with_closing_marks_or_end_with_opening_ones(string text, float size, float width)
    {
        var layout = TextLayout.Get(text, size, width);

        var lines = LinesOf(layout);
        Assert.True(lines.Length > 1);
        // The first line is skipped because the text itself, not a break, decides how it starts.
        foreach (var line in lines.Skip(1))
        {
            Assert.False(LineBreaking.IsBreakingNever(line[0]), "A line starts with " + line[0] + ": " + string.Join(" | ", lines));
        }

        foreach (var line in lines)
        {
            Assert.False(LineBreaking.IsOpening(line[^1]), "A line ends with " + line[^1]);
        }

        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f, "A line overflows: " + l.Width));
        // Spaces are removed from both sides because a break may swallow one. What remains must
        // match in order, so no character is lost or repeated.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }

    [Fact]
    public void The_full_stop_goes_down_with_the_character_before_it()
    {
        // Four characters fit; the fifth is "。", which may not start a line, so "ね。" moves down together.
        var one = TextLayout.Get("あ", 20).Width;
        // The width holds five characters and a little more, so "ね" would fit and "。", the sixth,
        // would not. A break between them is barred, so it moves back to before "ね".
        var layout = TextLayout.Get("あいうえね。", 20, (one * 5) + 1);

        Assert.Equal(["あいうえ", "ね。"], LinesOf(layout));
    }

    [Fact]
    public void Spaced_kana_breaks_at_a_space_rather_than_inside_a_word()
    {
        var one = TextLayout.Get("あ", 24).Width;
        // The first 16 characters and the next word's five make 21 before counting spaces, so that
        // word cannot fit in 20. The whole word goes down instead of being split.
        var layout = TextLayout.Get("いいものが でてきたよ！ジャンクは よろずやで つかえる。", 24, one * 20);

        Assert.Equal(["いいものが でてきたよ！ジャンクは", "よろずやで つかえる。"], LinesOf(layout));
    }

    [Fact]
    public void Latin_words_break_only_at_spaces_and_explicit_newlines_always_break()
    {
        var layout = TextLayout.Get("Dig the meadow tiles\nthen rest", 24, 140);

        var lines = LinesOf(layout);
        var words = new HashSet<string>(["Dig", "the", "meadow", "tiles", "then", "rest"]);
        // A word cut in two would leave a fragment that is not in the set.
        Assert.All(lines, line => Assert.All(line.Split(' '), w => Assert.Contains(w, words)));
        Assert.Contains("then rest", lines);
    }

    [Fact]
    public void A_word_longer_than_the_width_is_cut_rather_than_overflowing()
    {
        var layout = TextLayout.Get("Supercalifragilistic", 24, 80);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 80.01f));
    }

    [Fact]
    public void Without_a_width_the_text_stays_on_one_line_and_measures_its_height_by_lines()
    {
        var one = TextLayout.Get("はこぶね SHIP", 24);
        var two = TextLayout.Get("はこぶね\nSHIP", 24);

        Assert.Single(one.Lines);
        Assert.Equal(2, two.Lines.Count);
        Assert.Equal(two.LineHeight, two.Height - one.Height, 3);
        Assert.True(one.Width > 24 * 5);
    }

    [Fact]
    public void A_caret_stands_between_characters_on_their_line()
    {
        var one = TextLayout.Get("あ", 24).Width;
        var layout = TextLayout.Get("あいうえおかきくけこ", 24, (one * 5) + 1);

        Assert.Equal((0, 0f), layout.Caret(0));
        Assert.Equal(0, layout.Caret(3).Line);
        Assert.Equal(one * 3, layout.Caret(3).X, 2);
        // Index 5 is both the end of the first line and the start of the second; the caret takes
        // the second. An index past the end, such as 99, stops after the last character.
        Assert.Equal((1, 0f), layout.Caret(5));
        Assert.Equal(1, layout.Caret(99).Line);
        Assert.Equal(one * 5, layout.Caret(99).X, 2);

        var centred = TextLayout.Get("OK\nSHOP", 24, alignment: HorizontalAlignment.Center);
        // "OK" is narrower than "SHOP", so centring moves it right of zero. Index 3 follows the
        // newline and starts the widest line, which stays at zero.
        Assert.True(centred.Caret(0).X > 0);
        Assert.Equal((1, 0f), centred.Caret(3));
    }

    [Fact]
    public void The_same_text_and_style_give_the_same_layout_object()
    {
        var first = TextLayout.Get("みつけたもの", 32, 300, bold: true);

        Assert.Same(first, TextLayout.Get("みつけたもの", 32, 300, bold: true));
        Assert.NotSame(first, TextLayout.Get("みつけたもの", 32, 200, bold: true));
        Assert.NotSame(first, TextLayout.Get("みつけたもの", 32, 300, bold: false));
    }

    [Fact]
    public void Any_mix_of_kana_kanji_punctuation_and_latin_breaks_by_the_rules()
    {
        var pieces = Gen.OneOf("あ", "い", "ね", "っ", "ゃ", "ー", "。", "、", "！", "「", "」", "（", "）", "草", "原", " ", "OK", "SHOP", "120", "\n");
        var texts = pieces.Array[1, 40].Select(parts => string.Concat(parts));
        texts.Select(Gen.Int[40, 200]).Sample((text, width) =>
        {
            var layout = TextLayout.Get(text, 20, width);
            var lines = LinesOf(layout);
            for (var i = 1; i < lines.Length; i++)
            {
                var previous = layout.Text[layout.Lines[i].Start - 1];
                // Lines can be empty here because of newlines, and a break after a newline or a
                // space is free to put any character first.
                if (lines[i].Length > 0 && previous != '\n' && !LineBreaking.IsSpace(previous))
                {
                    // A closing mark may start a line only when the line before has at most one
                    // character, since moving that character down would leave nothing behind.
                    Assert.False(LineBreaking.IsBreakingNever(lines[i][0]) && lines[i - 1].Length > 1, "Line starts with " + lines[i][0] + " in " + text);
                }
            }

            Assert.Equal(text.Replace(" ", "").Replace("\n", ""), string.Concat(lines).Replace(" ", ""));
        });
    }
}
