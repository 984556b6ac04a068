using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vorrun.Driver;
using Vorrun.Engine.Graphics;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// Plays the game as a player would: it reads the screen, taps, drags and waits, and moves only the
/// clock. It grants itself nothing. Each move is one look at the screen and one answer to it.
/// </summary>
internal sealed partial class AutoPlayer
{
    public const string TitleScene = "Game/Title/TheTitle";
    public const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";
    public const string HubScene = "Game/Scenes/InsideShip/TheInsideShipScene";
    public const string RevivalScene = "Game/Scenes/FukkatsuSpace/TheFukkatsuScene";

    private static readonly Vector2 Middle = new(320, 560);

    // Cells under the HUD are not tapped: the top plates and the bottom buttons cover them.
    private const float FieldTop = 900;
    private const float FieldBottom = 330;

    /// <summary>Moves without visible progress after which the run counts as stuck.</summary>
    private const int PatienceMoves = 600;

    private readonly GameDriver game;
    private readonly Random random;
    private readonly TextWriter output;
    private readonly string? until;
    private readonly HashSet<(int X, int Y)> refusedCells = [];
    private StageTally? tally;
    private int movesWithoutProgress;
    private TimeSpan idleStep = TimeSpan.FromSeconds(10);
    private string lastProgress = "";
    private int lastWithered;
    /// <summary>Where the cell tapped last lies on the field, taken before the tap slid the field to it.</summary>
    private (int X, int Y) lastCellKey;

    /// <summary>The field as it lay when the current move began, for <see cref="Key"/>.</summary>
    private (Vector2 Corner, float Unit)? fieldFrame;
    private DateTimeOffset freeCansAskedAt = DateTimeOffset.MinValue;
    private bool wantsFreeCans;
    private int storeTriedAt = -1;
    private bool askedAboutWorker;
    private int storeVisitedAtDigs;

    /// <summary>The cleared stage on which the store was last visited before moving on.</summary>
    private string? storeVisitedOnClear;
    private bool needsMedicine;
    private DateTimeOffset? tutorialFrom;
    private int refusals;
    private int recoverAsked;
    private int refusalRounds;
    private TimeSpan waiting;
    private TimeSpan looking;
    private TimeSpan peeking;
    private int dragsInARow;
    private (string Window, string Button) lastAnswer = ("", "");

    public AutoPlayer(GameDriver game, int seed, TextWriter output, string? until)
    {
        this.game = game;
        random = new Random(seed);
        this.output = output;
        this.until = until;

        // Every video the player might start is cut short, so nothing is won by watching.
        game.SetNextVideo("cancel");
    }

    /// <summary>Where each move is written as it is made, when set.</summary>
    public TextWriter? Trace { get; init; }

    /// <summary>Why the run stopped when it did not reach its goal; null while it goes on or after success.</summary>
    public string? Stuck { get; private set; }

    /// <summary>Where the run's own time went: stepping the game, reading the screen, reading the save.</summary>
    public string Timings => string.Create(CultureInfo.InvariantCulture,
        $"waiting {waiting.TotalSeconds:0.0} s, looking {looking.TotalSeconds:0.0} s, peeking {peeking.TotalSeconds:0.0} s");

    /// <summary>Plays until the stage <c>until</c> is reached (or the game's end) or the run is stuck; true on success.</summary>
    public bool Play(int maxMoves)
    {
        for (var move = 0; move < maxMoves; move++)
        {
            // One look at the screen brings the save's figures along.
            var view = Look();
            var probe = Peek();
            var stage = probe.GetValueOrDefault("stage", "");
            if (ArrivedAt(stage, probe))
            {
                return true;
            }

            if (until is null && ReachedTheEnd(probe, view))
            {
                return true;
            }

            if (Stuck is not null)
            {
                return false;
            }

            Move(view);
            NoteProgress(view, probe);
            if (movesWithoutProgress > PatienceMoves)
            {
                Stuck = "no progress in " + PatienceMoves.ToString(CultureInfo.InvariantCulture) + " moves on stage " + stage
                    + " in " + (view.Scene ?? "no scene") + " (" + string.Join(", ", probe.Select(pair => pair.Key + " " + pair.Value)) + ")";
                return false;
            }
        }

        Stuck = "the move budget ran out";
        return false;
    }

    /// <summary>Prints the line of the stage being played, if any.</summary>
    public void Finish()
    {
        if (tally is not null)
        {
            output.WriteLine(tally.Line(game.Clock.GetUtcNow(), Peek()));
        }
    }

