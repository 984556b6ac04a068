/*
 * Draws a plain square and counts its Draw calls, so a test can tell whether and how often it was
 * drawn.
 */
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>A world renderer that fills a square of its own local units around its origin.</summary>
internal sealed class BoxRenderer : Renderer
{
    public float HalfSize { get; set; } = 50;

    public SKColor Fill { get; set; } = SKColors.Red;

    public int Draws { get; private set; }

    public override Rect WorldBounds
    {
        get
        {
            var p = Transform.Position;
            // A turned square reaches its half diagonal, about 1.414 times its half side, so 1.5
            // covers every angle: at scale 1, 75 against 70.7.
            var s = HalfSize * Math.Max(Math.Abs(Transform.LossyScale.X), Math.Abs(Transform.LossyScale.Y)) * 1.5f;
            return new Rect(p.X - s, p.Y - s, 2 * s, 2 * s);
        }
    }

    public override void Draw(RenderContext context)
    {
        Draws++;
        var paint = context.FillPaint(Color.White);
        paint.Color = Fill;
        context.Canvas.DrawRect(new SKRect(-HalfSize, -HalfSize, HalfSize, HalfSize), paint);
    }
}
