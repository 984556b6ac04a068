using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Hub;
using Vorrun.Game.Revival;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Title;

namespace Vorrun.Game.Story;

/// <summary>
/// The tutorial driver: it knows which scene roots are alive, runs the seventeen steps one after
/// another, keeps the progress in the save and registers the one-shot guide tips. Every scene root
/// registers with it; the field starts the steps.
/// </summary>
public sealed partial class TutorialUIManipulator
{
    public const string OpeningLabel = "OPENING_000";
    public const string GameFieldScenePath = "Game/Scenes/GameField/TheGameFieldScene";

    /// <summary>The number of steps; the last one finishes the tutorial.</summary>
    public const int FinalTutorialSteps = 17;

    private static TutorialUIManipulator? _manipulator;

    /// <summary>Actions waiting for the next field to register, oldest first.</summary>
    private static readonly Queue<Action> _SetGameScene = new();

    /// <summary>The step that runs now; set from the first step of a sequence until the last has completed.</summary>
    private static QRNTaskLike? _currentTutorial;

    private GameFieldScene? _gameFieldScene;
    private InsideShipScene? _insideShipScene;
    private FukkatsuScene? _fukkatsuScene;
    private TheTitle? _titleScene;
    private TheEventPlayerScene? _eventPlayerScene;

    private TutorialUIManipulator()
    {
    }

    public static TutorialUIManipulator Instance => _manipulator ??= new TutorialUIManipulator();

    /// <summary>Whether a tutorial sequence runs: from its first step until step 17 has completed, across scene loads.</summary>
    public static bool InTutorial => _currentTutorial is not null;

    /// <summary>The registered field, or null when none lives.</summary>
    public GameFieldScene? GameField => _gameFieldScene.IsAlive() ? _gameFieldScene : null;

    /// <summary>The registered hub, or null when none lives.</summary>
    public InsideShipScene? InsideShip => _insideShipScene.IsAlive() ? _insideShipScene : null;

    /// <summary>The registered revival scene, or null when none lives.</summary>
    public FukkatsuScene? Fukkatsu => _fukkatsuScene.IsAlive() ? _fukkatsuScene : null;

    public TheTitle? Title => _titleScene.IsAlive() ? _titleScene : null;

    public TheEventPlayerScene? EventPlayer => _eventPlayerScene.IsAlive() ? _eventPlayerScene : null;

    /// <summary>
    /// Remembers the title. A player who has taken no tutorial step gets the opening story waiting,
    /// and the field after it; anyone else gets nothing waiting.
    /// </summary>
    public static void SetScene(TheTitle title)
    {
        Instance._titleScene = title;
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
    public static void SetScene(TheEventPlayerScene scene) => Instance._eventPlayerScene = scene;

    /// <summary>
    /// Remembers the field, then runs what waited for it (a waiting step goes on inside this call),
    /// then adds the field's guide tips.
    /// </summary>
    public static void SetScene(GameFieldScene scene)
    {
        var self = Instance;
        self._gameFieldScene = scene;
        while (_SetGameScene.TryDequeue(out var waiting))
        {
            waiting();
        }

        self.AddFieldGuideHooks(scene);
    }

    /// <summary>Remembers the hub and adds its guide tips; the hub is never cleared by its own end.</summary>
    public static void SetScene(InsideShipScene scene)
    {
        var self = Instance;
        self._insideShipScene = scene;
        self.AddHubGuideHooks(scene);
    }

    public static void SetScene(FukkatsuScene scene) => Instance._fukkatsuScene = scene;

    /// <summary>Forgets every registered scene at once.</summary>
    public static void ClearScenes() => Instance.ClearScenesProc();

    /// <summary>Completes when the next field registers.</summary>
    public QRNAwaiter OnGameSceneSetAwaiter()
    {
        var awaiter = new QRNAwaiter();
        _SetGameScene.Enqueue(awaiter.SetResult);
        return awaiter;
    }

    /// <summary>
    /// Runs the steps from i + 1 to the last, each when the one before has completed. Nothing for an
    /// i outside 0 to 16. Returns at once.
    /// </summary>
    public static void CallTutorial(int i)
    {
        if (i < 0 || i >= FinalTutorialSteps)
        {
            return;
        }

        _ = Instance.RunSteps(i + 1);
    }

    /// <summary>Ends the tutorial: progress 17 is written, saving and notices come back, the camera is free again.</summary>
    public void FinishTutorial(MainSaveData? saveData)
    {
        if (saveData is null)
        {
            return;
        }

        saveData.SaveWithTutorialProgress(FinalTutorialSteps);
        saveData.SuppressSaving = false;
        saveData.RootEntry.User.TutorialSuppression = 0;
        GameFieldScene.SuppressNoticeProcess = false;
        if (GameField is { } field)
        {
            field.UserTap?.SetSuppressMovement(false);
            field.UserTap?.PinchZoom(true);
            field.ForceYorozuCheckOnMain();
            field.NoticeMuryouKandume();
            field.NoticeShikyuubusshi();
        }
    }

    /// <summary>Starts step k at once and gives the task that completes when it has written its progress.</summary>
    public QRNTaskLike SetTutorialProc(int k) => k switch
    {
        1 => SetTutorialProc01(),
        2 => SetTutorialProc02(),
        3 => SetTutorialProc03(),
        4 => SetTutorialProc04(),
        5 => SetTutorialProc05(),
        6 => SetTutorialProc06(),
        7 => SetTutorialProc07(),
        8 => SetTutorialProc08(),
        9 => SetTutorialProc09(),
        10 => SetTutorialProc10(),
        11 => SetTutorialProc11(),
        12 => SetTutorialProc12(),
        13 => SetTutorialProc13(),
        14 => SetTutorialProc14(),
        15 => SetTutorialProc15(),
        16 => SetTutorialProc16(),
        17 => SetTutorialProc17(),
        _ => throw new ArgumentOutOfRangeException(nameof(k), k, "The tutorial has steps 1 to 17."),
    };

    private async QRNTaskLike RunSteps(int first)
    {
        for (var k = first; k <= FinalTutorialSteps; k++)
        {
            var step = SetTutorialProc(k);
            _currentTutorial = step;
            await step;
        }

        _currentTutorial = null;
    }

    private void ClearScenesProc()
    {
        _gameFieldScene = null;
        _insideShipScene = null;
        _fukkatsuScene = null;
        _titleScene = null;
        _eventPlayerScene = null;
    }
}
