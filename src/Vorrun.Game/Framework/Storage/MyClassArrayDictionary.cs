namespace Vorrun.Game.Framework.Storage;

/// <summary>Text key to an array of class values: the type of a record's child table.</summary>
public class MyClassArrayDictionary<T> : MyArrayDic<T>
    where T : class
{
    /// <summary>The first element stored under the name, or none.</summary>
    public T? Get(string name) => ContainsOne(name) ? GetOne(name) : null;
}
