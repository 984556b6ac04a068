namespace Vorrun.Engine.Platform;

/// <summary>
/// A sound output that pulls interleaved stereo float samples at <see cref="SampleRate"/>.
/// The engine's mixer fills the buffer; a missing device means silence, never an error.
/// </summary>
public interface IAudioDevice : IDisposable
{
    int SampleRate { get; }

    /// <summary>Sets the callback that fills a buffer of interleaved stereo samples.</summary>
    void Start(Action<float[], int> fill);
}
