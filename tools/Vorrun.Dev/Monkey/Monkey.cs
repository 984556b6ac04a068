using System.Globalization;
using System.Numerics;
using Vorrun.Driver;
using Vorrun.Engine.Graphics;

namespace Vorrun.Dev.Monkey;

/// <summary>
/// Plays the game without sense: random taps (mostly on buttons a player could press), double
/// taps, drags, wheel turns, back presses, switching away and back, the device's clock set forward
/// and back, and restarts. After each stretch of such moves it tries to get back to the field's
/// main wait by the back key and the close buttons on screen, as a lost player would.
/// </summary>
internal sealed class Monkey(GameDriver game, int seed)
{
    public const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";

    private const string TitleScene = "Game/Title/TheTitle";

    private const string StoryPage = "ActLayerRoot";

    private const string TutorialOverlay = "TutorialLayer";

    private const string TutorialHole = "TutorialLayer/GuideSpace/ClipArea";

    private static readonly Vector2 Page = new(320, 900);

    private static readonly Vector2[] Ground = [new(320, 700), new(120, 820), new(520, 820), new(320, 480), new(100, 560), new(540, 560)];

    /// <summary>How many of the last moves a failure lists.</summary>
    private const int Remembered = 30;

    /// <summary>Moves within which the way back to the field's main wait must be found.</summary>
    private const int WayBackMoves = 150;

    private static readonly string[] VideoOutcomes = ["watch", "cancel", "fail"];

    private readonly Random random = new(seed);
    private readonly Queue<string> lastMoves = new();
    private long framesOfEarlierRuns;

    public long Frames => framesOfEarlierRuns + game.Frame;

    public int Restarts { get; private set; }

    public int WaysBack { get; private set; }

    public int Moves { get; private set; }

    /// <summary>Where each move is written as it is made, when set.</summary>
    public TextWriter? Trace { get; init; }

    /// <summary>Plays until so many frames have been stepped; throws <see cref="MonkeyFailure"/> at the first fault.</summary>
    public void Play(long frames)
    {
        while (Frames < frames)
        {
            game.SetNextVideo(VideoOutcomes[random.Next(VideoOutcomes.Length)]);
            var stretch = random.Next(20, 90);
            for (var move = 0; move < stretch && Frames < frames; move++)
            {
                Move();
            }

            FindTheWayBack();
        }
    }

    /// <summary>The last moves, oldest first, each with the frame it began on.</summary>
    public IReadOnlyCollection<string> LastMoves => lastMoves;

    private void Move()
    {
        var roll = random.NextDouble();
        switch (roll)
        {
            case < 0.38:
                TapAButton();
                break;
            case < 0.56:
                Note("tap", RandomPoint());
                game.Tap(Last);
                break;
            case < 0.60:
                Note("double tap", RandomPoint());
                game.Tap(Last);
                game.Tap(Last);
                break;
            case < 0.68:
                var from = RandomPoint();
                var to = RandomPoint();
                var steps = random.Next(2, 20);
                Note(FormattableString.Invariant($"drag {Show(from)} to {Show(to)} in {steps} steps"));
                game.Drag(from, to, steps);
                break;
            case < 0.70:
                var notches = random.Next(-3, 4);
                Note(FormattableString.Invariant($"wheel {notches} at"), RandomPoint());
                game.Wheel(Last, notches);
                break;
            case < 0.77:
                Note("back");
                game.Back();
                break;
            case < 0.80:
                var away = random.Next(3) == 0 ? RandomSpan() : TimeSpan.Zero;
                Note("switch away and back after " + away.ToString("g", CultureInfo.InvariantCulture));
                game.SwitchAway(away);
                break;
            case < 0.90:
                var frames = random.Next(4) == 0 ? random.Next(120, 600) : random.Next(1, 120);
                Note("wait " + frames.ToString(CultureInfo.InvariantCulture) + " frames");
                game.WaitFrames(frames);
                break;
            case < 0.935:
                JumpTheClock();
                break;
            case < 0.939:
                Restart("restart");
                break;
            default:
                var still = random.Next(1, 10);
                Note("step " + still.ToString(CultureInfo.InvariantCulture) + " frames without time");
                game.Step(still);
                break;
        }

        if (game.QuitRequested)
        {
            Restart("the game quit: start it again");
        }
    }

