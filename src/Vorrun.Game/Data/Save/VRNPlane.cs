using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// The stored state of one area's dig field: the stage played there, the field's size and cell
/// counts, the ship-part and treasure goals, flags, the camera, its workers and the dig history
/// of its cells. The cell layers themselves are the save's side arrays.
/// </summary>
public sealed class VRNPlane : PitDicEntry<AreaId, VRNPlane>
{
    private const int FirstStartBit = 0;
    private const int ZenmasuBit = 1;

    public override AreaId KeyItem => AreaId;

    /// <summary>Items buried when the field was made.</summary>
    public PitsListProxy<ReservedItem>? ReservedItems { get; private set; }

    /// <summary>Junk buried when the field was made.</summary>
    public PitsListProxy<ReservedJunkPartsEntry>? ReservedJunks { get; private set; }

    /// <summary>Cells that start a scenario.</summary>
    public PitsListProxy<ScenarioSwitch>? Scenarios { get; private set; }

    /// <summary>Cells whose digging changes other cells.</summary>
    public PitsListProxy<HenkouSwitch>? Henkous { get; private set; }

    /// <summary>The drawn results of the running digs, by cell index.</summary>
    public PitsCacheProxy<int, VRNResultReserved>? TheReserveds { get; private set; }

    public PitsCacheProxy<PluffinInnerId, VRNWorker>? TheWorkers { get; private set; }

    public PitsCacheProxy<int, VRNPlaneCell>? CellsHistory { get; private set; }

    public AreaId AreaId
    {
        get => AreaIdInt;
        set => AreaIdInt = value.ToInt;
    }

    public int AreaIdInt
    {
        get => Int["sid"];
        set => Int["sid"] = value;
    }

    public int StageNo
    {
        get => Int["sub"];
        set => Int["sub"] = value;
    }

    public int FieldMaxWidth
    {
        get => Int["FMW"];
        set => Int["FMW"] = value;
    }

    public int FieldMaxHeight
    {
        get => Int["FMH"];
        set => Int["FMH"] = value;
    }

    public (int Width, int Height) FieldBounds => (FieldMaxWidth, FieldMaxHeight);

    public int HakobunePartsCurrent
    {
        get => Int["hpc"];
        set => Int["hpc"] = value;
    }

    /// <summary>The area's ship parts through the current stage: the count that clears a main stage.</summary>
    public int HakobunePartsGoal
    {
        get => Int["hpg"];
        set => Int["hpg"] = value;
    }

    public int HakobunePartsStageGoal
    {
        get => Int["hpsg"];
        set => Int["hpsg"] = value;
    }

    public int OtakaraPartsCurrent
    {
        get => Int["opc"];
        set => Int["opc"] = value;
    }

    /// <summary>The treasures buried in this field: the count that clears a free stage.</summary>
    public int OtakaraGoal
    {
        get => Int["otg"];
        set => Int["otg"] = value;
    }

    public int AllOtakaraGet
    {
        get => Int["aog"];
        set => Int["aog"] = value;
    }

    /// <summary>0 playing, 1 just cleared, 2 cleared.</summary>
    public int StageState
    {
        get => Int["state"];
        set => Int["state"] = value;
    }

    /// <summary>Withered workers of this area that are not in the worker table yet.</summary>
    public int Karepluffin
    {
        get => Int["kare"];
        set => Int["kare"] = value;
    }

    public int FieldTotal
    {
        get => Int["FieldTotal"];
        set => Int["FieldTotal"] = value;
    }

    public int FieldImpassableUnderCells
    {
        get => Int["FieldImpassableUnderCells"];
        set => Int["FieldImpassableUnderCells"] = value;
    }

    public int FieldRemains
    {
        get => Int["FieldRemains"];
        set => Int["FieldRemains"] = value;
    }

    /// <summary>The camera goes back to the stage's start at the next field start.</summary>
    public bool ForceResetCamera
    {
        get => Int["frc"] == 1;
        set => Int["frc"] = value ? 1 : 0;
    }

    public Vector2 CameraPosition => new(Int["posx"], Int["posy"]);

