namespace Vorrun.Content.Art.Pluffins;

/// <summary>The build of a figure: the creature table's form (1 normal, 2 small, 3 muscular).</summary>
internal enum Build
{
    Normal = 1,
    Mame = 2,
    Muscle = 3,
}

/// <summary>What grows or sits on top of the head.</summary>
internal enum Tuft
{
    None,
    Three,
    Small,
    Crest,
    Sprout,
    Fan,
    Droop,
}

internal enum Hat
{
    None,
    Round,
    Helmet,
    Headband,
}

internal enum Tool
{
    None,
    Shovel,
    Pickaxe,
}

/// <summary>One kind's look: its colours and the pieces that give it its own silhouette.</summary>
internal sealed record PluffinKind(string FullId, Tone Body, Tone TuftTone, Tuft Tuft, Hat Hat, Tool Tool, Build Build, bool Withered = false);

/// <summary>The kinds of the creature table, by 6-digit picture number.</summary>
internal static class PluffinKinds
{
    /// <summary>The picture number of the withered look every sleeping creature shows.</summary>
    public const string WitheredId = "000002";

    public static readonly IReadOnlyList<PluffinKind> All =
    [
        new("000001", Palette.Navy, Palette.Navy, Tuft.Three, Hat.None, Tool.None, Build.Normal),
        new(WitheredId, Palette.Ash, Palette.Ash, Tuft.Droop, Hat.None, Tool.None, Build.Normal, Withered: true),
        new("010102", Palette.Go, Palette.Go, Tuft.None, Hat.Round, Tool.None, Build.Normal),
        new("010103", Palette.Coral, new Tone("#ff6f7d", "#d83a55"), Tuft.Crest, Hat.None, Tool.None, Build.Normal),
        new("010104", Palette.Bronze, Palette.Bronze, Tuft.Small, Hat.None, Tool.Shovel, Build.Normal),
        new("010105", Palette.Leaf, Palette.Go, Tuft.Sprout, Hat.None, Tool.None, Build.Mame),
        new("010195", Palette.Sky, Palette.Sky, Tuft.None, Hat.Helmet, Tool.Pickaxe, Build.Normal),
        new("010196", Palette.Rose, Palette.Rose, Tuft.Small, Hat.Headband, Tool.None, Build.Muscle),
        new("010197", Palette.Plum, Palette.Gold, Tuft.Fan, Hat.None, Tool.None, Build.Normal),
    ];
}
