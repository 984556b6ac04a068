using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;

namespace Vorrun.Game.App;

/// <summary>
/// The base of every scene's root behaviour. The first scene root of a run brings up the application
/// object, the ad layer, the master control and the save; later roots repeat the same cheap steps.
/// It owns the scene's four screen anchors and the reminders scheduled when the game loses focus;
/// its standard dialogs, effects and story layer live in the other parts of this class.
/// </summary>
public abstract partial class SceneBase : Behaviour
{
    public const string MainUIRootPath = "Alias/MainUIRoot";

    /// <summary>The screen is scaled down to at most this many pixels across.</summary>
    public const int MaxScreenWidth = 640;

    public const int FrameRate = 30;

    private static bool resolutionInitialized;

    public enum TutorialDialogTitle
    {
        Tutorial = 0,
        Tips = 1,
    }

    /// <summary>The scene root most recently created; a destroyed one counts as absent.</summary>
    public static SceneBase? Current { get; protected set; }

    /// <summary>The story layer template of the most recently created scene root.</summary>
    public static Template? TheActLayerRootPrefab { get; protected set; }

    /// <summary>The application object's template.</summary>
    public Template? Mold { get; set; }

    /// <summary>The tutorial overlay's template.</summary>
    public Template? TutorialLayer { get; set; }

    /// <summary>The ad layer's template.</summary>
    public Template? AdBase { get; set; }

    /// <summary>The story layer's template.</summary>
    public Template? ActLayerRootPrefab { get; set; }

    public RectTransform? TopAnchor { get; set; }

    public RectTransform? BottomAnchor { get; set; }

    public RectTransform? BottomAnchorWithoutAd { get; set; }

    /// <summary>Where windows and effects go unless their caller names another parent.</summary>
    public RectTransform? PlayableCenterAnchor { get; set; }

    /// <summary>The save, taken during start-up.</summary>
    public MainSaveData TheSaveData => theSaveData ?? MainSaveData.GetInstance();

    /// <summary>The story layer this scene shows, or null.</summary>
    protected SceneObject? actLayerInstance;

    protected MainSaveData? theSaveData;

    /// <summary>Scales the screen to at most 640 pixels across, windowed at 30 Hz; once per run.</summary>
    public static void InitializeResolution()
    {
        if (resolutionInitialized)
        {
            return;
        }

        resolutionInitialized = true;
        var screen = GameLoop.Current.Screen;
        var (width, height) = ScaledResolution(screen.Width, screen.Height);
        screen.SetResolution(width, height, fullScreen: false, FrameRate);
    }

    /// <summary>The size the screen is scaled to: each side times min(640 / width, 1), truncated.</summary>
    public static (int Width, int Height) ScaledResolution(int width, int height)
    {
        var f = Math.Min((float)MaxScreenWidth / width, 1.0f);
        return ((int)(width * f), (int)(height * f));
    }

    /// <summary>Places the four anchors clear of the banner and the screen's insets.</summary>
    public void SetupAnchors()
    {
        if (BottomAnchor is { } bottom)
        {
            bottom.AnchoredPosition += new System.Numerics.Vector2(0, AdLayer.GetBannerOffset(VRNViewState.This));
        }

        if (BottomAnchorWithoutAd is { } bottomWithoutAd)
        {
            bottomWithoutAd.AnchoredPosition += new System.Numerics.Vector2(0, AdLayer.GetBannerOffset(false));
        }

        if (TopAnchor is { } top)
        {
            top.AnchoredPosition -= new System.Numerics.Vector2(0, AdLayer.GetTopNativeOffset());
        }

        if (PlayableCenterAnchor is { } center)
        {
            center.AnchoredPosition = center.AnchoredPosition with { Y = AdLayer.GetCenterOffset(VRNViewState.This) };
        }
    }

    /// <summary>
    /// Blocks clicks on the scene's UI for some seconds of game time. Overlapping freezes share one
    /// blocker, and the first to end lifts it.
    /// </summary>
    public QRNAwaiter Freeze(float timeInSec)
    {
        if (PlayableCenterAnchor?.Object.GetComponentInParent<Canvas>() is { } canvas)
        {
            UIClickBlocker.SetUIBlock(canvas);
        }

        var awaiter = new QRNAwaiter();
        StartRoutine(QRNAsync.AfterSeconds(timeInSec, () =>
        {
            UIClickBlocker.RemoveUIBlock();
            awaiter.SetResult();
        }));
        return awaiter;
    }

    public QRNAwaiter NextFrame() => QRNAsync.NextFrame(this);

    /// <summary>The scene base's start-up; a derived root runs it first, then its own set-up.</summary>
    protected override void OnCreate()
    {
        Current = this;
        InitializeResolution();
        TheActLayerRootPrefab = ActLayerRootPrefab;
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        GameLoop.Current.Screen.FullScreen = false;
        if (Mold is { } mold)
        {
            Immortal.Create(mold);
        }

        if (AdBase is { } adBase)
        {
            AdLayer.Create(adBase);
        }

        VRNMasterControl.GetInstance();
        SOMapTiles.GetObTiles();
        Aliasing.PrepareLocalizedPrefab(MainUIRootPath);
        GameLoop.Current.Time.TargetFrameRate = FrameRate;
        theSaveData = MainSaveData.GetInstance();
        theSaveData.LoadOrCreate();
        VRNViewState.This.SetBottomAdState(false);
        if (AdLayer.This.IsAlive())
        {
            AdLayer.This.SetupBottomAdBannerPosition();
        }

        SetupAnchors();
    }
}
