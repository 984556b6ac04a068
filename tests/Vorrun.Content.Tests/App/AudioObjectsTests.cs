/*
 * Builds the audio objects from a template and checks their slots and channels, then plays effect
 * 1 twice: first with no rendered clip, then with one registered under its key. The test platform,
 * log and loop must exist before the assets are registered and the template is instantiated.
 */
using Vorrun.Content.App;
using Vorrun.Content.Audio;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App.Audio;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.App;

public sealed class AudioObjectsTests
{
    [Fact]
    public void The_audio_objects_give_every_shipped_score_a_slot_and_play_once_a_clip_is_ready() => FreshGame.Run(static () =>
    {
        using var platform = TestPlatform.Install();
        using var log = new RecordingLog();
        var loop = new GameLoop();
        AudioAssets.Register(loop);
        // Filled by the template's factory, so it stays null until Instantiate runs below.
        AudioObjectParts parts = null!;
        var template = new Template("Tests/App", () =>
        {
            var app = new SceneObject("App");
            parts = AudioObjects.Build(app.Transform);
            return app;
        });
        SceneObject.Instantiate(template);

        Assert.Same(parts.Audio, VRNAudio.This);
        Assert.True(parts.MusicChannels.Sources.Length >= 2);
        Assert.Equal(2, parts.MusicChannels.Channels.Count);
        Assert.Equal(AudioObjects.EffectSources, parts.EffectPool.Sources.Count);
        Assert.Equal(14, parts.Music.Count);
        var highestEffect = AudioAssets.Find(AudioAssets.ShippedFolder).Where(score => !score.IsMusic).Max(score => score.Id);
        // Ids count from zero as slot numbers, so a highest id of 7 needs 8 slots; MinEffectSlots
        // sets the floor.
        Assert.Equal(Math.Max(AudioObjects.MinEffectSlots, highestEffect + 1), parts.Effects.Count);

        // Headless, the scores are never rendered: everything is silent and nothing complains.
        VRNAudio.CrossFadeBGM(1);
        VRNAudio.PlaySE(1);
        loop.Step();
        Assert.Equal(0, parts.EffectPool.Sources.Count(source => source.IsPlaying));
        Assert.Empty(log.Warnings);

        var button = new AudioClip("button", new float[9600]);
        Assets.Register(AudioAssets.EffectPrefix + "1", () => button);
        VRNAudio.PlaySE(1, true);
        // Single also proves that exactly one source in the pool took the clip.
        Assert.Same(button, parts.EffectPool.Sources.Single(source => source.IsPlaying).Clip);
    });
}
