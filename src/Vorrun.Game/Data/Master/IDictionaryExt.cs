namespace Vorrun.Game.Data.Master;

public static class IDictionaryExt
{
    /// <summary>The value under the key, or the type's default when the key is absent.</summary>
    public static TValue? GetChild<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key) =>
        dic.TryGetValue(key, out var value) ? value : default;

    /// <summary>Sets a value in a dictionary of dictionaries, creating the inner one on first need.</summary>
    public static void SetChild<TKey, TKey2, TValue>(this IDictionary<TKey, Dictionary<TKey2, TValue>> dic, TKey key, TKey2 key2, TValue val)
        where TKey2 : notnull
    {
        if (!dic.TryGetValue(key, out var inner))
        {
            inner = [];
            dic[key] = inner;
        }

        inner[key2] = val;
    }
}