    public FullStageId FullIdString =>
        AreaIdInt.ToString("D4", CultureInfo.InvariantCulture) + StageNo.ToString("D2", CultureInfo.InvariantCulture);

    public string PlanetId => AreaId.ToPlanetId;

    public AreaId ThisAreaId => FullIdString.ToAreaId;

    public int AvailableWorkers => Workers.Count(worker => worker.Stamina > 0);

    /// <summary>The workers in table order.</summary>
    public VRNWorker[] Workers => TheWorkers?.AsArray() ?? [];

    public override void BuildCache()
    {
        base.BuildCache();
        ReservedItems = new PitsListProxy<ReservedItem>(this, "ritems");
        ReservedJunks = new PitsListProxy<ReservedJunkPartsEntry>(this, "rjunks");
        Scenarios = new PitsListProxy<ScenarioSwitch>(this, "sces");
        Henkous = new PitsListProxy<HenkouSwitch>(this, "vrs");
        TheReserveds = new PitsCacheProxy<int, VRNResultReserved>(this, "Reserveds");
        TheWorkers = new PitsCacheProxy<PluffinInnerId, VRNWorker>(this, "Workers");
        CellsHistory = new PitsCacheProxy<int, VRNPlaneCell>(this, "ch");
    }

    /// <summary>A main stage clears on its ship parts, a free stage on its treasures.</summary>
    public bool JudgeClear() =>
        FullIdString.StageNo.ToInt() < 50 ? HakobunePartsCurrent >= HakobunePartsGoal : OtakaraPartsCurrent >= OtakaraGoal;

    public bool IsStateDigged(int cellIndex) => CellsHistory?.Get(cellIndex) is { State: > 0 };

    public void IncrDigCount(Cell cell)
    {
        var index = cell.ToArrayIndex();
        var entry = CellsHistory!.Get(index);
        if (entry is null)
        {
            entry = Pit.Create<VRNPlaneCell>();
            entry.BuildCache();
            entry.State = 0;
            entry.CellPositionIndex = index;
            CellsHistory.Put(entry);
        }
        entry.State++;
    }

    /// <summary>Releases every worker in table order and empties the reserved dig results.</summary>
    public List<ReleaseWorkingInfo> ResetAllWorkings()
    {
        var released = Workers.Select(worker => worker.ReleaseWorking()).ToList();
        TheReserveds?.Clear();
        return released;
    }

    /// <summary>Releases the workers and forgets the field's buried lists, switches and dig history.</summary>
    public void ClearReserved()
    {
        ResetAllWorkings();
        ReservedItems?.Clear();
        ReservedJunks?.Clear();
        Scenarios?.Clear();
        Henkous?.Clear();
        CellsHistory?.Clear();
    }

    public void UpdatePosition(Vector3 position)
    {
        Int["posx"] = (int)position.X;
        Int["posy"] = (int)position.Y;
    }

    public bool CheckFirstStart() => !UserSaveData.PitExt.Check32BitsFlag(this, "flags", FirstStartBit);

    public void SetFirstStart() => UserSaveData.PitExt.Set32BitsFlag(this, "flags", FirstStartBit, true);

    public void ResetFirstStart() => UserSaveData.PitExt.Set32BitsFlag(this, "flags", FirstStartBit, false);

    public bool CheckJustZenmasu() =>
        !UserSaveData.PitExt.Check32BitsFlag(this, "flags", ZenmasuBit) && FieldRemains + FieldImpassableUnderCells == FieldTotal;

    /// <summary>Every cell is dug by the redraw's search: nothing but endless cells is left, and the flag is not set yet.</summary>
    public bool CheckJustZenmasu(RedrawDiggableRequest request) =>
        !UserSaveData.PitExt.Check32BitsFlag(this, "flags", ZenmasuBit) && request.Refresh && request.Order is { IsComplete: true };

    public void SetZenmasu() => UserSaveData.PitExt.Set32BitsFlag(this, "flags", ZenmasuBit, true);

    public void ResetZenmasu() => UserSaveData.PitExt.Set32BitsFlag(this, "flags", ZenmasuBit, false);
}
