using System.Reflection;
using System.Runtime.Loader;

namespace Vorrun.Testing;

/// <summary>
/// A private copy of the game's own assemblies (every "Vorrun.*" one) for one run, so that the
/// game's process-wide state starts fresh and dies with the run. Everything else (the framework,
/// Skia, the fake clock) is shared with the test, which is what lets framework-typed values cross.
/// </summary>
public sealed class GameLoadContext(IReadOnlyList<string> folders) : AssemblyLoadContext("Vorrun run", isCollectible: true)
{
    protected override Assembly? Load(AssemblyName name)
    {
        if (name.Name is not { } simple || !simple.StartsWith("Vorrun.", StringComparison.Ordinal))
        {
            return null;
        }

        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, simple + ".dll");
            if (File.Exists(path))
            {
                return LoadFromAssemblyPath(path);
            }
        }

        return null;
    }

    /// <summary>The run's copy of a type the test knows.</summary>
    public Type Copy(Type type) =>
        LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;
}
