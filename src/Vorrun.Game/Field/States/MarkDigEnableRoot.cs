using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Field.States;

/// <summary>A diggable mark. Every mark shown joins the blink of the first one, so that all blink in step.</summary>
public sealed class MarkDigEnableRoot : Behaviour
{
    private static readonly Dictionary<int, MarkDigEnableRoot> us = [];

    public Animator? ThisAnime { get; set; }

    protected override void OnEnable()
    {
        var leader = us.Values.FirstOrDefault();
        us[InstanceId] = this;
        if (leader?.ThisAnime is not { } lead || ThisAnime is not { } own)
        {
            return;
        }

        var state = lead.GetCurrentStateInfo(0);
        if (!state.IsValid)
        {
            return;
        }

        own.Play(state.FullPathHash, 0, state.NormalizedTime);
        own.Update(0f);
    }

    protected override void OnDisable() => us.Remove(InstanceId);
}
