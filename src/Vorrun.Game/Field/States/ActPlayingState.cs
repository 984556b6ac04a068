using Vorrun.Game.App;
using Vorrun.Game.Services.Analytics;

namespace Vorrun.Game.Field.States;

/// <summary>
/// Plays the story at the head of the field's pre-wait queue behind the blur. A change of state
/// asked for meanwhile is held and carried out when the story ends; otherwise the field returns to
/// the main wait.
/// </summary>
public sealed class ActPlayingState : GameFieldBase
{
    public const string TutorialEndLabel = "TUTORIAL_011";

    private readonly List<Func<string, bool>> onEndInjects = [];
    private string currentStory = "";

    public override GameFieldStates SceneID => GameFieldStates.ActPlaying;

    /// <summary>Offers each finished story's label to <paramref name="predicate"/> until it answers true.</summary>
    public void AddOnScenarioEnd(Func<string, bool> predicate) => onEndInjects.Add(predicate);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        LockNext = true;
        Immortal.This?.SetBoyakashi(true);
        currentStory = TheScene.TakeFirstReservedStory() ?? "";
        SceneBase.PlayScenario(currentStory, OnStoryEnded);
    }

    public override void OnLeave()
    {
        base.OnLeave();
        Immortal.This?.SetBoyakashi(false);
    }

    private void OnStoryEnded()
    {
        LockNext = false;
        var story = currentStory;
        Controller.Next(GetLockedNext(out var next) ? next : GameFieldStates.MainWaitUserInput);
        onEndInjects.RemoveAll(predicate => predicate(story));
        if (story == TutorialEndLabel)
        {
            VRNAnalytics.SendEventFirebase("tutorial_complete", static _ => { });
            VRNAnalytics.SendEventAppsFlyer("af_tutorial_complete", static _ => { });
        }
    }
}
