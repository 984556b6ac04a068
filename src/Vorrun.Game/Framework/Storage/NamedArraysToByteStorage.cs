namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// The named-array sections after the record tree: bytes, shorts, ints, longs, each a count and
/// then every element's name and number block in list order.
/// </summary>
public static class NamedArraysToByteStorage
{
    /// <summary>The smallest encoding of an element: an empty name and an empty block.</summary>
    private const int MinElementBytes = 8;

    public static void Write(NamedArrays arrays, ByteStorage storage)
    {
        WriteSection(arrays.Bytes, storage, storage.StoreArrayBlock);
        WriteSection(arrays.Shorts, storage, storage.StoreArrayBlock);
        WriteSection(arrays.Ints, storage, storage.StoreArrayBlock);
        WriteSection(arrays.Longs, storage, storage.StoreArrayBlock);
    }

    /// <summary>Empties the arrays, then reads the four sections; a name listed twice among the ints keeps the later array.</summary>
    public static void ReadAsNew(NamedArrays arrays, ByteStorage storage)
    {
        arrays.ClearCache();
        ReadSection(storage, storage.LoadByteArrayBlock, (name, body) => arrays.Bytes.Add(new NamedByteArray { Name = name, Body = body }));
        ReadSection(storage, storage.LoadShortArrayBlock, (name, body) => arrays.Shorts.Add(new NamedShortArray { Name = name, Body = body }));
        ReadSection(storage, storage.LoadIntArrayBlock, arrays.SetIntArray);
        ReadSection(storage, storage.LoadLongArrayBlock, (name, body) => arrays.Longs.Add(new NamedLongArray { Name = name, Body = body }));
    }

    private static void WriteSection<T>(IReadOnlyList<NamedArrayBase<T>> section, ByteStorage storage, Action<T[]> storeBlock)
    {
        storage.Store(section.Count);
        foreach (var element in section)
        {
            storage.Store(element.Name);
            storeBlock(element.Body);
        }
    }

    private static void ReadSection<T>(ByteStorage storage, Func<T[]> loadBlock, Action<string, T[]> add)
    {
        var count = storage.LoadCount(MinElementBytes);
        for (var i = 0; i < count; i++)
        {
            var name = storage.LoadString();
            add(name, loadBlock());
        }
    }
}
