using System.Diagnostics.CodeAnalysis;

namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// A stored record: a name, an int table, a string table and a child table of record arrays.
/// Record classes derive from it and keep everything they store in the three tables. They are
/// created without tables, and get them from <see cref="Create{T}"/> or by taking over a plain
/// record (<see cref="Upgrade{T}"/>, <see cref="GetOrUpgrade{T}"/>).
/// </summary>
public class Pit : IPit
{
    private MyClassArrayDictionary<IPit>? pitsTable;
    private MyStructDictionary<int>? intTable;
    private MyClassDictionary<string>? stringTable;
    private IntIf? intView;
    private StringIf? stringView;
    private PitArrayIf? childrenView;
    private string name = "";

    /// <summary>A record without tables: it must get them from <see cref="Create{T}"/> or <see cref="Read"/>.</summary>
    public Pit()
    {
        Parent = this;
    }

    public Pit(string name, Pit parent)
    {
        this.name = name;
        Parent = parent;
        AllocTables();
    }

    /// <summary>The record that created this one through its indexer or attached it with <c>Set</c>.</summary>
    public Pit Parent { get; set; }

    public override string Name
    {
        get => name;
        set => name = value;
    }

    public override MyClassArrayDictionary<IPit> PitsTable
    {
        get => pitsTable ?? throw NoTables();
        set => pitsTable = value;
    }

    public override MyStructDictionary<int> IntTable
    {
        get => intTable ?? throw NoTables();
        set => intTable = value;
    }

    public override MyClassDictionary<string> StringTable
    {
        get => stringTable ?? throw NoTables();
        set => stringTable = value;
    }

    public override IntIf Int
    {
        get => intView ?? throw NoTables();
        set => intView = value;
    }

    public override StringIf String
    {
        get => stringView ?? throw NoTables();
        set => stringView = value;
    }

    public override PitArrayIf Children
    {
        get => childrenView ?? throw NoTables();
        set => childrenView = value;
    }

    /// <summary>
    /// Gets the first child under the name, creating and storing a plain child when there is
    /// none. Setting replaces the first element of a stored array in place; none removes the name.
    /// </summary>
    [AllowNull]
    public IPit this[string childName]
    {
        get
        {
            if (PitsTable.ContainsOne(childName))
            {
                return PitsTable.GetOne(childName);
            }
            var child = new Pit(childName, this);
            PitsTable.SetOne(childName, child);
            return child;
        }
        set => PitsTable.SetOne(childName, value);
    }

    /// <summary>Creates a T and gives it fresh tables; its <see cref="IPit.BuildCache"/> does not run.</summary>
    public static T Create<T>()
        where T : IPit, new()
    {
        var record = new T();
        record.AllocTables();
        return record;
    }

    /// <summary>
    /// The source itself when it is a T; otherwise a new T over the source's tables, with its
    /// <see cref="IPit.BuildCache"/> run. The source is not replaced anywhere.
    /// </summary>
    public static T Upgrade<T>(IPit source)
        where T : IPit, new()
    {
        if (source is T typed)
        {
            return typed;
        }
        var upgraded = new T();
        upgraded.Read(source);
        upgraded.BuildCache();
        return upgraded;
    }

    public override void Read(IPit source)
    {
        Name = source.Name;
        PitsTable = source.PitsTable;
        IntTable = source.IntTable;
        StringTable = source.StringTable;
        Children = source.Children;
        Int = source.Int;
        String = source.String;
    }

    public override void AllocTables()
    {
        pitsTable = new MyClassArrayDictionary<IPit>();
        intTable = new MyStructDictionary<int>();
        stringTable = new MyClassDictionary<string>();
        intView = new IntIf(intTable);
        stringView = new StringIf(stringTable);
        childrenView = new PitArrayIf(pitsTable);
    }

    /// <summary>Empties the three tables; the name stays.</summary>
    public void Clear()
    {
        PitsTable.Clear();
        IntTable.Clear();
        StringTable.Clear();
    }

    /// <summary>
    /// The child under the key as a T. A plain child is taken over by a new T, which replaces it
    /// in the parent's array; <see cref="IPit.BuildCache"/> does not run (the owner's does that).
    /// </summary>
    public T GetOrUpgrade<T>(string key)
        where T : IPit, new()
    {
        var child = this[key];
        if (child is T typed)
        {
            return typed;
        }
        var upgraded = new T();
        upgraded.Read(child);
        this[key] = upgraded;
        return upgraded;
    }

    public void Set(string key, int value) => IntTable.Put(key, value);

    public void Set(string key, string? value) => StringTable.Put(key, value);

    /// <summary>Adopts the record, then stores it as the indexer's set does.</summary>
    public void Set(string key, Pit? record)
    {
        if (record is not null)
        {
            record.Parent = this;
        }
        this[key] = record;
    }

    /// <summary>Adopts each record and stores the array under the key, replacing any earlier one.</summary>
    public void Set(string key, IPit[] records)
    {
        ArgumentNullException.ThrowIfNull(records);
        foreach (var record in records)
        {
            if (record is Pit pit)
            {
                pit.Parent = this;
            }
        }
        // A covariant array (a typed record array) would refuse a plain record written into it later.
        PitsTable.Set(key, records.GetType() == typeof(IPit[]) ? records : [.. records]);
    }

    public void Set(string key, IEnumerable<IPit> records) => Set(key, records.ToArray());

    /// <summary>Stores a new array of the stored records followed by this one; the parent is not set.</summary>
    public void Add(string key, IPit? record)
    {
        if (record is null)
        {
            return;
        }
        PitsTable.Set(key, [.. PitsTable.GetOrEmpty(key), record]);
    }

    private static InvalidOperationException NoTables() =>
        new("The record has no tables yet: create it with Pit.Create or let it read another record.");
}
