using Vorrun.Driver;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// The dig menu's worker cards: each shows a hint of how well the worker suits the cell, and a card
/// whose worker lacks the skill, or can never gather the stamina, is greyed out and takes no push.
/// </summary>
internal sealed partial class AutoPlayer
{
    /// <summary>Whether a worker card shows the "no skill" or "too weak" hint.</summary>
    private static bool CannotGo(ScreenNode card) =>
        card.Descendants().Any(node => node.Name is "NoSkill" or "NG" && node.Parent?.Name == "Hint");
}
