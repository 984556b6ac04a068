using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// What every stage holds: its ship-part goal, the items, treasures and junk buried in it, what its
/// infinite chips yield and which skills a revival may raise there; one totals row per area; and the
/// order of all stages, which gives the next main stage, the final one and each area's free stages.
/// </summary>
public sealed class StageHeader : PlainData
{
    public const string AssetPath = "MD/StageHeader";

    /// <summary>The mark of a skill that a revival may raise on the stage.</summary>
    public const string RandomSkillMark = "○";

    private static StageHeader? This;

    /// <summary>One group per area, ascending by area.</summary>
    public List<StageHeaderGroup> Entries = [];

    /// <summary>One totals row per area, in import order.</summary>
    public List<AreaEntry> AreaEntries = [];

    /// <summary>Every stage of the table, ascending.</summary>
    public List<FullStageId> StageOrder = [];

    private Dictionary<FullStageId, StageHeaderEntry> cache = [];
    private Dictionary<AreaId, AreaEntry> cacheByArea = [];
    private Dictionary<FullStageId, StageOrderEntry> orderCache = [];
    private Dictionary<AreaId, StageOrderEntry> freeStagesCache = [];

    public FullStageId FinalMainStageId = FullStageId.Empty;

    public override void Initialize()
    {
        Entries = [];
        AreaEntries = [];
    }

    /// <summary>The table, loaded on first use; null while the stored table is missing (the next call tries again).</summary>
    public static StageHeader? GetInstance()
    {
        if (This is null && Assets.Load<StageHeader>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            This = loaded;
        }

        return This;
    }

    public StageHeaderEntry? GetEntry(FullStageId fullStageID) => cache.GetValueOrDefault(fullStageID);

    public AreaEntry? GetAreaEntry(AreaId area) => cacheByArea.GetValueOrDefault(area);

    /// <summary>The area's stage rows, ascending; null when the table has no group for the area.</summary>
    public List<StageHeaderEntry>? GetEntryList(AreaId areaId) => Entries.FirstOrDefault(group => group.AreaID == areaId)?.Entries;

    public int TotalPartsGoalOfArea(AreaId areaId) => GetEntryList(areaId)?.Sum(entry => entry.HakobuneParts) ?? 0;

    /// <summary>The main stage after the stage, across areas; the stage itself when it has no order entry or is the last.</summary>
    public FullStageId GetNextStage(FullStageId fullStageId) =>
        orderCache.TryGetValue(fullStageId, out var entry) ? entry.GetNextStage().Current : fullStageId;

    /// <summary>The stage's place among its area's main stages from 0; the area's free stages share one place after them.</summary>
    public int GetStageOrder(FullStageId fullStageId) => orderCache.TryGetValue(fullStageId, out var entry) ? entry.StageOrder : 0;

    /// <summary>One of the area's free stages, drawn uniformly; the empty id when the area has none.</summary>
    public FullStageId DrawFreeStage(AreaId areaId) =>
        freeStagesCache.TryGetValue(areaId, out var entry) ? entry.DrawFree() : FullStageId.Empty;

    public bool IsFinalMainStage(FullStageId fullStageId) => fullStageId == FinalMainStageId;

    /// <summary>The skill indices 0 to 4 that a revival on the stage may raise, ascending; empty for a stage the table lacks.</summary>
    public List<int> GetRandomSkills(FullStageId fullStageID)
    {
        var skills = new List<int>();
        if (GetEntry(fullStageID) is { } entry)
        {
            for (var i = 0; i < entry.RandomSkills.Count; i++)
            {
                if (entry.RandomSkills[i] == RandomSkillMark)
                {
                    skills.Add(i);
                }
            }
        }

        return skills;
    }

    /// <summary>The items to bury in a new field of the stage, which must be in the table; see <see cref="StageHeaderEntry.DrawSetup"/>.</summary>
    public List<ReservedItem> SetupBuriedItems(List<int> mayItem, List<ReservedItem> reserved, FullStageId fullStageID, FieldEntry? saveDataFieldEntry) =>
        Entry(fullStageID).DrawSetup(mayItem, reserved, saveDataFieldEntry);

    /// <summary>The junk bag of a new field of the stage, which must be in the table.</summary>
    public List<ReservedJunkPartsEntry> SetupJunkParts(List<int> mayItem, List<ReservedItem> reserved, FullStageId fullStageID) =>
        Entry(fullStageID).DrawJunkSetup(mayItem, reserved);

