using System.Globalization;
using System.Numerics;
using Vorrun.Driver;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// Bombs: once they are open, a player who would otherwise sit and wait for the Pluffins blows a
/// cell open instead. The player looks at the preview of each bomb on a cell or two and sets off the
/// one that clears the most; a blast that clears nothing is called off.
/// </summary>
internal sealed partial class AutoPlayer
{
    /// <summary>Cells a bomb was aimed at and that cleared nothing, so the next look tries another.</summary>
    private readonly HashSet<(int X, int Y)> dudCells = [];

    private int blasts;

    /// <summary>Sets off the best bomb at one of the marks on screen; false when bombs are locked or no mark takes one.</summary>
    private bool TryBomb(List<Vector2> marks)
    {
        if (game.Probe().GetValueOrDefault("bombs") != "1")
        {
            return false;
        }

        var candidates = marks.Where(point => InPlayArea(point) && !dudCells.Contains(Key(point)) && game.UiAt(point) is null).ToList();
        if (candidates.Count == 0)
        {
            return false;
        }

        var cell = candidates[random.Next(candidates.Count)];
        Tap(cell, 1.5);
        if (Tappable(game.View(), "VrnsmenuBtnBombRoot") is not { } bombButton)
        {
            // Locked, or the cell takes no bomb: the menu closes again.
            dudCells.Add(Key(cell));
            if (game.View().Contains("VrnsMenuRoot"))
            {
                Back();
            }

            return false;
        }

        // Each bomb's preview in turn; the one that clears the most cells goes off.
        var best = -1;
        var bestHits = 0;
        var bombs = 0;
        for (var bomb = 0; bomb == 0 || bomb < bombs; bomb++)
        {
            if (!OpenBombList(cell, bombButton))
            {
                return false;
            }

            var banners = game.View().FindAll("ListBannerBomb").Where(node => node.Area is { IsEmpty: false } area && area.CentreOnSurface()).ToList();
            bombs = banners.Count;
            if (bomb >= bombs)
            {
                break;
            }

            Tap(banners[bomb].Area!.Value.Centre, 1.5);
            var hits = game.View().FindAll("BombPreviewHit").Count();
            if (hits > bestHits)
            {
                (best, bestHits) = (bomb, hits);
            }

            Cancel();
        }

        if (best < 0)
        {
            dudCells.Add(Key(cell));
            return false;
        }

        if (!OpenBombList(cell, bombButton))
        {
            return false;
        }

        var chosen = game.View().FindAll("ListBannerBomb").Where(node => node.Area is { IsEmpty: false } area && area.CentreOnSurface()).ElementAtOrDefault(best);
        if (chosen is null)
        {
            return false;
        }

        Tap(chosen.Area!.Value.Centre, 1.5);
        if (Tappable(game.View(), "BlastButton") is not { } blast)
        {
            return false;
        }

        Tap(blast, 1);
        blasts++;
        tally?.Blast(bestHits);
        Trace?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"blast {blasts}: bomb {best + 1} clears {bestHits}"));

        // The explosions and the finds: the field's own moves close their windows.
        game.WaitUntil(() => !game.View().Contains("SpriteBombEffect"), TimeSpan.FromSeconds(10), "the explosions");
        idleStep = TimeSpan.FromSeconds(10);
        return true;
    }

    /// <summary>The dig menu of the cell, then its bomb button; true once the bomb list is open.</summary>
    private bool OpenBombList(Vector2 cell, Vector2 bombButton)
    {
        if (!game.View().Contains("VrnsMenuRoot"))
        {
            Tap(cell, 1.5);
        }

        if (!game.View().Contains("VrnsMenuRoot"))
        {
            return false;
        }

        Tap(Tappable(game.View(), "VrnsmenuBtnBombRoot") ?? bombButton, 2);
        if (game.View().Contains("ListBombshopRoot"))
        {
            return true;
        }

        if (game.View().Contains("VrnsMenuRoot"))
        {
            Back();
        }

        return false;
    }

    /// <summary>Calls a preview off with its own cancel button, else the back key.</summary>
    private void Cancel()
    {
        if (game.View().Find("ListBombshopAreaRoot") is { } preview && TapIn(preview, "CancelButton", 1.2))
        {
            return;
        }

        Back();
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
