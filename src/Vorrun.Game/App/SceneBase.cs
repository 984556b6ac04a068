using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.App;

/// <summary>
/// The base of every scene's root behaviour. The first scene root of a run brings up the application
/// object, the ad layer, the master control and the save; later roots repeat the same cheap steps.
/// It owns the scene's four screen anchors, and its standard dialogs, effects and story layer live in
/// the other parts of this class.
/// </summary>
public abstract partial class SceneBase : Behaviour
{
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
}
