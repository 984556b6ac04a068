namespace Vorrun.Game.Framework.Storage;

/// <summary>Integer 3-vectors kept in the int keys key + "x", key + "y" and key + "z".</summary>
public static class PitExtVec3Int
{
    public static void SetVec3Int(this IPit record, string key, (int X, int Y, int Z) v)
    {
        record.Int[SubKeys.Of(key, "x")] = v.X;
        record.Int[SubKeys.Of(key, "y")] = v.Y;
        record.Int[SubKeys.Of(key, "z")] = v.Z;
    }

    /// <summary>A missing key reads 0.</summary>
    public static (int X, int Y, int Z) getVector3Int(this IPit record, string key) =>
        (record.Int[SubKeys.Of(key, "x")], record.Int[SubKeys.Of(key, "y")], record.Int[SubKeys.Of(key, "z")]);
}
