using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Vorrun.Game.Data.Save;

namespace Vorrun.Driver.Tests.Tutorial;

/// <summary>
/// Plays the tutorial as a new player who follows the pointer: a tap in the overlay's hole while
/// there is one, the OK of a tutorial dialog, a tap on a story page; nothing anywhere else.
/// </summary>
public sealed partial class TutorialPlayer(GameDriver game)
{
    private static readonly Vector2 StoryPage = new(320, 300);

    private static readonly string[] Dialogs = ["WinTutoImginclude", "WinTipsImginclude", "WinTutoTextonly", "WinTipsTextonly"];

    public const string TitleScene = "Game/Title/TheTitle";

    private static readonly Vector2 Meadow = new(320, 900);

    /// <summary>What each move tapped, for a failure message.</summary>
    public List<string> Moves { get; } = [];

    /// <summary>Before each move, when set: a stray tap or a back press the player makes on the way.</summary>
    public Action<GameDriver>? Mischief { get; init; }

    /// <summary>The progress in the save file: the last tutorial step completed.</summary>
    public int SavedStep => Saved(game.DataFolder).RootEntry.User.TutorialState;

    public static MainSaveData Saved(string dataFolder)
    {
        var save = new MainSaveData();
        Assert.True(save.LoadFromMemory(File.ReadAllBytes(Path.Combine(dataFolder, MainSaveData.MainSaveDataName))));
        return save;
    }

    /// <summary>The tutorial and tips windows answered, in order: the window's kind ("WinTutoImginclude" has a picture) and the texts on screen.</summary>
    public List<(string Kind, string[] Texts)> Answered { get; } = [];

    /// <summary>Plays until the save holds the step, or fails after so many moves.</summary>
    public void PlayUntilSaved(int step, int moves = 400) =>
        PlayUntil(() => File.Exists(Path.Combine(game.DataFolder, MainSaveData.MainSaveDataName)) && SavedStep >= step, "step " + step, moves);

    /// <summary>Plays until the condition holds before a move, or fails after so many moves.</summary>
    public void PlayUntil(Func<bool> done, string what, int moves = 400)
    {
        for (var move = 0; move < moves; move++)
        {
            if (done())
            {
                return;
            }

            Mischief?.Invoke(game);
            Move();
        }

        throw new InvalidOperationException($"The tutorial did not reach {what} (saved {SavedStep}); last moves: "
            + string.Join(", ", Moves.TakeLast(12)) + "\n" + game.State);
    }

    /// <summary>One move of a player who does what the screen asks.</summary>
    public void Move()
    {
        if (game.Scene == TitleScene)
        {
            Moves.Add("title");
            game.Tap(Meadow);
            game.Wait(TimeSpan.FromSeconds(1.5));
            return;
        }

        var objects = Objects(game.State);
        if (objects.FirstOrDefault(o => o.Name == "ClipArea") is { Area: { } hole })
        {
            Tap("hole", hole);
            return;
        }

        if (objects.Any(o => o.Name == "TutorialLayer"))
        {
            Moves.Add("wait (overlay)");
            game.Wait(TimeSpan.FromSeconds(0.3));
            return;
        }

        var dialog = objects.FindIndex(o => Dialogs.Contains(o.Name));
        if (dialog >= 0)
        {
            var ok = objects.Skip(dialog + 1).TakeWhile(o => o.Depth > objects[dialog].Depth).FirstOrDefault(o => o.Name == "OkButton" && o.Area is not null);
            if (ok.Area is { } button)
            {
                // A tap while the window still comes in is not taken: the window is answered once.
                var texts = game.VisibleTexts.ToArray();
                if (Answered.Count == 0 || Answered[^1].Kind != objects[dialog].Name || !Answered[^1].Texts.SequenceEqual(texts))
                {
                    Answered.Add((objects[dialog].Name, texts));
                }

                Tap(objects[dialog].Name + " OK", button);
            }
            else
            {
                game.Wait(TimeSpan.FromSeconds(0.3));
            }

            return;
        }

        if (objects.Any(o => o.Name == "ActLayerRoot"))
        {
            Moves.Add("story page");
            game.Tap(StoryPage);
            game.Wait(TimeSpan.FromSeconds(0.8));
            return;
        }

        // Any other window that waits for its OK, such as the revival's result.
        if (objects.LastOrDefault(o => o.Name == "OkButton" && o.Area is not null) is { Area: { } other })
        {
            Tap("OK", other);
            return;
        }

        Moves.Add("wait");
        game.Wait(TimeSpan.FromSeconds(0.5));
    }

    private void Tap(string what, (float X, float Y, float W, float H) area)
    {
        var centre = new Vector2(area.X + (area.W / 2), area.Y + (area.H / 2));
        Moves.Add(string.Create(CultureInfo.InvariantCulture, $"{what} at {centre.X:0},{centre.Y:0}"));
        game.Tap(centre);
        game.Wait(TimeSpan.FromSeconds(0.8));
    }

    /// <summary>The active objects of a scene description, in order, with their depth and place on screen.</summary>
    public static List<(int Depth, string Name, (float X, float Y, float W, float H)? Area)> Objects(string state)
    {
        var found = new List<(int, string, (float, float, float, float)?)>();
        foreach (var line in state.Split('\n'))
        {
            var match = ObjectLine().Match(line.TrimEnd('\r'));
            if (!match.Success)
            {
                continue;
            }

            (float, float, float, float)? area = match.Groups["x"].Success
                ? (F(match.Groups["x"].Value), F(match.Groups["y"].Value), F(match.Groups["w"].Value), F(match.Groups["h"].Value))
                : null;
            found.Add((match.Groups["indent"].Length / 2, match.Groups["name"].Value, area));
        }

        return found;
    }

    private static float F(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(?<indent> +)(?<name>[^\[]+?)(?: \[[^\]]*\])?(?: on screen at (?<x>-?[\d.]+),(?<y>-?[\d.]+) (?<w>[\d.]+)x(?<h>[\d.]+))?$")]
    private static partial Regex ObjectLine();
}
