using System.Collections;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Async;

/// <summary>
/// Waits in frames and seconds, run as routines on a component that the caller passes in. The
/// waiting code resumes only while that component's object lives and is active; otherwise the
/// awaiter stays pending for good. None completes inside the call that creates it.
/// </summary>
public static class QRNAsync
{
    public static QRNAwaiter NextFrame(Behaviour host)
    {
        var awaiter = new QRNAwaiter();
        host.StartRoutine(OneFrame(awaiter));
        return awaiter;
    }

    private static IEnumerator OneFrame(QRNAwaiter awaiter)
    {
        yield return null;
        awaiter.SetResult();
    }

    internal static IEnumerator AfterSeconds(float seconds, Action done)
    {
        yield return Wait.Seconds(seconds);
        done();
    }
}

public static class QRNAwaiterProcs
{
    /// <summary>Completes after <paramref name="sec"/> seconds of scaled game time; 0 or less is one frame.</summary>
    public static QRNAwaiter Wait(Behaviour host, float sec) => QRNAwaiterSleepExt.SleepAwaiter(host, sec);
}

public static class QRNAwaiterSleepExt
{
    public static QRNAwaiter SleepAwaiter(this Behaviour host, float sleepInSec)
    {
        var awaiter = new QRNAwaiter();
        host.StartRoutine(QRNAsync.AfterSeconds(sleepInSec, awaiter.SetResult));
        return awaiter;
    }

    public static void SleepCallback(this Behaviour host, float sleepInSec, Action? callback) =>
        host.StartRoutine(QRNAsync.AfterSeconds(sleepInSec, callback ?? LambdaExt.Empty));
}
