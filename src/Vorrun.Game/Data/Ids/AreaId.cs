/*
 * Holds an area id as text, so its leading zeros survive, and derives the planet and area numbers
 * from that text. The implicit conversions fill short input to four characters, while the private
 * constructor stores what it is given. Equality, order and hash are all ordinal on the stored
 * text.
 */
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Ids;

/// <summary>An area: the planet number and the area number, two digits each ("0103").</summary>
public readonly struct AreaId : IEquatable<AreaId>, IComparable<AreaId>
{
    /// <summary>
    /// Built by the constructor, not the conversion, so the text stays zero-length and differs from
    /// "0000".
    /// </summary>
    public static readonly AreaId Empty = new("");
    public static readonly AreaId Zero = new("0000");

    private readonly string areaId;

    private AreaId(string text) => areaId = text;

    /// <summary>The text left-filled with zeros to 4 characters; a null text stays an empty id.</summary>
    public static implicit operator AreaId(string text) =>
        new(text is null ? null! : StringReadExt.PaddingLeftZero(text, 4));

    /// <summary>The decimal text left-filled to 4 characters (103 gives "0103").</summary>
    public static implicit operator AreaId(int number) =>
        new(StringReadExt.PaddingLeftZero(number.ToString(System.Globalization.CultureInfo.InvariantCulture), 4));

    public static bool operator ==(AreaId left, AreaId right) => string.Equals(left.areaId, right.areaId, StringComparison.Ordinal);

    public static bool operator !=(AreaId left, AreaId right) => !(left == right);

    /// <summary>
    /// Covers both a default id, which holds null, and "".
    /// </summary>
    public bool IsEmpty => string.IsNullOrEmpty(areaId);

    public bool Is0000 => string.Equals(areaId, "0000", StringComparison.Ordinal);

    public string ForHash => areaId;

    public int ToInt => areaId.ToInt();

    /// <summary>
    /// "0103" gives "01"; a text under two characters comes back whole, and null as "".
    /// </summary>
    public string ToPlanetId => areaId is { Length: >= 2 } ? areaId[..2] : areaId ?? "";

    /// <summary>
    /// "0103" reads as 103, and 103 % 100 leaves 3.
    /// </summary>
    public int ToAreaNumber => ToInt % 100;

    public bool Matches(string? raw) => string.Equals(areaId, raw, StringComparison.Ordinal);

    public bool Equals(AreaId other) => this == other;

    public override bool Equals(object? obj) => obj is AreaId other && this == other;

    public override int GetHashCode() => string.GetHashCode(areaId ?? "", StringComparison.Ordinal);

    /// <summary>
    /// Ordinal order agrees with numeric order only while both ids have four digits.
    /// </summary>
    public int CompareTo(AreaId other) => string.CompareOrdinal(areaId, other.areaId);

    public override string ToString() => areaId;
}
