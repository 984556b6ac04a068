namespace Vorrun.Game.Data.Master;

/// <summary>
/// The base of every master table: a read-only table imported from sheets. Localized tables keep
/// one text per locale column and pick <see cref="DefaultLocaleIndex"/> when they build their caches,
/// so a table keeps the language of its first use for the whole run.
/// </summary>
public class PlainData
{
    /// <summary>The locale column of localized texts: 0 "ja", 1 "zh". Set by every scene start.</summary>
    public static int DefaultLocaleIndex;

    /// <summary>Resets a freshly created table before an import.</summary>
    public virtual void Initialize()
    {
    }
}
