using Vorrun.Engine.Platform;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// Every dig field the player has opened, one plane per area, with the current main and free
/// areas and the side the player is on. The current field's workers are reached through it, and
/// the revival draw with a can happens here.
/// </summary>
public sealed class FieldEntry : Pit
{
    // Revival runs with the tutorial's rates and skill; every load starts with it off.
    private bool isTutorialMode;

    public PitsCacheProxy<AreaId, VRNPlane>? TheFields { get; private set; }

    public AreaId CurrentMainAreaId
    {
        get => Int["cmsi"];
        set => Int["cmsi"] = value.ToInt;
    }

    public AreaId CurrentFreeAreaId
    {
        get => Int["cssi"];
        set => Int["cssi"] = value.ToInt;
    }

    /// <summary>0 main side, 1 free side.</summary>
    public int CurrentSide
    {
        get => Int["cs"];
        set => Int["cs"] = value;
    }

    public VRNPlane? Main => TheFields?.Get(CurrentMainAreaId);

    public VRNPlane? Free => TheFields?.Get(CurrentFreeAreaId);

    public VRNPlane? Current => CurrentSide != 0 ? Free : Main;

    public AreaId CurrentAreaId => CurrentSide != 0 ? CurrentFreeAreaId : CurrentMainAreaId;

    public int FieldCount => TheFields?.Count ?? 0;

    public PitsCacheProxy<int, VRNResultReserved>? CurrentReserved => Current?.TheReserveds;

    public PitsCacheProxy<PluffinInnerId, VRNWorker>? CurrentWorkers => Current?.TheWorkers;

    /// <summary>
    /// The idle workers of the current field that have stamina, best suited to the chip first and
    /// then the ones with less stamina; ties keep the table's order.
    /// </summary>
    public List<VRNWorker> GetFreeWorkers(MapChipEntry chip) =>
        [.. (Current?.Workers ?? [])
            .Where(worker => worker.State == 0 && worker.Stamina > 0)
            .OrderBy(worker => worker.GetMatchDegree(chip))
            .ThenBy(worker => worker.Stamina)];

    /// <summary>The digging workers of the current field; empty without one.</summary>
    public List<VRNWorker> BusyWorkers => Current?.Workers.Where(worker => worker.State == 1).ToList() ?? [];

    /// <summary>The busy workers by their cell; a cell holds at most one.</summary>
    public Dictionary<Cell, VRNWorker> BusyWorkerPositions =>
        BusyWorkers.GroupBy(worker => worker.FieldPosition).ToDictionary(group => group.Key, group => group.First());

    /// <summary>The digging workers of every plane, planes and workers in table order.</summary>
    public List<VRNWorker> GetAllBusyWorkers() =>
        TheFields?.AsArray().SelectMany(plane => plane.Workers).Where(worker => worker.State == 1).ToList() ?? [];

    public VRNPlane? GetMainOrFreeField(int side) => side != 0 ? Free : Main;

    public VRNWorker? GetWorker(Cell cell) =>
        Current?.Workers.FirstOrDefault(worker => worker.FieldPosition == cell && worker.State == 1);

    public bool IsCurrentAnyWorking(int cellIndex) => GetWorker(cellIndex.ToInGameCell()) is not null;

    public override void BuildCache()
    {
        base.BuildCache();
        TheFields = new PitsCacheProxy<AreaId, VRNPlane>(this, "Planes");
        foreach (var plane in TheFields.AsArray())
        {
            plane.BuildCache();
        }
    }

    /// <summary>Releases every worker of the current field and empties its reserved results; null without a current field.</summary>
    public List<ReleaseWorkingInfo>? ReleaseCurrentWorkers() => Current?.ResetAllWorkings();

    /// <summary>
    /// Keeps the result drawn for a dig at the cell until the dig finishes or is cancelled. A cell
    /// that already holds one keeps it, and the new result is dropped.
    /// </summary>
    public void SetReserved(Cell cell, PluffinInnerId innerId, (int Junk, List<ReservedItem>? Items) result, int hakoState, VRNItem? hakoItem)
    {
        var reserved = Pit.Create<VRNResultReserved>();
        reserved.Address = cell;
        reserved.WorkerInnerID = innerId;
        reserved.Junk = result.Junk;
        if (result.Items is { } items)
        {
            reserved.Items = [.. items];
        }
        reserved.HakoState = hakoState;
        reserved.HakoItem = hakoItem;
        CurrentReserved?.Put(reserved);
    }

    public int TotalHakobuneParts() => Planes.Sum(plane => plane.HakobunePartsCurrent);

    public int CurrentPartsOfArea(AreaId area) =>
        Planes.Where(plane => plane.FullIdString.ToAreaId == area).Sum(plane => plane.HakobunePartsCurrent);

    /// <summary>Ship parts always count on the main field, whichever side is current.</summary>
    public void AddHakobunePartsToCurrentField(int count)
    {
        if (Main is { } main)
        {
            main.HakobunePartsCurrent += count;
        }
    }

