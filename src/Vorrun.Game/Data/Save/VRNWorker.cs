using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// One creature placed on one field, keyed by its inner id within the field: its stamina and
/// skill levels, and the dig it is on, if any. Stamina exactly 0 marks a withered worker that a
/// revival brings back.
/// </summary>
public sealed class VRNWorker : PitDicEntry<PluffinInnerId, VRNWorker>
{
    public override PluffinInnerId KeyItem => InnerID;

    public PluffinInnerId InnerID
    {
        get => Int["InnerID"];
        set => Int["InnerID"] = value.IntValue;
    }

    /// <summary>The creature's id in the creature table.</summary>
    public int PluffinID
    {
        get => Int["NID"];
        set => Int["NID"] = value;
    }

    /// <summary>The creature id as six digits.</summary>
    public string FullId => PluffinID.ToString("D6", CultureInfo.InvariantCulture);

    public int Stamina
    {
        get => Int["Life"];
        set => Int["Life"] = value;
    }

    /// <summary>The stamina held before a recovery item refilled it for this dig; 0 when none was used.</summary>
    public int ExcessiveStamina
    {
        get => Int["ExcessiveStamina"];
        set => Int["ExcessiveStamina"] = value;
    }

    /// <summary>The stamina the current dig costs when it is settled.</summary>
    public int ReservedCost
    {
        get => Int["rcost"];
        set => Int["rcost"] = value;
    }

    /// <summary>0 idle, 1 digging.</summary>
    public int State
    {
        get => Int["State"];
        set => Int["State"] = value;
    }

    /// <summary>Seconds of an endless dig; above 0 the dig never ends by itself.</summary>
    public int InfiniteOffset
    {
        get => Int["inoff"];
        set => Int["inoff"] = value;
    }

    public DateTimeOffset LastModified
    {
        get => this.GetDateTimeOffset("lm");
        set => this.SetDateTimeOffset("lm", value);
    }

    /// <summary>The end of the current dig; an endless dig always ends its offset from now.</summary>
    public DateTimeOffset FinishTime
    {
        get => InfiniteOffset >= 1 ? Now.AddSeconds(InfiniteOffset) : this.GetDateTimeOffset("ft");
        set => this.SetDateTimeOffset("ft", value);
    }

    public bool isDoneVorrun => InfiniteOffset <= 0 && FinishTime <= Now;

    /// <summary>The cell of the current dig; (0, 0, 0) after a release.</summary>
    public Cell FieldPosition
    {
        get
        {
            var (x, y, z) = this.getVector3Int("fp");
            return new Cell(x, y, z);
        }
        set => this.SetVec3Int("fp", (value.X, value.Y, value.Z));
    }

    /// <summary>Skill levels by skill index, separated by ",".</summary>
    public string? Skills
    {
        get => String["Skills"];
        set => String["Skills"] = value;
    }

    /// <summary>A rewarded video may shorten this dig.</summary>
    public bool isMovieAvailable
    {
        get => Int["ms"] != 0;
        set => Int["ms"] = value ? 1 : 0;
    }

    /// <summary>The skill number (index plus 1) that the last random raise on this object gave; 0 before one.</summary>
    public int TemporaryRandomSkill { get; private set; }

    public bool IsMaxStamina => Pluffin.GetInstance()?.GetValue(PluffinID) is { } entry && Stamina >= entry.Stamina;

    public override void BuildCache()
    {
        base.BuildCache();
        UsedItems();
    }

    /// <summary>
    /// Starts a dig at the cell: the finish time is fixed now from the chip's dig time for the
    /// player, and the stamina it will cost is reserved, to be settled when the dig finishes.
    /// </summary>
    public void SetWorking(DateTimeOffset now, Cell cell, MapChipEntry chip)
    {
        ResetItem();
        LastModified = now;
        FinishTime = now.AddSeconds(VRNLogics.CalcRequiredTime(chip, MainSaveData.GetInstance().RootEntry));
        State = 1;
        FieldPosition = cell;
        var (cost, shortfall) = GetRequiredStamina(chip, out _);
        ReservedCost = cost + shortfall;
    }

    /// <summary>
    /// The stamina a dig of the chip costs and the skill levels the worker lacks for it. An endless
    /// chip takes the whole stamina; a worker without the chip's skill pays its whole stamina and
    /// one level short, and is reported through <paramref name="hasSkill"/>.
    /// </summary>
    public (int Cost, int Shortfall) GetRequiredStamina(MapChipEntry chip, out bool hasSkill)
    {
        hasSkill = true;
        if (chip.IsInfinite)
        {
            return (Stamina, 0);
        }
        var skillNo = chip.GetSkillNo();
        if (skillNo <= 0)
        {
            return (chip.RequiredStaminaValue, 0);
        }
        var needed = chip.GetSkillLv();
        foreach (var (skill, level) in Pluffin.ParseSkill(Skills))
        {
            if (skill == skillNo)
            {
                return (chip.RequiredStaminaValue, level < needed ? needed - level : 0);
            }
        }
        hasSkill = false;
        return (Stamina, 1);
    }

