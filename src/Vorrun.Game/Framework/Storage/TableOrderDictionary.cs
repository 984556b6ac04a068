using System.Collections;

namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// A dictionary that iterates in table order: a new key goes to the end, replacing a value
/// keeps its place, and a new key takes the most recently freed place before going to the end.
/// The save file writes and reads tables in this order, so it is part of the file format.
/// </summary>
public class TableOrderDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    private readonly Dictionary<TKey, int> places;
    private readonly List<Slot> slots = [];
    private readonly Stack<int> freed = new();

    public TableOrderDictionary(IEqualityComparer<TKey>? comparer = null)
    {
        places = new Dictionary<TKey, int>(comparer);
    }

    public int Count => places.Count;

    public IEnumerable<TKey> Keys => this.Select(entry => entry.Key);

    public IEnumerable<TValue> Values => this.Select(entry => entry.Value);

    public bool ContainsKey(TKey key) => places.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value)
    {
        if (places.TryGetValue(key, out var place))
        {
            value = slots[place].Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Adds the key in the place table order gives it, or replaces its value in place.</summary>
    public void Put(TKey key, TValue value)
    {
        if (places.TryGetValue(key, out var place))
        {
            slots[place] = new Slot(key, value, true);
            return;
        }
        if (freed.TryPop(out place))
        {
            slots[place] = new Slot(key, value, true);
        }
        else
        {
            place = slots.Count;
            slots.Add(new Slot(key, value, true));
        }
        places.Add(key, place);
    }

    public bool Remove(TKey key)
    {
        if (!places.Remove(key, out var place))
        {
            return false;
        }
        slots[place] = default;
        freed.Push(place);
        return true;
    }

    /// <summary>Empties the table; the next key starts at the front.</summary>
    public void Clear()
    {
        places.Clear();
        slots.Clear();
        freed.Clear();
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        foreach (var slot in slots)
        {
            if (slot.Used)
            {
                yield return new KeyValuePair<TKey, TValue>(slot.Key, slot.Value);
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private readonly record struct Slot(TKey Key, TValue Value, bool Used);
}
