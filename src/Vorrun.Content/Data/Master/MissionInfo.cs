using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;
namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads a mission sheet from B3, one mission a row of 14 cells: id, titles ja and zh, descriptions ja
/// and zh, start conditions (a line each), achievement line, reward, requester, story label, price,
/// shop item, effect and note.
/// </summary>
public sealed class MissionInfo : SOSheetData<Mission>
{
    public override void MainPreprocess(Mission outputSO) =>
        ForEach((_, row) =>
        {
            outputSO.Entries.Add(new MissionEntry
            {
                ID = row.IntValue(0),
                Titles = [row.StringValue(1), row.StringValue(2)],
                Descriptions = [row.StringValue(3), row.StringValue(4)],
                KaishiJouken = [.. Lines(row.StringValue(5)).Select(MissionJoukenDetails.Create)],
                TasseiJouken = [.. Lines(row.StringValue(6)).Select(MissionJoukenDetails.CreateTassei)],
                Reward = MissionRewardDetails.Parse(row.StringValue(7)),
                Hacchusha = row.StringValue(8),
                Scenario = row.StringValue(9),
                Price = row.StringValue(10).ToFloat(),
                ShopItemId = row.StringValue(11),
                kouka = KoukaDetails.Parse(row.StringValue(12)),
                Bikou = row.StringValue(13),
            });
            return false;
        });

    private static IEnumerable<string> Lines(string cell) => StringReadExt.SplitByLineBreak(cell).Where(line => line.Trim().Length > 0);
}
