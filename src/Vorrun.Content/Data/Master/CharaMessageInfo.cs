using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads a character line sheet from B3: id, start and end conditions, lines of locales 0 and 1,
/// then the poses written "001_trigger" (left) and "002_trigger" (right). Every row is taken.
/// </summary>
public sealed class CharaMessageInfo : SOSheetData<CharaMessage>
{
    public override void MainPreprocess(CharaMessage outputSO) =>
        ForEach((_, row) =>
        {
            outputSO.Entries.Add(new CharaMessageEntry
            {
                ID = row.IntValue(0),
                KaishiJouken = row.StringValue(1),
                ShuuryouJouken = row.StringValue(2),
                TextValues = [row.StringValue(3), row.StringValue(4), ""],
                ZiviPauseId = Pose(row.StringValue(5), "001"),
                VuroPauseId = Pose(row.StringValue(6), "002"),
            });
            return false;
        });

    private static string Pose(string cell, string figure)
    {
        var parts = cell.Split('_');
        return parts.Length >= 2 && parts[0] == figure ? parts[1] : "";
    }
}
