using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>Reads a skill sheet from B3: id, names ja and zh, code, large and small icon.</summary>
public sealed class SkillListInfo : SOSheetData<SkillList>
{
    public override void MainPreprocess(SkillList outputSO) =>
        ForEach((_, row) =>
        {
            outputSO.Entries.Add(new SkillListEntry
            {
                SkillId = row.StringValue(0),
                SkillNames = [row.StringValue(1), row.StringValue(2), ""],
                SkillCode = row.StringValue(3),
                SkillIconL = row.StringValue(4),
                SkillIconS = row.StringValue(5),
            });
            return false;
        });
}
