using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Services.Analytics;

namespace Vorrun.Game.Story;

/// <summary>The tutorial driver: it knows the scenes the tutorial walks through and what a new player sees first.</summary>
public static class TutorialUIManipulator
{
    public const string OpeningLabel = "OPENING_000";
    public const string GameFieldScenePath = "Game/Scenes/GameField/TheGameFieldScene";

    private static readonly List<Behaviour> Scenes = [];

    /// <summary>Whether a tutorial step is running; the tutorial driver sets it from its first step to its last.</summary>
    public static bool InTutorial { get; set; }

    /// <summary>
    /// Remembers the title. A player who has taken no tutorial step gets the opening story waiting,
    /// and the field after it; anyone else gets nothing waiting.
    /// </summary>
    public static void SetScene(Behaviour title)
    {
        Scenes.Add(title);
        if (MainSaveData.GetInstance().RootEntry.User.TutorialState == 0)
        {
            TheEventPlayerScene.LabelWillBePlayed = OpeningLabel;
            TheEventPlayerScene.OnPlayerFinished = static () =>
            {
                GameLoop.Current.LoadScene(GameFieldScenePath);
                VRNAnalytics.SendEventFirebase("tutorial_pt1", static _ => { });
            };
        }
        else
        {
            TheEventPlayerScene.LabelWillBePlayed = "";
            TheEventPlayerScene.OnPlayerFinished = LambdaExt.Empty;
        }
    }

    /// <summary>Remembers the event player; what it plays was set before it was loaded.</summary>
    public static void SetScene(TheEventPlayerScene scene) => Scenes.Add(scene);

    /// <summary>Forgets every registered scene.</summary>
    public static void ClearScenes() => Scenes.Clear();
}
