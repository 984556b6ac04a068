using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Ids;

/// <summary>A stage: an area id followed by the two-digit stage number ("010101"). Numbers from 50 up are free stages.</summary>
public readonly struct FullStageId : IEquatable<FullStageId>, IComparable<FullStageId>
{
    public static readonly FullStageId Empty = new("");
    public static readonly FullStageId FirstStage = new("010101");

    private readonly string fullStageId;

    private FullStageId(string text) => fullStageId = text;

    /// <summary>The text left-filled with zeros to 6 characters ("10101" gives "010101").</summary>
    public static implicit operator FullStageId(string text) =>
        new(text is null ? null! : StringReadExt.PaddingLeftZero(text, 6));

    public static bool operator ==(FullStageId left, FullStageId right) => string.Equals(left.fullStageId, right.fullStageId, StringComparison.Ordinal);

    public static bool operator !=(FullStageId left, FullStageId right) => !(left == right);

    public bool IsEmpty => string.IsNullOrEmpty(fullStageId);

    public string ForHash => string.IsNullOrEmpty(fullStageId) ? "" : fullStageId;

    /// <summary>The first 4 characters; callers test <see cref="IsEmpty"/> first.</summary>
    public AreaId ToAreaId => Prefix(4);

    /// <summary>The 5th and 6th characters.</summary>
    public string StageNo => fullStageId is { Length: >= 6 } ? fullStageId.Substring(4, 2) : "";

    public bool IsFreeStage => StageNo.ToInt() >= 50;

    public bool Matches(string? raw) => string.Equals(fullStageId, raw, StringComparison.Ordinal);

    public bool MatchesArea(string? areaText) => string.Equals(Prefix(4), areaText, StringComparison.Ordinal);

    /// <summary>False when either id is empty, even when both are.</summary>
    public bool IsSameArea(FullStageId other) => !IsEmpty && !other.IsEmpty && ToAreaId == other.ToAreaId;

    public bool Equals(FullStageId other) => this == other;

    public override bool Equals(object? obj) => obj is FullStageId other && this == other;

    public override int GetHashCode() => string.GetHashCode(ForHash, StringComparison.Ordinal);

    public int CompareTo(FullStageId other) => string.CompareOrdinal(fullStageId, other.fullStageId);

    public override string ToString() => fullStageId;

    private string Prefix(int length) => fullStageId is null ? "" : fullStageId.Length >= length ? fullStageId[..length] : fullStageId;
}
