using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads a creature sheet from B3, one creature a row: id, book number, names ja and zh, the two book
/// texts ja and zh, revivals to open the book entry, stamina, skills, rarity, height and form.
/// </summary>
public sealed class PluffinInfo : SOSheetData<Pluffin>
{
    public override void MainPreprocess(Pluffin outputSO) =>
        ForEach((_, row) =>
        {
            outputSO.Entries.Add(new PluffinEntry
            {
                ID = row.IntValue(0),
                ZukanID = row.IntValue(1),
                Names = [row.StringValue(2), row.StringValue(3), ""],
                ZukanTexts1 = [row.StringValue(4), row.StringValue(5), ""],
                ZukanTexts2 = [row.StringValue(6), row.StringValue(7), ""],
                ZukanKaihouHukkatsuNum = row.IntValue(8),
                Stamina = row.IntValue(9),
                Skill = row.StringValue(10),
                Rarity = row.IntValue(11),
                PhysHeight = row.FloatValue(12),
                FormType = row.IntValue(13),
            });
            return false;
        });
}
