using Vorrun.Engine.Platform;

namespace Vorrun.Engine.Ui.Widgets;

/// <summary>
/// A list of listeners of a widget. Invoking runs the listeners present when it began, minus those
/// removed meanwhile, so a listener may remove itself (or others) while it runs. A throwing
/// listener is logged and the rest still run.
/// </summary>
public class UiEvent
{
    private readonly List<Entry> entries = [];

    public int ListenerCount => entries.Count;

    public void AddListener(Action listener) => entries.Add(new Entry(listener));

    public void RemoveListener(Action listener)
    {
        var index = entries.FindLastIndex(e => e.Listener == listener);
        if (index >= 0)
        {
            entries[index].Removed = true;
            entries.RemoveAt(index);
        }
    }

    public void RemoveAllListeners()
    {
        foreach (var entry in entries)
        {
            entry.Removed = true;
        }

        entries.Clear();
    }

    public void Invoke()
    {
        foreach (var entry in entries.ToArray())
        {
            if (entry.Removed)
            {
                continue;
            }

            try
            {
                entry.Listener();
            }
            catch (Exception error)
            {
                Log.Exception(error, "UI event listener");
            }
        }
    }

    private sealed class Entry(Action listener)
    {
        public Action Listener { get; } = listener;

        public bool Removed { get; set; }
    }
}

/// <summary>A list of listeners that take a value; the same rules as <see cref="UiEvent"/>.</summary>
public class UiEvent<T>
{
    private readonly List<Entry> entries = [];

    public int ListenerCount => entries.Count;

    public void AddListener(Action<T> listener) => entries.Add(new Entry(listener));

    public void RemoveListener(Action<T> listener)
    {
        var index = entries.FindLastIndex(e => e.Listener == listener);
        if (index >= 0)
        {
            entries[index].Removed = true;
            entries.RemoveAt(index);
        }
    }

    public void RemoveAllListeners()
    {
        foreach (var entry in entries)
        {
            entry.Removed = true;
        }

        entries.Clear();
    }

    public void Invoke(T value)
    {
        foreach (var entry in entries.ToArray())
        {
            if (entry.Removed)
            {
                continue;
            }

            try
            {
                entry.Listener(value);
            }
            catch (Exception error)
            {
                Log.Exception(error, "UI event listener");
            }
        }
    }

    private sealed class Entry(Action<T> listener)
    {
        public Action<T> Listener { get; } = listener;

        public bool Removed { get; set; }
    }
}
