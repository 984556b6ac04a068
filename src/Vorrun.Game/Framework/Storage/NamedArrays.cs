namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// The named number arrays of the save file. Only the int arrays are reached by name, and they
/// are handed out by reference: a change to one is written by the next save. The byte, short and
/// long lists are read from the file and written back unchanged.
/// </summary>
public sealed class NamedArrays
{
    private readonly Dictionary<string, int> icache = new(StringComparer.Ordinal);

    public List<NamedByteArray> Bytes { get; } = [];

    public List<NamedShortArray> Shorts { get; } = [];

    /// <summary>In the order in which their names were first set; a name occurs once.</summary>
    public List<NamedIntArray> Ints { get; } = [];

    public List<NamedLongArray> Longs { get; } = [];

    /// <summary>Keeps the array itself under the name, in the place where the name was first set.</summary>
    public void SetIntArray(string name, int[] array)
    {
        var named = new NamedIntArray { Name = name, Body = array };
        if (icache.TryGetValue(name, out var index))
        {
            Ints[index] = named;
            return;
        }
        icache.Add(name, Ints.Count);
        Ints.Add(named);
    }

    /// <summary>The stored array object itself, or none when the name was never set.</summary>
    public int[]? GetIntArray(string name) => icache.TryGetValue(name, out var index) ? Ints[index].Body : null;

    public void ClearCache()
    {
        Bytes.Clear();
        Shorts.Clear();
        Ints.Clear();
        Longs.Clear();
        icache.Clear();
    }
}
