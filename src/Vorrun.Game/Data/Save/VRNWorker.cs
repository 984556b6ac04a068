using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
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
    public (int X, int Y, int Z) FieldPosition
    {
        get => this.getVector3Int("fp");
        set => this.SetVec3Int("fp", value);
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
        FieldPosition = (0, 0, 0);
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
    /// of the stage's skills when none of those can rise. Maxed skills never rise.
    /// </summary>
    public void SetRandomSkill(string? skillText, Func<RandomSkillInfo>? source)
    {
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

    private static DateTimeOffset Now => PlatformServices.Current.Clock.GetUtcNow();

    private static int[] ParseLevels(string text) => [.. text.Split(',').Select(piece => piece.Trim().ToInt())];
}
