namespace Vorrun.Content.Art.Pluffins;

/// <summary>The build of a figure: the creature table's form (1 normal, 2 small, 3 muscular).</summary>
internal enum Build
{
    Normal = 1,
    Mame = 2,
    Muscle = 3,
}

/// <summary>The outline of the body.</summary>
internal enum Shape
{
    /// <summary>The plain downy ball.</summary>
    Round,

    /// <summary>Broad and low, with the wings further out.</summary>
    Wide,

    /// <summary>An upright egg; the face sits a little higher.</summary>
    Tall,

    /// <summary>Big soft puffs, like a cloud or a shaggy coat.</summary>
    Cloud,

    /// <summary>Flat faces and corners, like a stone or a crystal.</summary>
    Rock,

    /// <summary>A small body under a long neck, the head held high.</summary>
    Neck,
}

/// <summary>
/// The pieces a kind wears, grows or carries. Each belongs to one or more slots of the figure:
/// behind the body ("back": tails, shells, big wings), on the crown of the head behind it ("tuft":
/// tufts, ears, horns), in front of the face ("hat"), on the down ("belly") or in hand ("tool").
/// </summary>
internal enum Piece
{
    // On the crown of the head.
    Three,
    Small,
    Crest,
    Sprout,
    Fan,
    Droop,
    Sapling,
    Palm,
    Flame,
    Crystals,
    Cactus,
    Icicles,
    Antennae,
    Fin,
    CatEars,
    BunnyEars,
    OwlTufts,
    BigEars,
    RoundEars,
    BatEars,
    Antlers,
    TwinHorns,
    FrogEyes,

    // Behind the body.
    FoxTail,
    LizardTail,
    FishTail,
    CurlTail,
    PlumeTail,
    StarTail,
    BoltTail,
    SpiralShell,
    TurtleShell,
    Scallop,
    FeatherWings,
    BatWings,
    GlassWings,
    WindKey,
    Backpack,
    Cape,
    Patchwork,
    Spikes,
    BackCrystals,

    // On the head, in front.
    RoundHat,
    Helmet,
    Headband,
    LeafCap,
    Sailor,
    Turban,
    Nemes,
    Knight,
    Wizard,
    Propeller,
    Crown,
    Halo,
    Beanie,
    Goggles,
    Mushroom,
    Gear,
    Jewel,
    Horn,
    Moon,
    Flower,
    Headdress,
    Scarf,

    // On the down and the face.
    Moss,
    Beard,
    Claws,
    BigBeak,

    // In hand.
    Shovel,
    Pickaxe,
    Axe,
    Staff,
    Lantern,
    Hammer,
    Wrench,
    Pearl,
}

/// <summary>One kind's look: its rarity, colours, build, outline and the pieces that give it its own silhouette.</summary>
internal sealed record PluffinKind(string FullId, int Rarity, Tone Body, Tone Accent, Build Build, Shape Shape, params Piece[] Pieces)
{
    public bool Withered => FullId == PluffinKinds.WitheredId;

    public bool Has(Piece piece) => Pieces.Contains(piece);
}

/// <summary>The kinds of the creature table, by 6-digit picture number.</summary>
internal static class PluffinKinds
{
    /// <summary>The picture number of the withered look every sleeping creature shows.</summary>
    public const string WitheredId = "000002";

    private static readonly Tone Red = new("#ff6f7d", "#d83a55");
    private static readonly Tone Moss = new("#c2e07a", "#7fae44");
    private static readonly Tone Sand = new("#ffe6a8", "#e9b96a");
    private static readonly Tone Ice = new("#eefbff", "#9fd8f2");
    private static readonly Tone Ember = new("#ffc46b", "#f06a3a");
    private static readonly Tone Night = new("#7d7fd6", "#3e3c8c");
    private static readonly Tone Amethyst = new("#d6a8f2", "#8e5ccc");
    private static readonly Tone Cream = new("#fffaf0", "#f3dcc0");
    private static readonly Tone Cloudy = new("#f6fcff", "#b8dcf4");

