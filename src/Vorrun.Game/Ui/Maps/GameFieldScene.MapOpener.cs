/*
 * Opens the planet map window over the field and drives what it shows after a stage clear. The
 * answer of CheckStageCleared splits the flow: if false, the window runs the opened hooks once it
 * is in; if true, cancelling is switched off and ShowArrival takes over. ShowArrival picks the
 * area to present and adds its marker, on the current planet at once or on another one after
 * paging. The window gets its data and callbacks before Open, because Open starts the flow that
 * uses them.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Ui.Maps;

namespace Vorrun.Game.Field;

public sealed partial class GameFieldScene
{
    /// <summary>
    /// Opens the planet map under the anchor. After a main stage clear the map cannot be left: it
    /// shows the next stage's area arriving (paging on first when that lies on another planet) and
    /// then reports that area by itself; otherwise it runs the opened hooks once it is in. The exit
    /// action destroys the window.
    /// </summary>
    public static WinMapRoot? OpenMapProc(Action<WinMapRoot> generator, Transform? anchor, MainSaveData? theSaveData,
        Action<AreaId> buttonCallback, OneShotAsyncActionQueue? onMapWindowOpened, Action? onExit)
    {
        var window = VRNAliasing.LoadPrefab<WinMapRoot>(WinMapRoot.TemplatePath, anchor);
        if (window is null)
        {
            // A template that fails to load still reports the exit, so a caller waiting on it goes
            // on. No block has been set at this point, so there is none to clear.
            onExit?.Invoke();
            return null;
        }

        generator(window);
        var states = WinMapRoot.MapAreaStates.CreateFrom(theSaveData);
        window.PrepareData(states, buttonCallback);
        Immortal.SetSimpleBlock(window.Transform);
        var cleared = CheckStageCleared(theSaveData);
        // Empty stands for every case without a next stage: not cleared, no main field, no header
        // or no following stage. ShowArrival then stays on the main area.
        var next = cleared && theSaveData?.RootEntry.User.Field?.Main is { } main
            ? StageHeader.GetInstance()?.GetNextStage(main.FullIdString) ?? FullStageId.Empty
            : FullStageId.Empty;
        if (cleared && window.CancelButton?.GetComponent<Button>() is { } cancel)
        {
            cancel.Interactable = false;
        }

        window.SuppressButtonIfCleared = root =>
        {
            if (!cleared)
            {
                return;
            }

            if (root.GetComponent<WinMapNamebtnRoot>()?.theWinMapNamebtn?.Btn is { } button)
            {
                button.Interactable = false;
            }

            // Input stays ignored until the window calls UnlockSuppressButtonIfCleared, so the two
            // callbacks must come as a pair.
            SetForceIgnore(true);
        };
        window.UnlockSuppressButtonIfCleared = () => SetForceIgnore(false);
        window.Open(
            () =>
            {
                if (!cleared)
                {
                    onMapWindowOpened?.Execute();
                    return;
                }

                ShowArrival(window, states, next, buttonCallback);
            },
            () =>
            {
                // The block is cleared and the window destroyed before the caller's exit action,
                // which can therefore open something else without meeting this window's block.
                Immortal.ClearSimpleBlock();
                SceneObject.Destroy(window.Object);
                onExit?.Invoke();
            });
        return window;
    }

    private static void ShowArrival(WinMapRoot window, WinMapRoot.MapAreaStates states, FullStageId next, Action<AreaId> buttonCallback)
    {
        var area = next.IsEmpty ? states.MainArea : next.ToAreaId;
        var (x, y) = AreaList.GetInstance()?.GetValue(area.ToInt)?.Pos ?? (0, 0);
        void AddMarker()
        {
            window.AddAreaDirecting(area, x, y, buttonCallback);
            foreach (var root in window.MapButtons.Where(root => root.IsAlive()))
            {
                if (root.GetComponent<WinMapNamebtnRoot>()?.theWinMapNamebtn?.Btn is { } button)
                {
                    button.Interactable = false;
                }
            }
        }

        // The marker belongs on the next planet's page, so it is handed over as the callback of
        // the paging instead of being added to the page still showing.
        if (area.ToPlanetId != states.MainArea.ToPlanetId)
        {
            window.NextPlanetDirecting(AddMarker);
        }
        else
        {
            AddMarker();
        }
    }

    private static void SetForceIgnore(bool ignore)
    {
        if (QRNStandaloneInputModule.LastOne is { } input)
        {
            input.ForceIgnore = ignore;
        }
    }
}
