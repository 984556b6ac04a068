using Vorrun.Engine.Platform;

namespace Vorrun.Testing;

/// <summary>
/// Runs a block with the platform's generator replaced (or, given none, with no platform at all),
/// then puts the platform back.
/// </summary>
public sealed class PlatformRandom : IDisposable
{
    private readonly PlatformServices? saved = PlatformServices.IsSet ? PlatformServices.Current : null;

    public PlatformRandom(IRandomSource? random) =>
        PlatformServices.Current = random is null ? null! : TestPlatform.Create(random: random);

    public void Dispose() => PlatformServices.Current = saved!;
}
