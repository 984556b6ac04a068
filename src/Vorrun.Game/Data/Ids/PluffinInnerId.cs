/*
 * Wraps a worker's number as a value that converts implicitly from an int. No == operator is
 * defined, so compare with Equals or Matches.
 */
using System.Globalization;

namespace Vorrun.Game.Data.Ids;

/// <summary>The number of a worker within the worker table of one field.</summary>
public readonly struct PluffinInnerId(int innerId) : IEquatable<PluffinInnerId>
{
    /// <summary>
    /// A default id holds 0, so it does not equal this one.
    /// </summary>
    public static readonly PluffinInnerId Empty = new(-1);
    public static readonly PluffinInnerId First = new(1);

    public static implicit operator PluffinInnerId(int number) => new(number);

    public int IntValue => innerId;

    public bool Matches(int number) => innerId == number;

    public bool Equals(PluffinInnerId other) => innerId == other.IntValue;

    public override bool Equals(object? obj) => obj is PluffinInnerId other && Equals(other);

    public override int GetHashCode() => innerId.GetHashCode();

    public override string ToString() => innerId.ToString(CultureInfo.InvariantCulture);
}