    private bool ArrivedAt(string stage, IReadOnlyDictionary<string, string> probe)
    {
        if (stage.Length == 0)
        {
            return false;
        }

        if (tally is null || tally.Stage != stage)
        {
            if (tally is not null)
            {
                output.WriteLine(tally.Line(game.Clock.GetUtcNow(), probe));
            }
            else if (Count(probe, "tutorial") < 17)
            {
                tutorialFrom = game.Clock.GetUtcNow();
            }

            tally = new StageTally(stage, game.Clock.GetUtcNow(), Junk(probe), Count(probe, "digs"));
            refusedCells.Clear();
        }

        return until is not null && stage == until && game.Scene == FieldScene;
    }

    private static int Junk(IReadOnlyDictionary<string, string> probe) => Count(probe, "junk");

    private static int Count(IReadOnlyDictionary<string, string> probe, string key) =>
        int.TryParse(probe.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void NoteProgress(ScreenView view, IReadOnlyDictionary<string, string> probe)
    {
        var withered = Count(probe, "withered");
        if (withered < lastWithered)
        {
            tally?.Revive();
        }

        lastWithered = withered;
        var now = string.Join(';', probe.Select(pair => pair.Key + "=" + pair.Value));
        if (now != lastProgress)
        {
            lastProgress = now;
            movesWithoutProgress = 0;
            refusals = 0;
            refusalRounds = 0;
        }
        else
        {
            movesWithoutProgress++;
        }
    }

    private void Move(ScreenView view)
    {
        var step = Count(Peek(), "tutorial");
        if (step >= 17 && tutorialFrom is { } from)
        {
            output.WriteLine("tutorial: " + (int)(game.Clock.GetUtcNow() - from).TotalMinutes + " min of game time");
            tutorialFrom = null;
        }

        if (view.Scene != TitleScene && step < 17 && view.Scene != null && FollowTutorial(view))
        {
            return;
        }

        if (TryWindow(view))
        {
            return;
        }

        switch (view.Scene)
        {
            case TitleScene:
                Tap(Middle, 1.5);
                break;
            case FieldScene:
                PlayField(view);
                break;
            case HubScene:
                PlayHub(view);
                break;
            case RevivalScene:
                PlayRevival(view);
                break;
            default:
                // A story or a scene change: a tap turns the page, waiting lets a load finish.
                Tap(Middle, 1.2);
                break;
        }
    }

    /// <summary>
    /// In the tutorial a new player follows the pointer: where the overlay shows a hole, it taps the
    /// hole; where the overlay has none, it waits. False when no overlay is up.
    /// </summary>
    private bool FollowTutorial(ScreenView view)
    {
        if (view.Find("TutorialLayer") is not { } overlay)
        {
            return false;
        }

        if (overlay.Find("ClipArea")?.Area is { } hole)
        {
            if (hole.CentreOnSurface())
            {
                Tap(hole.Centre, 0.6);
            }
            else
            {
                // The guided button is still sliding in.
                Wait(0.4);
            }

            return true;
        }

        if (view.Find("ForOnCliced") is { Area: { IsEmpty: false } })
        {
            Tap(Middle, 0.6);
            return true;
        }

        Wait(0.4);
        return true;
    }

    /// <summary>Answers a window that waits for the player; false when none does.</summary>
    private bool TryWindow(ScreenView view)
    {
        if (TryRecovery(view))
        {
            return true;
        }

        if (view.Find("WinTerms") is { } terms)
        {
            return TapIn(terms, "AgreeButton", 1.5);
        }

        if (view.Find("WinMapDetailResult") is { } parts)
        {
            // The fragments join first; the button takes a press only then.
            Wait(6);
            return TapIn(parts, "OkButton", 2);
        }

        // The next area's window; the final area's has a name of its own.
        if (view.WithComponent("WinMapDetailMain") is { } next)
        {
            Wait(2.5);
            return TapIn(next, "ButtonStartCenter", 3);
        }

        if (view.Find("WinRecoverRe") is { } recover)
        {
            // Too tired for the cell: the medicine brings the worker's stamina back, once its box is ticked.
            if (recover.Find("On")?.HasOff("Image") == true && recover.Find("CheckBox")?.Area is { } box)
            {
                Tap(box.Centre, 0.5);
            }

            // A second look at the same question means the medicine ran out: the dig is given up.
            recoverAsked++;
            return (recoverAsked < 3 && TapIn(recover, "UseButton", 1.5)) || TapIn(recover, "CancelButton", 1.2);
        }

        recoverAsked = 0;
        if (TryMysteryBox(view))
        {
            return true;
        }

        foreach (var window in new[] { "WinItemMsg", "WinMissionDetail", "WinMsgYn", "WinMsg", "WinMissionComplete", "WinItem", "WinKaiyaku" })
        {
            if (view.Find(window) is { } open)
            {
                return TapIn(open, "OkButton", 1.2) || TapIn(open, "CloseButton", 1.2);
            }
        }

        if (view.Find("ForOnCliced") is { Area: { IsEmpty: false } } && view.Contains("ActRoot"))
        {
            // A story: a tap turns its page.
            Tap(Middle, 1);
            return true;
        }

        // Any other window: the first of its usual answers that it has.
        foreach (var window in view.All.Where(node => node.Name.StartsWith("Win", StringComparison.Ordinal) && node.Has(node.Name)))
        {
            Trace?.WriteLine("window " + window.Name + ": " + string.Join(" | ", view.Texts.TakeLast(6)));

            // An answer that left the window open was refused (a button greyed out): try the next.
            var answers = new[] { "OkButton", "UseButton", "CloseButton", "CancelButton", "NoButton" };
            var from = lastAnswer.Window == window.Name ? Array.IndexOf(answers, lastAnswer.Button) + 1 : 0;
            foreach (var answer in answers.Skip(from).Concat(answers.Take(from)))
            {
                if (TapIn(window, answer, 1.2))
                {
                    lastAnswer = (window.Name, answer);
                    return true;
                }
            }
        }

        return false;
    }

    private void PlayField(ScreenView view)
    {
        fieldFrame = FieldFrame(view);
        if (view.Find("VrnsMenuRoot") is { } menu)
        {
            ChooseWorker(view, menu);
            return;
        }

        if (!AtMainWait(view))
        {
            // A result, a list or a flight is on its way: close what can be closed, else let it play.
            // The window that owns the back key's close button, and its own close button.
            if (view.Find("ForKeyClose")?.Parent is { } window)
            {
                _ = TapIn(window, "CloseButton", 1.5) || TapIn(window, "TouchDetect", 1) || Back();
            }
            else if (view.Contains("VrnsplfFkds"))
            {
                // A busy Pluffin's balloon, opened by a tap that landed on its cell: it stays until the
                // dig ends, so a player closes it rather than wait behind it.
                Back();
            }
            else if (view.Find("PlayableCenterAnchor")?.Children.FirstOrDefault(node => node.Find("TouchDetect") is { Area: { IsEmpty: false } }) is { } effect)
            {
                // An effect over the field that rests until it is tapped, as a solved treasure does.
                _ = TapIn(effect, "TouchDetect", 1);
            }
            else if (view.Find("ListBombshopAreaRoot") is not null)
            {
                // A bomb's preview left open: called off, so that the field takes taps again.
                Cancel();
            }
            else if (view.Contains("ListBombshopRoot"))
            {
                Back();
            }
            else
            {
                Trace?.WriteLine("the field is busy: " + string.Join(" ", view.Find("PlayableCenterAnchor")?.Children.Select(node => node.Name) ?? []));
                Wait(0.5);
            }

            return;
        }

        if (CloseShipMenu(view))
        {
            return;
        }

        if (Tappable(view, "DoneButton") is { } done)
        {
            // The stage is cleared: what its missions owe is claimed before moving on. On the last
            // stage there is nowhere to move on to, and the last main mission tells the ending.
            var stage = Peek().GetValueOrDefault("stage", "");
            if (storeVisitedOnClear != stage && Tappable(view, "StoreButton") is { } store)
            {
                storeVisitedOnClear = stage;
                VisitStore(store);
                return;
            }

            Tap(done, 1.5);
            return;
        }

        foreach (var worker in view.All.Where(node => node.Has("OverUIPluffin")))
        {
            if (worker.Find("Cheer") is not null && worker.Find("body")?.Area is { } body)
            {
                // A player taps whatever part of the figure shows between the HUD's buttons, low on it first:
                // its head may reach up over the cell above, where another may be digging. A tap that
                // opened the other's balloon is tried elsewhere on the figure the next time.
                var figure = new[] { 0.5f, 0.3f, 0.7f }
                    .SelectMany(fx => new[] { 0.25f, 0.4f, 0.55f }.Select(fy => new Vector2(body.X + (body.Width * fx), body.Y + (body.Height * fy))))
                    .Where(point => point.X is > 0 and < 640 && point.Y is > FieldBottom and < FieldTop);
                var spots = Uncovered(figure);
                // A finished Pluffin is free again once it is tapped.
                everyoneOut = false;
                if (spots.Count > 0)
                {
                    Tap(spots[cheerTaps++ % spots.Count], 1.5);
                    refusedCells.Clear();
                    idleStep = TimeSpan.FromSeconds(10);
                }
                else
                {
                    // Under the HUD or off screen: bring it to the middle first.
                    DragToMiddle(body.Centre);
                }

                return;
            }
        }

        if (everyoneOut)
        {
            // Nobody left to send: a player with bombs sets one off rather than sit and wait.
            if (!TryBomb(Marks(view)))
            {
                WaitForAFinish();
            }

            return;
        }

        if (NeedsCans() && TryGetCans(view))
        {
            return;
        }

        if (TryGoUpgrading(view))
        {
            return;
        }

        var probe = Peek();
        if ((Count(probe, "digs") >= storeVisitedAtDigs + 10 || needsMedicine) && Tappable(view, "StoreButton") is { } keeper)
        {
            VisitStore(keeper);
            return;
        }

        var awake = Count(probe, "awake");
        if (awake == 0 && Count(probe, "cans") > 0 && Tappable(view, "ShipButton") is { } ship)
        {
            // Everyone is withered and a can is at hand: to the revival room by the ship menu.
            if (Tappable(view, "ReviveButton") is null)
            {
                Tap(ship, 1.2);
            }

            if (Tappable(Look(), "ReviveButton") is { } room)
            {
                Tap(room, 3);
            }

            return;
        }

        if (awake == 0)
        {
            // Nobody to send, and no can to be had now: wait for tomorrow's free cans.
            IdleOn();
            return;
        }

        var marks = Marks(view);

        // A spring or a blowhole takes a worker's whole stamina for a small chance of an item: a player
        // digs one only when nothing else is left.
        var tiles = marks.Zip(game.TileAt("OverTilemap", marks)).ToDictionary(pair => pair.First, pair => pair.Second ?? "");
        var plain = marks.Where(point => !tiles[point].EndsWith("_infinite", StringComparison.Ordinal)).ToList();
        var springs = marks.Except(plain).ToList();
        if (plain.Count > 0)
        {
            marks = plain;
        }

        // Ground that none of the Pluffins can dig is left alone while other ground is in reach.
        var doable = marks.Where(point => !NobodyCanDig(tiles[point], probe)).ToList();
        if (doable.Count > 0)
        {
            marks = doable;
        }

        if (refusals >= 12)
        {
            // Every cell in reach was turned down: a bomb first, where the bombs are on.
            refusals = 0;
            if (TryBomb(marks))
            {
                return;
            }

            refusalRounds++;
            if (refusalRounds >= 2 && springs.Count > 0 && Count(probe, "cans") > 0 && Count(probe, "withered") == 0)
            {
                // Time brought no one who can dig what is left: a worker is tired out at the spring,
                // so that a can wakes it with a skill the field needs.
                marks = springs;
                refusedCells.Clear();
            }
            else
            {
                // Only time helps now.
                IdleOn();
                return;
            }
        }

        var onScreen = Uncovered(marks.Where(point => InPlayArea(point) && !refusedCells.Contains(Key(point))));
        if (onScreen.Count == 0 && dragsInARow >= 3)
        {
            // The field will not slide further: a mark at its edge is tapped between the buttons.
            onScreen = BareSpotsOfMarks(view).Where(point => !refusedCells.Contains(Key(point))).ToList();
        }

        dragsInARow = onScreen.Count > 0 ? 0 : dragsInARow + 1;
        if (onScreen.Count > 0)
        {
            var cell = onScreen[random.Next(onScreen.Count)];
            lastCellKey = Key(cell);
            lastTile = tiles.TryGetValue(cell, out var tile) ? tile : game.TileAt("OverTilemap", cell) ?? "";
            Tap(cell, 0.8);
            if (!Look().Contains("VrnsMenuRoot"))
            {
                refusedCells.Add(Key(cell));
            }

            return;
        }

        var away = marks.Where(point => !refusedCells.Contains(Key(point))).ToList();
        if (away.Count > 0)
        {
            // The refused cells stay refused: a field that will not slide brings them back to the
            // same places, and forgetting them there would tap them again and again.
            DragToMiddle(DragTarget(away));
            return;
        }

        if (!TryBomb(marks))
        {
            IdleOn();
        }
    }

    /// <summary>The centres of the diggable marks on screen.</summary>
    private static List<Vector2> Marks(ScreenView view) => view.FindAll("DiggableEffect")
        .Select(mark => mark.Find("Frame")?.Area)
        .OfType<ScreenRect>()
        .Select(area => area.Centre)
        .ToList();

    /// <summary>The points, in their order, where a tap reaches the field rather than the HUD; asked of the game all at once.</summary>
    private List<Vector2> Uncovered(IEnumerable<Vector2> points)
    {
        var all = points.ToList();
        var hits = game.UiAt(all);
        return [.. all.Where((_, i) => hits[i] is null)];
    }

    private static bool OnSurface(Vector2 point) => point.X is > 20 and < Camera.SurfaceWidth - 20 && point.Y is > 20 and < Camera.SurfaceHeight - 20;

    private static bool InPlayArea(Vector2 point) => point.X is > 40 and < 600 && point.Y is > FieldBottom and < FieldTop;

    /// <summary>Drags the field so that a point on it comes towards the middle, at most 250 units at a time.</summary>
    private void DragToMiddle(Vector2 point)
    {
        var shift = Vector2.Clamp(Middle - point, new Vector2(-250), new Vector2(250));
        Trace?.WriteLine(FormattableString.Invariant($"drag by {shift.X:0},{shift.Y:0} for the mark at {point.X:0},{point.Y:0}"));
        dragFollow = point + shift;
        var before = FieldCorner();
        // Held still before letting go, so that the field does not glide on past the mark and the
        // next look finds the mark where the slide meant to put it.
        game.Drag(Middle - (shift / 2), Middle + (shift / 2), frames: 12, holdFrames: 6);
        Wait(1);
        if (before is { } from && FieldCorner() is { } to && Vector2.Distance(to - from, shift) > shift.Length() / 2)
        {
            // The field stopped at its edge short of the mark: the mark is left where it is for now,
            // or the next look would slide back for another one and forth for this one again.
            dragFollow = point + (to - from);
            refusedCells.Add(Key(point));
        }
    }

    /// <summary>Where the field's ground lies on screen, which moves exactly as the field slides.</summary>
    private Vector2? FieldCorner() => game.View().Find("UnderTilemap")?.Area is { } area ? new Vector2(area.X, area.Y) : null;

    /// <summary>Lets the clock run on, in steps that grow while nothing happens.</summary>
    private void IdleOn()
    {
        Trace?.WriteLine("idle " + idleStep + " (" + string.Join(", ", Peek().Select(pair => pair.Key + " " + pair.Value)) + ")");
        game.Clock.Advance(idleStep);
        game.WaitFrames(10);
        idleStep = TimeSpan.FromTicks(Math.Min(idleStep.Ticks * 2, TimeSpan.FromMinutes(10).Ticks));
        refusedCells.Clear();
    }

    /// <summary>A withered worker waits and no can is left.</summary>
    private bool NeedsCans()
    {
        var probe = Peek();
        return Count(probe, "withered") > 0 && Count(probe, "cans") == 0;
    }

    /// <summary>Today's free cans from Vuro on the ship, else a can from the store for junk; false when neither is to be had now.</summary>
    private bool TryGetCans(ScreenView view)
    {
        // The free cans come back each day; asking every few hours finds them soon after.
        var now = game.Clock.GetUtcNow();
        if (now - freeCansAskedAt > TimeSpan.FromHours(4) && Tappable(view, "ShipButton") is { } ship)
        {
            freeCansAskedAt = now;
            wantsFreeCans = true;
            Tap(ship, 1.2);
            if (Tappable(Look(), "BaseButton") is { } hub)
            {
                Tap(hub, 3);
            }

            return true;
        }

        if (storeTriedAt != Count(Peek(), "junk") && Tappable(view, "StoreButton") is { } store)
        {
            storeTriedAt = Count(Peek(), "junk");
            VisitStore(store);
            return true;
        }

        return false;
    }

    /// <summary>At the store: claims what the missions owe, then buys a can when none is left.</summary>
    private void VisitStore(Vector2 store)
    {
        storeVisitedAtDigs = Count(Peek(), "digs");
        Tap(store, 2);
        if (!Look().Contains("ListYrsRoot"))
        {
            return;
        }

        if (Tappable(Look(), "MissionTab") is { } missions)
        {
            Tap(missions, 1.5);
            ClaimMissions();
        }

        // A can for each withered Pluffin, a few at a time; the store itself turns down what the junk can't pay.
        var wants = new List<string>();
        var probe = Peek();
        wants.AddRange(Enumerable.Repeat("2001", Math.Clamp(Count(probe, "withered") - Count(probe, "cans"), 0, 3)));
        if (needsMedicine)
        {
            needsMedicine = false;
            wants.Add("6001");
        }

        if (wants.Count > 0 && Tappable(Look(), "ShopTab") is { } wares)
        {
            Tap(wares, 1.5);
            foreach (var item in wants)
            {
                Buy("ListBannerShop" + item);
            }
        }

        if (Look().Find("ListYrsRoot") is { } list)
        {
            _ = TapIn(list, "CloseButton", 1.5);
        }
    }

    /// <summary>
    /// Taps each mission that wears its "claim it" stamp, one after another. Those come first in the
    /// list, and a claimed one leaves it, so the next rises into view; one that unlocks the next may
    /// bring that one stamped at once.
    /// </summary>
    private void ClaimMissions()
    {
        var tried = new HashSet<string>();
        for (var claims = 0; claims < 200; claims++)
        {
            var view = Look();
            var claim = view.All.FirstOrDefault(node => node.Name.StartsWith("ListBannerMission", StringComparison.Ordinal)
                && node.Name.Length > 17 && node.Find("Cleared") is { Area.IsEmpty: false } && !tried.Contains(node.Name));
            if (claim is null || game.WhyNotTappable(claim.Name) is not null)
            {
                return;
            }

            // A row that stays stamped after its tap is not tried again on this visit.
            tried.Add(claim.Name);
            game.Tap(claim.Name);
            Wait(1.5);
            AnswerWindows();
        }
    }

    /// <summary>Buys one of the store's rows, scrolling the list until the row can be tapped.</summary>
    private void Buy(string row)
    {
        for (var scroll = 0; scroll < 6 && Look().Contains(row) && game.WhyNotTappable(row) is not null; scroll++)
        {
            game.Wheel(new Vector2(320, 560), -2);
            Wait(0.5);
        }

        if (!Look().Contains(row) || game.WhyNotTappable(row) is not null)
        {
            return;
        }

        game.Tap(row);
        Wait(1.2);
        if (Look().Find("WinItemBuyJunk") is { } question && !TapIn(question, "TradeButton", 2))
        {
            Back();
        }

        AnswerWindows();
    }

    /// <summary>Closes the answers and results that a tap brought up, a few at most.</summary>
    private void AnswerWindows()
    {
        for (var i = 0; i < 4 && OpenWindow(Look()) is { } window; i++)
        {
            if (!TapIn(window, "OkButton", 1.2) && !TapIn(window, "CloseButton", 1.2))
            {
                Back();
            }
        }
    }

    private void ChooseWorker(ScreenView view, ScreenNode menu)
    {
        // A card marked "no skill" or "too weak" is greyed out: no medicine makes it go, so it is not tapped.
        var workers = menu.Descendants().Where(node => node.Name == "VrnsmenuBtnPlfRoot" && node.Area is { IsEmpty: false } && !CannotGo(node)).ToList();
        if (askedAboutWorker)
        {
            // The menu is still open after the question about the worker: it could not go.
            askedAboutWorker = false;
            workers.Clear();
        }

        // A card that runs past the right edge is tapped on its visible part; the list slides for those beyond.
        var hidden = workers.Where(node => node.Area!.Value.X > Camera.SurfaceWidth - 40).ToList();
        foreach (var button in workers.Except(hidden).Where(node => node.Area!.Value.X + node.Area!.Value.Width > 40))
        {
            var area = button.Area!.Value;
            Tap(new Vector2(Math.Clamp(area.Centre.X, 20, Camera.SurfaceWidth - 20), area.Centre.Y), 1);
            var after = Look();
            if (!after.Contains("VrnsMenuRoot"))
            {
                // The menu offers only the Pluffins at hand: the last of them has gone now.
                everyoneOut = menu.Descendants().Count(node => node.Name == "VrnsmenuBtnPlfRoot" && node.Area is { IsEmpty: false }) == 1;
                tally?.Send();
                return;
            }

            if (OpenWindow(after) is { } window)
            {
                // A question about this worker (it would wither, say): the next move answers it. A
                // plain message says it is too tired: medicine from the store helps.
                askedAboutWorker = window.Name != "WinMsgYn";
                needsMedicine |= askedAboutWorker;
                return;
            }

        }

        if (hidden.Count > 0)
        {
            var row = hidden[0].Area!.Value.Centre.Y;
            game.Drag(new Vector2(560, row), new Vector2(160, row), frames: 12);
            Wait(1);
            return;
        }

        var revive = menu.Descendants().FirstOrDefault(node => node.Name == "VrnsmenuBtnFktsRoot" && node.Area is { IsEmpty: false });
        if (revive is not null && Peek().GetValueOrDefault("withered", "0") != "0" && !NeedsCans())
        {
            Tap(revive.Area!.Value.Centre, 2);
            if (Look() is var after && (!after.Contains("VrnsMenuRoot") || OpenWindow(after) is not null))
            {
                return;
            }
        }

        // Nobody can go: close the menu and remember the cell for now. A menu without a single card
        // means everyone is out digging; one where every awake Pluffin is offered and all are greyed
        // out means that nobody can ever dig this ground, until the team changes.
        var cards = menu.Descendants().Count(node => node.Name == "VrnsmenuBtnPlfRoot" && node.Area is { IsEmpty: false });
        everyoneOut = cards == 0;
        NoteGroundNobodyCanDig(cards, menu.Descendants().Count(node => node.Name == "VrnsmenuBtnPlfRoot" && node.Area is { IsEmpty: false } && !CannotGo(node)));
        refusedCells.Add(lastCellKey);
        refusals++;
        Back();
        Wait(1);
    }

    private void PlayHub(ScreenView view)
    {
        if (wantsFreeCans && Tappable(view, "CansButton") is { } cans)
        {
            wantsFreeCans = false;
            Tap(cans, 1.5);
            if (Tappable(Look(), "FreeCanButton") is { } free)
            {
                Tap(free, 3);
                if (Look().Find("WinAdItem") is { } flyer)
                {
                    _ = TapIn(flyer, "CloseButton", 1.5);
                }
            }

            if (Look().Find("WinVuroRoot") is { } vuro)
            {
                _ = TapIn(vuro, "CloseButton", 1.5);
            }

            return;
        }

        if (TryUpgrades(view))
        {
            return;
        }

        if (Count(Peek(), "cans") == 0 && Tappable(view, "DigButton") is { } field)
        {
            Tap(field, 3);
            return;
        }

        if (Peek().GetValueOrDefault("withered", "0") != "0" && Tappable(view, "ReviveButton") is { } revive)
        {
            Tap(revive, 3);
            return;
        }

        if (Tappable(view, "DigButton") is { } dig)
        {
            Tap(dig, 3);
            return;
        }

        Wait(1);
    }

    private void PlayRevival(ScreenView view)
    {
        if (Tappable(view, "SkipButton") is { } skip)
        {
            Tap(skip, 1.5);
            return;
        }

        // The result of a revival, after its show.
        if (Tappable(view, "OkButton") is { } ok)
        {
            Tap(ok, 1.5);
            return;
        }

        if (Peek().GetValueOrDefault("withered", "0") != "0" && !NeedsCans() && Tappable(view, "ReviveButton") is { } revive)
        {
            Tap(revive, 1.5);
            if (OpenWindow(Look()) is null && Tappable(Look(), "RightButton") is { } turn)
            {
                // None of the can in the middle: turn the carousel to the next can.
                Tap(turn, 1.2);
            }

            return;
        }

        if (Tappable(view, "DigButton") is { } dig)
        {
            Tap(dig, 3);
            return;
        }

        Wait(1);
    }

    private static ScreenNode? OpenWindow(ScreenView view) =>
        view.All.FirstOrDefault(node => node.Name.StartsWith("Win", StringComparison.Ordinal) && node.Has(node.Name));

    /// <summary>Whether the field rests in its main wait: the HUD is in and nothing covers it.</summary>
    private static bool AtMainWait(ScreenView view) =>
        view.Find("ShipButton") is { } ship && ship.Has("KitButton") && ship.Area is { Y: >= 0 }
        && !view.Contains("ClickBlocker") && !view.Contains("ForKeyClose");

    private Vector2? Tappable(ScreenView view, string name) =>
        view.FindAll(name).FirstOrDefault(node => node.Area is { IsEmpty: false } area && area.CentreOnSurface() && !node.HasOff("KitButton"))?.Area?.Centre;

    private bool TapIn(ScreenNode window, string button, double wait)
    {
        var target = window.Descendants().FirstOrDefault(node => node.Name == button && node.Area is { IsEmpty: false } area && area.CentreOnSurface());
        if (target is null)
        {
            return false;
        }

        Tap(target.Area!.Value.Centre, wait);
        return true;
    }

    private bool Back()
    {
        Trace?.WriteLine("back");
        game.Back();
        Wait(1);
        return true;
    }

    private void Tap(Vector2 point, double wait)
    {
        if (point.X is < 0 or >= Camera.SurfaceWidth || point.Y is < 0 or >= Camera.SurfaceHeight)
        {
            // Past the edge of the screen: a finger can't reach it, so the move is not made.
            Trace?.WriteLine(FormattableString.Invariant($"no tap at {point.X:0},{point.Y:0}: off screen"));
            Wait(wait);
            return;
        }

        Trace?.WriteLine(FormattableString.Invariant($"tap {point.X:0},{point.Y:0} on {UiNameAt(point)}"));
        game.Tap(point);
        Wait(wait);
    }

    private string UiNameAt(Vector2 point) => game.UiAt(point) is { } path ? path[(path.LastIndexOf('/') + 1)..] : "the world (" + game.TileAt("OverTilemap", point) + ")";

    private void Wait(double seconds)
    {
        var from = Stopwatch.GetTimestamp();
        game.Wait(TimeSpan.FromSeconds(seconds));
        waiting += Stopwatch.GetElapsedTime(from);
    }

    private ScreenView Look()
    {
        var from = Stopwatch.GetTimestamp();
        var view = game.View();
        looking += Stopwatch.GetElapsedTime(from);
        return view;
    }

    private IReadOnlyDictionary<string, string> Peek()
    {
        var from = Stopwatch.GetTimestamp();
        var probe = game.Probe();
        peeking += Stopwatch.GetElapsedTime(from);
        return probe;
    }

    /// <summary>
    /// The place of a point on the field, as the field lay when the move began: it stays the same
    /// while the field slides or zooms, so a cell turned down is known again wherever it shows.
    /// </summary>
    private (int X, int Y) Key(Vector2 point) => fieldFrame is var (corner, unit)
        ? ((int)MathF.Floor((point.X - corner.X) / unit), (int)MathF.Floor((point.Y - corner.Y) / unit))
        : ((int)(point.X / 64), (int)(point.Y / 64));

    /// <summary>The field's ground on screen: its corner and half a cell (half a mark) in screen units; null off the field or with no mark.</summary>
    private static (Vector2 Corner, float Unit)? FieldFrame(ScreenView view) =>
        view.Find("UnderTilemap")?.Area is { IsEmpty: false } ground
        && view.Find("DiggableEffect")?.Find("Frame")?.Area is { IsEmpty: false } mark
            ? (new Vector2(ground.X, ground.Y), mark.Width / 2)
            : null;

    /// <summary>What happened on one stage, for its line of the report.</summary>
    private sealed class StageTally(string stage, DateTimeOffset start, int startJunk, int startDigs)
    {
        private readonly long wallStart = Stopwatch.GetTimestamp();
        private int sent;
        private int revived;
        private int blasts;
        private int blasted;
        private int boxes;
        private int levels;

        public string Stage { get; } = stage;

        public void Send() => sent++;

        public void Revive() => revived++;

        public void Blast(int cells) => (blasts, blasted) = (blasts + 1, blasted + cells);

        public void OpenBox() => boxes++;

        public void Upgrade() => levels++;

        public string Line(DateTimeOffset now, IReadOnlyDictionary<string, string> probe)
        {
            var time = now - start;
            return string.Create(CultureInfo.InvariantCulture,
                $"stage {Stage}: digs {Count(probe, "digs") - startDigs} (sent {sent}, blasts {blasts} clearing {blasted}), revivals {revived}, mystery boxes {boxes}, levels bought {levels}, junk {startJunk} -> {Junk(probe)}, game time {(int)time.TotalHours}h{time.Minutes:00}m, wall time {Stopwatch.GetElapsedTime(wallStart).TotalSeconds:0} s");
        }
    }
}
