/*
 * Collects an event's values in two typed lists through chainable AddValue calls, for a service to
 * read with Export or the debug log with ToString.
 */
namespace Vorrun.Game.Services.Analytics;

/// <summary>The values of one event, int and text values each in the order added.</summary>
public sealed class EventValues
{
    public List<IntValue> ints { get; } = [];

    public List<StringValue> strings { get; } = [];

    public EventValues AddValue(string name, int val)
    {
        ints.Add(new IntValue(name, val));
        return this;
    }

    public EventValues AddValue(string name, string val)
    {
        strings.Add(new StringValue(name, val));
        return this;
    }

    /// <summary>
    /// Builds new lists, so a later AddValue does not change an earlier export; a name added twice
    /// stays as two pairs.
    /// </summary>
    public (List<(string Name, int Value)> Ints, List<(string Name, string Value)> Strings) Export() =>
        ([.. ints.Select(v => (v.Name, v.Value))], [.. strings.Select(v => (v.Name, v.Value))]);

    public override string ToString() => string.Join(",", ints) + "\n" + string.Join(",", strings);
}
