using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Data.Master;

/// <summary>Reads the planet sheet from B3, one planet a row: number, names of locales 0 and 1, remarks and the two name pictures.</summary>
public sealed class PlanetListInfo : SOSheetData<PlanetList>
{
    public override void MainPreprocess(PlanetList outputSO) =>
        ForEach((_, row) =>
        {
            outputSO.Entries.Add(new PlanetListEntry
            {
                PlanetIDRaw = row.StringValue(0).ToInt(),
                PlanetID = StringReadExt.PaddingLeftZero(row.StringValue(0), 2),
                PlanetNames = [row.StringValue(1), row.StringValue(2), ""],
                Note = row.StringValue(3),
                MainNamePng = row.StringValue(4),
                MapNamePng = row.StringValue(5),
            });
            return false;
        });
}
