using Vorrun.Driver;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// The end of the game: the last main mission paid out and the story it tells played to its last
/// page. The player keeps the pages of the story on screen, and prints the last one's once it is over.
/// </summary>
internal sealed partial class AutoPlayer
{
    private readonly List<string> storyPages = [];
    private bool storyShowing;

    /// <summary>Whether the game has ended (every main mission paid out, no story left to read); prints the ending when so.</summary>
    private bool ReachedTheEnd(IReadOnlyDictionary<string, string> probe, ScreenView view)
    {
        var showing = view.Find("ForOnCliced") is { Area: { IsEmpty: false } } && view.Contains("ActRoot");
        if (showing)
        {
            if (!storyShowing)
            {
                // A new story begins: the pages of the last one are not its.
                storyPages.Clear();
            }

            foreach (var text in view.Texts.Where(text => text.Trim().Length > 1 && !storyPages.Contains(text)))
            {
                storyPages.Add(text);
            }
        }

        storyShowing = showing;
        if (showing || !probe.TryGetValue("mainleft", out var left) || left != "0" || storyPages.Count == 0)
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