    /// <summary>The junk one cell of junk kind 1 to 6 yields on the stage; kind 0 and below yield none.</summary>
    public int GetJunkPartsAmount(FullStageId fullStageID, int jidx) => jidx < 1 ? 0 : Entry(fullStageID).JunkPrices[jidx - 1];

    /// <summary>Builds the lookups and the stage order from the rows; the loader runs it once, on first use.</summary>
    public void BuildCache()
    {
        cacheByArea = [];
        foreach (var area in AreaEntries)
        {
            cacheByArea[area.AreaID] = area;
        }

        cache = [];
        foreach (var entry in Entries.SelectMany(group => group.Entries))
        {
            cache[entry.FullStageID] = entry;
        }

        BuildStageOrder();
    }

    private void BuildStageOrder()
    {
        orderCache = [];
        freeStagesCache = [];
        FinalMainStageId = FullStageId.Empty;
        var previous = FullStageId.Empty;
        StageOrderEntry? last = null;
        var order = 0;
        foreach (var stage in StageOrder)
        {
            var sameArea = stage.IsSameArea(previous);
            if (last is not null && sameArea && stage.IsFreeStage && previous.IsFreeStage)
            {
                last.FreeMaps.Add(stage);
                order++;
                continue;
            }

            order = sameArea ? order + 1 : 0;
            var entry = new StageOrderEntry(stage) { StageOrder = order };
            orderCache[stage] = entry;
            if (last is not null)
            {
                last.Next = entry;
                entry.Prev = last;
            }

            if (stage.IsFreeStage)
            {
                entry.FreeMaps.Add(stage);
                freeStagesCache[stage.ToAreaId] = entry;
            }
            else if (FinalMainStageId.CompareTo(stage) < 0)
            {
                FinalMainStageId = stage;
            }

            previous = stage;
            last = entry;
        }

        if (last is not null)
        {
            last.Next = last;
        }
    }

    private StageHeaderEntry Entry(FullStageId fullStageID) =>
        GetEntry(fullStageID) ?? throw new KeyNotFoundException($"The stage header table has no row for stage {fullStageID}.");
}

/// <summary>The stage rows of one area, ascending by stage.</summary>
public sealed class StageHeaderGroup
{
    public AreaId AreaID;
    public List<StageHeaderEntry> Entries = [];
}

/// <summary>One stage: its ship-part goal and what is buried in a new field of it.</summary>
public sealed class StageHeaderEntry
{
    /// <summary>The ship parts of the area's stages up to this one, this one included.</summary>
    public int HakobunePartsSum;

    /// <summary>The ship parts to collect in the stage: its goal.</summary>
    public int HakobuneParts;

    /// <summary>The treasures to bury.</summary>
    public int MinOtakara;

    // The dig tools to bury: five tools in the grades bronze, gold and silver.
    public int HDAraB;
    public int HDAraG;
    public int HDAraS;
    public int HDHamB;
    public int HDHamG;
    public int HDHamS;
    public int HDTakaB;
    public int HDTakaG;
    public int HDTakaS;
    public int HDTebiB;
    public int HDTebiG;
    public int HDTebiS;
    public int HDTsuruB;
    public int HDTsuruG;
    public int HDTsuruS;

    public FullStageId FullStageID;

    // The cans "2003", "2001", "2002", the recovery medicine and the withered creatures to bury.
    public int ItemCanG;
    public int ItemCanN;
    public int ItemCanS;
    public int ItemKai;
    public int ItemKare;

    /// <summary>For junk kind k from 1, the number of cells holding junk of that kind.</summary>
    public List<int> JunkAmounts = [];

    public int JunkParts;

    /// <summary>For junk kind k from 1, the junk one such cell yields.</summary>
    public List<int> JunkPrices = [];

    public int MapHeight;
    public int MapSize;
    public int MapWidth;

    /// <summary>The items an infinite chip of the stage can yield, with their weights.</summary>
    public List<string> MugenItemsID = [];

    public List<int> MugenWeights = [];

    /// <summary>Per skill index 0 to 4, "○" when a revival may raise that skill on the stage.</summary>
    public List<string> RandomSkills = [];

    /// <summary>The area's ship parts of the stages before this one.</summary>
    public int HakobunePartsWhenBeginning => HakobunePartsSum - HakobuneParts;

