using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using InputState = Vorrun.Engine.Input.Input;

namespace Vorrun.Game.Story;

/// <summary>
/// The story layer: holds the stage and its player, turns a tap on its full-screen touch catcher or
/// the back key into a page turn, and destroys itself when the label has ended. Its opener sets the
/// label and the finished action before its first frame.
/// </summary>
public sealed class ActLayerRoot : Behaviour
{
    public const int PageTurnSE = 42;

    private bool isClicked;

    public ActRoot? theActRoot { get; set; }

    /// <summary>The full-screen touch catcher that turns pages.</summary>
    public QRNUIDetectOnClicked? ForOnCliced { get; set; }

    public ScenarioPlayer? theScenarioPlayer { get; private set; }

    public string defaultStoryLabel { get; set; } = "STORY0101_002";

    /// <summary>Runs once, when the label has ended.</summary>
    public Action OnScenarioPlayingFininshed { get; set; } = LambdaExt.Empty;

    public string DefaultStoryLabel
    {
        set => defaultStoryLabel = value;
    }

    /// <summary>Turns one page when the player lets it; the page sound plays only then.</summary>
    public void NextPageProcess()
    {
        if (theScenarioPlayer?.NextPage() == true)
        {
            VRNAudio.PlaySE(PageTurnSE, ignoreSuppress: true);
        }
    }

    /// <summary>Destroys the layer and runs the finished action once.</summary>
    public void FinishProc()
    {
        DestroyMe();
        var finished = OnScenarioPlayingFininshed;
        OnScenarioPlayingFininshed = LambdaExt.Empty;
        finished();
    }

    public void DestroyMe() => SceneObject.Destroy(Object);

    protected override void OnStart()
    {
        if (ForOnCliced is { } detector)
        {
            detector.OnClicked = _ => isClicked = true;
        }

        theScenarioPlayer = theActRoot?.Object.GetComponent<ScenarioPlayer>();
        if (theScenarioPlayer is null || Data.Master.GameScenario.GetInstance()?.IsDefined(defaultStoryLabel) != true)
        {
            FinishProc();
            return;
        }

        theScenarioPlayer.PlayScenario(this, defaultStoryLabel, FinishProc);
    }

    protected override void OnUpdate()
    {
        if (InputState.GetKeyDown(Key.Escape))
        {
            isClicked = true;
        }

        if (isClicked)
        {
            isClicked = false;
            NextPageProcess();
        }
    }
}
