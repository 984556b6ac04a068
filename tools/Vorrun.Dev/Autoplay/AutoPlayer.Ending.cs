using Vorrun.Driver;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// The end of the game: the last main mission paid out and the story it tells played to its last
/// page. Once every main mission is paid, the player reads the next story to its end, notes its
/// pages (what it shows beyond the field's own texts) and prints them.
/// </summary>
internal sealed partial class AutoPlayer
{
    /// <summary>Moves after the last main mission within which its story must begin.</summary>
    private const int EndingPatience = 300;

    private readonly List<string> storyPages = [];
    private HashSet<string> fieldTexts = [];
    private bool storyShowing;
    private int movesSinceLastMission = -1;

    /// <summary>Whether the game has ended (every main mission paid out and its story read); prints the ending when so.</summary>
    private bool ReachedTheEnd(IReadOnlyDictionary<string, string> probe, ScreenView view)
    {
        var allPaid = probe.GetValueOrDefault("mainleft") == "0";
        if (allPaid && movesSinceLastMission < 0)
        {
            // The last mission is paid: the story that follows is the ending.
            movesSinceLastMission = 0;
            storyPages.Clear();
            storyShowing = false;
        }

        var showing = view.Find("ForOnCliced") is { Area: { IsEmpty: false } } && view.Contains("ActRoot");
        if (!showing)
        {
            fieldTexts = [.. view.Texts];
        }
        else if (movesSinceLastMission >= 0)
        {
            // A counter of the field that changes behind the story is no page of it.
            storyPages.AddRange(view.Texts.Where(text => text.Trim().Length > 0 && !text.Trim().All(char.IsAsciiDigit) && !fieldTexts.Contains(text) && !storyPages.Contains(text)));
        }

        var ended = movesSinceLastMission >= 0 && storyShowing && !showing && storyPages.Count > 0;
        storyShowing = showing;
        if (movesSinceLastMission >= 0 && !ended && ++movesSinceLastMission > EndingPatience)
        {
            Stuck = "every main mission is paid out, but no story followed";
        }

        if (!ended)
        {
            return false;
        }

        output.WriteLine("ending:");
        foreach (var page in storyPages)
        {
            output.WriteLine("  " + page.Replace('\n', ' '));
        }

        return true;
    }
}
