using System.Numerics;
using Vorrun.Driver;
using Vorrun.Engine.Graphics;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// Sliding the field towards a mark: a player keeps after the mark they set out for, so the field
/// does not swing between two marks on either side of the middle.
/// </summary>
internal sealed partial class AutoPlayer
{
    /// <summary>Where the mark of the last slide should be now; null before the first.</summary>
    private Vector2? dragFollow;

    /// <summary>Taps on finished Pluffins so far, which turn the spot of the next one on the figure.</summary>
    private int cheerTaps;

    /// <summary>The mark the last slide was after, if it is still about where the slide took it; else the nearest to the middle.</summary>
    private Vector2 DragTarget(List<Vector2> marks)
    {
        if (dragFollow is { } expected && marks.MinBy(point => Vector2.Distance(point, expected)) is var followed
            && Vector2.Distance(followed, expected) < 48)
        {
            return followed;
        }

        return marks.MinBy(point => Vector2.Distance(point, Middle));
    }

    /// <summary>
    /// For each mark that the field can slide no nearer, a point of it that shows between the
    /// buttons, as a player taps the visible corner of a cell at the field's edge.
    /// </summary>
    private List<Vector2> BareSpotsOfMarks(ScreenView view)
    {
        var spots = view.FindAll("DiggableEffect")
            .Select(mark => mark.Find("Frame")?.Area)
            .OfType<ScreenRect>()
            .Select(frame => new[] { 0.5f, 0.25f, 0.75f }
                .SelectMany(fx => new[] { 0.5f, 0.25f, 0.75f }.Select(fy => new Vector2(frame.X + (frame.Width * fx), frame.Y + (frame.Height * fy))))
                .Where(point => point.X is > 20 and < Camera.SurfaceWidth - 20 && point.Y is > 20 and < Camera.SurfaceHeight - 20)
                .ToList())
            .ToList();

        // The game is asked about every spot at once; each mark keeps its first bare one.
        var bare = new HashSet<Vector2>(Uncovered(spots.SelectMany(mark => mark)));
        return [.. spots.Select(mark => mark.Cast<Vector2?>().FirstOrDefault(point => bare.Contains(point!.Value))).OfType<Vector2>()];
    }

    /// <summary>
    /// The ship's menu left open over the field's lower edge is closed by its own button, so that
    /// the cells and Pluffins under it can be reached; false when it is closed.
    /// </summary>
    private bool CloseShipMenu(ScreenView view)
    {
        if (Tappable(view, "MapButton") is null || Tappable(view, "ShipButton") is not { } ship)
        {
            return false;
        }

        Trace?.WriteLine("the ship's menu is closed");
        Tap(ship, 1);
        return Tappable(game.View(), "MapButton") is null;
    }
}
