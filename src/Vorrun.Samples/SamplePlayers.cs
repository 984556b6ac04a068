using Vorrun.Game.Data.Save;
using Vorrun.Game.Story;

namespace Vorrun.Samples;

/// <summary>What the check scenes' players have behind them.</summary>
public static class SamplePlayers
{
    /// <summary>The tutorial finished and every guide tip seen, so that no tip opens over the screen being looked at.</summary>
    public static void PastTheTutorial(this UserEntry user)
    {
        user.TutorialState = 17;
        foreach (var tip in TutorialUIManipulator.GuideStates)
        {
            UserSaveData.PitExt.SetValue(user.TutorialGuideStates, tip);
        }
    }
}
