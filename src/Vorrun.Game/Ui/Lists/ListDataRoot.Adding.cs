using System.Collections;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// The banner build that every list shares: the first banners come 1/30 s apart, so the list
/// fills row by row, and the rest come together in one frame. A build stops at its next check once
/// its sender is cancelled, and a stopped build never reports its end.
/// </summary>
public sealed partial class ListDataRoot
{
    private const float BannerInterval = 1f / 30f;

    /// <summary>Starts <see cref="AddDelayed{T}(Template?, Transform?, int, Action{T, int}, CancelSender, Action, int)"/> on the host.</summary>
    public static void StartAddDelayed<T>(Behaviour host, Template? template, Transform? container, int count, Action<T, int> onCreateCallback, CancelSender cancelSender, Action onComplete)
        where T : class =>
        host.StartRoutine(AddDelayed(template, container, count, onCreateCallback, cancelSender, onComplete));

    public static void StartAddDelayed<T>(Behaviour host, Template? template, Transform? container, int count, Action<T, int> onCreateCallback, CancelSender cancelSender, Action onComplete, int stepThreshold)
        where T : class =>
        host.StartRoutine(AddDelayed(template, container, count, onCreateCallback, cancelSender, onComplete, stepThreshold));

    public static IEnumerator AddDelayed<T>(Template? template, Transform? container, int count, Action<T, int> onCreateCallback, CancelSender cancelSender, Action onComplete)
        where T : class =>
        AddDelayed(template, container, count, onCreateCallback, cancelSender, onComplete, DelayedBanners);

    public static IEnumerator AddDelayed<T>(Template? template, Transform? container, int count, Action<T, int> onCreateCallback, CancelSender cancelSender, Action onComplete, int stepThreshold)
        where T : class
    {
        if (cancelSender.Cancel)
        {
            yield break;
        }

        yield return Wait.Seconds(0);
        if (cancelSender.Cancel)
        {
            yield break;
        }

        while (container is { } waiting && !waiting.Object.ActiveInHierarchy)
        {
            if (cancelSender.Cancel)
            {
                yield break;
            }

            yield return null;
        }

        var counter = stepThreshold;
        var core = AddDelayedCore(template, container, count, onCreateCallback, onComplete);

        // Checked before every banner too, so that no banner of a cancelled build comes after the
        // rebuild has emptied the container.
        while (!cancelSender.Cancel && core.MoveNext())
        {
            if (cancelSender.Cancel)
            {
                yield break;
            }

            if (counter > 0)
            {
                yield return Wait.Seconds(BannerInterval);
                if (cancelSender.Cancel)
                {
                    yield break;
                }

                counter--;
            }
        }

        yield return null;
    }

    /// <summary>One step a banner; with no banners the completion runs in the first step.</summary>
    public static IEnumerator AddDelayedCore<T>(Template? template, Transform? container, int count, Action<T, int> onCreateCallback, Action onComplete)
        where T : class
    {
        if (count == 0)
        {
            onComplete();
            yield break;
        }

        for (var i = 0; i < count; i++)
        {
            var banner = SceneObject.Instantiate(template!, container);
            onCreateCallback(banner.GetComponent<T>()!, i);
            if (i + 1 == count)
            {
                onComplete();
            }

            yield return null;
        }
    }

    /// <summary>Stops one build: every rebuild cancels the current sender and makes a new one.</summary>
    public sealed class CancelSender
    {
        public bool Cancel { get; set; }
    }
}
