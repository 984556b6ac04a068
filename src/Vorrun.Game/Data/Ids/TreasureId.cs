using System.Globalization;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Ids;

/// <summary>
/// A treasure or fossil: an area id followed by a three-digit type number, 7 digits in all.
/// Type numbers 1 to 499 are fossils, 500 and up treasures. The stored text is kept as given,
/// so a 6-digit and a 7-digit form of one number are different ids that print alike.
/// </summary>
public readonly struct TreasureId : IEquatable<TreasureId>
{
    public static readonly TreasureId Empty = new("");

    private readonly string treasureId;

    public TreasureId(string? text) => treasureId = text ?? "";

    /// <summary>0 or less keeps its plain decimal text ("0", "-3"); a positive int is left-filled to 7 digits.</summary>
    public static implicit operator TreasureId(int number) =>
        number <= 0 ? new(number.ToString(CultureInfo.InvariantCulture)) : new(NormalizeTreasureId(number));

    /// <summary>A text whose number is above 0 is left-filled to 7 digits; any other text is kept as it is.</summary>
    public static implicit operator TreasureId(string? text) =>
        text.ToInt() > 0 ? new(StringReadExt.PaddingLeftZero(text!, 7)) : new(text);

    public static bool operator ==(TreasureId left, TreasureId right) => string.Equals(left.Text, right.Text, StringComparison.Ordinal);

    public static bool operator !=(TreasureId left, TreasureId right) => !(left == right);

    public int TreasureIdInt => Text.ToInt();

    public bool IsValidEntry => TreasureIdInt > 0;

    public bool IsEmpty => string.IsNullOrEmpty(treasureId);

    public int TreasureTypeNo => TreasureIdInt <= 0 ? -1 : TreasureIdInt % 1000;

    public string NormalizedId => NormalizeTreasureId(Text);

    public AreaId AreaId => TreasureIdInt > 0 ? (AreaId)NormalizedId[..4] : AreaId.Empty;

    public string ForHash => Text;

    // A default struct holds null; it behaves as the empty id.
    private string Text => treasureId ?? "";

    public static string NormalizeTreasureId(int number) =>
        number < 0 ? "" : NormalizeTreasureId(number.ToString(CultureInfo.InvariantCulture));

    public static string NormalizeTreasureId(string? text) =>
        string.IsNullOrEmpty(text) ? "" : StringReadExt.PaddingLeftZero(text, 7);

    /// <summary>Whether the treasure belongs to the area; the treasure text must not be empty.</summary>
    public static bool MatchArea(string treasureText, string? areaText)
    {
        var normalized = NormalizeTreasureId(treasureText);
        return normalized.Length >= 4 && string.Equals(normalized[..4], areaText, StringComparison.Ordinal);
    }

    public bool Equals(TreasureId other) => this == other;

    public override bool Equals(object? obj) => obj is TreasureId other && this == other;

    public override int GetHashCode() => string.GetHashCode(Text, StringComparison.Ordinal);

    public override string ToString() => NormalizedId;
}
