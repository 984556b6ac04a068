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
        new("010201", Palette.Leaf, Palette.Go, Tuft.Sprout, Hat.None, Tool.None, Build.Normal),
        new("010202", Palette.Wood, Palette.Bronze, Tuft.Small, Hat.None, Tool.None, Build.Normal),
        new("010203", Palette.Coral, Palette.Coral, Tuft.Three, Hat.None, Tool.None, Build.Normal),
        new("010204", Palette.Soil, Palette.Wood, Tuft.Crest, Hat.None, Tool.None, Build.Normal),
        new("010205", Palette.Bronze, Palette.Wood, Tuft.None, Hat.Headband, Tool.None, Build.Muscle),
        new("010295", Palette.Grass, Palette.Rose, Tuft.None, Hat.Round, Tool.None, Build.Normal),
        new("010296", Palette.Go, Palette.Gold, Tuft.Sprout, Hat.None, Tool.None, Build.Normal),
        new("010301", Palette.Sky, Palette.Rose, Tuft.Small, Hat.None, Tool.None, Build.Normal),
        new("010302", Palette.Water, Palette.Water, Tuft.None, Hat.Round, Tool.None, Build.Normal),
        new("010303", Palette.Rose, Palette.Rose, Tuft.Three, Hat.None, Tool.None, Build.Normal),
        new("010304", Palette.Go, Palette.Go, Tuft.None, Hat.Helmet, Tool.None, Build.Mame),
        new("010395", Palette.Water, Palette.Sky, Tuft.Fan, Hat.None, Tool.None, Build.Normal),
        new("010396", Palette.Silver, Palette.Rose, Tuft.Fan, Hat.None, Tool.None, Build.Normal),
        new("010401", Palette.Sun, Palette.Sun, Tuft.None, Hat.Headband, Tool.None, Build.Normal),
        new("010402", Palette.Grass, Palette.Go, Tuft.Crest, Hat.None, Tool.None, Build.Normal),
        new("010403", Palette.Paper, Palette.Soil, Tuft.Three, Hat.None, Tool.Shovel, Build.Normal),
        new("010404", Palette.Rock, Palette.Rock, Tuft.None, Hat.Helmet, Tool.None, Build.Muscle),
        new("010495", Palette.Gold, Palette.Sky, Tuft.None, Hat.Round, Tool.None, Build.Normal),
        new("010496", Palette.Sun, Palette.Water, Tuft.Fan, Hat.None, Tool.None, Build.Normal),
        new("010501", Palette.Bronze, Palette.Bronze, Tuft.Small, Hat.Helmet, Tool.None, Build.Normal),
        new("010502", Palette.Steel, Palette.Steel, Tuft.Three, Hat.None, Tool.Shovel, Build.Normal),
        new("010503", Palette.Sun, Palette.Sun, Tuft.Droop, Hat.None, Tool.None, Build.Normal),
        new("010504", Palette.Steel, Palette.Bronze, Tuft.Small, Hat.None, Tool.Shovel, Build.Mame),
        new("010595", Palette.Silver, Palette.Rose, Tuft.Crest, Hat.Helmet, Tool.None, Build.Normal),
        new("010596", Palette.Navy, Palette.Gold, Tuft.Fan, Hat.None, Tool.None, Build.Normal),
        new("010601", Palette.Paper, Palette.Rose, Tuft.Small, Hat.Headband, Tool.None, Build.Normal),
        new("010602", Palette.Silver, Palette.Silver, Tuft.Three, Hat.None, Tool.None, Build.Normal),
        new("010603", Palette.Sky, Palette.Water, Tuft.Crest, Hat.None, Tool.None, Build.Normal),
        new("010604", Palette.Silver, Palette.Sky, Tuft.None, Hat.None, Tool.None, Build.Muscle),
        new("010695", Palette.Go, Palette.Plum, Tuft.Fan, Hat.None, Tool.None, Build.Normal),
        new("010696", Palette.Water, Palette.Silver, Tuft.Fan, Hat.Helmet, Tool.None, Build.Normal),
        new("010701", Palette.Coral, Palette.Sun, Tuft.Crest, Hat.None, Tool.None, Build.Normal),
        new("010702", Palette.Rock, Palette.Rock, Tuft.Small, Hat.None, Tool.Pickaxe, Build.Normal),
        new("010703", Palette.Grass, Palette.Coral, Tuft.Crest, Hat.None, Tool.None, Build.Normal),
        new("010704", Palette.Bronze, Palette.Sun, Tuft.None, Hat.Headband, Tool.Shovel, Build.Mame),
        new("010795", Palette.Rose, Palette.Plum, Tuft.Three, Hat.None, Tool.Pickaxe, Build.Normal),
        new("010796", Palette.Sun, Palette.Coral, Tuft.Fan, Hat.None, Tool.None, Build.Normal),
        new("020101", Palette.Plum, Palette.Sky, Tuft.Small, Hat.None, Tool.None, Build.Normal),
        new("020102", Palette.Navy, Palette.Plum, Tuft.Three, Hat.None, Tool.None, Build.Normal),
        new("020103", Palette.Grass, Palette.Sun, Tuft.Sprout, Hat.None, Tool.None, Build.Normal),
        new("020104", Palette.Plum, Palette.Plum, Tuft.None, Hat.Helmet, Tool.None, Build.Muscle),
        new("020195", Palette.Water, Palette.Rose, Tuft.Fan, Hat.None, Tool.None, Build.Normal),
        new("020196", Palette.Plum, Palette.Gold, Tuft.Fan, Hat.Helmet, Tool.None, Build.Normal),
        new("020201", Palette.Grass, Palette.Grass, Tuft.None, Hat.None, Tool.None, Build.Normal),
        new("020202", Palette.Rose, Palette.Sun, Tuft.Crest, Hat.None, Tool.None, Build.Normal),
        new("020203", Palette.Navy, Palette.Sun, Tuft.Small, Hat.None, Tool.None, Build.Normal),
        new("020204", Palette.Wood, Palette.Wood, Tuft.Three, Hat.None, Tool.None, Build.Mame),
        new("020295", Palette.Coral, Palette.Go, Tuft.Fan, Hat.Headband, Tool.None, Build.Normal),
        new("020296", Palette.Rose, Palette.Gold, Tuft.Sprout, Hat.None, Tool.None, Build.Normal),
        new("020301", Palette.Silver, Palette.Sky, Tuft.Three, Hat.None, Tool.None, Build.Normal),
        new("020302", Palette.Sun, Palette.Sky, Tuft.None, Hat.Helmet, Tool.None, Build.Normal),
        new("020303", Palette.Paper, Palette.Silver, Tuft.Crest, Hat.None, Tool.None, Build.Normal),
        new("020304", Palette.Sun, Palette.Navy, Tuft.Crest, Hat.Headband, Tool.None, Build.Muscle),
        new("020395", Palette.Navy, Palette.Gold, Tuft.Small, Hat.None, Tool.None, Build.Normal),
        new("020396", Palette.Gold, Palette.Sun, Tuft.Fan, Hat.None, Tool.None, Build.Normal),
        new("020401", Palette.Soil, Palette.Soil, Tuft.Small, Hat.Round, Tool.Shovel, Build.Normal),
        new("020402", Palette.Navy, Palette.Sun, Tuft.Droop, Hat.None, Tool.None, Build.Normal),
        new("020403", Palette.Sun, Palette.Wood, Tuft.Small, Hat.None, Tool.None, Build.Normal),
        new("020404", Palette.Coral, Palette.Bronze, Tuft.None, Hat.Headband, Tool.Shovel, Build.Mame),
        new("020495", Palette.Silver, Palette.Silver, Tuft.Droop, Hat.None, Tool.Pickaxe, Build.Normal),
        new("020496", Palette.Gold, Palette.Gold, Tuft.Fan, Hat.Helmet, Tool.None, Build.Normal),
    ];
}
