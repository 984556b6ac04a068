using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using InputState = Vorrun.Engine.Input.Input;

namespace Vorrun.Game.Story;

/// <summary>
/// The story layer: plays one story label page by page, turned by a tap on its full-screen touch
/// catcher or by the back key, and destroys itself when the label has ended. Its opener sets the
/// label and the finished action before its first frame.
/// </summary>
public sealed class ActLayerRoot : Behaviour
{
    private IReadOnlyList<GameScenarioEntry> pages = [];
    private int pageIndex = -1;
    private bool isClicked;

    /// <summary>The full-screen touch catcher that turns pages.</summary>
    public QRNUIDetectOnClicked? ForOnCliced { get; set; }

    public string defaultStoryLabel { get; set; } = "STORY0101_002";

    /// <summary>Runs once, when the label has ended.</summary>
    public Action OnScenarioPlayingFininshed { get; set; } = LambdaExt.Empty;

    public string DefaultStoryLabel
    {
        set => defaultStoryLabel = value;
    }

    /// <summary>The page shown now, or null before the first and after the last.</summary>
    public GameScenarioEntry? CurrentPage => pageIndex >= 0 && pageIndex < pages.Count ? pages[pageIndex] : null;

    /// <summary>Turns one page; past the last one the layer finishes.</summary>
    public void NextPageProcess()
    {
        pageIndex++;
        if (pageIndex >= pages.Count)
        {
            FinishProc();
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

        pages = GameScenario.GetInstance() is { } scenario && scenario.IsDefined(defaultStoryLabel)
            ? scenario.GetScenarioFromLabel(defaultStoryLabel)
            : [];
        NextPageProcess();
    }

    protected override void OnUpdate()
    {
        if (InputState.GetKeyDown(Key.Escape))
        {
            isClicked = true;
        }

        if (isClicked && Object.IsAlive() && !Object.IsDestroying)
        {
            isClicked = false;
            NextPageProcess();
        }
    }
}
