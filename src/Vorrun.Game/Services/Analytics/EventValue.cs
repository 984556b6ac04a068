/*
 * Carries one named int or text value of an event.
 */
using System.Globalization;

namespace Vorrun.Game.Services.Analytics;

/// <summary>One named value of an analytics event.</summary>
public abstract record EventValue<T>(string Name, T Value)
{
    /// <summary>
    /// Sealed so that the derived records keep this format instead of generating their own
    /// ToString.
    /// </summary>
    public sealed override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}: {1}", Name, Value);
}

public sealed record IntValue(string Name, int Value) : EventValue<int>(Name, Value);

public sealed record StringValue(string Name, string Value) : EventValue<string>(Name, Value);
