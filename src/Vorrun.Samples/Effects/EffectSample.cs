using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Ui.Effects;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.Effects;

/// <summary>
/// What the effect samples share: each plays one of the game's effects alone under <see cref="Target"/>,
/// with fixed data, and writes a line when the effect reports its end ("StClear: finished").
/// </summary>
public abstract class EffectSample : Behaviour
{
    public const string Finished = ": finished";

    /// <summary>Where the effect is made; the scene sets it.</summary>
    public Transform? Target { get; set; }

    /// <summary>The effect played last.</summary>
    public EffectBase? Effect { get; private set; }

    /// <summary>The line an effect of that class writes when it reports its end.</summary>
    public static string FinishedLine(Type effect) => effect.Name + Finished;

    protected T Play<T>(string template) where T : EffectBase
    {
        var effect = Aliasing.LoadLocalizedPrefab<T>(template, Target)
            ?? throw new InvalidOperationException(template + " has no " + typeof(T).Name + " on its root.");
        effect.OnEffectFinished = () => SampleLog.Write(FinishedLine(typeof(T)));
        Effect = effect;
        return effect;
    }
}
