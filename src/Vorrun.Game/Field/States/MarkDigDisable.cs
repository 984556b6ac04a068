using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Field.States;

/// <summary>The mark on a covered cell that cannot be dug: it plays once and then removes itself.</summary>
public sealed class MarkDigDisable : Behaviour
{
    public Animator? ThisAnime { get; set; }

    protected override void OnUpdate()
    {
        if (ThisAnime is { } anime && anime.GetCurrentStateInfo(0).NormalizedTime > 1f)
        {
            SceneObject.Destroy(Object);
        }
    }
}
