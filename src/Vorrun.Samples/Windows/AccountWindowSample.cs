using System.Globalization;

namespace Vorrun.Samples.Windows;

/// <summary>A window sample that shows a made-up backup account: three numbers of the id, three pieces of the pass, and a date that cannot be.</summary>
public abstract class AccountWindowSample : HookedWindowSample
{
    public const string ImpossibleDate = "2020/02/99 99:99";

    public int SampleId01 { get; set; } = 123;

    public int SampleId02 { get; set; } = 456;

    public int SampleId03 { get; set; } = 789;

    public string SamplePass01 { get; set; } = "AB3K";

    public string SamplePass02 { get; set; } = "M7QX";

    public string SamplePass03 { get; set; } = "R2WD";

    /// <summary>"123.456.789".</summary>
    public static string IdText(int first, int second, int third) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", first, second, third);

    /// <summary>"AB3K-M7QX-R2WD".</summary>
    public static string PassText(string first, string second, string third) => first + "-" + second + "-" + third;

    protected string SampleIdText => IdText(SampleId01, SampleId02, SampleId03);

    protected string SamplePassText => PassText(SamplePass01, SamplePass02, SamplePass03);
}
