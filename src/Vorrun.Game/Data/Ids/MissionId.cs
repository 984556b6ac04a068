/*
 * Wraps a mission number so that it converts implicitly from an int and compares by value. Any int
 * is accepted, so callers check the range through the properties.
 */
using System.Globalization;

namespace Vorrun.Game.Data.Ids;

/// <summary>A mission. Valid above 0; ids below 500000 are main missions, 0 and negative ones included.</summary>
public readonly struct MissionId(int missionId) : IEquatable<MissionId>
{
    public const int FirstOtherMission = 500000;

    public static implicit operator MissionId(int number) => new(number);

    /// <summary>
    /// Goes through IntValue because a primary constructor parameter of another instance cannot be
    /// reached.
    /// </summary>
    public static bool operator ==(MissionId left, MissionId right) => left.IntValue == right.IntValue;

    public static bool operator !=(MissionId left, MissionId right) => !(left == right);

    public int IntValue => missionId;

    public int ForHash => missionId;

    public bool IsValid => missionId > 0;

    public bool IsMainMission => JudgeIsMainMission(missionId);

    /// <summary>
    /// The bound is exclusive: 499999 is a main mission, 500000 is not.
    /// </summary>
    public static bool JudgeIsMainMission(int id) => id < FirstOtherMission;

    public bool Equals(MissionId other) => this == other;

    public override bool Equals(object? obj) => obj is MissionId other && this == other;

    public override int GetHashCode() => missionId.GetHashCode();

    public override string ToString() => missionId.ToString(CultureInfo.InvariantCulture);
}
