using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Audio;

/// <summary>
/// Plays clips on an object. Its clock is the loop's unscaled frames, so <see cref="IsPlaying"/>
/// ends on time whether or not there is a sound device, and pausing the game's time scale does not
/// hold a sound. Disabling or destroying the component stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<Voice> shots = [];
    private Voice? main;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the clip, or any one-shot, is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            var now = CurrentFrame;
            return (main is { } voice && voice.IsSounding(now, Loop)) || shots.Exists(shot => shot.IsSounding(now, false));
        }
    }

    /// <summary>Seconds into the clip: wraps to the clip's loop start when looping, 0 when not playing.</summary>
    public float Time
    {
        get
        {
            if (main is not { } voice || !voice.IsSounding(CurrentFrame, Loop))
            {
                return 0f;
            }

            var position = voice.Position(CurrentFrame);
            return (Loop ? voice.Clip.Wrap(position) : position) / (float)AudioClip.SampleRate;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the clip that was playing.</summary>
    public void Play()
    {
        main = Clip is null || Clip.Frames == 0 ? null : new Voice(Clip, CurrentFrame, 1f);
        Register();
    }

    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip.Frames == 0)
        {
            return;
        }

        shots.RemoveAll(shot => !shot.IsSounding(CurrentFrame, false));
        shots.Add(new Voice(clip, CurrentFrame, Math.Clamp(volumeScale, 0f, 1f)));
        Register();
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        main = null;
        shots.Clear();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>
    /// Pins sounds started since the last mix to this frame, so that one started outside a step
    /// (while a scene is built) still sounds from its first sample.
    /// </summary>
    internal void Anchor(long frame)
    {
        main?.Anchor(frame);
        foreach (var shot in shots)
        {
            shot.Anchor(frame);
        }
    }

    /// <summary>Adds this frame's step of sound, starting at the loop's current frame, to <paramref name="mix"/>.</summary>
    internal void MixInto(Span<float> mix, long frame)
    {
        if (main is { } voice)
        {
            voice.MixInto(mix, frame, Loop, volume);
        }

        foreach (var shot in shots)
        {
            shot.MixInto(mix, frame, false, volume);
        }
    }

    private static long CurrentFrame => GameLoop.Current.Time.FrameCount;

    private void Register() => GameLoop.Current.GetSystem<AudioMixer>()?.Add(this);

    /// <summary>One clip sounding from a given loop frame.</summary>
    private sealed class Voice(AudioClip clip, long startFrame, float volumeScale)
    {
        private bool anchored;

        public AudioClip Clip { get; } = clip;

        public void Anchor(long frame)
        {
            if (!anchored)
            {
                startFrame = frame;
                anchored = true;
            }
        }

        /// <summary>The sample frame that plays at the start of loop frame <paramref name="frame"/>.</summary>
        public long Position(long frame) => (frame - startFrame) * AudioMixer.FramesPerStep;

        public bool IsSounding(long frame, bool loop) => loop || Position(frame) < Clip.Frames;

        public void MixInto(Span<float> mix, long frame, bool loop, float volume)
        {
            var samples = Clip.Samples;
            var gain = volume * volumeScale;
            var position = Position(frame);
            var frames = mix.Length / AudioClip.Channels;
            for (var i = 0; i < frames; i++, position++)
            {
                if (position >= Clip.Frames)
                {
                    if (!loop)
                    {
                        return;
                    }

                    position = Clip.Wrap(position);
                }

                mix[2 * i] += samples[(int)(2 * position)] * gain;
                mix[(2 * i) + 1] += samples[(int)((2 * position) + 1)] * gain;
            }
        }
    }
}
