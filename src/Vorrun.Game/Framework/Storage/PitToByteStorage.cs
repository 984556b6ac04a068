using System.Globalization;

namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// The record encoding: the name, the int table, the string table, then the child table with
/// each child's records in this same encoding, every table in table order.
/// </summary>
public static class PitToByteStorage
{
    /// <summary>How deep records may nest; the save tree is a handful of levels deep.</summary>
    public const int MaxDepth = 64;

    /// <summary>The smallest encoding of a record: an empty name and three empty tables.</summary>
    private const int MinRecordBytes = 16;

    /// <summary>The smallest encoding of a table entry: an empty key and a count or value.</summary>
    private const int MinEntryBytes = 8;

    public static void Write(IPit record, ByteStorage storage) => Write(record, storage, 0);

    /// <summary>Reads one record into the given one: its name is replaced and the keys read are added.</summary>
    public static void Read(IPit record, ByteStorage storage) => Read(record, storage, 0);

    /// <summary>Empties the record's tables, then reads into it.</summary>
    public static void ReadAsNew<T>(T record, ByteStorage storage)
        where T : Pit
    {
        record.Clear();
        Read(record, storage);
    }

    private static void Write(IPit record, ByteStorage storage, int depth)
    {
        if (depth > MaxDepth)
        {
            // A file this deep would be refused when read back; keep the older save instead.
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                "Records nest deeper than {0} levels under \"{1}\".", MaxDepth, record.Name));
        }
        storage.Store(record.Name);
        storage.Store(record.IntTable.Count);
        foreach (var (key, value) in record.IntTable)
        {
            storage.Store(key);
            storage.Store(value);
        }
        storage.Store(record.StringTable.Count);
        foreach (var (key, value) in record.StringTable)
        {
            storage.Store(key);
            storage.Store(value ?? "");
        }
        storage.Store(record.PitsTable.Count);
        foreach (var (key, children) in record.PitsTable)
        {
            storage.Store(key);
            storage.Store(children.Length);
            foreach (var child in children)
            {
                Write(child, storage, depth + 1);
            }
        }
    }

    private static void Read(IPit record, ByteStorage storage, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture,
                "invalid file format: records nest deeper than {0} levels", MaxDepth));
        }
        record.Name = storage.LoadString();
        var ints = storage.LoadCount(MinEntryBytes);
        for (var i = 0; i < ints; i++)
        {
            var key = storage.LoadString();
            record.IntTable.Put(key, storage.LoadInt());
        }
        var strings = storage.LoadCount(MinEntryBytes);
        for (var i = 0; i < strings; i++)
        {
            var key = storage.LoadString();
            record.StringTable.Put(key, storage.LoadString());
        }
        var arrays = storage.LoadCount(MinEntryBytes);
        for (var i = 0; i < arrays; i++)
        {
            var key = storage.LoadString();
            var children = new IPit[storage.LoadCount(MinRecordBytes)];
            for (var j = 0; j < children.Length; j++)
            {
                var child = Pit.Create<Pit>();
                Read(child, storage, depth + 1);
                children[j] = child;
            }
            record.PitsTable.Set(key, children);
        }
    }
}
