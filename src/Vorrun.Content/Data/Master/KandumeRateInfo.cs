using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads a can-rate sheet from B3: can item id, name, the weights of rarities 1 to 3, then of 4 and of its
/// special share, then of 5 and of its special share. A stored weight of 4 or 5 is its two columns added.
/// </summary>
public sealed class KandumeRateInfo : SOSheetData<KandumeRate>
{
    public override void MainPreprocess(KandumeRate outputSO) =>
        ForEach((_, row) =>
        {
            var ex4 = row.IntValue(6);
            var ex5 = row.IntValue(8);
            outputSO.Entries.Add(new KandumeRateEntry
            {
                ID = row.IntValue(0),
                Name = row.StringValue(1),
                Rarity = [row.IntValue(2), row.IntValue(3), row.IntValue(4), row.IntValue(5) + ex4, row.IntValue(7) + ex5],
                ex4Rarerity = ex4,
                ex5Rarerity = ex5,
            });
            return false;
        });
}