    public static readonly IReadOnlyList<PluffinKind> All =
    [
        new("000001", 1, Palette.Navy, Palette.Navy, Build.Normal, Shape.Round, Piece.Three),
        new(WitheredId, 1, Palette.Ash, Palette.Ash, Build.Normal, Shape.Round, Piece.Droop),

        // The meadow.
        new("010102", 2, Palette.Go, Palette.Rose, Build.Normal, Shape.Round, Piece.RoundHat),
        new("010103", 2, Palette.Coral, Red, Build.Normal, Shape.Round, Piece.Crest),
        new("010104", 3, Palette.Bronze, Palette.Bronze, Build.Normal, Shape.Round, Piece.Small, Piece.Shovel),
        new("010105", 3, Palette.Leaf, Palette.Go, Build.Mame, Shape.Round, Piece.Sprout),
        new("010195", 4, Palette.Sky, Palette.Sky, Build.Normal, Shape.Round, Piece.Helmet, Piece.Pickaxe),
        new("010196", 5, Palette.Rose, Palette.Rose, Build.Muscle, Shape.Round, Piece.Small, Piece.Headband),
        new("010197", 4, Palette.Plum, Palette.Gold, Build.Normal, Shape.Round, Piece.Fan),

        // The woods.
        new("010201", 1, Palette.Leaf, Palette.Go, Build.Normal, Shape.Round, Piece.LeafCap),
        new("010202", 2, Palette.Wood, Palette.Bronze, Build.Normal, Shape.Wide, Piece.OwlTufts),
        new("010203", 2, Palette.Coral, Cream, Build.Normal, Shape.Round, Piece.CatEars, Piece.FoxTail),
        new("010204", 3, Palette.Soil, Palette.Wood, Build.Normal, Shape.Tall, Piece.Antlers),
        new("010205", 3, Palette.Bronze, Red, Build.Muscle, Shape.Round, Piece.Beanie, Piece.Axe),
        new("010295", 4, Palette.Grass, Red, Build.Normal, Shape.Wide, Piece.Mushroom, Piece.Moss),
        new("010296", 5, Palette.Go, Palette.Gold, Build.Normal, Shape.Tall, Piece.Sapling),

        // The beach.
        new("010301", 1, Palette.Sky, Palette.Coral, Build.Normal, Shape.Round, Piece.Small, Piece.SpiralShell),
        new("010302", 2, Palette.Water, Palette.Navy, Build.Normal, Shape.Round, Piece.Sailor),
        new("010303", 2, Palette.Rose, Red, Build.Normal, Shape.Wide, Piece.Claws),
        new("010304", 3, Palette.Go, Palette.Bronze, Build.Mame, Shape.Round, Piece.TurtleShell),
        new("010395", 4, Palette.Water, Palette.Sky, Build.Normal, Shape.Round, Piece.Fin, Piece.FishTail),
        new("010396", 5, Palette.Silver, Palette.Rose, Build.Normal, Shape.Round, Piece.Three, Piece.Scallop, Piece.Pearl),

        // The desert.
        new("010401", 1, Palette.Coral, Palette.Sky, Build.Normal, Shape.Round, Piece.Turban),
        new("010402", 2, Palette.Grass, Palette.Rose, Build.Normal, Shape.Tall, Piece.Cactus),
        new("010403", 2, Sand, Palette.Soil, Build.Normal, Shape.Round, Piece.BigEars),
        new("010404", 3, Palette.Rock, Palette.Rock, Build.Muscle, Shape.Rock, Piece.Spikes),
        new("010495", 4, Palette.Gold, Palette.Sky, Build.Normal, Shape.Round, Piece.Nemes),
        new("010496", 5, Palette.Sun, Palette.Water, Build.Normal, Shape.Round, Piece.Palm, Piece.Jewel),

        // The ruins.
        new("010501", 1, Palette.Bronze, Palette.Sky, Build.Normal, Shape.Round, Piece.Small, Piece.Goggles),
        new("010502", 2, Palette.Steel, Palette.Gold, Build.Normal, Shape.Tall, Piece.WindKey),
        new("010503", 2, Palette.Sun, Palette.Plum, Build.Normal, Shape.Round, Piece.Three, Piece.Lantern),
        new("010504", 3, Palette.Steel, Palette.Bronze, Build.Mame, Shape.Round, Piece.Gear),
        new("010595", 4, Palette.Silver, Red, Build.Normal, Shape.Round, Piece.Knight),
        new("010596", 5, Palette.Navy, Palette.Gold, Build.Normal, Shape.Round, Piece.Wizard, Piece.Staff),

        // The snow.
        new("010601", 1, Cream, Red, Build.Normal, Shape.Round, Piece.Small, Piece.Scarf),
        new("010602", 2, Palette.Silver, Palette.Rose, Build.Normal, Shape.Tall, Piece.BunnyEars),
        new("010603", 2, Palette.Sky, Ice, Build.Normal, Shape.Round, Piece.Icicles),
        new("010604", 3, Palette.Silver, Palette.Sky, Build.Muscle, Shape.Cloud, Piece.RoundEars),
        new("010695", 4, Palette.Go, Amethyst, Build.Normal, Shape.Round, Piece.Small, Piece.PlumeTail),
        new("010696", 5, Ice, Palette.Water, Build.Normal, Shape.Round, Piece.Crystals, Piece.BackCrystals),

        // The volcano.
        new("010701", 1, Palette.Coral, Ember, Build.Normal, Shape.Round, Piece.Flame),
        new("010702", 2, Palette.Rock, Palette.Silver, Build.Normal, Shape.Wide, Piece.Horn),
        new("010703", 2, Palette.Grass, Palette.Coral, Build.Normal, Shape.Round, Piece.Spikes, Piece.LizardTail),
        new("010704", 3, Palette.Bronze, Red, Build.Mame, Shape.Round, Piece.Headband, Piece.Hammer),
        new("010795", 4, Palette.Rose, Palette.Plum, Build.Normal, Shape.Round, Piece.TwinHorns, Piece.BatWings),
        new("010796", 5, Palette.Sun, Ember, Build.Normal, Shape.Tall, Piece.Flame, Piece.PlumeTail),

        // The crystal caves.
        new("020101", 1, Amethyst, Palette.Sky, Build.Normal, Shape.Round, Piece.Crystals),
        new("020102", 2, Night, Palette.Plum, Build.Normal, Shape.Round, Piece.BatEars, Piece.BatWings),
        new("020103", 2, Palette.Grass, Palette.Sun, Build.Normal, Shape.Round, Piece.Antennae),
        new("020104", 3, Palette.Plum, Palette.Sky, Build.Muscle, Shape.Rock, Piece.BackCrystals),
        new("020195", 4, Palette.Water, Palette.Rose, Build.Normal, Shape.Round, Piece.Small, Piece.GlassWings),
        new("020196", 5, Amethyst, Palette.Gold, Build.Normal, Shape.Round, Piece.Crown, Piece.Cape),

        // The jungle.
        new("020201", 1, Palette.Grass, Palette.Sun, Build.Normal, Shape.Wide, Piece.FrogEyes),
        new("020202", 2, Palette.Rose, Palette.Sun, Build.Normal, Shape.Round, Piece.Crest, Piece.PlumeTail),
        new("020203", 2, Night, Palette.Sun, Build.Normal, Shape.Round, Piece.BigBeak),
        new("020204", 3, Palette.Wood, Cream, Build.Mame, Shape.Round, Piece.RoundEars, Piece.CurlTail),
        new("020295", 4, Palette.Coral, Palette.Go, Build.Normal, Shape.Round, Piece.Headdress),
        new("020296", 5, Palette.Rose, Palette.Gold, Build.Normal, Shape.Round, Piece.Flower),

        // The sky islands.
        new("020301", 1, Cloudy, Palette.Sun, Build.Normal, Shape.Cloud, Piece.Small),
        new("020302", 2, Palette.Sun, Palette.Sky, Build.Normal, Shape.Round, Piece.Propeller),
        new("020303", 2, Cream, Palette.Silver, Build.Normal, Shape.Round, Piece.Small, Piece.FeatherWings),
        new("020304", 3, Palette.Sun, Night, Build.Muscle, Shape.Round, Piece.TwinHorns, Piece.BoltTail),
        new("020395", 4, Night, Palette.Gold, Build.Normal, Shape.Round, Piece.CatEars, Piece.StarTail),
        new("020396", 5, Palette.Gold, Palette.Sun, Build.Normal, Shape.Round, Piece.Halo, Piece.FeatherWings),

        // The way home.
        new("020401", 1, Palette.Soil, Palette.Go, Build.Normal, Shape.Round, Piece.RoundHat, Piece.Backpack),
        new("020402", 2, Night, Palette.Sun, Build.Normal, Shape.Round, Piece.Moon),
        new("020403", 2, Palette.Sun, Palette.Wood, Build.Normal, Shape.Neck, Piece.Small),
        new("020404", 3, Palette.Coral, Palette.Bronze, Build.Mame, Shape.Round, Piece.Patchwork, Piece.Wrench),
        new("020495", 4, Palette.Silver, Palette.Wood, Build.Normal, Shape.Round, Piece.Droop, Piece.Beard, Piece.Staff),
        new("020496", 5, Palette.Gold, Palette.Rose, Build.Normal, Shape.Tall, Piece.Three, Piece.Halo, Piece.PlumeTail),
    ];
}
