using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui;

/// <summary>One tap ripple: plays on "play" and counts as playing until its animator enters "played".</summary>
public sealed class TapEf : Behaviour
{
    public static readonly int Play = Animator.StringToHash("play");

    private bool isPlaying;

    public Animator? ThisAnime { get; set; }

    public ParticleSystem? ThisParticle { get; set; }

    public bool IsPlaying => isPlaying || ThisParticle?.IsPlaying == true;

    /// <summary>Moves to a world point and plays there, also when it still plays elsewhere.</summary>
    public void PlayParticle(Vector3 position)
    {
        Transform.Position = position;
        ThisAnime?.SetTrigger(Play);
        isPlaying = true;
        ThisParticle?.Play();
    }

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        isPlaying = false;
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterEnterHook(this, ThisAnime, "played", () => isPlaying = false);
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
