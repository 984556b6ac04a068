using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads the ship parts sheet from B3, every row a part: id, names of locales 0 and 1, two unread
/// columns, unlock condition, remarks, picture x and y, button x and y, skill word, then the effects
/// and the junk costs of levels 1 to 10.
/// </summary>
public sealed class PartsInfoInfo : SOSheetData<PartsInfo>
{
    public override void MainPreprocess(PartsInfo outputSO) =>
        ForEach((_, row) =>
        {
            outputSO.Entries.Add(new PartsInfoEntry
            {
                ID = row.IntValue(0),
                Names = [row.StringValue(1), row.StringValue(2), ""],
                Jouken = PartsJoukenDetails.Create(row.StringValue(5)),
                Bikou = row.StringValue(6),
                Gazou_X = row.IntValue(7),
                Gazou_Y = row.IntValue(8),
                Button_X = row.StringValue(9),
                Button_Y = row.StringValue(10),
                KoukaSkill = PartsInfo.SkillOf(row.StringValue(11)),
                Koukaryou = [.. Enumerable.Range(12, PartsInfo.MaxLevel).Select(row.IntValue)],
                JunkParts = [.. Enumerable.Range(22, PartsInfo.MaxLevel).Select(row.IntValue)],
            });
            return false;
        });
}
