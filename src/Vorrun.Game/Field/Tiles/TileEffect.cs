using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Field.Tiles;

/// <summary>
/// Keeps the animations of all active tile effects in step: one that becomes active takes up the
/// state and time of one already running that can play it, so every mark on the field pulses together.
/// </summary>
public sealed class TileEffect : Behaviour
{
    /// <summary>The active tile effects by object id.</summary>
    private static readonly Dictionary<int, TileEffect> us = [];

    public Animator? ThisAnime { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    protected override void OnEnable()
    {
        var leader = FirstAlike();
        us[Object.InstanceId] = this;
        if (leader?.ThisAnime is not { } led || ThisAnime is not { } anime)
        {
            return;
        }

        var state = led.GetCurrentStateInfo(0);
        anime.Play(state.FullPathHash, 0, state.NormalizedTime);
        anime.Update(0);
    }

    protected override void OnDisable() => us.Remove(Object.InstanceId);

    /// <summary>
    /// The first registered effect playing a state this one has: the chip parts keep in step with
    /// each other, the markers with each other.
    /// </summary>
    private TileEffect? FirstAlike()
    {
        if (ThisAnime is not { } anime)
        {
            return null;
        }

        foreach (var (id, effect) in us)
        {
            if (id != Object.InstanceId && effect.ThisAnime is { IsActiveAndEnabled: true } other
                && other.GetCurrentStateInfo(0) is { IsValid: true } state && anime.HasState(0, state.FullPathHash))
            {
                return effect;
            }
        }

        return null;
    }
}
