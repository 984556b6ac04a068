using Vorrun.Engine.Audio;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.App.Audio;

/// <summary>
/// The two music channels: a new track fades in on one while the track before fades out on the
/// other. The channels are made from the first two of <see cref="Sources"/>.
/// </summary>
public sealed class AudioSourcesForBGM : Behaviour
{
    private BGMPlayer[]? channels;
    private bool complained;
    private int _current;

    /// <summary>At least two sources; the first two become the channels.</summary>
    public AudioSource[] Sources { get; set; } = [];

    public float VolumePercent { get; set; } = 100f;

    /// <summary>The track last asked for, -1 after a stop; it names the track even when the volume kept it silent.</summary>
    public int playingID { get; set; } = -1;

    /// <summary>The channel the next track starts on; the other one holds the track now playing.</summary>
    public int Current => _current;

    /// <summary>The two channels; empty while there are fewer than two sources.</summary>
    public IReadOnlyList<BGMPlayer> Channels => EnsureChannels();

    /// <summary>Fades the playing channel out and <paramref name="clip"/> in on the other, then swaps them.</summary>
    public void PlayCrossFade(AudioClip? clip, float seconds)
    {
        if (EnsureChannels() is not [_, _] pair)
        {
            return;
        }

        pair[1 - _current].Stop(seconds);
        pair[_current].Play(clip, seconds, VolumePercent / 100f);
        _current = 1 - _current;
    }

    /// <summary>Fades the playing channel out over its last fade time.</summary>
    public void Stop()
    {
        if (EnsureChannels() is [_, _] pair)
        {
            var playing = pair[1 - _current];
            playing.Stop(playing.TimeInSec);
        }
    }

    /// <summary>Stores the percent and applies it to the playing channel at once, silent or not.</summary>
    public void SetVolume(float percent)
    {
        VolumePercent = percent;
        if (EnsureChannels() is [_, _] pair)
        {
            pair[1 - _current].SetVolume(percent / 100f);
        }
    }

    protected override void OnStart() => EnsureChannels();

    // Built on first use as well as on the first frame, so that music asked for in the frame the
    // application object is made is not lost.
    private BGMPlayer[] EnsureChannels()
    {
        if (channels is not null)
        {
            return channels;
        }

        if (Sources is not [{ } first, { } second, ..])
        {
            if (!complained)
            {
                complained = true;
                Log.Error(Name + ": the music needs two audio sources; it stays silent.");
            }

            return [];
        }

        channels = [new BGMPlayer(first, this), new BGMPlayer(second, this)];
        return channels;
    }
}
