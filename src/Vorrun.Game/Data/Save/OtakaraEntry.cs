using System.Globalization;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>The encyclopedia's treasure part: where each treasure was discovered.</summary>
public sealed class OtakaraEntry : Pit
{
    public void SetHakkenPlace(int oid, int place) => Int[PlaceKey(oid)] = place;

    /// <summary>0 when the treasure's place was never stored.</summary>
    public int GetHakkenPlace(int oid) => Int[PlaceKey(oid)];

    private static string PlaceKey(int oid) => "hp" + oid.ToString(CultureInfo.InvariantCulture);
}
