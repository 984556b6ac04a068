using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

/// <summary>An owned thing filed by its id; a later duplicate loses.</summary>
public sealed class Thing : PitDicEntry<string, Thing>
{
    public override string KeyItem => String["id"] ?? "";

    public int Amount
    {
        get => Int["n"];
        set => Int["n"] = value;
    }

    public static Thing Of(string id, int amount)
    {
        var thing = Pit.Create<Thing>();
        thing.String["id"] = id;
        thing.Amount = amount;
        return thing;
    }
}

/// <summary>A heap of things filed by its id; a later duplicate adds its amount.</summary>
public sealed class Heap : PitDicEntry<string, Heap>
{
    public override string KeyItem => String["id"] ?? "";

    public int Amount
    {
        get => Int["n"];
        set => Int["n"] = value;
    }

    public override void Merge(Heap other) => Amount += other.Amount;
}

/// <summary>A record that counts how often its cache was built.</summary>
public sealed class Counted : Pit
{
    public int Builds { get; private set; }

    public override void BuildCache() => Builds++;
}
