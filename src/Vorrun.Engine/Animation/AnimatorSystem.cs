using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Animation;

/// <summary>
/// Steps every active animator once a frame, in the animation pass, by the loop's scaled step.
/// Animators run in the order they were created, so their hooks fire in a stable order.
/// </summary>
public sealed class AnimatorSystem : FrameSystem
{
    private readonly List<Animator> animators = [];
    private Animator[] pass = [];

    public int Count => animators.Count;

    public override void OnAnimate(GameLoop loop)
    {
        var count = animators.Count;
        if (pass.Length < count)
        {
            pass = new Animator[Math.Max(count, pass.Length * 2)];
        }

        animators.CopyTo(pass);
        var deltaTime = loop.Time.DeltaTime;
        for (var i = 0; i < count; i++)
        {
            var animator = pass[i];
            pass[i] = null!;
            if (animator.IsActiveAndEnabled)
            {
                animator.Step(deltaTime);
            }
        }
    }

    internal void Register(Animator animator)
    {
        var at = animators.BinarySearch(animator, ByCreation.Instance);
        if (at < 0)
        {
            animators.Insert(~at, animator);
        }
    }

    internal void Unregister(Animator animator)
    {
        var at = animators.BinarySearch(animator, ByCreation.Instance);
        if (at >= 0)
        {
            animators.RemoveAt(at);
        }
    }

    private sealed class ByCreation : IComparer<Animator>
    {
        public static readonly ByCreation Instance = new();

        public int Compare(Animator? x, Animator? y) => x!.InstanceId.CompareTo(y!.InstanceId);
    }
}
