using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// A marker on an animator state. Owners register actions for (animator, marker, enter or exit)
/// under their own group, which they start when created and end when destroyed; a locked group's
/// actions do not run (and are not queued). The tables outlive scenes: an owner that never ends its
/// group leaves its hooks firing for as long as its animators exist.
/// </summary>
public sealed class StaticStateCallback : StateBehaviour
{
    public enum Phase
    {
        None = 0,
        OnExit = 1,
        OnEnter = 2,
    }

    private static readonly Dictionary<int, Dictionary<string, Dictionary<Phase, Action>>> cache = [];
    private static readonly Dictionary<int, List<int>> AnimeByGroup = [];
    private static readonly Dictionary<int, int> AnimeToGroup = [];
    private static readonly HashSet<int> LockByGroup = [];

    public string Marker { get; set; } = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Dispatch(animator.InstanceId, Marker, Phase.OnEnter);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Dispatch(animator.InstanceId, Marker, Phase.OnExit);

    /// <summary>Starts the owner's group; exactly what <see cref="Terminate(EngineObject)"/> does.</summary>
    public static void Initialize(EngineObject owner) => Initialize(owner.InstanceId);

    /// <summary>
    /// Ends the owner's group; an owner on its way out is forgotten altogether, so that the groups
    /// of all the owners a long run has seen come and go do not pile up.
    /// </summary>
    public static void Terminate(EngineObject owner)
    {
        Terminate(owner.InstanceId);
        if (Gone(owner))
        {
            AnimeByGroup.Remove(owner.InstanceId);
        }
    }

    public static void Initialize(int group) => Terminate(group);

    /// <summary>
    /// Ends a group: every animator registered under it loses all of its hooks, whichever group
    /// registered them, and the group is unlocked.
    /// </summary>
    public static void Terminate(int group)
    {
        if (AnimeByGroup.TryGetValue(group, out var animators))
        {
            foreach (var animator in animators)
            {
                cache.Remove(animator);
                AnimeToGroup.Remove(animator);
            }
        }

        AnimeByGroup[group] = [];
        LockByGroup.Remove(group);
    }

    /// <summary>Silences the group until <see cref="Unlock"/>; locks do not count.</summary>
    public static void Lock(EngineObject owner) => LockByGroup.Add(owner.InstanceId);

    public static void Unlock(EngineObject owner) => LockByGroup.Remove(owner.InstanceId);

    public static void RegisterEnterHook(EngineObject owner, Animator animator, string marker, Action action) =>
        RegisterOwned(owner, animator, marker, action, Phase.OnEnter);

    public static void RegisterHook(EngineObject owner, Animator animator, string marker, Action action) =>
        RegisterOwned(owner, animator, marker, action, Phase.OnExit);

    public static void RegisterHooks(EngineObject owner, Animator animator, string marker, Action onEnter, Action onExit)
    {
        RegisterEnterHook(owner, animator, marker, onEnter);
        RegisterHook(owner, animator, marker, onExit);
    }

    public static void RegisterHook(int group, int animator, string marker, Action action, Phase phase)
    {
        if (!cache.TryGetValue(animator, out var byMarker))
        {
            byMarker = [];
            cache[animator] = byMarker;
        }

        if (!byMarker.TryGetValue(marker, out var byPhase))
        {
            byPhase = [];
            byMarker[marker] = byPhase;
        }

        AnimeToGroup[animator] = group;
        byPhase[phase] = action;
        if (!AnimeByGroup.TryGetValue(group, out var animators))
        {
            throw new InvalidOperationException("Hooks registered under group " + group + ", which was never started.");
        }

        animators.Add(animator);
    }

    private static bool Gone(EngineObject owner) => owner.IsDestroying || owner.IsDestroyed;

    /// <summary>An owner that has gone, and whose group has ended, hooks nothing more.</summary>
    private static void RegisterOwned(EngineObject owner, Animator animator, string marker, Action action, Phase phase)
    {
        if (Gone(owner) && !AnimeByGroup.ContainsKey(owner.InstanceId))
        {
            return;
        }

        RegisterHook(owner.InstanceId, animator.InstanceId, marker, action, phase);
    }

    private static void Dispatch(int animator, string marker, Phase phase)
    {
        if (AnimeToGroup.TryGetValue(animator, out var group) && LockByGroup.Contains(group))
        {
            return;
        }

        if (cache.TryGetValue(animator, out var byMarker)
            && byMarker.TryGetValue(marker, out var byPhase)
            && byPhase.TryGetValue(phase, out var action))
        {
            action();
        }
    }
}
