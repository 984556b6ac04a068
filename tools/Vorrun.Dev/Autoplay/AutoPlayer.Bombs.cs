using System.Globalization;
using System.Numerics;
using Vorrun.Driver;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// Bombs: once they are open, a player who would otherwise sit and wait for the Pluffins blows a
/// cell open instead. The player looks at the square bomb's preview first and sets it off; a
/// preview that clears nothing is called off and the next bomb looked at.
/// </summary>
internal sealed partial class AutoPlayer
{
    /// <summary>Cells a bomb was aimed at and that cleared nothing, so the next look tries another.</summary>
    private readonly HashSet<(int X, int Y)> dudCells = [];

    private int blasts;

    /// <summary>The bomb rows in the order their previews are looked at: the square, the cross, the row, the column.</summary>
    private static readonly int[] PreviewOrder = [1, 0, 2, 3];

    /// <summary>
    /// A preview that clears this many cells is set off without looking at the others. The field
    /// seldom takes the same cell again straight after a preview was called off, so the first bomb
    /// that clears anything goes.
    /// </summary>
    private const int GoodBlast = 1;

    /// <summary>Sets off the best bomb at one of the marks on screen; false when bombs are locked or no mark takes one.</summary>
    private bool TryBomb(List<Vector2> marks)
    {
        if (game.Probe().GetValueOrDefault("bombs") != "1")
        {
            return false;
        }

        var candidates = Uncovered(marks.Where(point => InPlayArea(point) && !dudCells.Contains(Key(point))));
        if (candidates.Count == 0)
        {
            // Every mark in sight was tried: they are tried afresh the next time, when the field may have changed.
            dudCells.Clear();
            return false;
        }

        var tapped = candidates[random.Next(candidates.Count)];
        var cell = tapped;
        Tap(cell, 1.5);
        if (Tappable(game.View(), "VrnsmenuBtnBombRoot") is not { } bombButton)
        {
            // Locked, or the cell takes no bomb: the menu closes again.
            dudCells.Add(Key(tapped));
            if (game.View().Contains("VrnsMenuRoot"))
            {
                Back();
            }

            return false;
        }

        // The field slides the chosen cell under its balloon: that is where it is tapped again.
        cell = WhereTheBalloonPoints(game.View()) ?? cell;

        // The bombs' previews, the square one first: one that clears enough cells goes off at once;
        // else the one that cleared the most, looked up again.
        var best = -1;
        var bestHits = 0;
        Vector2? blast = null;
        foreach (var bomb in PreviewOrder)
        {
            var banners = OpenBombList(cell, bombButton);
            if (bomb >= banners.Count)
            {
                if (banners.Count > 0)
                {
                    Back();
                }

                continue;
            }

            Tap(banners[bomb], 1.5);
            var preview = game.View();
            var hits = preview.FindAll("BombPreviewHit").Count();
            Trace?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bomb {bomb + 1} would clear {hits} of {hits + preview.FindAll("BombPreviewKeep").Count()}"));
            if (hits > bestHits)
            {
                (best, bestHits) = (bomb, hits);
            }

            if (hits >= GoodBlast && Tappable(preview, "BlastButton") is { } button)
            {
                blast = button;
                break;
            }

            Cancel();
        }

        if (blast is null && best >= 0 && OpenBombList(cell, bombButton) is var rows && best < rows.Count)
        {
            Tap(rows[best], 1.5);
            blast = Tappable(game.View(), "BlastButton");
            if (blast is null)
            {
                Cancel();
            }
        }

        if (blast is null)
        {
            dudCells.Add(Key(tapped));
            if (game.View().Contains("ListBombshopRoot") || game.View().Contains("VrnsMenuRoot"))
            {
                Back();
            }

            return false;
        }

        Tap(blast.Value, 1);
        blasts++;
        movesWithoutProgress = 0;
        tally?.Blast(bestHits);
        Trace?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"blast {blasts}: bomb {best + 1} clears {bestHits}"));

        // The explosions and the finds: the field's own moves close their windows.
        game.WaitUntil(() => !game.View().Contains("SpriteBombEffect"), TimeSpan.FromSeconds(10), "the explosions");
        idleStep = TimeSpan.FromSeconds(10);
        return true;
    }

    /// <summary>
    /// The dig menu of the cell, then its bomb button: the centres of the bomb rows a finger can reach
    /// in the list, in its order; none, and nothing left open, when the list did not come.
    /// </summary>
    private List<Vector2> OpenBombList(Vector2 cell, Vector2 bombButton)
    {
        if (!game.View().Contains("VrnsMenuRoot"))
        {
            Tap(cell, 1.5);
        }

        if (game.View().Contains("VrnsMenuRoot"))
        {
            Tap(Tappable(game.View(), "VrnsmenuBtnBombRoot") ?? bombButton, 2);
        }

        // The first list of bombs comes with a tip over it: it is read and closed first.
        for (var tip = 0; tip < 3 && OpenWindow(game.View()) is not null; tip++)
        {
            TryWindow(game.View());
            Wait(1);
        }

        var view = game.View();
        if (!view.Contains("ListBombshopRoot"))
        {
            if (view.Contains("VrnsMenuRoot"))
            {
                Back();
            }

            return [];
        }

        var centres = view.FindAll("ListBannerBomb")
            .Select(node => node.Area)
            .OfType<ScreenRect>()
            .Where(area => !area.IsEmpty && area.CentreOnSurface())
            .Select(area => area.Centre)
            .ToList();
        var hits = game.UiAt(centres);
        var rows = centres.Where((_, i) => hits[i]?.Contains("ListBannerBomb", StringComparison.Ordinal) ?? false).ToList();
        if (rows.Count == 0)
        {
            Back();
        }

        return rows;
    }

    /// <summary>The diggable mark under the cell balloon of an open dig menu; null without a balloon or a mark.</summary>
    private static Vector2? WhereTheBalloonPoints(ScreenView view)
    {
        if (view.Find("VrnsmenuFkds")?.Area is not { IsEmpty: false } balloon)
        {
            return null;
        }

        var below = new Vector2(balloon.Centre.X, balloon.Y - 64);
        return view.FindAll("DiggableEffect")
            .Select(mark => mark.Find("Frame")?.Area)
            .OfType<ScreenRect>()
            .Select(area => area.Centre)
            .Where(point => Vector2.Distance(point, below) < 96)
            .Cast<Vector2?>()
            .MinBy(point => Vector2.Distance(point!.Value, below));
    }

    /// <summary>Calls a preview off with its own cancel button, else the back key.</summary>
    private void Cancel()
    {
        if (game.View().Find("ListBombshopAreaRoot") is not { } preview || !TapIn(preview, "CancelButton", 1.5))
        {
            Back();
        }

        // The field takes a tap again once the preview has gone.
        Wait(1);
    }

    /// <summary>
    /// The recovery question over a tired Pluffin: a player ticks "use the medicine" and says yes; a
    /// player without medicine, or whose answer was turned down, says no.
    /// </summary>
    private bool TryRecovery(ScreenView view)
    {
        if (view.Find("WinRecoverRe") is not { } window)
        {
            if (lastAnswer.Window == "WinRecoverRe")
            {
                lastAnswer = ("", "");
            }

            return false;
        }

        if (window.Find("CheckBox") is { Area: { IsEmpty: false } boxArea } box && box.Find("On") is { } on && on.HasOff("Image")
            && lastAnswer != ("WinRecoverRe", "CheckBox"))
        {
            lastAnswer = ("WinRecoverRe", "CheckBox");
            Tap(boxArea.Centre, 0.6);
            return true;
        }

        if (lastAnswer != ("WinRecoverRe", "UseButton") && TapIn(window, "UseButton", 1.2))
        {
            lastAnswer = ("WinRecoverRe", "UseButton");
            return true;
        }

        lastAnswer = ("WinRecoverRe", "CancelButton");
        return TapIn(window, "CancelButton", 1.2) || Back();
    }
}
