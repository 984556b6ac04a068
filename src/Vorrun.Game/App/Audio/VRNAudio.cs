using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.App.Audio;

/// <summary>
/// Music and sound effects by number, for the whole game. One instance lives on the application
/// object; every static operation does nothing while there is none. Music and effects start only at
/// full volume: the game sets 0 (off) or 100 (on), and a muted request still names its track, so
/// that <see cref="ResumeBGM"/> can start it later.
/// </summary>
public sealed class VRNAudio : Behaviour
{
    /// <summary>A repeat of one effect this soon after its last accepted play is dropped.</summary>
    public const double SuppressMilliseconds = 500;

    public const float _crossFadingTimeInSec = 3f;
    public const float _crossFadingTimeInSecShort = 1.5f;

    private readonly Dictionary<int, double> lastPlayed = [];
    private DateTimeOffset baseTime;

    public static VRNAudio? This { get; private set; }

    /// <summary>Whether a track was last asked to play (and not stopped since), whatever the volume.</summary>
    public static bool IsPlaying { get; private set; }

    public SEAssets? EffectAudio { get; set; }

    public AudioSourcesForSE? EffectPlayer { get; set; }

    public BGMAssets? BGMsAudio { get; set; }

    public AudioSourcesForBGM? BGMPlayer { get; set; }

    /// <summary>
    /// The music of an area: its place among all areas by area number gives tracks 2 to 7 for the
    /// first six and 9 on for the rest (8 is the revival scene's); an area not in the table gets 2.
    /// </summary>
    public static int TrackOfArea(AreaId areaId)
    {
        var n = AreaList.GetInstance()?.getAscendingNumber(areaId) ?? -1;
        return n switch
        {
            < 0 => 2,
            <= 5 => n + 2,
            _ => n + 3,
        };
    }

    /// <summary>Cross-fades to the area's music over the short time.</summary>
    public static void CrossFadeBGM(AreaId areaId) => CrossFadeBGM(TrackOfArea(areaId), _crossFadingTimeInSecShort);

    public static void CrossFadeBGM(int bgmId) => CrossFadeBGM(bgmId, _crossFadingTimeInSec);

    /// <summary>Cross-fades to a track; an id outside the music list is ignored.</summary>
    public static void CrossFadeBGM(int bgmId, float seconds)
    {
        if (Instance is not { BGMsAudio: { } music, BGMPlayer: { } channels } || bgmId < 0 || bgmId >= music.Count)
        {
            return;
        }

        channels.PlayCrossFade(music.GetClip(bgmId), seconds);
        channels.playingID = bgmId;
        IsPlaying = true;
    }

    public static void CrossFadeBGMIfSilent(AreaId areaId)
    {
        if (Instance is not null && !IsPlaying)
        {
            CrossFadeBGM(areaId);
        }
    }

    public static void StopBGM()
    {
        if (Instance is not { BGMPlayer: { } channels })
        {
            return;
        }

        channels.Stop();
        channels.playingID = -1;
        IsPlaying = false;
    }

    /// <summary>Starts the track last asked for again, as when the player turns music back on.</summary>
    public static void ResumeBGM()
    {
        if (Instance is { BGMPlayer.playingID: >= 0 and var id })
        {
            CrossFadeBGM(id, _crossFadingTimeInSec);
        }
    }

    public static void SetBGMVolume(float percent) => Instance?.BGMPlayer?.SetVolume(percent);

    public static void SetSEVolume(float percent)
    {
        if (Instance?.EffectPlayer is { } pool)
        {
            pool.VolumePercent = percent;
        }
    }

    public static void PlaySE(int seId) => PlaySE(seId, false);

    public static void PlaySE(int seId, bool ignoreSuppress) => Instance?.Play(seId, loop: false, ignoreSuppress);

    public static void PlaySEAsLoop(int seId) => Instance?.Play(seId, loop: true, ignoreSuppress: false);

    public static void StopLoopingSE(int seId)
    {
        if (Instance is { EffectAudio: { } effects, EffectPlayer: { } pool })
        {
            pool.StopLoop(effects.GetClip(seId));
        }
    }

    protected override void OnCreate()
    {
        This = this;
        baseTime = Now;
    }

    protected override void OnDestroy()
    {
        if (This == this)
        {
            This = null;
        }
    }

    private static VRNAudio? Instance => This.IsAlive() ? This : null;

    private static DateTimeOffset Now => PlatformServices.Current.Clock.GetUtcNow();

    private void Play(int seId, bool loop, bool ignoreSuppress)
    {
        if (!ignoreSuppress && IsSuppressed(seId))
        {
            return;
        }

        if (EffectAudio is { } effects && EffectPlayer is { } pool)
        {
            pool.Play(effects.GetClip(seId), loop);
        }
    }

    /// <summary>Whether the effect was accepted within the window; an accepted request is recorded, a dropped one is not.</summary>
    private bool IsSuppressed(int seId)
    {
        var t = (Now - baseTime).TotalMilliseconds;
        if (lastPlayed.TryGetValue(seId, out var last) && t - last <= SuppressMilliseconds)
        {
            return true;
        }

        lastPlayed[seId] = t;
        return false;
    }
}
