using System.Collections;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.App.Audio;

/// <summary>
/// One music channel: a source that fades in and out in whole frames, linearly, on a routine of
/// its host. Only one fade runs on a channel at a time.
/// </summary>
public sealed class BGMPlayer(AudioSource source, Behaviour host)
{
    private readonly AudioSource _source = source;
    private readonly Behaviour _host = host;
    private Routine? _routine;
    private int _fading;
    private int _currentStep;
    private float _timeInSec;
    private float _maxVolume;

    public AudioSource Source => _source;

    /// <summary>1 fading in, -1 fading out, 0 idle.</summary>
    public int Fading => _fading;

    /// <summary>The length of the last fade asked for.</summary>
    public float TimeInSec => _timeInSec;

    /// <summary>The volume a fade-in ends at, from 0 to 1.</summary>
    public float MaxVolume => _maxVolume;

    /// <summary>The whole frames a fade of <paramref name="seconds"/> takes: 90 for 3 s, 45 for 1.5 s at 30 frames a second.</summary>
    public static int StepsOf(float seconds, int frameRate)
    {
        // Seconds times the rate, not seconds over 1/rate: the latter gives 89 and 44 in floats.
        // The small allowance keeps a time that is a whole number of frames from losing one.
        var steps = Math.Floor((seconds * (double)frameRate) + 1e-6);
        return steps <= 0 ? 0 : (int)Math.Min(steps, int.MaxValue);
    }

    /// <summary>Starts a clip looping from silence and fades it in to <paramref name="maxVolume"/>; nothing below full volume.</summary>
    public void Play(AudioClip? clip, float seconds, float maxVolume)
    {
        if (maxVolume < 1.0f)
        {
            return;
        }

        // A fade still running here (the channel was fading out) gives way to the new one.
        _host.StopRoutine(_routine);
        _routine = null;
        _source.Clip = clip;
        _source.Loop = true;
        _source.Volume = 0f;
        _source.Play();
        _timeInSec = seconds;
        _maxVolume = maxVolume;
        if (clip is null)
        {
            _fading = 0;
            return;
        }

        _fading = 1;
        StartFade();
    }

    /// <summary>Fades the channel out: from where a fade-in stands, or at once when it is already fading out.</summary>
    public void Stop(float seconds)
    {
        if (!_source.IsPlaying)
        {
            return;
        }

        switch (_fading)
        {
            case 0:
                _timeInSec = seconds;
                _fading = -1;
                StartFade();
                break;
            case 1:
                _fading = -1;
                break;
            default:
                _currentStep = 0;
                break;
        }
    }

    /// <summary>Sets the volume and the fade's target at once.</summary>
    public void SetVolume(float volume)
    {
        _maxVolume = volume;
        _source.Volume = volume;
    }

    private void StartFade()
    {
        _host.StopRoutine(_routine);
        _routine = _host.StartRoutine(Fade());
    }

    private IEnumerator Fade()
    {
        var steps = StepsOf(_timeInSec, GameLoop.Current.Time.TargetFrameRate);
        _currentStep = _fading == 1 ? 0 : steps;
        while (true)
        {
            if (_fading == 1 && _currentStep >= steps)
            {
                _source.Volume = _maxVolume;
                break;
            }

            if (_fading != 1 && _currentStep <= 0)
            {
                _source.Volume = 0f;
                _source.Stop();
                break;
            }

            _source.Volume = _maxVolume * _currentStep / steps;
            _currentStep += _fading == 1 ? 1 : -1;
            yield return null;
        }

        _fading = 0;
        _routine = null;
    }
}
