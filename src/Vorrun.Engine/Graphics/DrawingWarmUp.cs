using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Reads a small SVG and draws a line of text on a thread of its own, so that the code and native
/// libraries this needs are compiled and loaded while the game is still being put together, rather
/// than in the way of the first picture. It touches no state of the game's but the font faces,
/// which are made under their own lock and are the ones the first screen asks for.
/// </summary>
public static class DrawingWarmUp
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64">
          <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff6c2"/><stop offset="1" stop-color="#f2b84b"/></linearGradient></defs>
          <path d="M32 6Q58 6 58 32Q58 58 32 58Q6 58 6 32Q6 6 32 6Z" fill="url(#g)" stroke="#3b2a3a" stroke-width="4" stroke-linejoin="round"/>
          <circle cx="24" cy="24" r="6" fill="#ffffff" opacity=".6"/>
        </svg>
        """;

    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        using (var picture = Art.ParseSvg(Sample, quiet: true))
        {
            if (picture is not null)
            {
                canvas.DrawPicture(picture);
            }
        }

        foreach (var bold in new[] { false, true })
        {
            using var font = new SKFont(Fonts.Face(bold), 24);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };
            canvas.DrawText("はじめる 开始 START 123", 0, 40, SKTextAlign.Left, font, paint);
        }

        canvas.Flush();
    }
}
