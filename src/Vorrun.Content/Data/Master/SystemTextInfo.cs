using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>Reads a system text sheet from B3: key, then the texts of locales 0 to 2. Rows without a key are skipped.</summary>
public sealed class SystemTextInfo : SOSheetData<SystemText>
{
    public override void MainPreprocess(SystemText outputSO) =>
        ForEach((_, row) =>
        {
            if (!row.IsEmpty(0))
            {
                outputSO.Entries.Add(new SystemTextEntry
                {
                    TextKey = row.StringValue(0),
                    TextValues = [row.StringValue(1), row.StringValue(2), row.StringValue(3)],
                });
            }

            return false;
        });
}
