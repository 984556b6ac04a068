using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field.Camera;
using Vorrun.Game.Field.Hud;
using Vorrun.Game.Field.Menu;
using Vorrun.Game.Field.States;
using Vorrun.Game.Field.Tiles;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Hub.Store;
using Vorrun.Game.Ui.Lists;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Field;

/// <summary>
/// The dig field's root: the field state machine, the tilemaps, the camera, the HUD, the workers
/// over the field, the diggable marks, the window stack and the events run before the field takes
/// input again. Every field state, window opener and tutorial hook reaches the field through it.
/// </summary>
public sealed partial class GameFieldScene : SceneBase
{
    public const string ThisScenePath = "Game/Scenes/GameField/TheGameFieldScene";

    private SceneStates<GameFieldStates, GameFieldScene>? updates;


    private bool _lockDisplayObject;

    private int _currentFieldSide;

    private Action? _injectOnFinishWorking = LambdaExt.Empty;

    private readonly OneShotAsyncActionQueue _onDataListOpened = [];

    private readonly OneShotAsyncActionQueue _onListTargetOpened = [];

    private readonly OneShotAsyncProcessQueue _onFreeMapStarted = [];

    private readonly OneShotAsyncProcessQueue _onMainMapStarted = [];

    private readonly List<Action> _willCameraMove = [];

    private readonly Queue<PreMainWaitUserInputEvent> reservedPreWaitProcesses = new();

    private readonly Dictionary<PluffinInnerId, SceneObject> workersOnTheOverTile = [];

    private readonly HashSet<IDiggableEffect> allDiggables = [];

    private MainUiRoot? theMainUI;

    /// <summary>While true, no daily notices and no finished-dig notices are posted: the tutorial runs.</summary>
    public static bool SuppressNoticeProcess { get; set; }

    /// <summary>The field state machine; null only before the scene's creation step.</summary>
    public SceneStates<GameFieldStates, GameFieldScene> TheController => updates!;

    /// <summary>The item detail window opened from the item list, or none.</summary>
    public WinItem? ItemDetailWindow { get; set; }

    /// <summary>The top of the forefront window stack.</summary>
    public IClosableFromOutside? ForefrontWindowFromPlfFkds { get; set; }

    public bool isConfirmingToReturnToTitle { get; set; }

    /// <summary>The lock image over the HUD's map button while area 101 is not cleared, else none.</summary>
    public SceneObject? MapButtonLockObject { get; private set; }

    /// <summary>The dig-item list while the item list state has it open.</summary>
    public ListVrnsitemRoot? TheListVrnsitemRoot { get; set; }

    public Canvas? MainCanvas { get; set; }

    /// <summary>Switches taps on the workers' video balloons.</summary>
    public ObjectTouchForPluffinFukidashiComponent? TheObjectTouchComponent { get; set; }

    /// <summary>Parent of the worker objects over the field.</summary>
    public OverUIPart? TheOverUI { get; set; }

    /// <summary>The field camera and its tap input.</summary>
    public TouchFollowCameraComponent? UserTap { get; set; }

    /// <summary>The field HUD, made in the creation step.</summary>
    public MainUiRoot? TheMainUI => theMainUI;

    /// <summary>The general store window while the store state shows it.</summary>
    public ListYrsRoot? TheYorozuRoot { get; set; }

    /// <summary>Makes the store's row provider; the tutorial swaps it for one step.</summary>
    public Func<IShopItemProvider> CreateShopItemProvider { get; set; } = static () => new DefaultShopItemProvider();

    /// <summary>The balloon over the dig menu's cell; an empty holder while none is shown.</summary>
    public DestroyedLater<VrnsmenuFkds> TileFukidashi { get; set; } = new();

    /// <summary>The balloon over a working worker, or none.</summary>
    public VrnsplfFkds? PluffinFukidashi { get; set; }

    /// <summary>The open dig menu, or none.</summary>
    public VrnsmenuRoot? VorrunMenu { get; set; }

    /// <summary>The five tilemaps, read afresh on every call.</summary>
    public GameFieldTilemaps AllTilemap => new()
    {
        Effect = EffectTilemap!,
        Over = OverTilemap!,
        Under = UnderTilemap!,
        OverOob = OverOobTilemap!,
        UnderOob = UnderOobTilemap!,
    };

    /// <summary>The diggable marks now shown.</summary>
    public IReadOnlyCollection<IDiggableEffect> AllDiggables => allDiggables;

    public Tilemap? UnderTilemap { get; set; }

    public Tilemap? OverTilemap { get; set; }

    public Tilemap? UnderOobTilemap { get; set; }

    public Tilemap? OverOobTilemap { get; set; }

    /// <summary>The layer that carries the diggable marks.</summary>
    public Tilemap? EffectTilemap { get; set; }

    /// <summary>The tile put on the effect layer for a diggable mark.</summary>
    public ObjectTile? EffectTile { get; set; }

    /// <summary>The dig-disabled mark's template.</summary>
    public Template? MarkDigDisable { get; set; }

    public ListTargetRoot? TheListTarget { get; set; }

    public ListItemRoot? TheListItemRoot { get; set; }

    public RectTransform? VorrunMenuPosition { get; set; }

    public RectTransform? BombShopPosition { get; set; }

    public RectTransform? ResultRootPosition { get; set; }

    /// <summary>Parent of the dig-disabled marks.</summary>
    public Transform? SpritesLayer { get; set; }

    /// <summary>Parent of the HUD and of the windows the scene opens.</summary>
    public RectTransform? MainUIPosition { get; set; }

    /// <summary>The diggable marks must be recomputed at the next main wait.</summary>
    public bool reservedRefreshDiggables { get; set; }

    /// <summary>The treasures of the current plane's area.</summary>
    public List<TreasureEntry> StageOtakaraList { get; } = [];

    /// <summary>All treasures of the area are owned; the main wait plays their effect once.</summary>
    public bool AllOtakaraGetFlag { get; set; }

    /// <summary>Treasures whose discovery effect is pending.</summary>
    public List<TreasureId> OtakaraSolveList { get; } = [];

    /// <summary>Whether the diggable marks are shown.</summary>
    public bool currentDiggableVisible { get; set; }

    /// <summary>The 6-digit full stage id of the current plane.</summary>
    public FullStageId FullStageID { get; set; }

    /// <summary>The area id (first 4 digits) of <see cref="FullStageID"/>.</summary>
    public AreaId TheCurrentAreaId => FullStageID.ToAreaId;

    public bool IsCurrentFieldMain => _currentFieldSide == 0;

    /// <summary>The current side's field data, made for <see cref="FullStageID"/> on the first read.</summary>
    public VorrunFieldData CurrentFieldData => FieldDataOf(_currentFieldSide, FullStageID);

    /// <summary>The worker objects shown over the field, by worker.</summary>
    public IReadOnlyDictionary<PluffinInnerId, SceneObject> WorkersOnTheOverTile => workersOnTheOverTile;

    /// <summary>The events run before the main wait takes input again.</summary>
    public Queue<PreMainWaitUserInputEvent> ReservedPreWaitProcesses => reservedPreWaitProcesses;
}
