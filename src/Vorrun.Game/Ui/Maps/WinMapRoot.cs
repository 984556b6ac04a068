/*
 * Draws the planet map one page at a time and replays its buttons for guided scenes. The opener
 * first hands over the data through PrepareData or SetAllData and then calls Open, which builds
 * the page and hooks the animations. The page buttons change currentPlanet and call SetPage, which
 * removes the old page and builds the new one from the area table. AddAreaDirecting and
 * NextPlanetDirecting play button presses from code, so the usual press hooks do the actual work.
 */
using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Ui.Maps;

/// <summary>
/// The planet map: one page per planet with a stage marker and a name button on every area reached,
/// the main and free areas marked, and page buttons up to the forefront planet. A tapped name button
/// reports its area to the opener. After an area's last stage the opener also pages on and adds the
/// newly reached area with its own little show.
/// </summary>
public sealed class WinMapRoot : WindowBase
{
    public const string TemplatePath = "Alias/WinMapRoot";
    public const string MarkerAddState = "marker_stage_add";
    private const int NameButtonOffset = -40;
    private const int MarkerOffset = 23;

    /// <summary>
    /// Name buttons of the current page by area, at most one for each. ClearPage destroys and
    /// forgets them, so do not keep a reference across a page change.
    /// </summary>
    private readonly Dictionary<AreaId, SceneObject> buttons = [];
    private GameClearedProgress allData = new();
    private int currentPlanet = 1;
    /// <summary>
    /// The furthest planet the page buttons lead to, taken from the forefront area rather than from
    /// the page shown.
    /// </summary>
    private int currentMaxPlanet = 1;
    private AreaId currentMainAreaId = AreaId.Empty;
    private AreaId currentFreeAreaId = AreaId.Empty;
    private Action<AreaId> onAreaButtonClicked = _ => { };

    /// <summary>What the opener hands the map: where the player is and how far the game has gone.</summary>
    public sealed class MapAreaStates
    {
        public AreaId CurrentArea { get; set; }

        public AreaId MainArea { get; set; }

        public AreaId ForefrontArea { get; set; }

        public AreaId? FreeArea { get; set; }

        public GameClearedProgress Progress { get; set; } = new();

        public static MapAreaStates CreateFrom(MainSaveData? saveData)
        {
            // Without a user or field data the map falls back to a fixed start: area 0101 cleared
            // and free, 0102 current.
            if (saveData?.RootEntry.User is not { Field: { } field } user)
            {
                var progress = new GameClearedProgress { CurrenAreaId = "0102" };
                progress.SetProgress("0101", true);
                return new MapAreaStates { CurrentArea = "0102", MainArea = "0102", ForefrontArea = "0102", FreeArea = "0101", Progress = progress };
            }

            var main = field.CurrentMainAreaId;
            // The forefront is normally the main area. Once the current stage is cleared and a
            // next stage exists, it becomes that stage's area, which may lie on the following
            // planet and so unlock its page.
            var forefront = main;
            if (GameFieldScene.CheckStageCleared(saveData) && field.Main is { } plane &&
                StageHeader.GetInstance()?.GetNextStage(plane.FullIdString) is { IsEmpty: false } next)
            {
                forefront = next.ToAreaId;
            }

            // Progress is taken up to the main area, not the forefront, so a newly reached area is
            // not drawn by SetPage and can be added by AddAreaDirecting. The free area is null
            // when there is no free field or its id is empty or 0000.
            return new MapAreaStates
            {
                CurrentArea = field.CurrentAreaId,
                MainArea = main,
                ForefrontArea = forefront,
                FreeArea = field.Free is not null && !field.CurrentFreeAreaId.IsEmpty && !field.CurrentFreeAreaId.Is0000 ? field.CurrentFreeAreaId : (AreaId?)null,
                Progress = PlanetList.GetCleared(user, main),
            };
        }
    }

    public Template? PrefabForMenuButton { get; set; }

    public Template? PrefabForMarkerStage { get; set; }

