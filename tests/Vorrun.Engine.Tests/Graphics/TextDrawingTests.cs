/*
 * Checks how Text components look once drawn, and how their measurements agree with the drawing.
 * Label puts a text into the scene, scene.Draw renders it, and Ink finds the box around the pixels
 * that match a colour test. Tests change the label before drawing, since the bitmap shows the
 * state at that moment. The best-fit test works on the layout alone, and the Chinese one switches
 * the static Fonts.Language and must put it back.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Ui;
using static Vorrun.Engine.Tests.Graphics.DrawnScene;

namespace Vorrun.Engine.Tests.Graphics;

public sealed class TextDrawingTests : IDisposable
{
    private readonly DrawnScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The point (x, y) is the rectangle's lower left corner with y up, so a label at (100, 500)
    /// sized 400 by 200 has its top at 700.
    /// </summary>
    private Text Label(string content, float x, float y, float width, float height, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var text = scene.Ui("Label", x, y, width, height).AddComponent<Text>();
        text.Content = content;
        text.FontSize = 24;
        text.Alignment = alignment;
        text.Color = Color.White;
        return text;
    }

    /// <summary>The bounds of the pixels that differ from the background, in surface pixels with y up.</summary>
    private static (int MinX, int MinY, int MaxX, int MaxY, int Count) Ink(SKBitmap bitmap, Func<SKColor, bool>? match = null)
    {
        match ??= c => c != Background;
        // These starting values lose to the first matching pixel. If nothing matches they are
        // returned as they are, so Count has to be checked before the bounds mean anything.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1, count = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (match(At(bitmap, x, y)))
                {
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                    count++;
                }
            }
        }

        return (minX, minY, maxX, maxY, count);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 700)]
    [InlineData(TextAnchor.MiddleCenter, 300, 600)]
    [InlineData(TextAnchor.LowerRight, 500, 500)]
    public void Text_draws_inside_its_rectangle_where_its_alignment_puts_it(TextAnchor alignment, int expectedX, int expectedY)
    {
        Label("ほりほり", 100, 500, 400, 200, alignment);

        using var bitmap = scene.Draw();

        var ink = Ink(bitmap);
        Assert.True(ink.Count > 100);
        Assert.InRange(ink.MinX, 100, 500);
        Assert.InRange(ink.MaxX, 100, 500);
        Assert.InRange(ink.MinY, 500, 700);
        Assert.InRange(ink.MaxY, 500, 700);
        var centre = new Vector2((ink.MinX + ink.MaxX) / 2f, (ink.MinY + ink.MaxY) / 2f);
        var textWidth = ink.MaxX - ink.MinX;
        var textHeight = ink.MaxY - ink.MinY;
        // The expected point is the corner or centre that the text is anchored to, so half the
        // ink's size leads from a corner to the ink's centre. Ink 90 wide and 20 high at the upper
        // left should centre near (145, 690). The tolerances cover the blank space around the
        // glyphs.
        var expectedCentre = new Vector2(
            expectedX + (alignment == TextAnchor.UpperLeft ? textWidth / 2f : alignment == TextAnchor.LowerRight ? -textWidth / 2f : 20),
            expectedY + (alignment == TextAnchor.UpperLeft ? -textHeight / 2f : alignment == TextAnchor.LowerRight ? textHeight / 2f : 0));
        Assert.InRange(centre.X, expectedCentre.X - 24, expectedCentre.X + 24);
        Assert.InRange(centre.Y, expectedCentre.Y - 10, expectedCentre.Y + 10);
    }

    [Fact]
    public void Wrapped_text_stays_within_its_width_and_grows_downwards()
    {
        var text = Label("いいものが でてきたよ！ジャンクは よろずやで つかえる。", 100, 300, 200, 400);

        using var bitmap = scene.Draw();

        var ink = Ink(bitmap);
        Assert.InRange(ink.MaxX, 100, 300);
        Assert.True(ink.MaxY - ink.MinY > 24 * 2, "Expected several lines");
        // Given a width, the measurement wraps as the drawing does, and 72 is three lines of 24.
        // Without one the text stays on a single line and must measure lower.
        var preferred = text.PreferredSize(200);
        Assert.True(preferred.X <= 200 && preferred.Y >= 24 * 3, preferred.ToString());
        Assert.True(text.PreferredSize().Y < preferred.Y);
    }

    [Fact]
    public void The_caret_rectangle_follows_the_drawn_characters()
    {
        var text = Label("ほりほり", 100, 500, 400, 200, TextAnchor.UpperRight);

        using var bitmap = scene.Draw();

        var ink = Ink(bitmap);
        // Caret rectangles are relative to the label's lower left corner, hence the 100 added
        // before comparing with ink. Index 4 is the place after the last of the four characters,
        // which right alignment puts at x 400.
        var start = text.CaretRect(0);
        var end = text.CaretRect(4);
        Assert.Equal(200, start.YMax, 1);
        Assert.Equal(400, end.Center.X, 1);
        Assert.InRange(100 + start.Center.X, ink.MinX - 4, ink.MinX + 2);
        Assert.Equal(24 * TextLayout.LineHeightFactor, start.Height, 2);
    }

    [Fact]
    public void An_outline_surrounds_the_letters_in_its_colour()
    {
        var text = Label("OK", 100, 500, 200, 80, TextAnchor.MiddleCenter);
        text.FontSize = 40;
        text.Bold = true;
        text.OutlineWidth = 4;
        text.OutlineColor = new Color(0, 0, 1);

        using var bitmap = scene.Draw();

        // The strict thresholds leave out blended edge pixels. White also has full blue, so the
        // outline test needs its limit on red to tell the two apart.
        var fill = Ink(bitmap, c => c.Red > 240 && c.Green > 240 && c.Blue > 240);
        var outline = Ink(bitmap, c => c.Blue > 200 && c.Red < 40);
        Assert.True(fill.Count > 50 && outline.Count > 50);
        Assert.True(outline.MinX < fill.MinX && outline.MaxX > fill.MaxX);
        Assert.True(outline.MinY < fill.MinY && outline.MaxY > fill.MaxY);
    }

    [Fact]
    public void Best_fit_shrinks_the_font_until_nothing_is_cut_off()
    {
        var text = Label("プラフィンが めをさました。ありがとう！", 100, 500, 160, 60);
        text.FontSize = 40;
        text.BestFit = true;
        text.MinFontSize = 10;

        var layout = text.CurrentLayout();

        Assert.True(layout.Size < 40);
        Assert.True(layout.Height <= 60.5f && layout.Width <= 160.5f);
        // One size larger must overflow the height of 60, which shows that the text was not shrunk
        // further than needed. Asking again must then return the same layout object.
        Assert.True(TextLayout.Get(text.Content, layout.Size + 1, 160).Height > 60);
        Assert.Same(layout, text.CurrentLayout());
    }

    [Fact]
    public void The_chinese_face_draws_simplified_characters()
    {
        Assert.Null(Fonts.Check("ja"));
        Assert.Null(Fonts.Check("zh"));
        try
        {
            Fonts.Language = "zh";
            Label("这是中文", 100, 500, 400, 100);

            using var bitmap = scene.Draw();

            Assert.Contains("SC", Fonts.Face(false).FamilyName);
            Assert.True(Ink(bitmap).Count > 100);
        }
        finally
        {
            // The language is static and outlives this test, so it is restored even when an
            // assertion fails; otherwise later tests would draw with the Chinese face.
            Fonts.Language = "ja";
        }
    }
}
