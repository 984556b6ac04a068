using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Hub;

namespace Vorrun.Game.Field;

/// <summary>Starting a stage: a new field and its plane, built from the tables and saved.</summary>
public sealed partial class GameFieldScene
{
    /// <summary>Builds a new field for the stage on the side, stores it and writes the save.</summary>
    public static void TheInitializeFieldProc(MainSaveData theSaveData, FullStageId targetFullStageId, int dataSide) =>
        TheInitializeFieldProc(new VorrunFieldData(), theSaveData, targetFullStageId, dataSide, saveImmediate: true);

    /// <summary>
    /// Builds a new field for the stage into <paramref name="fieldData"/> and prepares the area's plane
    /// for it; stores and saves only when <paramref name="saveImmediate"/> is set. The caller has made
    /// the stage's area the side's current area. The result is the start cell.
    /// </summary>
    public static Cell TheInitializeFieldProc(VorrunFieldData fieldData, MainSaveData theSaveData, FullStageId targetFullStageId, int dataSide, bool saveImmediate)
    {
        var root = theSaveData.RootEntry;
        var fields = root.User.Field;
        fieldData.FullStageID = targetFullStageId;
        fields.CurrentSide = dataSide;
        if (fields.Current is { } previous)
        {
            previous.TheReserveds?.Clear();
            previous.CellsHistory?.Clear();
        }

        var start = GameFieldSceneProcs.InitializeTileStateFromSource(fieldData, targetFullStageId, fields);

        var area = targetFullStageId.ToAreaId;
        var skipBonus = !targetFullStageId.IsFreeStage && (AreaList.GetInstance()?.IsSkipInitialBonus(area) ?? false);
        root.User.AllocateFieldPlaneData(targetFullStageId, skipBonus);
        if (dataSide == 1)
        {
            fields.CurrentFreeAreaId = area;
            if (fields.Current is { } free)
            {
                free.OtakaraPartsCurrent = 0;
            }
        }
        else
        {
            fields.CurrentMainAreaId = area;
        }

        YorozuNotice.RemoveRelatedEntries(
            root.Env,
            notice => notice.ThisType == YorozuNotice.NoticeType.FinishVorrun && notice.AreaId == area.ToInt);
        if (fields.Current is { } plane)
        {
            plane.ForceResetCamera = true;
            plane.UpdatePosition(default);
        }

        if (saveImmediate)
        {
            fieldData.StoreToDefaultAndSave();
        }

        return start;
    }

    /// <summary>
    /// Draws a free stage of the area, makes it the current free area and sets its plane to that
    /// stage (a new plane gets its bonus). The result is the free plane's full stage id, whichever
    /// side is current now; the caller then builds the field on the free side.
    /// </summary>
    public static FullStageId SetupRandomFreeStage(AreaId targetArea, MainEntry saveData)
    {
        var stage = StageHeader.GetInstance()?.DrawFreeStage(targetArea) ?? FullStageId.Empty;
        var fields = saveData.User.Field;
        fields.CurrentFreeAreaId = stage.ToAreaId;
        saveData.User.RecreateGameState(stage.ToAreaId, stage.StageNo.ToInt());
        return fields.Free?.FullIdString ?? FullStageId.Empty;
    }
}