    public Animator? ThisAnime { get; set; }

    public Animator? PrevPlanetButton { get; set; }

    public Animator? NextPlanetButton { get; set; }

    public Animator? CancelButton { get; set; }

    public Image? MapPlanetName { get; set; }

    public Image? MapBgImg { get; set; }

    public RectTransform? MarkerCurrent { get; set; }

    public RectTransform? MarkerSub { get; set; }

    /// <summary>The template's placeholder name button, gone once the window opens.</summary>
    public SceneObject? DefaultOne { get; set; }

    public Button? ForKeyClose { get; set; }

    /// <summary>The window over the map whose animation must rest before the back key acts.</summary>
    public Animator? AnimeForWaitBackkey { get; set; }

    public Animator? ClearMarkerAnime { get; private set; }

    public List<SceneObject> MapButtons { get; } = [];

    public List<SceneObject> StageButtons { get; } = [];

    /// <summary>
    /// Called with each name button as it is created, letting the opener hold buttons back during a
    /// show. The action below releases them again.
    /// </summary>
    public Action<SceneObject> SuppressButtonIfCleared { get; set; } = _ => { };

    public Action UnlockSuppressButtonIfCleared { get; set; } = LambdaExt.Empty;

    public int CurrentPlanet => currentPlanet;

    /// <summary>The name buttons of the page shown.</summary>
    public IReadOnlyDictionary<AreaId, SceneObject> NameButtonsOfPage => buttons;

    public static int PlanetOf(AreaId area) => area.ToPlanetId.ToInt();

    /// <summary>
    /// Call this before Open, which draws from the stored values. A missing free area is passed on
    /// as the empty id.
    /// </summary>
    public void PrepareData(MapAreaStates areas, Action<AreaId> buttonCallback) =>
        SetAllData(areas.Progress, PlanetOf(areas.CurrentArea), PlanetOf(areas.ForefrontArea), areas.MainArea, areas.FreeArea ?? AreaId.Empty, buttonCallback);

    public void SetAllData(GameClearedProgress progress, int planet, int forefrontPlanet, AreaId mainAreaId, AreaId freeAreaId, Action<AreaId> onButtonClicked)
    {
        allData = progress;
        currentPlanet = planet;
        currentMaxPlanet = forefrontPlanet;
        currentMainAreaId = mainAreaId;
        currentFreeAreaId = freeAreaId;
        onAreaButtonClicked = onButtonClicked;
    }

    /// <summary>
    /// The page is built before the entry animation starts, so the window comes in with its content
    /// ready.
    /// </summary>
    public void Open(Action onEnter, Action onExit)
    {
        SetPage();
        Evaluate(ThisAnime);
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, onExit);
        QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
        // The page turns when the pushed state ends, so the press is seen before SetPage replaces
        // the page. The progress data decides which planet comes next in the given direction.
        WhenLeaving(PrevPlanetButton, PushedMarker, () =>
        {
            Log.Info("前のステージ");
            currentPlanet = allData.NextPlanet(currentPlanet, -1);
            SetPage();
        });
        WhenLeaving(NextPlanetButton, PushedMarker, () =>
        {
            Log.Info("次のステージ");
            currentPlanet = allData.NextPlanet(currentPlanet, 1);
            SetPage();
        });
        WhenLeaving(CancelButton, PushedMarker, LambdaExt.Empty);
        // The template's own button is not in the dictionary, so ClearPage would not remove it.
        if (DefaultOne.IsAlive())
        {
            SceneObject.Destroy(DefaultOne);
            DefaultOne = null;
        }

