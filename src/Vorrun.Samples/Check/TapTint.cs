using Vorrun.Engine.Audio;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Samples.Check;

/// <summary>
/// Steps the panel and the camera's background through a few colours, with a soft blip, at every
/// press of the mouse, so a window test sees and hears the whole path from the host's events to
/// the drawn surface and the sound device.
/// </summary>
public sealed class TapTint : Behaviour
{
    private static readonly (string Panel, string Background)[] Tints =
    [
        ("#4db4ee", "#fff6e3"),
        ("#f2647c", "#e3f4ff"),
        ("#2bb5a0", "#fff0f2"),
        ("#ffc93c", "#ecfbf3"),
    ];

    private static readonly Lazy<AudioClip> Blip = new(MakeBlip);

    private int index;

    public Image? Panel { get; set; }

    public Camera? Camera { get; set; }

    public AudioSource? Speaker { get; set; }

    /// <summary>Presses seen so far.</summary>
    public int Taps { get; private set; }

    protected override void OnUpdate()
    {
        if (!Engine.Input.Input.GetMouseButtonDown(0))
        {
            return;
        }

        Taps++;
        index = (index + 1) % Tints.Length;
        Panel?.Color = Color.FromHex(Tints[index].Panel);
        Camera?.Background = Color.FromHex(Tints[index].Background);
        Speaker?.PlayOneShot(Blip.Value);
    }

    /// <summary>A short falling sine with a quick rise and a smooth fade, so it never clicks.</summary>
    private static AudioClip MakeBlip()
    {
        const float Seconds = 0.15f;
        var frames = (int)(Seconds * AudioClip.SampleRate);
        var samples = new float[frames * AudioClip.Channels];
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)AudioClip.SampleRate;
            var frequency = 880.0 - (220.0 * t / Seconds);
            phase += 2 * Math.PI * frequency / AudioClip.SampleRate;
            var envelope = MathF.Min(1f, t / 0.005f) * MathF.Pow(1f - (t / Seconds), 2f);
            var value = 0.3f * envelope * (float)Math.Sin(phase);
            samples[2 * i] = value;
            samples[(2 * i) + 1] = value;
        }

        return new AudioClip("tap blip", samples);
    }
}
