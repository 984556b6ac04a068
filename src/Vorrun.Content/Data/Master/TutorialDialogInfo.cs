using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>Reads a tutorial dialog sheet from B4: label, messages of locales 0 and 1, picture, remarks. Every row is taken.</summary>
public sealed class TutorialDialogInfo : SOSheetData<TutorialDialog>
{
    public override string DataStart => "B4";

    public override void MainPreprocess(TutorialDialog outputSO) =>
        ForEach((_, row) =>
        {
            outputSO.Entries.Add(new TutorialDialogEntry
            {
                Label = row.StringValue(0),
                Messages = [row.StringValue(1), row.StringValue(2)],
                ImageFileName = row.StringValue(3),
                Bikou = row.StringValue(4),
            });
            return false;
        });
}
