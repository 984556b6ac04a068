using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub;
using Vorrun.Game.Ui.Small;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Field.Hud;

/// <summary>
/// The dig field's on-screen controls: name plates, progress, counts, the ship menu bar, the map,
/// ship, option, redo and done buttons, and the store-keeper's corner with its notices. Notices are
/// kept per kind for the icons and in a queue for the balloon, shown one at a time, dispatched to
/// the field when tapped, and after every change both lists go to
/// <see cref="OnNoticeStateChangedCallback"/> so the field can store them.
/// </summary>
public sealed partial class MainUiRoot : Behaviour
{
    public const int MenuMap = 0;
    public const int MenuHub = 1;
    public const int MenuFukkatsu = 2;
    public const int MenuTargets = 3;
    public const int MenuCollection = 4;
    public const int MenuItems = 5;

    public const string PushedMarker = "btn_generic_SIH01_pushed";
    public const string FukidashiClosingMarker = "yrz_fkds_closing";
    public const string MenuChangeMarker = "hkbnbtn_menu_change";
    public const string MenuBackMarker = "hkbnmenu_btn_change";

    /// <summary>The layer whose resting state lets the balloon speak.</summary>
    public const int OutWaitLayer = 5;

    /// <summary>The balloon's layer.</summary>
    public const int FukidashiLayer = 8;

    public static readonly int ButtonNgState = Animator.StringToHash("Base Layer.ng");
    public static readonly int yrz_fkds_default_hash = Animator.StringToHash("yrz_fkds_default");
    public static readonly int out_wait_hash = Animator.StringToHash("out_wait");

    public HkbnbtnRoot? MenuButtons { get; set; }

    public YrzRoot? TheYorozuRoot { get; set; }

    public BtnRedo? RedoButton { get; set; }

    public BtnDone? DoneButton { get; set; }

    public Animator? ThisAnime { get; set; }

    public Animator? OptionButtonAnime { get; set; }

    public Mapinfo? TheMapInfo { get; set; }

    public Junk? TheJunk { get; set; }

    /// <summary>The balloon's head icon of each notice kind, by kind.</summary>
    public Sprite?[] IconsForFukidashiHead { get; set; } = [];

    public Button? HakobuneButton { get; set; }

    public Button? FukkatsuButton { get; set; }

    public Button? MapButton { get; set; }

    public Button? YorozuButton { get; set; }

    public bool isMascotAppealing { get; private set; }

    public Button? ForKeyClose { get; set; }

    /// <summary>The lock mark of the map button.</summary>
    public Sprite? ButtonLockSprite { get; set; }

    private Image? forSetNativeSize;

    // Finish-dig notices of other areas: held aside, stored again unchanged.
    private readonly List<YorozuNotice> keepRegisteredNoticesList = [];
    private readonly List<YorozuNotice> keepNoticesQueueList = [];

    private Action _mapButtonLateUpdate = LambdaExt.Empty;

    private readonly LinkedList<YorozuNotice> _noticesQueue = new();

    // Icon lists by kind, in the order their kinds were first registered.
    private readonly Dictionary<YorozuNotice.NoticeType, LinkedList<YorozuNotice>> _registeredNotices = [];

    public Action<YorozuNotice> OnMuryouKandumeNoticeClicked { get; set; } = static _ => { };

    public Action<YorozuNotice> OnClearMissionClicked { get; set; } = static _ => { };

    public Action<YorozuNotice> OnStartMissionClicked { get; set; } = static _ => { };

    public Action<YorozuNotice> OnFinishVorrunClicked { get; set; } = static _ => { };

    public Action<YorozuNotice> OnEmargencyKandumeClicked { get; set; } = static _ => { };

    public Action<YorozuNotice> OnDailyClicked { get; set; } = static _ => { };

    public Action OnDoneButtonClicked { get; set; } = LambdaExt.Empty;

    /// <summary>Runs after every change of the notices with the icon list and the queue, each stored as text.</summary>
    public Action<string, string> OnNoticeStateChangedCallback { get; set; } = static (_, _) => { };

    private YorozuNotice? latestFukidashi;

    /// <summary>The notice now in the balloon, or none.</summary>
    public YorozuNotice? LatestFukidashi => latestFukidashi;

    /// <summary>The area of the field these controls belong to, as a number (101 for "0101").</summary>
    public int _areaId { get; private set; }

    public Action<int> OnMenuButtonPushed { get; set; } = static _ => { };

    private bool _showInPlayable;
    private bool _opened;

    public bool MenuShowInPlayable => _showInPlayable;

    public bool MenuOpened => _opened;

    private WinOption? theWinOption;

    /// <summary>The open option window, or none.</summary>
    public WinOption? TheWinOption => theWinOption;

    /// <summary>While set the balloon shows nothing new.</summary>
    public bool YrzFukidashiWait { get; set; }

    /// <summary>The waiting notices in balloon order.</summary>
    public IReadOnlyCollection<YorozuNotice> NoticesQueue => _noticesQueue;