    private Vector2 Last { get; set; }

    private void TapAButton()
    {
        var buttons = game.TappableButtons;
        if (buttons.Count == 0)
        {
            Note("tap", RandomPoint());
            game.Tap(Last);
            return;
        }

        var name = buttons[random.Next(buttons.Count)];
        Note("tap " + name);
        game.Tap(name);
    }

    /// <summary>The clock jumps forward by seconds to days, or the device's clock is set back, or put right again.</summary>
    private void JumpTheClock()
    {
        var roll = random.NextDouble();
        if (roll < 0.55)
        {
            var by = RandomSpan();
            Note("clock forward " + by.ToString("g", CultureInfo.InvariantCulture));
            game.Clock.Advance(by);
        }
        else if (roll < 0.85 || game.DeviceClockOffset == TimeSpan.Zero)
        {
            var by = RandomSpan();
            Note("device clock back " + by.ToString("g", CultureInfo.InvariantCulture));
            game.DeviceClockOffset -= by;
        }
        else
        {
            Note("device clock put right");
            game.DeviceClockOffset = TimeSpan.Zero;
        }

        game.WaitFrames(2);
    }

    private TimeSpan RandomSpan() => random.Next(4) switch
    {
        0 => TimeSpan.FromSeconds(random.Next(1, 60)),
        1 => TimeSpan.FromMinutes(random.Next(1, 60)),
        2 => TimeSpan.FromHours(random.Next(1, 24)),
        _ => TimeSpan.FromDays(random.Next(1, 40)),
    };

    /// <summary>
    /// Closes the game and starts it again; the save it left must load and hold what the game had.
    /// </summary>
    private void Restart(string why)
    {
        Note(why);
        var before = game.Probe();
        framesOfEarlierRuns += game.Frame;
        game.Restart();
        Restarts++;
        var saved = game.ProbeSavedGame();
        if (saved.Count == 0 || saved["file"].Length == 0 || saved["unreadable"].Length > 0)
        {
            throw new MonkeyFailure("After a restart " + (saved.GetValueOrDefault("file") is { Length: > 0 } file ? "the newest save that reads is " + file : "no save file reads") + Unreadable(saved) + ".");
        }

        // While the tutorial runs the save holds the game as it was at the end of its last step.
        if (int.Parse(before["tutorial"], CultureInfo.InvariantCulture) < 17)
        {
            return;
        }

        var lost = new[] { "stage", "here", "junk", "tutorial", "workers", "cans", "digs" }
            .Where(key => before.GetValueOrDefault(key) != saved.GetValueOrDefault(key))
            .Where(key => !PaidAgain(key, before, saved))
            .Select(key => key + " " + before.GetValueOrDefault(key) + " -> " + saved.GetValueOrDefault(key))
            .ToList();
        if (lost.Count > 0)
        {
            throw new MonkeyFailure("The save read after a restart (" + saved["file"] + Unreadable(saved) + ") differs from the game that closed: " + string.Join(", ", lost) + ".");
        }
    }

    /// <summary>
    /// A mission's reward is written with the next save: a main one paid on the field, a side one
    /// claimed in the store. Until then the save holds the mission cleared and unpaid; the field's
    /// main wait pays a main one again after a restart, and the store offers a side one again. So
    /// cans and junk that the game had above the save are no loss while the save has paid fewer.
    /// </summary>
    private static bool PaidAgain(string key, IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> saved) =>
        key is "cans" or "junk"
        && Number(saved, "paid") < Number(before, "paid")
        && Number(before, key) > Number(saved, key);

