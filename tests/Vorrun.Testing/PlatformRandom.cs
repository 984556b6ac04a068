using Vorrun.Engine.Platform;

namespace Vorrun.Testing;

/// <summary>Runs a block with the platform's generator replaced, then puts the platform back.</summary>
public sealed class PlatformRandom : IDisposable
{
    private readonly PlatformServices? saved = PlatformServices.IsSet ? PlatformServices.Current : null;

    public PlatformRandom(IRandomSource random) =>
        PlatformServices.Current = new PlatformServices
        {
            Clock = TimeProvider.System,
            Random = random,
            Storage = null!,
            Display = null!,
            TextInput = null!,
            Http = new HttpClientHandler(),
        };

    public void Dispose() => PlatformServices.Current = saved!;
}
