using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vorrun.Testing;

/// <summary>
/// Runs a test body against fresh copies of the game's assemblies, so every process-wide table,
/// registry and setting starts as at launch and is gone afterwards. The body is the test's own
/// code, loaded again in the copy: it must capture nothing, and its argument must be of a type
/// from outside the game (a number, a string).
/// </summary>
public static class FreshGame
{
    public static void Run(Action body) => Invoke(body, []);

    public static void Run<T>(Action<T> body, T argument) => Invoke(body, [argument]);

    private static void Invoke(Delegate body, object?[] arguments)
    {
        var method = body.Method;
        if (body.Target is { } target && target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0)
        {
            throw new ArgumentException("A fresh game's body must capture nothing; pass the one value it needs as its argument.", nameof(body));
        }

        var context = new GameLoadContext([Path.GetDirectoryName(method.Module.Assembly.Location)!]);
        try
        {
            var copy = context.LoadFromAssemblyName(method.Module.Assembly.GetName()).ManifestModule.ResolveMethod(method.MetadataToken)!;
            var copyTarget = copy.IsStatic ? null : Activator.CreateInstance(copy.DeclaringType!, nonPublic: true);
            copy.Invoke(copyTarget, arguments);
        }
        catch (TargetInvocationException error) when (error.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
        }
        finally
        {
            context.Unload();
        }
    }
}
