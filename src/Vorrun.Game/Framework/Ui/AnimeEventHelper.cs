using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>Lets an animation event set a trigger on one of four other animators.</summary>
public sealed class AnimeEventHelper : Behaviour
{
    public Animator[] Targets { get; set; } = [];

    public void SetTrigger1(string name) => Targets[0].SetTrigger(name);

    public void SetTrigger2(string name) => Targets[1].SetTrigger(name);

    public void SetTrigger3(string name) => Targets[2].SetTrigger(name);

    public void SetTrigger4(string name) => Targets[3].SetTrigger(name);
}
