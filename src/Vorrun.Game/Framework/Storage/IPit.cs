namespace Vorrun.Game.Framework.Storage;

/// <summary>The base of every stored record: a name and three shared tables with their views.</summary>
public abstract class IPit
{
    /// <summary>Takes over another record's name, tables and views by reference.</summary>
    public abstract void Read(IPit source);

    public abstract string Name { get; set; }

    public abstract MyClassArrayDictionary<IPit> PitsTable { get; set; }

    public abstract MyStructDictionary<int> IntTable { get; set; }

    public abstract MyClassDictionary<string> StringTable { get; set; }

    public abstract IntIf Int { get; set; }

    public abstract StringIf String { get; set; }

    public abstract PitArrayIf Children { get; set; }

    /// <summary>Gives the record new empty tables and views over them.</summary>
    public abstract void AllocTables();

    /// <summary>Builds a record class's views and applies its defaults; runs only when asked.</summary>
    public virtual void BuildCache()
    {
    }
}