    /// <summary>The item one dig of an infinite chip yields; "" when nothing has weight.</summary>
    public string DrawMugenItem()
    {
        var total = MugenWeights.Sum();
        var number = total == 0 ? 0 : PlatformServices.Current.Random.Range(0, total);
        for (var i = 0; i < MugenWeights.Count; i++)
        {
            if (number < MugenWeights[i])
            {
                return MugenItemsID[i];
            }

            number -= MugenWeights[i];
        }

        return "";
    }

    /// <summary>
    /// The withered creatures to bury. A free stage whose area already has a plane gets no more than
    /// the room the area's creature limit leaves beside the plane's withered creatures and workers;
    /// that may be 0 or less.
    /// </summary>
    public int getPossibleKareNum(FieldEntry? saveDataFieldEntry)
    {
        if (!FullStageID.IsFreeStage || saveDataFieldEntry?.TheFields?.Get(FullStageID.ToAreaId) is not { } plane)
        {
            return ItemKare;
        }

        var limit = StageHeader.GetInstance()?.GetAreaEntry(FullStageID.ToAreaId)?.MaxPluffinLimit ?? 0;
        return Math.Min(limit - plane.Karepluffin - plane.Workers.Length, ItemKare);
    }

    /// <summary>
    /// The items buried in a new field, each on a cell drawn from <paramref name="mayItem"/>: every
    /// kind's count less the items of its id that the stage fixes, then the treasures less the fixed ones.
    /// </summary>
    public List<ReservedItem> DrawSetup(List<int> mayItem, List<ReservedItem> reserved, FieldEntry? saveDataFieldEntry)
    {
        var fixedCounts = reserved
            .Where(item => !string.IsNullOrEmpty(item.ItemID))
            .GroupBy(item => item.ItemID!, StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.Count(), StringComparer.Ordinal);
        var result = new List<ReservedItem>();
        (string Id, int Amount)[] kinds =
        [
            (Item.ItemIDKarepluffin, getPossibleKareNum(saveDataFieldEntry)),
            (Item.ItemIDCanN, ItemCanN), (Item.ItemIDCanS, ItemCanS), (Item.ItemIDCanG, ItemCanG),
            ("3001", HDTsuruB), ("3002", HDTsuruS), ("3003", HDTsuruG),
            ("3011", HDTakaB), ("3012", HDTakaS), ("3013", HDTakaG),
            ("3021", HDHamB), ("3022", HDHamS), ("3023", HDHamG),
            ("3031", HDAraB), ("3032", HDAraS), ("3033", HDAraG),
            ("3041", HDTebiB), ("3042", HDTebiS), ("3043", HDTebiG),
            (Item.ItemIDKaifukuYaku, ItemKai),
        ];
        foreach (var (id, amount) in kinds)
        {
            ReservedItem.CreateItem(mayItem, id, fixedCounts, amount, result);
        }

        ReservedItem.CreateOtakara(mayItem, FullStageID, reserved.Count(item => item.HasTreasureID), MinOtakara, result);
        return result;
    }

    /// <summary>
    /// The junk bag of a new field: kind 0 with the cells left without junk, then each kind with its
    /// cells less the fixed junk of its price, never below 0.
    /// </summary>
    public List<ReservedJunkPartsEntry> DrawJunkSetup(List<int> mayItem, List<ReservedItem> reserved)
    {
        var fixedOfKind = new Dictionary<int, int>();
        foreach (var item in reserved.Where(item => item.ItemID == Item.ItemIDJunkParts))
        {
            var kind = JunkPrices.IndexOf(item.JunkAmount) + 1;
            if (kind > 0)
            {
                fixedOfKind[kind] = fixedOfKind.GetValueOrDefault(kind) + 1;
            }
        }

        var bag = new List<ReservedJunkPartsEntry> { ReservedJunkPartsEntry.Of(0, mayItem.Count - JunkAmounts.Sum()) };
        for (var kind = 1; kind <= JunkAmounts.Count; kind++)
        {
            var cells = JunkAmounts[kind - 1];
            bag.Add(ReservedJunkPartsEntry.Of(kind, fixedOfKind.TryGetValue(kind, out var fixedCount) ? Math.Max(0, cells - fixedCount) : cells));
        }

        return bag;
    }
}
