using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads the item sheet from B3, one item a row: id (with "_" and a branch number for one of several
/// names), genre, names, descriptions and short descriptions of locales 0 and 1, price, an unread
/// column, the effect ("dig 5"), the template name and remarks.
/// </summary>
public sealed class ItemInfo : SOSheetData<Item>
{
    public override void MainPreprocess(Item outputSO) =>
        ForEach((_, row) =>
        {
            var (id, edaban) = ReadId(row.StringValue(0));
            var (skill, amount) = ReadEffect(row.StringValue(10));
            outputSO.Entries.Add(new ItemEntry
            {
                ID = id,
                Edaban = edaban,
                Genre = row.StringValue(1),
                Names = [row.StringValue(2), row.StringValue(3), ""],
                Descriptions = [row.StringValue(4), row.StringValue(5), ""],
                SimpleDescriptions = [row.StringValue(6), row.StringValue(7), ""],
                Price = row.IntValue(8),
                KoukaSkill = skill,
                Koukaryou = amount,
                PrefabName = row.StringValue(11),
                Bikou = row.StringValue(12),
            });
            return false;
        });

    /// <summary>"9003_2" gives 9003 and branch 2; a plain id gives branch 0.</summary>
    internal static (int Id, int Edaban) ReadId(string cell)
    {
        if (!cell.Contains('_'))
        {
            return (cell.ToInt(), 0);
        }

        var parts = cell.Split('_');
        return (parts[0].ToInt(), parts[1].ToInt());
    }

    /// <summary>"cut 15" gives skill 2 and 15; a cell of fewer than two words gives nothing.</summary>
    internal static (int Skill, int Amount) ReadEffect(string cell)
    {
        var parts = cell.Trim().Split(' ');
        return parts.Length > 1 ? (Item.SkillNoOf(parts[0]), parts[1].ToInt()) : (0, 0);
    }
}
