namespace Vorrun.Desktop.Tests.Running;

internal static class OneLineError
{
    /// <summary>Asserts a refusal: a non-zero exit and one plain line on standard error, with no stack.</summary>
    public static string Assert((int ExitCode, string Error) run)
    {
        Xunit.Assert.NotEqual(0, run.ExitCode);
        var line = Xunit.Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Xunit.Assert.StartsWith("vorrun: ", line);
        Xunit.Assert.DoesNotContain("   at ", run.Error);
        return line;
    }
}
