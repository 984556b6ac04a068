using SkiaSharp;
using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Ui.Widgets;

/// <summary>
/// The blinking caret of a focused input field, laid over the field's text. Its place along the line
/// is measured with the default typeface at the text's size, so with other fonts it can sit a little off.
/// </summary>
public sealed class InputCaret : Graphic
{
    private double blinkStart;

    public InputField? Field { get; internal set; }

    /// <summary>Whether the caret shows at this moment of its blink.</summary>
    public bool IsShown
    {
        get
        {
            if (Field is not { IsFocused: true } owner)
            {
                return false;
            }

            if (owner.CaretBlinkRate <= 0)
            {
                return true;
            }

            var period = 1.0 / owner.CaretBlinkRate;
            return (Object.Loop.Time.UnscaledTime - blinkStart) % period < period / 2;
        }
    }

    /// <summary>Shows the caret at once, as after every edit.</summary>
    public void Restart() => blinkStart = Object.Loop.Time.UnscaledTime;

    public override void Render(RenderContext context)
    {
        if (!IsShown || Field is not { } field || field.TextComponent is not { } label)
        {
            return;
        }

        using var font = new SKFont(SKTypeface.Default, label.FontSize);
        var text = label.Content;
        var before = font.MeasureText(text.AsSpan(0, Math.Min(field.CaretPosition, text.Length)));
        var whole = font.MeasureText(text);
        var r = RectTransform.Rect;
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        var start = column switch
        {
            0 => r.XMin,
            1 => r.Center.X - (whole / 2),
            _ => r.XMax - whole,
        };
        var height = label.FontSize * 1.2f;
        var bottom = row switch
        {
            0 => r.YMax - height,
            1 => r.Center.Y - (height / 2),
            _ => r.YMin,
        };

        var paint = context.Paint;
        var c = field.CaretColor;
        paint.Color = new SKColor((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
        paint.Style = SKPaintStyle.Fill;
        context.Canvas.DrawRect(start + before, bottom, field.CaretWidth, height, paint);
    }
}
