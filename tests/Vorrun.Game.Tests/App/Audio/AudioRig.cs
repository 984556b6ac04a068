/*
 * Builds a complete audio setup for one test and takes it down again. The constructor installs a
 * platform with a fake clock, registers the clips, then builds the object tree in which VRNAudio
 * refers to the music list, music channels, effect list and effect pool. Step and Wait are
 * separate: Step runs frames, while Wait moves the clock without running one. Dispose must run
 * before another rig is built, as SoundEffectTests does when it needs a different pool size.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App.Audio;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.App.Audio;

/// <summary>
/// The game's audio objects on a loop of their own with a clock the test moves: music tracks 1 to 3
/// (10 s loops) and effects 1 to 3 (a long one, 2 s; effect 3 lasts three frames), id 4 a slot
/// whose clip never arrives, and a pool that starts with the given number of sources.
/// </summary>
internal sealed class AudioRig : IDisposable
{
    private readonly TestPlatform platform;
    /// <summary>
    /// A new prefix for each rig keeps its asset paths apart from those of other rigs, as nothing
    /// here unregisters them.
    /// </summary>
    private readonly string prefix = "Tests/Audio/" + Guid.NewGuid().ToString("N") + "/";

    public AudioRig(int effectSources = 2)
    {
        // Clock can be used here because property initializers run before the constructor body;
        // the same holds for Log, which therefore records from before the setup.
        platform = TestPlatform.Install(clock: Clock);
        Loop = new GameLoop();
        foreach (var id in new[] { 1, 2, 3 })
        {
            Assets.Register(MusicPath(id), () => Clip("bgm" + id, 10 * AudioClip.SampleRate));
        }

        Assets.Register(EffectPath(1), () => Clip("se1", 2 * AudioClip.SampleRate));
        Assets.Register(EffectPath(2), () => Clip("se2", 2 * AudioClip.SampleRate));
        Assets.Register(EffectPath(3), () => Clip("se3", 3 * AudioMixer.FramesPerStep));
        Assets.Register(EffectPath(4), () => null);
        Loop.Build(() =>
        {
            var root = new SceneObject("Audio");
            Channels = root.AddComponent(new AudioSourcesForBGM
            {
                Sources = [new SceneObject("BGM0", root.Transform).AddComponent<AudioSource>(), new SceneObject("BGM1", root.Transform).AddComponent<AudioSource>()],
            });
            // The lists are indexed by id, so slot 0 is null to keep id 1 at index 1. MusicPath(4)
            // is listed but never registered, whereas effect 4 is registered with a factory that
            // returns null.
            Music = root.AddComponent(new BGMAssets { BGM = [null, MusicPath(1), MusicPath(2), MusicPath(3), MusicPath(4)] });
            var pool = new SceneObject("SE", root.Transform);
            // The sources go onto the object before the pool component is added, so the pool
            // starts with exactly this many.
            for (var i = 0; i < effectSources; i++)
            {
                pool.AddComponent<AudioSource>();
            }

            Pool = pool.AddComponent<AudioSourcesForSE>();
            Effects = root.AddComponent(new SEAssets { SE = [null, EffectPath(1), EffectPath(2), EffectPath(3), EffectPath(4)] });
            Audio = root.AddComponent(new VRNAudio { BGMsAudio = Music, BGMPlayer = Channels, EffectAudio = Effects, EffectPlayer = Pool });
            Root = root;
        });
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero));

    public GameLoop Loop { get; }

    public RecordingLog Log { get; } = new();

    public SceneObject Root { get; private set; } = null!;

    public VRNAudio Audio { get; private set; } = null!;

    public AudioSourcesForBGM Channels { get; private set; } = null!;

    public BGMAssets Music { get; private set; } = null!;

    public AudioSourcesForSE Pool { get; private set; } = null!;

    public SEAssets Effects { get; private set; } = null!;

    /// <summary>Effect sources sounding now.</summary>
    public int EffectsPlaying => Pool.Sources.Count(source => source.IsPlaying);

    public BGMPlayer Channel(int index) => Channels.Channels[index];

    public string MusicPath(int id) => prefix + "BGM/" + id;

    public string EffectPath(int id) => prefix + "SE/" + id;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
        }
    }

    public void Wait(int milliseconds) => Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));

    public void Dispose()
    {
        try
        {
            // Destroying the root takes effect with the step that follows. The finally block
            // releases the platform even if one of these calls throws, so a failing test does not
            // leave it installed.
            SceneObject.Destroy(Root);
            Loop.Step();
            Log.Dispose();
        }
        finally
        {
            platform.Dispose();
        }
    }

    /// <summary>
    /// The buffer holds one sample per channel for each frame, all zero. Tests therefore look at
    /// IsPlaying and Volume, not at sound.
    /// </summary>
    private static AudioClip Clip(string name, int frames) => new(name, new float[frames * AudioClip.Channels]);
}