    /// <summary>How well the worker suits the chip, 2 (best) to 7 (withered).</summary>
    public int GetMatchDegree(MapChipEntry chip)
    {
        if (Stamina <= 0)
        {
            return 7;
        }
        var (cost, shortfall) = GetRequiredStamina(chip, out var hasSkill);
        if (!hasSkill)
        {
            return 6;
        }
        var degree = Stamina >= cost + shortfall ? 2 : 4;
        return shortfall > 0 ? degree + 1 : degree;
    }

    /// <summary>Settles a finished dig: the cost comes off, a refill's held stamina comes back on.</summary>
    public void CalculateReservedStamina()
    {
        Stamina = Stamina + ExcessiveStamina - ReservedCost;
        ExcessiveStamina = 0;
        ReservedCost = 0;
    }

    /// <summary>Ends or cancels the dig. An endless dig's offset stays.</summary>
    public ReleaseWorkingInfo ReleaseWorking()
    {
        var info = new ReleaseWorkingInfo();
        LastModified = Now;
        FinishTime = DateTimeOffset.MaxValue;
        State = 0;
        FieldPosition = Cell.Zero;
        if (ExcessiveStamina > 0)
        {
            info.UsedKaifukuYaku = true;
            Stamina = ExcessiveStamina;
        }
        ExcessiveStamina = 0;
        ReservedCost = 0;
        isMovieAvailable = false;
        return info;
    }

    public void SetInfiniteWorking(int seconds)
    {
        if (seconds <= 0)
        {
            return;
        }
        InfiniteOffset = seconds;
        FinishTime = Now;
    }

    /// <summary>Fills the stamina to the creature's maximum, keeping what it had for a cancel.</summary>
    public void RecoverStaminaWithKaihuku()
    {
        if (Pluffin.GetInstance()?.GetValue(PluffinID) is not { } entry)
        {
            return;
        }
        ExcessiveStamina = Stamina;
        Stamina = entry.Stamina;
    }

    /// <summary>
    /// Stores the skill text with one level raised: a random one of the field's needed skills, or
    /// of the stage's skills when none of those can rise. Maxed skills never rise. A raise that
    /// does not happen leaves <see cref="TemporaryRandomSkill"/> at 0, not at an earlier raise.
    /// </summary>
    public void SetRandomSkill(string? skillText, Func<RandomSkillInfo>? source)
    {
        TemporaryRandomSkill = 0;
        var text = skillText ?? "";
        var levels = ParseLevels(text);
        var candidates = new List<int>();
        if (source is not null)
        {
            var info = source();
            bool CanRise(int index) => index < 0 || index >= levels.Length || levels[index] < PluffinEntry.MaxSkillLevel;
            candidates.AddRange(info.RandomRange.Where(CanRise));
            if (candidates.Count == 0)
            {
                candidates.AddRange(info.StageRange.Where(CanRise));
            }
        }
        if (candidates.Count > 0)
        {
            var skill = candidates[PlatformServices.Current.Random.Range(0, candidates.Count)];
            // A creature's text holds one level per skill; a skill beyond it is left as it was.
            if (skill >= 0 && skill < levels.Length)
            {
                levels[skill]++;
                TemporaryRandomSkill = skill + 1;
                text = string.Join(",", levels.Select(level => level.ToString(CultureInfo.InvariantCulture)));
            }
        }
        Skills = text;
    }

    /// <summary>Brings the worker back as the given creature, with one skill raised.</summary>
    public void Fukkatsu(PluffinEntry creature, Func<RandomSkillInfo>? source)
    {
        Stamina = creature.Stamina;
        PluffinID = creature.ID;
        SetRandomSkill(creature.Skill, source);
    }

    /// <summary>Records an item used on the current dig; a second use of an id adds to its amount.</summary>
    public void AddUsedItemCount(string itemId, int amount)
    {
        if (amount <= 0)
        {
            return;
        }
        var item = Pit.Create<VRNItem>();
        item.ItemId = itemId;
        item.Amount = amount;
        item.ItemType = VRNItem.KindItem;
        UsedItems().Put(item);
    }

    public void ResetItem() => UsedItems().Clear();

    /// <summary>The items used on the current dig, in the order first used.</summary>
    public VRNItem[] GetUsedItems() => UsedItems().AsArray();

    // Built again before each use, so a table replaced under the record is never read stale.
    private PitsCacheProxy<string, VRNItem> UsedItems() => new(this, "uItems");

    private static DateTimeOffset Now => PlatformServices.Current.Clock.GetUtcNow();

    private static int[] ParseLevels(string text) => [.. text.Split(',').Select(piece => piece.Trim().ToInt())];
}
