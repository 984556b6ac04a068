/*
 * Hosts the ship map's flow without the hub itself. On creation it sets the table language,
 * initializes the static callbacks and makes sure the save holds a field; after that, Open starts
 * one flow by name. Most flows run through a single InsideShipMap that calls back into this root
 * as its host, while the collection window and the review are opened directly.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub;
using Vorrun.Game.Hub.Map;
using Vorrun.Game.Ui.Maps;
using Vorrun.Game.Ui.Small;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Maps;

/// <summary>
/// Stands in for the ship hub around its map: a player past the tutorial who has just cleared the
/// first stage (its two fragments found), and the hub's map flow on this scene.
/// </summary>
public sealed class MapsCheckRoot : SceneBase, IShipMapHost
{
    private InsideShipMap? map;

    public RectTransform? MainUIPosition { get; set; }

    public RectTransform? Cabin { get; set; }

    public SceneBase Scene => this;

    public OneShotAsyncActionQueue OnMapWindowOpened { get; } = [];

    /// <summary>The animator the menu's back key would wait for.</summary>
    public Animator? BackkeyWait { get; private set; }

    /// <summary>
    /// Made on first use and then kept, so successive flows share one map and its state.
    /// </summary>
    public InsideShipMap Map => map ??= new InsideShipMap(this);

    public void SetBackkeyWait(Animator? animator) => BackkeyWait = animator;

    public CstmEqRoot? EquipmentPicture(int slot) => null;

    /// <summary>
    /// A name without a case does nothing.
    /// </summary>
    public void Open(string kind)
    {
        switch (kind)
        {
            case "Map":
                Map.OpenMap(null);
                break;
            case "StageClear":
                Map.DelayOpenPartsEffectProc();
                break;
            case "Collection":
                OpenCollection();
                break;
            case "Free":
                // Made-up figures, 5 of 9 fragments for instance, except KarePluffinPercent, which
                // is worked out from the current save.
                Map.ProcessOpenMapDetail(new MapDetailFreeInfo
                {
                    Mode = MapDetailMode.Start,
                    TargetArea = "0101",
                    StageNumber = 1,
                    PluffinAmount = 3,
                    KareAmount = 1,
                    PartFragmentsAmountNum = 5,
                    PartFragmentsAmountForSpriteState = 5,
                    PartFragmentsAmountDen = 9,
                    KarePluffinPercent = WinMapDetailFree.plfPercent("0101", TheSaveData.RootEntry.User),
                    OtakaraPercent = 40,
                }, false, InsideShipScene.DetailConfirmType.Check02);
                break;
            case "Review":
                SceneDev102.Open(TheSaveData, PlayableCenterAnchor, true);
                break;
        }
    }

    protected override void OnCreate()
    {
        // Set before the save is prepared, since that step already reads the stage table.
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        StaticStateCallback.Initialize(this);
        PrepareClearedFirstStage(TheSaveData);
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    /// <summary>A player on the first stage, its fragments dug and the stage just cleared, unless the save already holds a field.</summary>
    private static void PrepareClearedFirstStage(MainSaveData save)
    {
        save.LoadOrCreate();
        var user = save.RootEntry.User;
        // A save that already has a field is left as it is, so progress survives reopening the
        // scene.
        if (user.Field.Main is not null)
        {
            return;
        }

        user.TutorialState = 17;
        // Past the tutorial and its tips, as a seasoned player is.
        foreach (var tip in Vorrun.Game.Story.TutorialUIManipulator.GuideStates)
        {
            Vorrun.Game.Data.Save.UserSaveData.PitExt.SetValue(user.TutorialGuideStates, tip);
        }

        // Not saved here, because the fragments and stage state are still to be set; the Overwrite
        // at the end writes everything at once.
        GameFieldScene.TheInitializeFieldProc(new VorrunFieldData(), save, FullStageId.FirstStage, 0, saveImmediate: false);
        if (user.Field.Main is { } main)
        {
            // Takes the stage's own fragment count from the table, so all are found; 0 if the
            // table or entry is missing.
            main.HakobunePartsCurrent = StageHeader.GetInstance()?.GetEntry(FullStageId.FirstStage)?.HakobuneParts ?? 0;
            main.StageState = 2;
        }

        save.Overwrite();
    }

    /// <summary>
    /// Open does not wait for this: it returns at the first await, while the window plays on.
    /// </summary>
    private async void OpenCollection()
    {
        if (VRNAliasing.LoadPrefab<WinChange>(WinChange.TemplatePath, MainUIPosition) is not { } window)
        {
            return;
        }

        // Blocks input until the effect has finished; the early return above comes before the
        // blocker, so a failed load leaves none behind.
        Immortal.SetSimpleBlock(window.Transform);
        var info = new WinChangeInfo(VRNLocaleSetting.CurrentLocaleCode, "0101", Treasure.GetInstance()?.MaxRoomNo ?? 0);
        info.SetPartsInfoForAreaCleared("0101", PartsInfo.GetInstance());
        await window.OpenAndProcessAreaClearedEffectAsync(info);
        Immortal.ClearSimpleBlock();
        window.Destroy();
    }
}
