using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Hub;

/// <summary>
/// The ship hub: the cabin with the customisation menu, the equipment pictures on the wall, and
/// the windows the menu opens. It runs no state machine; every step is a window callback, a timed
/// wait or an awaited chain on the main thread. The map window and the stage-clear sequence are
/// the map's (<see cref="Map.InsideShipMap"/>), which the hub lends its anchors, save and pictures.
/// </summary>
public sealed partial class InsideShipScene : SceneBase, Map.IShipMapHost
{
    public const string ThisScenePath = "Game/Scenes/InsideShip/TheInsideShipScene";
    public const string FieldScenePath = "Game/Scenes/GameField/TheGameFieldScene";
    public const string FukkatsuScenePath = "Game/Scenes/FukkatsuSpace/TheFukkatsuScene";

    public enum HakobuneMemberState
    {
        ZiviAndVuro = 1,
        ZiviOnly = 2,
        VuroOnly = 3,
        RaduAndVuro = 4,
    }

    public enum UpgradeButtonState
    {
        None = 0,
        LvMax = 1,
        CantPay = 2,
    }

    public enum AdMovieMode
    {
        Himitsu = 0,
        Emergency = 1,
    }

    public enum DetailConfirmType
    {
        NoConfirm = 0,
        Check01 = 1,
        Check02 = 2,
    }

    /// <summary>Enter with the mask transition (the field leaves that way; the revival scene does not).</summary>
    public static bool useMaskTransition { get; set; }

    /// <summary>The player tapped a can notice on the field: open the assistant window on arrival.</summary>
    public static bool KandumeNoticeTapped { get; set; }

    /// <summary>The player chose the map in the field's ship menu: open the map on arrival.</summary>
    public static bool HkbnmenuMapTapped { get; set; }

    /// <summary>The main stage was just cleared: play the stage-clear sequence on arrival.</summary>
    public static bool StageClearedState { get; set; }

    /// <summary>The planet whose cabin, pictures and buttons the hub shows.</summary>
    public static int bgPlanetId { get; set; } = 1;

    /// <summary>The planet as two digits, as paths and ids write it.</summary>
    public static string PlanetText => bgPlanetId.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    public CstmUiRoot? TheMainUI { get; private set; }

    public CstmUiRoot? InsideShipMainUI => TheMainUI;

    public ListSkinRoot? TheSkinListRoot { get; private set; }

    public CstmHkbnRoot? TheCstmHkbnRoot { get; private set; }

    public WinVuroRoot? TheVuroWindow { get; private set; }

    public CstmSkinVerify? TheSkinVerify { get; private set; }

    public WinCstm? TheCstmWindow { get; private set; }

    /// <summary>The main canvas.</summary>
    public Canvas? AllMain { get; set; }

    /// <summary>Where menus and windows are created.</summary>
    public RectTransform? MainUIPosition { get; set; }

    /// <summary>Where the equipment menu is created, over the pictures.</summary>
    public RectTransform? bgPosition { get; set; }

    public Image? BgImg { get; set; }

    /// <summary>The six equipment pictures on the cabin wall, slots 1 to 6.</summary>
    public CstmEqRoot?[] Parts { get; set; } = new CstmEqRoot?[6];

    public bool SkinConpAnimePlaying { get; private set; }

    public SceneObject? mapButtonLockObject { get; private set; }

    public SceneObject? skinButtonLockObject { get; private set; }

    public SceneObject? customButtonLockObject { get; private set; }

    public List<CharaMessageEntry> ZiviSerifList { get; } = [];

    public bool isBgPartsExists { get; private set; }

    public CstmUiRoot.CustomButtons ButtonType { get; private set; }

    /// <summary>Whether a scene exit has begun; nothing else starts one then.</summary>
    public bool IsLeaving { get; private set; }

    private readonly OneShotAsyncActionQueue onMapWindowOpened = [];
    private readonly OneShotAsyncActionQueue onCstmHkbnOpened = [];
    private readonly OneShotAsyncActionQueue onSceneOpened = [];

    /// <summary>The steps run once the map window has opened (handed to the map opener).</summary>
    public OneShotAsyncActionQueue MapWindowOpenedQueue => onMapWindowOpened;

    public void AddOnMapWindowOpened(Func<Framework.Async.QRNAwaiter<bool>> action) => onMapWindowOpened.Add(action);

    public void AddInjectOnCstmHkbnOpened(Func<Framework.Async.QRNAwaiter<bool>> action) => onCstmHkbnOpened.Add(action);

    public void AddInjectOnSceneOpened(Func<Framework.Async.QRNAwaiter<bool>> action) => onSceneOpened.Add(action);

    private Map.InsideShipMap? map;

    /// <summary>The hub's map: the map window, the area decision and the stage-clear sequence.</summary>
    public Map.InsideShipMap TheMap => map ??= new Map.InsideShipMap(this);

    SceneBase Map.IShipMapHost.Scene => this;

    OneShotAsyncActionQueue Map.IShipMapHost.OnMapWindowOpened => onMapWindowOpened;

    void Map.IShipMapHost.SetBackkeyWait(Engine.Animation.Animator? animator)
    {
        if (TheMainUI is { } menu)
        {
            menu.AnimeForWaitBackkey = animator;
        }
    }

    CstmEqRoot? Map.IShipMapHost.EquipmentPicture(int slot) => Parts.ElementAtOrDefault(slot - 1);

    /// <summary>Opens the map over the hub; <paramref name="onExit"/> runs when the player closes it.</summary>
    private void OpenHubMap(Action onExit)
    {
        if (TheMap.OpenMap(onExit) is null)
        {
            onExit();
        }
    }

    /// <summary>Plays the stage-clear sequence; it begins with its own short wait.</summary>
    private void BeginStageClearSequence() => TheMap.DelayOpenPartsEffectProc();
}
