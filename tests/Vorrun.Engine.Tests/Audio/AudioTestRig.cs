using Vorrun.Engine.Audio;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Testing;

namespace Vorrun.Engine.Tests.Audio;

/// <summary>A loop with a mixer, and optionally a sound device that the test drains by hand.</summary>
internal sealed class AudioTestRig
{
    public AudioTestRig(bool withDevice)
    {
        Device = withDevice ? new CapturingDevice() : null;
        TestPlatform.Install(audio: Device);
        Loop = new GameLoop();
        Mixer = new AudioMixer();
        Loop.AddSystem(Mixer);
    }

    public GameLoop Loop { get; }

    public AudioMixer Mixer { get; }

    public CapturingDevice? Device { get; }

    public AudioSource AddSource(AudioClip clip, float volume = 1f, bool loop = false)
    {
        AudioSource? source = null;
        Loop.Build(() =>
        {
            source = new SceneObject("Speaker").AddComponent<AudioSource>();
            source.Clip = clip;
            source.Volume = volume;
            source.Loop = loop;
        });
        return source!;
    }

    /// <summary>Runs game code inside the next frame, as a behaviour would, and steps that frame.</summary>
    public void InNextFrame(Action action)
    {
        Loop.Context.Post(_ => action(), null);
        Loop.Step();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
        }
    }

    /// <summary>A clip of one constant level on both channels.</summary>
    public static AudioClip Constant(float level, float seconds) =>
        new("constant", Enumerable.Repeat(level, (int)(seconds * AudioClip.SampleRate) * 2).ToArray());

    internal sealed class CapturingDevice : IAudioDevice
    {
        private Action<float[], int>? fill;

        public int SampleRate => AudioClip.SampleRate;

        public void Start(Action<float[], int> fill) => this.fill = fill;

        /// <summary>Pulls the given number of loop steps' worth of samples, as the device thread would.</summary>
        public float[] Pull(int steps)
        {
            var buffer = new float[steps * AudioMixer.FramesPerStep * AudioClip.Channels];
            fill!(buffer, buffer.Length);
            return buffer;
        }

        public void Dispose()
        {
        }
    }
}