    /// <summary>The icon list of a kind; empty when the kind has none.</summary>
    public IReadOnlyCollection<YorozuNotice> RegisteredNotices(YorozuNotice.NoticeType type) =>
        _registeredNotices.TryGetValue(type, out var list) ? list : [];

    protected override void OnCreate()
    {
        isMascotAppealing = false;
        StaticStateCallback.Initialize(this);
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, ThisAnime, FukidashiClosingMarker, OnFukidashiClosedProc);
            StaticStateCallback.RegisterHook(this, ThisAnime, MenuChangeMarker, () => SetMenuState(true));
            StaticStateCallback.RegisterHook(this, ThisAnime, MenuBackMarker, () => SetMenuState(false));
        }

        if (TheYorozuRoot.IsAlive())
        {
            TheYorozuRoot.OnNoticePartClicked = OnNoticePartClicked;
        }

        if (MenuButtons.IsAlive())
        {
            MenuButtons.OnButtonPushed = OnMenuButtonClicked;
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    protected override void OnUpdate() => ProcYorozuNotice();

    protected override void OnLateUpdate() => _mapButtonLateUpdate();

    private void SetMenuState(bool opened)
    {
        _opened = opened;
        if (MainSaveData.This?.RootEntry.User is { } user)
        {
            user.MenuState = opened ? 1 : 0;
        }
    }

    private void Trigger(string name)
    {
        if (ThisAnime.IsAlive())
        {
            ThisAnime.SetTrigger(name);
        }
    }

    private void Evaluate()
    {
        if (ThisAnime.IsAlive())
        {
            ThisAnime.Update(0);
        }
    }

    // ---- set-up and display ----

    /// <summary>Loads the name plates and the stored notices; called once, on new controls, before <see cref="Open"/>.</summary>
    public void SetInfo(Action<int> onMenuButtonPushed, int areaId, List<YorozuNotice> all, List<YorozuNotice> queue)
    {
        keepRegisteredNoticesList.Clear();
        keepNoticesQueueList.Clear();
        var locale = VRNLocaleSetting.CurrentLocaleCode;
        var area = areaId.ToString("D4", CultureInfo.InvariantCulture);
        if (TheMapInfo.IsAlive())
        {
            SetPicture(TheMapInfo.StageName, Assets.Load<Sprite>("main_area_name_" + locale + "/main_area_name" + area));
            SetPicture(TheMapInfo.PlanetName, Assets.Load<Sprite>("main_planet_name_" + locale + "/main_planet_name" + area[..2]));
        }

        OnMenuButtonPushed = onMenuButtonPushed;
        _areaId = areaId;
        MergeStoredNotices(all, queue);
    }

    // A plate keeps the template's box and fits inside it, however long the name.
    private static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image.IsAlive())
        {
            image.Sprite = sprite;
        }
    }

    public void Open()
    {
        if (_showInPlayable)
        {
            return;
        }

        _showInPlayable = true;

        // The later of a showing and a hiding asked in one frame wins.
        ThisAnime?.ResetTrigger("main_out");
        Trigger("main_in");
        if (isMascotAppealing)
        {
            Trigger("yrz_ef_on");
        }

        MenuButtons?.SetButtonsEnables(true);
        SetEnabled(HakobuneButton, true);
        if (_opened)
        {
            RestoreMenu();
        }
    }

    public void Escape()
    {
        _showInPlayable = false;
        ThisAnime?.ResetTrigger("main_in");
        Trigger("main_out");
        MenuButtons?.SetButtonsEnables(false);
        if (isMascotAppealing)
        {
            Trigger("yrz_ef_off");
        }

        ReassertMapButtonNg();
        SetEnabled(HakobuneButton, false);
    }

    public void SetAllButtonsEnables(bool b)
    {
        MenuButtons?.SetButtonsEnables(b);
        ReassertMapButtonNg();
        if (OptionButtonAnime.IsAlive() && OptionButtonAnime.GetComponent<Button>() is { } option)
        {
            option.Enabled = b;
        }

        SetEnabled(YorozuButton, b);
    }

    private static void SetEnabled(Button? button, bool b)
    {
        if (button.IsAlive())
        {
            button.Enabled = b;
        }
    }

    private Animator? MapButtonAnime => MapButton.IsAlive() ? MapButton.GetComponent<Animator>() : null;

    // Enabling a button resets its animator; a refused map button keeps its refused look.
    private void ReassertMapButtonNg()
    {
        if (MapButtonAnime is { } anime && anime.IsAlive() && anime.GetCurrentStateInfo(0).FullPathHash == ButtonNgState)
        {
            anime.Update(0);
            anime.SetTrigger("ng");
            anime.Update(0);
        }
    }

    public void SetMainMenu() => Trigger("main");

    public void ChangeMenu() => Trigger("hkbnbtn_menu_change");

    public void HideMenu() => Trigger("hkbnmenu_out");

    public void RestoreMenu() => Trigger("hkbnmenu_in");

    public void SetStageClear(bool b) => Trigger(b ? "done_on" : "done_off");

    public void SetOpenedFlg(bool b) => _opened = b;

    public void DisplayRedoButton(Action action)
    {
        Trigger("sub");
        if (RedoButton.IsAlive())
        {
            RedoButton.OnClicked = action;
        }
    }

    public void SetDoneButtonClicked(Action action)
    {
        OnDoneButtonClicked = action;
        if (DoneButton.IsAlive())
        {
            DoneButton.OnClicked = action;
        }
    }

    public void OnMenuButtonClicked(int index) => OnMenuButtonPushed(index);

    /// <summary>The withered count: its number, and a figure for 0 to 10 or more.</summary>
    public void SetKareAmount(int n)
    {
        Trigger(n switch
        {
            <= 0 => "karenum_00",
            > 9 => "karenum_10",
            _ => string.Create(CultureInfo.InvariantCulture, $"karenum_0{n}"),
        });
        SetText(TheMapInfo?.KareAmount, n);
    }

    public void SetCanInfo(UserEntry user)
    {
        SetText(TheMapInfo?.CanNAmount, getItemAmount(user, Item.ItemIDCanN));
        SetText(TheMapInfo?.CanSAmount, getItemAmount(user, Item.ItemIDCanS));
        SetText(TheMapInfo?.CanGAmount, getItemAmount(user, Item.ItemIDCanG));
    }

    private static int getItemAmount(UserEntry user, string id) => user.TheItems?.GetAmount(id) ?? 0;

    public void ReloadJunkInfo()
    {
        if (TheJunk.IsAlive() && MainSaveData.This?.RootEntry.User is { } user)
        {
            SetText(TheJunk.JunkNumText, user.Junks);
        }
    }

    /// <summary>Treasures found and wanted on the free side; this stage's ship parts and goal on the main side.</summary>
    public void SetFieldInfo(FieldEntry field)
    {
        var (a, b) = field.CurrentSide != 0 ? field.GetCurrentOtakaraState() : field.GetCurrentPartsStateByStage();
        SetText(TheMapInfo?.Vorrun, a);
        SetText(TheMapInfo?.TotalCell, b);
    }

    private static void SetText(Text? text, int n)
    {
        if (text.IsAlive())
        {
            text.Content = n.ToString(CultureInfo.InvariantCulture);
        }
    }

    // ---- map button and option button ----

    /// <summary>Puts the lock mark over the map button and refuses it; the caller keeps the mark and destroys it later.</summary>
    public SceneObject? SetMapButtonLock()
    {
        if (!MapButton.IsAlive())
        {
            return null;
        }

        var mark = new SceneObject("MapButtonLock", null, rect: true);
        var image = mark.AddComponent<Image>();
        image.Sprite = ButtonLockSprite;
        image.RaycastTarget = false;
        var parent = MenuButtons.IsAlive() ? MenuButtons.Transform : MapButton.Transform.Parent;
        mark.Transform.SetParent(parent, worldPositionStays: false);
        if (mark.Rect is { } rect && MapButton.Transform is RectTransform button)
        {
            rect.AnchoredPosition = button.AnchoredPosition;
        }

        MapButtonAnime?.SetTrigger("ng");
        MapButton.Interactable = false;
        forSetNativeSize = image;
        return mark;
    }

    public void SetNativeSizeMapButtonLockMark()
    {
        if (forSetNativeSize.IsAlive() && forSetNativeSize.Sprite is not null)
        {
            forSetNativeSize.SetNativeSize();
        }
    }

    public void SetMapButtonUnlock()
    {
        MapButtonAnime?.SetTrigger("normal");
        if (MapButton.IsAlive())
        {
            MapButton.Interactable = true;
        }
    }

    /// <summary>Gives the map button its refused look once its object is active, after a frame's updates.</summary>
    public void setNgMapButton() => _mapButtonLateUpdate = () =>
    {
        if (MapButton.IsAlive() && MapButton.Object.ActiveInHierarchy)
        {
            MapButtonAnime?.SetTrigger("ng");
            _mapButtonLateUpdate = LambdaExt.Empty;
        }
    };

    /// <summary>The option button opens the option window, unless one is open or the lock test holds.</summary>
    public void RegisterOptionButton(Action<WinOption> onPushed, Action onExit, Func<bool> locking, Transform? parent, MainSaveData save)
    {
        if (!OptionButtonAnime.IsAlive())
        {
            return;
        }

        StaticStateCallback.RegisterHook(this, OptionButtonAnime, PushedMarker, () =>
        {
            if (theWinOption.IsAlive() || locking())
            {
                return;
            }

            var window = Aliasing.LoadLocalizedPrefab<WinOption>("Alias/WinOption", parent);
            if (window is null)
            {
                Log.Warning("MainUiRoot: the option window could not be loaded.");
                return;
            }

            theWinOption = window;
            Immortal.SetSimpleBlock(window.Transform);
            onPushed(window);
            if (window.ThisAnime.IsAlive())
            {
                window.ThisAnime.Update(0);
            }

            window.Open(window.SetIsOpened, () =>
            {
                onExit();
                Immortal.ClearSimpleBlock();
                SceneObject.Destroy(window.Object);
                theWinOption = null;
            }, save);
        });
    }

    public bool JudgeIdlingWinOption() =>
        !theWinOption.IsAlive() || theWinOption.IsIdling;
}
