using Vorrun.Game.Field;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The marks drawn over field cells: the dashed frame round a cell that can be dug, its violet
/// twin over a spring that tires a Pluffin out, and the cross over a cell that cannot be dug yet.
/// </summary>
public static class MarkArt
{
    public const string Frame = "field/mark_frame";
    public const string KareFrame = "field/mark_frame_kare";
    public const string Blocked = "field/mark_blocked";

    private const int Cell = 128;

    public static void Register()
    {
        FieldReadAhead.AddArt(Frame);
        Registry.FromSvgText(Frame, DashedFrame("#ffffff", "#fff27a"));
        Registry.FromSvgText(KareFrame, DashedFrame("#e8d8ff", "#b58bd6"));
        var p = new SvgPicture(88, 88);
        p.Shadow(44, 80, 26, 5);
        p.Circle(44, 42, 34, p.Grad(Palette.Rose), 4);
        p.Line("M30 28L58 56M58 28L30 56", SvgPicture.Ink, 13);
        p.Line("M30 28L58 56M58 28L30 56", "#ffffff", 7);
        p.Shine("M20 34Q22 20 36 14", 4);
        Registry.FromSvgText(Blocked, p.ToString());
    }

    /// <summary>A rounded dashed frame just inside the cell's top face, with sparkles at two corners.</summary>
    private static string DashedFrame(string dash, string glint)
    {
        var p = new SvgPicture(Cell, Cell);
        p.Add("<rect x=\"11\" y=\"11\" width=\"106\" height=\"90\" rx=\"14\" fill=\"none\" stroke=\"#3b2a3a\" stroke-opacity=\".25\" stroke-width=\"9\" stroke-dasharray=\"14 10\" stroke-linecap=\"round\"/>");
        p.Add($"<rect x=\"11\" y=\"11\" width=\"106\" height=\"90\" rx=\"14\" fill=\"none\" stroke=\"{dash}\" stroke-width=\"5\" stroke-dasharray=\"14 10\" stroke-linecap=\"round\"/>");
        p.Path("M112 4l3 7l7 3l-7 3l-3 7l-3-7l-7-3l7-3z", glint, 2.5);
        p.Path("M16 92l2 5l5 2l-5 2l-2 5l-2-5l-5-2l5-2z", glint, 2);
        return p.ToString();
    }
}
