using Vorrun.Game.Data.Save;

namespace Vorrun.Samples;

/// <summary>What the check scenes' players have behind them.</summary>
public static class SamplePlayers
{
    /// <summary>The guide tips there are, by number.</summary>
    public const int GuideTips = 14;

    /// <summary>The tutorial finished and every guide tip seen, so that no tip opens over the screen being looked at.</summary>
    public static void PastTheTutorial(this UserEntry user)
    {
        user.TutorialState = 17;
        for (var tip = 1; tip <= GuideTips; tip++)
        {
            UserSaveData.PitExt.SetValue(user.TutorialGuideStates, tip);
        }
    }
}