    public void AddOtakaraToCurrentField(int count)
    {
        if (Current is { } current)
        {
            current.OtakaraPartsCurrent += count;
        }
    }

    public bool CheckCurrentStageJustCleared() => Main?.StageState == 1;

    public void SetCurrentStageStateCleared()
    {
        if (Main is { StageState: 1 } main)
        {
            main.StageState = 2;
        }
    }

    /// <summary>(collected, goal) of the main field's ship parts; (-1, -1) once its stage is cleared.</summary>
    public (int Current, int Goal) GetCurrentPartsState() =>
        Main is not { } main || main.StageState > 1 ? (-1, -1) : (main.HakobunePartsCurrent, main.HakobunePartsGoal);

    /// <summary>
    /// The ship parts found on the current stage and its goal: the area's count less the parts of the
    /// stages before it; (-1, -1) once the main stage is past clearing.
    /// </summary>
    public (int Current, int Goal) GetCurrentPartsStateByStage()
    {
        if (Main is not { } main || main.StageState > 1)
        {
            return (-1, -1);
        }

        var beginning = Current is { } current ? StageHeader.GetInstance()?.GetEntry(current.FullIdString)?.HakobunePartsWhenBeginning ?? 0 : 0;
        return (main.HakobunePartsCurrent - beginning, main.HakobunePartsStageGoal);
    }

    public (int Current, int Goal) GetCurrentOtakaraState() =>
        Current is { } current ? (current.OtakaraPartsCurrent, current.OtakaraGoal) : (0, 0);

    /// <summary>The withered count shown on the field: those not yet placed plus the placed ones without stamina.</summary>
    public int TotalKarepluffin =>
        (TheFields?.Get(CurrentAreaId)?.Karepluffin ?? 0) + (Current?.Workers.Count(worker => worker.Stamina <= 0) ?? 0);

    public void SetTutorialFukkatsu()
    {
        KandumeRate.GetInstance()?.SetTutorialRate();
        isTutorialMode = true;
    }

    public void ClearTutorialFukkatsu()
    {
        KandumeRate.GetInstance()?.SetDefaultRate();
        isTutorialMode = false;
    }

    /// <summary>
    /// The revival with a can: draws a rarity and a creature of the area, then brings back the
    /// first worker at stamina exactly 0, or else places one of the area's withered creatures.
    /// (null, null) when nobody was revived, and then nothing has changed.
    /// </summary>
    public (VRNWorker? Worker, PluffinEntry? Creature) ExecuteFukkatsu(int canItemId, AreaId area, Func<RandomSkillInfo>? skillSource)
    {
        if (KandumeRate.GetInstance() is not { } rates || PluffinAllocation.GetInstance() is not { } allocation || Pluffin.GetInstance() is not { } creatures)
        {
            return (null, null);
        }
        var rarity = rates.DrawEntry(canItemId);
        var creature = allocation.Draw(area, creatures, rarity);
        if (creature is null || TheFields?.Get(area) is not { } plane)
        {
            return (null, null);
        }
        var source = isTutorialMode ? TutorialSkillSource : skillSource;
        var withered = plane.Workers.FirstOrDefault(worker => worker.Stamina == 0);
        if (withered is not null)
        {
            withered.Fukkatsu(creature, source);
            return (withered, creature);
        }
        if (plane.Karepluffin != 0)
        {
            plane.Karepluffin--;
            var added = CreateAndAddNewWorker(plane, worker => worker.Fukkatsu(creature, source));
            return (added, creature);
        }
        return (null, null);
    }

    /// <summary>Puts a new worker into the plane with the next inner id, filled by the action first.</summary>
    public static VRNWorker CreateAndAddNewWorker(VRNPlane plane, Action<VRNWorker>? fill)
    {
        var worker = Pit.Create<VRNWorker>();
        worker.BuildCache();
        var workers = plane.Workers;
        worker.InnerID = workers.Length == 0 ? PluffinInnerId.First : workers.Max(other => other.InnerID.IntValue) + 1;
        fill?.Invoke(worker);
        plane.TheWorkers!.Put(worker);
        return worker;
    }

    /// <summary>Finishes the first running dig of creature 1 at once.</summary>
    public void ForceFinishTasksInTutorial()
    {
        if (FirstTutorialDigger() is not { } worker)
        {
            return;
        }
        worker.InfiniteOffset = -1;
        worker.LastModified = PlatformServices.Current.Clock.GetUtcNow();
        worker.FinishTime = DateTimeOffset.MinValue;
    }

    /// <summary>Turns the first running dig of creature 1 into an endless one.</summary>
    public void ForceInfinateTasksInTutorial(int seconds) => FirstTutorialDigger()?.SetInfiniteWorking(seconds);

    private VRNPlane[] Planes => TheFields?.AsArray() ?? [];

    private static RandomSkillInfo TutorialSkillSource() => new() { RandomRange = [0], StageRange = [] };

    private VRNWorker? FirstTutorialDigger() =>
        Current?.Workers.FirstOrDefault(worker => worker.State == 1 && worker.PluffinID == 1);
}
