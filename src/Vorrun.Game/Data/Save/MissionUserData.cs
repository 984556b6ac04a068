using Vorrun.Game.Data.Ids;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// The player's progress on every mission: one packed word per mission under "m:" and its id,
/// and the sets of cleared and started mission ids. In a word, bits 0 to 3 are opened, tapped,
/// reward received and effect shown; bits 4 to 7 are carried over untouched by every write; the
/// counter sits in bits 8 to 31. A mission without a word is closed with counter 0.
/// </summary>
public sealed class MissionUserData : Pit
{
    private const string WordPrefix = "m:";
    private const int Opened = 1 << 0;
    private const int Tapped = 1 << 1;
    private const int RewardReceived = 1 << 2;
    private const int EffectTriggerd = 1 << 3;
    private const int FlagBits = 0xFF;
    private const int CounterShift = 8;

    /// <summary>The cleared missions, an int set (<see cref="UserSaveData.PitExt"/>).</summary>
    public Pit Cleared
    {
        get => GetOrUpgrade<Pit>("ced");
        set => this["ced"] = value;
    }

    /// <summary>The started missions, an int set (<see cref="UserSaveData.PitExt"/>).</summary>
    public Pit Started
    {
        get => GetOrUpgrade<Pit>("std");
        set => this["std"] = value;
    }

    public int GetMissionData(MissionId id) => Int[WordKey(id)];

    public void SetMissionData(MissionId id, int val) => Int[WordKey(id)] = val;

    public bool IsMissionOpened(MissionId id) => Has(id, Opened);

    public bool IsMissionRewardReceived(MissionId id) => Has(id, RewardReceived);

    public bool IsMissionEffectTriggerd(MissionId id) => Has(id, EffectTriggerd);

    public void OpenMission(MissionId id) => Raise(id, Opened);

    public void AddTappedFlag(MissionId id) => Raise(id, Tapped);

    public void AddRewardReceivedFlag(MissionId id) => Raise(id, RewardReceived);

    public void AddEffectTriggerdFlag(MissionId id) => Raise(id, EffectTriggerd);

    public int GetCounter(MissionId id) => (int)((uint)GetMissionData(id) >> CounterShift);

    /// <summary>
    /// Adds to the counter and returns counter + add. The word keeps only 24 bits of counter,
    /// so a counter beyond 2^24 - 1 loses its top bits in the save.
    /// </summary>
    public int AddCounter(MissionId id, int add)
    {
        var counter = unchecked(GetCounter(id) + add);
        SetMissionProgress(id, counter);
        return counter;
    }

    /// <summary>Replaces the counter; the flags and the carried bits stay.</summary>
    public void SetMissionProgress(MissionId id, int current) =>
        SetMissionData(id, (GetMissionData(id) & FlagBits) | (current << CounterShift));

    /// <summary>
    /// Whether the mission's icon shows its extra mark: opened and not yet tapped, or done
    /// (progress at least the target) with the reward not yet received. The mission logic gives
    /// the progress and target; they are asked for only when the flags alone do not decide.
    /// </summary>
    public bool IsIconExVisible(
        MissionId id,
        Func<MissionId, MissionUserData, int> getProgress,
        Func<MissionId, int> getTargetCount)
    {
        var word = GetMissionData(id);
        if (word >= 0 && (word & (Opened | Tapped)) == Opened)
        {
            return true;
        }
        return getProgress(id, this) >= getTargetCount(id) && !IsMissionRewardReceived(id);
    }

    /// <summary>The mission words (key and word) in table order, read as they are walked.</summary>
    public IEnumerable<KeyValuePair<string, int>> GetEntries() =>
        IntTable.Where(entry => entry.Key.StartsWith(WordPrefix, StringComparison.Ordinal));

    /// <summary>Whether the user has cleared the area of that number (101 for "0101").</summary>
    public static bool IsStageCleared(UserEntry saveData, int stageId) => UserSaveData.PitExt.CheckValue(saveData.ClearedAreas, stageId);

    private static string WordKey(MissionId id) => WordPrefix + id.ToString();

    private bool Has(MissionId id, int flag) => (GetMissionData(id) & flag) != 0;

    private void Raise(MissionId id, int flag) => SetMissionData(id, GetMissionData(id) | flag);
}
