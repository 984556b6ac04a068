/*
 * Checks music playback through VRNAudio: cross fades, stopping, muting and the choice of a track
 * for an area. Two channels take turns, and Channels.Current names the one the next track will
 * use, so the track now playing sits on 1 - Current. Fades advance by one step per frame, which is
 * why the tests step an exact number of frames and compare volumes as fractions. playingID is the
 * track asked for, even when no source sounds, and -1 after a stop.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.App.Audio;

public sealed class MusicTests : IDisposable
{
    private readonly AudioRig rig = new();

    /// <summary>
    /// Steps are seconds times rate, cut down to a whole number: 1.5 s at 30 gives 45, and 0.05 s
    /// gives 1.5, which becomes 1.
    /// </summary>
    [Theory]
    [InlineData(3f, 30, 90)]
    [InlineData(1.5f, 30, 45)]
    [InlineData(0f, 30, 0)]
    [InlineData(0.05f, 30, 1)]
    public void A_fade_takes_whole_frames_without_float_loss(float seconds, int rate, int steps) =>
        Assert.Equal(steps, BGMPlayer.StepsOf(seconds, rate));

    [Fact]
    public void A_track_fades_in_over_90_frames_and_the_next_cross_fades_on_the_other_channel()
    {
        VRNAudio.CrossFadeBGM(1);
        var first = rig.Channel(0);
        // Fading is 1 while rising, -1 while falling and 0 at rest. Current has already moved on
        // to 1 although the track plays on channel 0.
        Assert.Equal((1, 0f, 1, 1, true), (first.Fading, first.Source.Volume, rig.Channels.Current, rig.Channels.playingID, VRNAudio.IsPlaying));

        rig.Step(89);
        Assert.Equal(89f / 90f, first.Source.Volume, 5);
        rig.Step();
        Assert.Equal((1f, 0), (first.Source.Volume, first.Fading));

        VRNAudio.CrossFadeBGM(2);
        var second = rig.Channel(1);
        Assert.Equal((-1, 1, 0, 2), (first.Fading, second.Fading, rig.Channels.Current, rig.Channels.playingID));
        Assert.Same(rig.Music.GetClip(2), second.Source.Clip);
        rig.Step(45);
        // Both channels are halfway at 45 of 90 frames, one falling and one rising, so their
        // volumes add up to 1.
        Assert.Equal(0.5f, first.Source.Volume, 5);
        Assert.Equal(0.5f, second.Source.Volume, 5);
        rig.Step(45);

        Assert.False(first.Source.IsPlaying);
        Assert.Equal((1f, true), (second.Source.Volume, second.Source.IsPlaying));
    }

    [Fact]
    public void Stopping_a_fade_in_fades_back_down_and_stopping_a_fade_out_silences_on_the_next_frame()
    {
        VRNAudio.CrossFadeBGM(1, 1.5f);
        var channel = rig.Channel(0);
        rig.Step(10);
        Assert.Equal(10f / 45f, channel.Source.Volume, 5);

        VRNAudio.StopBGM();
        Assert.Equal((-1, false), (rig.Channels.playingID, VRNAudio.IsPlaying));
        rig.Step(5);
        // The fade down starts from the 10/45 reached so far, not from full volume, and stands at
        // 7/45 after five frames.
        Assert.Equal(7f / 45f, channel.Source.Volume, 5);
        Assert.Equal(-1, channel.Fading);

        // A second stop during the fade down does not restart it: one frame later the channel is
        // silent and at rest.
        VRNAudio.StopBGM();
        rig.Step();
        Assert.Equal((0, 0f, false), (channel.Fading, channel.Source.Volume, channel.Source.IsPlaying));
    }

    [Fact]
    public void A_track_asked_for_while_it_fades_out_starts_again_from_silence_with_one_fade()
    {
        VRNAudio.CrossFadeBGM(1);
        rig.Step(90);
        VRNAudio.CrossFadeBGM(2);
        rig.Step(30);
        // At this point channel 0 is fading out and channel 1 is fading in. The count is kept to
        // show that new fades replace these two and do not pile up on them.
        var routines = rig.Loop.RoutineCount;

        // Track 3 takes channel 0 although track 1 is still audible there. The channel drops to 0
        // at once, changes its clip and rises over 45 frames, the one step below plus the 44 after
        // it.
        VRNAudio.CrossFadeBGM(3, 1.5f);
        var channel = rig.Channel(0);
        Assert.Equal((1, 0f), (channel.Fading, channel.Source.Volume));
        Assert.Same(rig.Music.GetClip(3), channel.Source.Clip);
        rig.Step();
        Assert.Equal(routines, rig.Loop.RoutineCount);

        rig.Step(44);
        Assert.Equal((1f, true), (channel.Source.Volume, channel.Source.IsPlaying));
        Assert.False(rig.Channel(1).Source.IsPlaying);
    }

    [Fact]
    public void Muted_music_names_its_track_and_resuming_at_full_volume_starts_it()
    {
        VRNAudio.SetBGMVolume(0);
        VRNAudio.CrossFadeBGM(1);
        // A hundred frames is longer than the 90 of a default fade, so a track that was merely
        // fading in would be heard by now.
        rig.Step(100);
        Assert.False(rig.Channel(0).Source.IsPlaying || rig.Channel(1).Source.IsPlaying);
        Assert.Equal((1, true), (rig.Channels.playingID, VRNAudio.IsPlaying));

        VRNAudio.SetBGMVolume(100);
        VRNAudio.ResumeBGM();
        rig.Step(90);

        // Resuming may use either channel, so the playing one is worked out from Current and not
        // assumed to be 0.
        var playing = rig.Channel(1 - rig.Channels.Current);
        Assert.Same(rig.Music.GetClip(1), playing.Source.Clip);
        Assert.Equal((1f, true), (playing.Source.Volume, playing.Source.IsPlaying));
    }

    [Fact]
    public void Turning_music_off_silences_the_playing_track_at_once_and_on_brings_it_back()
    {
        VRNAudio.CrossFadeBGM(1);
        rig.Step(30);
        VRNAudio.SetBGMVolume(0);
        rig.Step();
        Assert.Equal(0f, rig.Channel(0).Source.Volume);

        VRNAudio.SetBGMVolume(100);
        // Volume returns to full immediately; the fade that was cut off at 30 of 90 frames does
        // not carry on from there.
        Assert.Equal(1f, rig.Channel(0).Source.Volume);
        rig.Step(60);
        Assert.Equal(1f, rig.Channel(0).Source.Volume);
    }

    [Fact]
    public void A_track_outside_the_list_is_ignored_and_a_missing_clip_is_silent()
    {
        VRNAudio.CrossFadeBGM(2);
        // The list has five slots, 0 to 4, so 5 and -1 fall outside it and leave both the track
        // and the next channel as they were.
        VRNAudio.CrossFadeBGM(5);
        VRNAudio.CrossFadeBGM(-1);
        Assert.Equal((2, 1), (rig.Channels.playingID, rig.Channels.Current));

        // Track 4 is inside the list but has no clip. It still becomes the current track and track
        // 2 still fades out, so both channels end up silent, without a warning.
        VRNAudio.CrossFadeBGM(4);
        rig.Step(90);
        Assert.Equal(4, rig.Channels.playingID);
        Assert.False(rig.Channel(0).Source.IsPlaying || rig.Channel(1).Source.IsPlaying);
        Assert.Empty(rig.Log.Warnings);
    }

    [Fact]
    public void Only_silence_lets_the_area_music_start()
    {
        VRNAudio.StopBGM();
        VRNAudio.CrossFadeBGMIfSilent("0101");
        Assert.Equal(2, rig.Channels.playingID);

        VRNAudio.CrossFadeBGM(1);
        VRNAudio.CrossFadeBGMIfSilent("0101");
        Assert.Equal(1, rig.Channels.playingID);
    }

    [Fact]
    public void Area_tracks_follow_the_order_of_area_numbers() => FreshGame.Run(static () =>
    {
        // The numbers are shuffled so that only sorting gives the expected tracks. In order, 101
        // to 106 take tracks 2 to 7, then 107, 201 and 202 take 9, 10 and 11, so track 8 is passed
        // over. Area 0301 is not in the table and gets 2.
        int[] numbers = [202, 101, 107, 102, 103, 201, 104, 105, 106];
        var table = new AreaList { Entries = [.. numbers.Select(n => new AreaListEntry { AreaID = n, AreaIdString = n })] };
        Assets.Register(AreaList.AssetPath, () => table);

        (string Area, int Track)[] cases =
        [
            ("0101", 2), ("0102", 3), ("0106", 7), ("0107", 9), ("0201", 10), ("0202", 11), ("0301", 2),
        ];
        Assert.Equal(cases, cases.Select(c => (c.Area, VRNAudio.TrackOfArea(c.Area))));
    });

    public void Dispose() => rig.Dispose();
}
