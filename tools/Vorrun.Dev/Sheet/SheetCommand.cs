/*
 * Draws the art whose keys share a prefix into one PNG, as a grid of framed cells with the key
 * under each. Run installs the game on a test platform first, because the art keys are read only
 * after that wiring. It then sizes the grid from the number of matches, draws cell by cell and
 * writes the file last, so a prefix without matches returns 1 and leaves no file.
 */
using System.CommandLine;
using SkiaSharp;
using Vorrun.Content.Art;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;

namespace Vorrun.Dev.Sheet;

/// <summary><c>sheet PREFIX OUT.png</c>: a contact sheet of every art key that starts with the prefix, each with its key below.</summary>
public static class SheetCommand
{
    /// <summary>
    /// A cell is a square of this side with the caption strip beneath it, so rows lie 228 pixels
    /// apart.
    /// </summary>
    private const int Cell = 200;
    private const int Caption = 28;

    public static Command Create()
    {
        var prefix = new Argument<string>("prefix") { Description = "The start of the art keys, e.g. \"ui/\" or \"pluffin\"." };
        var output = new Argument<FileInfo>("out") { Description = "The PNG to write." };
        var command = new Command("sheet", "Writes a contact sheet of an art family.") { prefix, output };
        command.SetAction(result => Run(result.GetValue(prefix)!, result.GetValue(output)!));
        return command;
    }

    private static int Run(string prefix, FileInfo output)
    {
        // The game's own wiring, on stand-ins of the platform, so the sheet knows every picture the game
        // does, also those that come with their templates (the hub's machines, the maps, the lists, the stories).
        using var platform = global::Vorrun.Testing.TestPlatform.Install();
        global::Vorrun.Samples.GameInstaller.Install(new global::Vorrun.Engine.Scenes.GameLoop());
        // Case is ignored in matching, so "UI/" also finds "ui/" keys, while the ordinal sort
        // keeps the order independent of the system's culture.
        var keys = global::Vorrun.Engine.Graphics.Art.Keys
            .Where(key => key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .ToList();
        // Leaving here also keeps the column count above zero for the division below.
        if (keys.Count == 0)
        {
            Console.Error.WriteLine("No art key starts with \"" + prefix + "\".");
            return 1;
        }

        var columns = Math.Min(6, keys.Count);
        // Rounds up so that a part-filled last row gets its space: 14 keys in 6 columns give 19 /
        // 6 = 3 rows, a sheet of 1200 by 684.
        var rows = (keys.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * Cell, rows * (Cell + Caption)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xffd8eef5));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = new SKColor(0xff3b2a3a), IsAntialias = true };
        using var frame = new SKPaint { Color = new SKColor(0x30000000), Style = SKPaintStyle.Stroke };
        for (var i = 0; i < keys.Count; i++)
        {
            var x = i % columns * Cell;
            var y = i / columns * (Cell + Caption);
            canvas.DrawRect(x + 2, y + 2, Cell - 4, Cell - 4, frame);
            // A key that yields no sprite still gets its frame and caption, so the gap shows on
            // the sheet.
            if (global::Vorrun.Engine.Graphics.Art.Sprite(keys[i]) is { } sprite)
            {
                // Shrinks the longer side to at most 184, leaving 8 pixels around it, and never
                // enlarges. A 368 by 184 sprite is halved to 184 by 92 and centred at offsets 8
                // and 54.
                var scale = Math.Min(1f, (Cell - 16) / Math.Max(sprite.Size.X, sprite.Size.Y));
                var w = sprite.Size.X * scale;
                var h = sprite.Size.Y * scale;
                var target = SKRect.Create(x + ((Cell - w) / 2), y + ((Cell - h) / 2), w, h);
                canvas.DrawImage(sprite.Image, sprite.Region, target, new SKSamplingOptions(SKFilterMode.Linear));
            }

            canvas.DrawText(keys[i], x + 6, y + Cell + 18, SKTextAlign.Left, font, ink);
        }

        output.Directory?.Create();
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var file = output.Create();
        png.SaveTo(file);
        Console.WriteLine(output.FullName + ": " + keys.Count + " pictures");
        return 0;
    }
}
