using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>One kind of junk ticket left in a field's draw table, as stored with the field's plane.</summary>
public sealed class ReservedJunkPartsEntry : Pit
{
    /// <summary>0 for no junk; k from 1 the stage's k-th junk amount.</summary>
    public int JunkPartsOrder
    {
        get => Int["order"];
        set => Int["order"] = value;
    }

    /// <summary>Tickets of this kind left.</summary>
    public int Amount
    {
        get => Int["amo"];
        set => Int["amo"] = value;
    }

    public static ReservedJunkPartsEntry Of(int order, int amount)
    {
        var entry = Create<ReservedJunkPartsEntry>();
        entry.JunkPartsOrder = order;
        entry.Amount = amount;
        return entry;
    }
}