        Trigger(ThisAnime, InTrigger);
    }

    /// <summary>
    /// Shows a new area step by step: the stage marker plays in, then the name button enters, and
    /// then the button is pressed from code. Each stage awaits the animation before it.
    /// </summary>
    public async void AddAreaDirecting(AreaId area, int x, int y, Action<AreaId> onFinished)
    {
        var marker = AddStageButton(x, y, "add");
        ClearMarkerAnime = marker?.GetComponent<Animator>();
        if (ClearMarkerAnime is not { } anime)
        {
            return;
        }

        var added = new QRNAwaiter();
        WhenLeaving(anime, MarkerAddState, added.SetResult);
        await added;
        var entered = new QRNAwaiter();
        // onFinished is passed as the button's press callback, so it receives the area when the
        // played press ends, just as with a real tap. The entry callback only lets this method go
        // on.
        var root = AddNameButton(area, x, y + NameButtonOffset, onFinished, entered.SetResult);
        await entered;
        await this.SleepAwaiter(0.4f);
        var button = root.GetComponent<WinMapNamebtnRoot>()?.theWinMapNamebtn?.ThisAnime;
        Trigger(button, "push");
        await this.SleepAwaiter(0.2f);
        Trigger(button, "select");
        // Comes last, so buttons held back by the opener stay so until the played press is
        // through.
        UnlockSuppressButtonIfCleared();
    }

    /// <summary>
    /// Plays a press of the next-planet button. The hook set in Open turns the page, so Open must
    /// have run before. The closing half second leaves time for the new page before onFinished is
    /// called.
    /// </summary>
    public async void NextPlanetDirecting(Action onFinished)
    {
        await this.SleepAwaiter(0.5f);
        Trigger(NextPlanetButton, "push");
        await this.SleepAwaiter(0.2f);
        Trigger(NextPlanetButton, "select");
        await this.SleepAwaiter(0.5f);
        onFinished();
    }

    protected override void OnDestroy()
    {
        ClearPage();
        base.OnDestroy();
    }

    /// <summary>
    /// Refuses the key while the window above, the map, the new stage marker or a name button of
    /// the page is still moving. Otherwise it presses the close button, so the window leaves by the
    /// same way as with a tap.
    /// </summary>
    private bool OnBackKey()
    {
        if (!QRNAnimeJudge.JudgeIdling(AnimeForWaitBackkey, ThisAnime, ClearMarkerAnime) ||
            !QRNAnimeJudge.JudgeIdling([.. buttons.Values.Where(root => root.IsAlive()).Select(root => root.GetComponent<Animator>())]))
        {
            return false;
        }

        ForKeyClose?.Click();
        return true;
    }

    /// <summary>
    /// Name buttons and stage markers are created under the window's own transform, so they outlive
    /// a page change unless destroyed here. Objects already gone are passed over.
    /// </summary>
    private void ClearPage()
    {
        foreach (var root in buttons.Values.Concat(StageButtons).Where(item => item.IsAlive()))
        {
            SceneObject.Destroy(root);
        }

        buttons.Clear();
        StageButtons.Clear();
    }

    /// <summary>
    /// Rebuilds everything that depends on currentPlanet. It is called at opening and after each
    /// page turn, and the page buttons are updated first from the same value.
    /// </summary>
    private void SetPage()
    {
        ClearPage();
        SetPrevNextButton();
        var locale = VRNLocaleSetting.CurrentLocaleCode;
        var planet = currentPlanet.ToString("00", CultureInfo.InvariantCulture);
        if (MapPlanetName.IsAlive())
        {
            MapPlanetName.Sprite = Assets.Load<Sprite>("map_main_planet_name_" + locale + "/map_main_planet_name" + planet);
        }

        SetNativePicture(MapBgImg, Assets.Load<Sprite>("map_pic/map_pic" + planet));
        // Both markers start hidden, because the main or free area may not be on this page. The
        // loop below shows them again when it meets their area.
        Show(MarkerCurrent, false);
        Show(MarkerSub, false);
        var reached = allData.CurrenAreaId.ToInt;
        foreach (var row in AreaList.GetInstance()?.GetAreasInfo(currentPlanet) ?? [])
        {
            // Areas past the progress reached are left out entirely, not drawn as locked.
            if (row.AreaID > reached)
            {
                continue;
            }

            var (x, y) = row.Pos;
            // The name sits below its stage marker. An area at (100, 200) gets its name at y 160
            // and its stage marker at y 200, and a main or free marker at y 223.
            AddNameButton(row.AreaIdString, x, y + NameButtonOffset, onAreaButtonClicked, LambdaExt.Empty);
            AddStageButton(x, y, "stay");
            if (row.AreaIdString == currentMainAreaId)
            {
                PlaceMarker(MarkerCurrent, x, y);
            }

            if (row.AreaIdString == currentFreeAreaId)
            {
                PlaceMarker(MarkerSub, x, y);
            }
        }
    }

    private static void PlaceMarker(RectTransform? marker, int x, int y)
    {
        if (!marker.IsAlive())
        {
            return;
        }

        marker.AnchoredPosition = new(x, y + MarkerOffset);
        // Buttons are added as siblings while the page is built, so the marker moves to the end to
        // be drawn over those already there.
        marker.SetAsLastSibling();
        Show(marker, true);
    }

    private static void Show(RectTransform? rect, bool on)
    {
        if (rect.IsAlive())
        {
            rect.Object.SetActive(on);
        }
    }

    /// <summary>
    /// Creates, fills and starts one name button and registers it as the area's current one.
    /// onPushed gets the area after a press, and onEnter runs when the entry animation is over.
    /// </summary>
    private SceneObject AddNameButton(AreaId area, int x, int y, Action<AreaId> onPushed, Action onEnter)
    {
        // Without a template a bare object stands in, so callers always get a root, though one
        // with no button to press.
        var root = PrefabForMenuButton is { } prefab ? SceneObject.Instantiate(prefab, Transform) : new SceneObject("NameButton", Transform, rect: true);
        root.SetActive(true);
        var nameRoot = root.GetComponent<WinMapNamebtnRoot>();
        nameRoot?.SetRectPos(x, y);
        MapButtons.Add(root);
        if (nameRoot?.theWinMapNamebtn is { } button)
        {
            button.SetButtonsFromResources(area);
            // Wraps the area into the callback, since the button itself knows only a callback
            // without arguments.
            button.onPushed = () => onPushed(area);
        }

        if (nameRoot?.ThisAnime is { } anime)
        {
            anime.SetTrigger(InTrigger);
            WhenLeaving(anime, InMarker, onEnter);
        }

        SuppressButtonIfCleared(root);
        // An area keeps a single button: a second call for the same area destroys the earlier one
        // before the new root takes its place.
        if (buttons.Remove(area, out var old) && old.IsAlive())
        {
            SceneObject.Destroy(old);
        }

        buttons[area] = root;
        return root;
    }

    /// <summary>
    /// The trigger picks the marker's look: "stay" for areas already on the page, "add" for the
    /// animated arrival. Null comes back when there is no template.
    /// </summary>
    private SceneObject? AddStageButton(int x, int y, string trigger)
    {
        if (PrefabForMarkerStage is not { } prefab)
        {
            return null;
        }

        var marker = SceneObject.Instantiate(prefab, Transform);
        marker.SetActive(true);
        if (marker.Rect is { } rect)
        {
            rect.AnchoredPosition = new(x, y);
        }

        marker.GetComponent<Animator>()?.SetTrigger(trigger);
        // Listed so that ClearPage can remove the marker with the rest of the page.
        StageButtons.Add(marker);
        return marker;
    }

    private void SetPrevNextButton()
    {
        // With the forefront still on planet 1 there is nowhere to page to, so both buttons are
        // hidden rather than locked.
        if (currentMaxPlanet == 1)
        {
            PageButtons.SetVisible(PrevPlanetButton, false);
            PageButtons.SetVisible(NextPlanetButton, false);
            return;
        }

        // At either end the button stays visible but locked. With forefront planet 3, page 1 locks
        // the previous button, page 2 neither, and page 3 the next one.
        PageButtons.SetLock(PrevPlanetButton, currentPlanet == 1);
        PageButtons.SetLock(NextPlanetButton, currentPlanet == currentMaxPlanet && currentPlanet != 1);
    }

}
