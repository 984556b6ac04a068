using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;

namespace Vorrun.Game.Tests.Field;

/// <summary>
/// The chip tables every field test reads, registered once for the test run: area 0901 with a start,
/// dirt (dig 1), an accessible covered "tunnel", a wall, an infinite chip, and grounds open and shut.
/// </summary>
internal static class ChipTables
{
    public static readonly AreaId Area = "0901";

    public const int Start = 1;
    public const int Dirt = 2;
    public const int Tunnel = 3;
    public const int Wall = 4;
    public const int Infinite = 5;
    public const int Rock = 6;
    public const int Ground = 11;
    public const int Pond = 12;

    private static readonly Lazy<(MapChipOver Over, MapChipUnder Under)> Tables = new(Load);

    public static MapChipOver Over => Tables.Value.Over;

    public static MapChipUnder Under => Tables.Value.Under;

    public static MapChipEntry Chip(int id, string code, string skill, string access = "") =>
        new() { InnerID = id, AreaID = Area, ChipCode = code, RequiredSkill = skill, Access = access, RequiredTime = "60" };

    private static (MapChipOver, MapChipUnder) Load()
    {
        var over = new MapChipOver
        {
            Entries =
            [
                Chip(Start, "start", "x", "○"), Chip(Dirt, "dirt", "dig 1"), Chip(Tunnel, "tunnel", "dig 1", "○"),
                Chip(Wall, "wall", "x"), Chip(Infinite, "infinite", "dig 1"), Chip(Rock, "rock", "cra 2"),
            ],
        };
        var under = new MapChipUnder { Entries = [Chip(Ground, "ground", "", "○"), Chip(Pond, "pond", "")] };
        Assets.Register(MapChipOver.AssetPath, () => over);
        Assets.Register(MapChipUnder.AssetPath, () => under);
        return (MapChipOver.GetInstantce()!, MapChipUnder.GetInstantce()!);
    }
}
