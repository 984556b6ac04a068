using Vorrun.Content.Data;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;

namespace Vorrun.Driver.Tests.Tutorial;

/// <summary>The messages of the tutorial dialog table as the shipped sheet gives them in a language.</summary>
public static class DialogTexts
{
    public static string[] Of(string language, params string[] labels)
    {
        var texts = new string[labels.Length];
        FreshGame.Run(static args =>
        {
            TableAssets.Register(TableAssets.ShippedFolder);
            PlainData.DefaultLocaleIndex = args.Language == "zh" ? 1 : 0;
            for (var i = 0; i < args.Labels.Length; i++)
            {
                args.Texts[i] = TutorialDialog.GetData(args.Labels[i])?.Message ?? "";
            }
        }, (Language: language, Labels: labels, Texts: texts));
        return texts;
    }

    /// <summary>The tutorial dialogs first to last: "TUT_DIALOG001" and on.</summary>
    public static string[] Tutorial(string language, int first, int last) =>
        Of(language, [.. Enumerable.Range(first, last - first + 1).Select(n => "TUT_DIALOG" + n.ToString("000", System.Globalization.CultureInfo.InvariantCulture))]);

    public static string Tip(string language, int number) => Of(language, "GUIDE_DIALOG" + number.ToString("000", System.Globalization.CultureInfo.InvariantCulture))[0];
}
