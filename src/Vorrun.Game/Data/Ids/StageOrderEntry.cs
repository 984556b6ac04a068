using Vorrun.Engine.Platform;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Ids;

/// <summary>
/// One link of the stage order built by the stage header table. The last entry's <see cref="Next"/>
/// and the first entry's <see cref="Prev"/> point to the entry itself.
/// </summary>
public sealed class StageOrderEntry
{
    private const int MaxSkippedEntries = 100;

    public StageOrderEntry(FullStageId current)
    {
        Current = current;
        Next = this;
        Prev = this;
    }

    public FullStageId Current;
    public StageOrderEntry Next;
    public StageOrderEntry Prev;
    public int StageOrder;

    /// <summary>The free stages this entry stands for; only a free stage's entry has any.</summary>
    public List<FullStageId> FreeMaps = [];

    public bool IsFreeMap => Current.StageNo.ToInt() >= 50;

    public bool IsFinalStage => ReferenceEquals(Next, this);

    /// <summary>The next main stage, skipping free stages; this entry itself when there is none.</summary>
    public StageOrderEntry GetNextStage()
    {
        var entry = Next;
        if (entry is null || ReferenceEquals(entry, this))
        {
            return this;
        }

        for (var passed = 0; passed < MaxSkippedEntries; passed++)
        {
            if (entry.Current.StageNo.ToInt() < 50)
            {
                return entry;
            }

            var following = entry.Next;
            if (following is null || ReferenceEquals(following, entry))
            {
                return this;
            }

            entry = following;
        }

        return this;
    }

    /// <summary>A uniformly drawn free stage, or the empty id when the entry has none.</summary>
    public FullStageId DrawFree() =>
        FreeMaps.Count == 0 ? FullStageId.Empty : FreeMaps[PlatformServices.Current.Random.Range(0, FreeMaps.Count)];
}
