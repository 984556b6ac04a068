using Vorrun.Game.App;
using Vorrun.Game.Framework;

namespace Vorrun.Game.Story;

/// <summary>
/// The scene that plays one waiting story label on its own, between a fade in from black and a fade
/// out to black, and then hands over to whatever its opener asked for, as after the opening story.
/// </summary>
public sealed class TheEventPlayerScene : SceneBase
{
    public const string Path = "Game/Scenes/EventPlayerScene/TheEventPlayer";

    private bool started;

    /// <summary>The story label the scene plays when it is loaded; empty when none waits.</summary>
    public static string LabelWillBePlayed { get; set; } = "";

    /// <summary>Runs once, after the story and the closing fade.</summary>
    public static Action OnPlayerFinished { get; set; } = LambdaExt.Empty;

    protected override void OnCreate()
    {
        base.OnCreate();
        TutorialUIManipulator.SetScene(this);
    }

    protected override void OnUpdate()
    {
        if (started)
        {
            return;
        }

        started = true;
        if (ImmortalFader.This is { } fader)
        {
            fader.ToErase(Play);
        }
        else
        {
            Play();
        }
    }

    protected override void OnDestroy() => TutorialUIManipulator.ClearScenes();

    private void Play() => PlayScenario(LabelWillBePlayed, Finished);

    private static void Finished()
    {
        if (ImmortalFader.This is { } fader)
        {
            fader.ToBlack(HandOver);
        }
        else
        {
            HandOver();
        }
    }

    private static void HandOver()
    {
        LabelWillBePlayed = "";
        var next = OnPlayerFinished;
        OnPlayerFinished = LambdaExt.Empty;
        next();
    }
}
