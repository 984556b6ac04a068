using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>Holds one curve, set where the object is built, for code that moves things along it.</summary>
public sealed class QRNSimpleCurveValue : Behaviour
{
    /// <summary>The value at a time; a curve never set reads 0 everywhere.</summary>
    public Func<float, float> TheValue { get; set; } = static _ => 0f;
}
