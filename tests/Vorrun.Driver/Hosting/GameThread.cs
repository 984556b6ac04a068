using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Vorrun.Driver.Hosting;

/// <summary>
/// The main thread of one run. The loop, its synchronization context and its thread-static state
/// live here, so the test's own thread (and the test framework's context on it) is never touched.
/// </summary>
internal sealed class GameThread : IDisposable
{
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;

    public GameThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Vorrun game" };
        thread.Start();
    }

    public T Invoke<T>(Func<T> call)
    {
        if (Thread.CurrentThread == thread)
        {
            return call();
        }

        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                result = call();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    public void Invoke(Action call) => Invoke(() =>
    {
        call();
        return 0;
    });

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join();
        work.Dispose();
    }

    private void Run()
    {
        foreach (var call in work.GetConsumingEnumerable())
        {
            call();
        }
    }
}
