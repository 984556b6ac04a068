namespace Vorrun.Game.Framework.Storage;

/// <summary>Loads stored children into typed lists.</summary>
public static class PitExt
{
    /// <summary>Appends each stored child of the view, upgraded to a T.</summary>
    public static void LoadArray<T>(List<T> list, PitsListProxy<T> view)
        where T : IPit, new()
    {
        list.AddRange(view.RawData.Select(Pit.Upgrade<T>));
    }

    /// <summary>Appends a new T over each record's tables, even when the record already is a T.</summary>
    public static void LoadArray<T>(List<T> list, IEnumerable<IPit> records)
        where T : IPit, new()
    {
        foreach (var record in records)
        {
            var typed = new T();
            typed.Read(record);
            typed.BuildCache();
            list.Add(typed);
        }
    }
}