    private static int Number(IReadOnlyDictionary<string, string> probe, string key) =>
        int.TryParse(probe.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static string Unreadable(IReadOnlyDictionary<string, string> saved) =>
        saved.GetValueOrDefault("unreadable") is { Length: > 0 } names ? "; these do not read: " + names : "";

    /// <summary>
    /// Back to the field's main wait by the close buttons on screen and the back key, waiting for
    /// whatever plays. As a lost player would, it also taps past the title, turns a story's pages,
    /// follows the tutorial's pointer and presses a window's OK when nothing else closes it.
    /// </summary>
    private void FindTheWayBack()
    {
        var tapped = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var move = 0; move < WayBackMoves; move++)
        {
            if (game.QuitRequested)
            {
                Restart("the game quit: start it again");
            }

            var view = game.View();
            if (view.Scene == FieldScene && AtMainWait(view))
            {
                WaysBack++;
                return;
            }

            // A button counts as tried on the screen it was tried on: the same OK on the next window is fresh.
            var buttons = game.TappableButtons;
            var screen = string.Join("|", view.Texts);
            string? Fresh(Func<string, bool> kind) => buttons.FirstOrDefault(name => kind(name) && tapped.GetValueOrDefault(name + "@" + screen) < 3);
            var close = Fresh(IsWayBack);
            var ok = Fresh(name => name is "OkButton" or "YesButton" or "AgreeButton");
            if (close is not null && move % 5 != 4)
            {
                TapOnWayBack(close, screen, tapped);
            }
            else if (ok is not null && move % 3 != 1)
            {
                TapOnWayBack(ok, screen, tapped);
            }
            else if (view.Scene == TitleScene || (game.CentreOf(StoryPage) is not null && game.CentreOf(TutorialOverlay) is null))
            {
                Note("way back: tap the page", Page);
                game.Tap(Last);
            }
            else if (game.CentreOf(TutorialHole) is { X: >= 0 and < 640, Y: >= 0 and < 1136 } hole)
            {
                Note("way back: tap the tutorial's pointer", hole);
                game.Tap(Last);
            }
            else if (move % 3 == 1)
            {
                Note("way back: back");
                game.Back();
            }
            else if (move % 6 == 0 && OpenGround() is { } ground)
            {
                // A menu over the field closes at a touch on the open ground beside it.
                Note("way back: tap the open ground", ground);
                game.Tap(Last);
            }

            Note("way back: wait 1 s");
            game.Wait(TimeSpan.FromSeconds(1));
        }

        throw new MonkeyFailure("A dead end: " + WayBackMoves + " moves of back presses and close buttons did not lead back to the field's main wait.");
    }

    private void TapOnWayBack(string button, string screen, Dictionary<string, int> tapped)
    {
        tapped[button + "@" + screen] = tapped.GetValueOrDefault(button + "@" + screen) + 1;
        Note("way back: tap " + button);
        game.Tap(button);
    }

    /// <summary>A point of the field that no window, menu or HUD covers, if the field shows one.</summary>
    private Vector2? OpenGround()
    {
        if (game.Scene != FieldScene)
        {
            return null;
        }

        foreach (var point in Ground)
        {
            if (game.UiAt(point) is null)
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>The buttons a player tries to get out of where they are: close, back, no, cancel, skip.</summary>
    private static bool IsWayBack(string name) =>
        name.Contains("Close", StringComparison.OrdinalIgnoreCase) || name.Contains("Back", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Cancel", StringComparison.OrdinalIgnoreCase) || name.Contains("Skip", StringComparison.OrdinalIgnoreCase)
        || name is "NoButton" or "NgButton";

    /// <summary>Whether the field rests in its main wait: the HUD is in and nothing covers it.</summary>
    internal static bool AtMainWait(ScreenView view) =>
        view.Find("ShipButton") is { } ship && ship.Has("KitButton") && ship.Area is { Y: >= 0 }
        && !view.Contains("ClickBlocker") && !view.Contains("ForKeyClose");

    private Vector2 RandomPoint() => new(random.Next(Camera.SurfaceWidth), random.Next(Camera.SurfaceHeight));

    private void Note(string move, Vector2 at)
    {
        Last = at;
        Note(move + " " + Show(at));
    }

    private void Note(string move)
    {
        Moves++;
        var line = FormattableString.Invariant($"frame {Frames}: {move}");
        if (Trace is not null)
        {
            var probe = game.Probe();
            Trace.WriteLine(line + " [" + game.Scene + ", stage " + probe.GetValueOrDefault("stage") + ", junk " + probe.GetValueOrDefault("junk") + "]");
        }

        lastMoves.Enqueue(line);
        while (lastMoves.Count > Remembered)
        {
            lastMoves.Dequeue();
        }
    }

    private static string Show(Vector2 p) => FormattableString.Invariant($"({p.X:0},{p.Y:0})");
}

/// <summary>A fault the monkey found: a dead end or a save lost; a logged error comes as a <see cref="GameFailureException"/>.</summary>
internal sealed class MonkeyFailure(string message) : Exception(message);
