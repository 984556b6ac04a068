/*
 * Draws a chick's face as vector shapes laid out on a 64-unit grid, which Draw scales to the
 * requested pixel size. The parts are painted back to front, so later shapes cover earlier ones.
 * One fill paint and one stroke paint pass through the steps, and each step changes them, so
 * colour, shader and stroke width carry over from one to the next.
 */
using SkiaSharp;

namespace Vorrun.Desktop.Window;

/// <summary>The window's icon: a round puffin chick's face, drawn in the game's toy-box style.</summary>
internal static class WindowIcon
{
    private static readonly SKColor Outline = SKColor.Parse("#3b2a3a");
    private static readonly SKColor Feathers = SKColor.Parse("#35559e");
    private static readonly SKColor FeathersLight = SKColor.Parse("#5c7fcf");
    private static readonly SKColor Face = SKColor.Parse("#fff6e3");
    private static readonly SKColor Beak = SKColor.Parse("#ff9a3c");
    private static readonly SKColor Cheek = SKColor.Parse("#f2647c");

    /// <summary>Draws the icon into a square canvas of <paramref name="size"/> pixels, on a clear background.</summary>
    public static void Draw(SKCanvas canvas, int size)
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        // Maps the 64-unit grid to the canvas: a size of 128 gives a scale of 2, so the 3-unit
        // outline comes out 6 pixels wide.
        canvas.Scale(size / 64f);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3f,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = Outline,
        };

        // The tuft goes first because its base at y = 12 must sit under the head, whose top edge
        // is at 35 - 25 = 10.
        DrawTuft(canvas, fill, line);
        DrawHead(canvas, fill, line);
        DrawFace(canvas, fill, line);
        canvas.Restore();
    }

    private static void DrawTuft(SKCanvas canvas, SKPaint fill, SKPaint line)
    {
        using var tuft = new SKPathBuilder();
        tuft.MoveTo(28, 12);
        tuft.CubicTo(25, 4, 31, 2, 32, 8);
        tuft.CubicTo(34, 1, 41, 3, 36, 12);
        tuft.Close();
        fill.Shader = null;
        fill.Color = Feathers;
        using var tuftPath = tuft.Detach();
        canvas.DrawPath(tuftPath, fill);
        canvas.DrawPath(tuftPath, line);
    }

    private static void DrawHead(SKCanvas canvas, SKPaint fill, SKPaint line)
    {
        // The paint's alpha still applies to a shader, so this relies on the opaque colour left by
        // the tuft.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(32, 8), new SKPoint(32, 60), [FeathersLight, Feathers], SKShaderTileMode.Clamp);
        canvas.DrawOval(32, 35, 27, 25, fill);
        // A shader overrides the paint's colour, so leaving it set would tint the highlight and
        // the face fills with the gradient.
        fill.Shader = null;
        canvas.DrawOval(32, 35, 27, 25, line);

        // One highlight on the crown, as every thing in the game has.
        fill.Color = SKColors.White.WithAlpha(90);
        canvas.DrawOval(22, 19, 7, 3.5f, fill);
    }

    private static void DrawFace(SKCanvas canvas, SKPaint fill, SKPaint line)
    {
        using var mask = new SKPathBuilder();
        // Starts at the dip between the brows and mirrors about x = 32, with the sides at 12 and
        // 52.
        mask.MoveTo(32, 24);
        mask.CubicTo(42, 17, 54, 24, 52, 38);
        mask.CubicTo(50, 52, 40, 56, 32, 56);
        mask.CubicTo(24, 56, 14, 52, 12, 38);
        mask.CubicTo(10, 24, 22, 17, 32, 24);
        mask.Close();
        fill.Color = Face;
        using var maskPath = mask.Detach();
        canvas.DrawPath(maskPath, fill);
        // Narrows the shared stroke for finer detail; it is not reset, so anything stroked later
        // inherits it.
        line.StrokeWidth = 2.5f;
        canvas.DrawPath(maskPath, line);

        fill.Color = Cheek.WithAlpha(150);
        canvas.DrawOval(19, 42, 4, 2.5f, fill);
        canvas.DrawOval(45, 42, 4, 2.5f, fill);

        fill.Color = Outline;
        canvas.DrawCircle(24, 35, 3.6f, fill);
        canvas.DrawCircle(40, 35, 3.6f, fill);
        fill.Color = SKColors.White;
        // Each glint sits 1.2 units right of and above its eye's centre.
        canvas.DrawCircle(25.2f, 33.8f, 1.3f, fill);
        canvas.DrawCircle(41.2f, 33.8f, 1.3f, fill);

        using var beak = new SKPathBuilder();
        beak.MoveTo(27, 40);
        beak.LineTo(37, 40);
        beak.LineTo(32, 48);
        beak.Close();
        fill.Color = Beak;
        using var beakPath = beak.Detach();
        canvas.DrawPath(beakPath, fill);
        line.StrokeWidth = 2f;
        canvas.DrawPath(beakPath, line);
    }
}
