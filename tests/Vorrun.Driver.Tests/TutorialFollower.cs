using System.Globalization;
using System.Numerics;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Driver.Tests;

/// <summary>
/// Plays the tutorial the way a new player who follows the pointer does: where the overlay shows a
/// hole, it taps the hole's centre and nowhere else; while a story plays it taps the page; where a
/// window is open without the overlay, it taps the window's OK. With the overlay up and no hole it
/// only waits. It can throw in stray taps and back presses, which must never stall the tutorial.
/// </summary>
public sealed class TutorialFollower(GameDriver game)
{
    public const string Hole = "TutorialLayer/GuideSpace/ClipArea";
    public const string Overlay = "TutorialLayer";
    public const string Title = "Game/Title/TheTitle";

    private static readonly Vector2 Page = new(320, 900);

    /// <summary>Taps that miss every hole: the field's corners, the middle, the edges of windows.</summary>
    private static readonly Vector2[] Strays = [new(40, 40), new(600, 700), new(320, 1000), new(100, 560), new(560, 300)];

    private int strays;

    /// <summary>Where a picture of each new step goes; none when null.</summary>
    public string? PictureFolder { get; init; }

    /// <summary>Throw in a stray tap and a back press every so many actions; 0 for none.</summary>
    public int StrayEvery { get; init; }

    /// <summary>The texts seen on the way, each once, in the order first seen.</summary>
    public List<string> Seen { get; } = [];

    /// <summary>What was tapped, one line an action, for a failure message.</summary>
    public List<string> Actions { get; } = [];

    /// <summary>The number of holes tapped.</summary>
    public int HolesTapped { get; private set; }

    /// <summary>The last completed step as the save file holds it.</summary>
    public int Progress => SavedProgress(game.DataFolder);

    /// <summary>The last completed step in the save file of a data folder: 0 when there is none yet.</summary>
    public static int SavedProgress(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "r_a_data");
        if (!File.Exists(path))
        {
            return 0;
        }

        var storage = new DeflateByteStorage();
        using (var file = File.OpenRead(path))
        {
            storage.Read(file);
        }

        var root = Pit.Create<Pit>();
        PitToByteStorage.ReadAsNew(root, storage);
        return root.GetOrUpgrade<Pit>("User").Int["tutsta"];
    }

    /// <summary>Follows the pointer until the save holds the step, failing after a bound on actions.</summary>
    public void FollowUntil(int step, int maxActions = 400)
    {
        var pictured = Progress;
        for (var action = 0; Progress < step; action++)
        {
            if (action >= maxActions)
            {
                throw new InvalidOperationException("The tutorial stalled at step " + Progress + " after " + maxActions + " actions:\n"
                    + string.Join("\n", Actions.TakeLast(30)) + "\n" + game.State);
            }

            Act();
            if (PictureFolder is { } folder && Progress != pictured)
            {
                pictured = Progress;
                game.Screenshot(Path.Combine(folder, "step" + pictured.ToString("00", CultureInfo.InvariantCulture) + ".png"));
            }
        }
    }

    /// <summary>One look at the screen and the one tap it allows, or a short wait.</summary>
    public void Act()
    {
        game.Wait(TimeSpan.FromSeconds(0.4));
        Seen.AddRange(game.VisibleTexts.Where(text => !Seen.Contains(text)).ToList());
        if (StrayEvery > 0 && Actions.Count % StrayEvery == StrayEvery - 1)
        {
            Stray();
        }

        if (game.Scene == Title)
        {
            Do("title", Page);
        }
        else if (game.CentreOf(Hole) is { } offScreen && !OnScreen(offScreen))
        {
            // The guided button is still sliding in: a player waits for it.
            Actions.Add("hole off screen: wait");
        }
        else if (game.CentreOf(Hole) is { } hole)
        {
            HolesTapped++;
            Do("hole", hole);
        }
        else if (game.CentreOf(Overlay) is not null)
        {
            Actions.Add("overlay without a hole: wait");
        }
        else if (game.CentreOf("ActLayerRoot") is not null)
        {
            Do("story", Page);
        }
        else if (Reachable("OkButton") is { } ok)
        {
            Do("ok", ok);
        }
        else
        {
            Actions.Add(game.Scene + ": wait");
        }
    }

    private static bool OnScreen(Vector2 point) => point.X is >= 0 and < 640 && point.Y is >= 0 and < 1136;

    private void Stray()
    {
        var at = Strays[strays++ % Strays.Length];
        if (game.CentreOf(Overlay) is not null || game.CentreOf("ActLayerRoot") is not null)
        {
            // Under the overlay a stray tap lands on its dim layer; a story page turns as it would for any tap.
            Do("stray", at);
        }

        Actions.Add("back");
        game.Back();
    }

    private void Do(string what, Vector2 at)
    {
        Actions.Add(FormattableString.Invariant($"step {Progress} {game.Scene}: {what} at {at.X:0},{at.Y:0}"));
        game.Tap(at);
    }

    private Vector2? Reachable(string name)
    {
        try
        {
            return game.Locate(name);
        }
        catch (GameFailureException)
        {
            return null;
        }
    }
}
