using System.Globalization;
using Vorrun.Content.Audio;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Master;

namespace Vorrun.Content.App;

/// <summary>
/// The audio part of the application object's template: the music and effect lists, the two music
/// channels, the effect pool and the <see cref="VRNAudio"/> that ties them together.
/// </summary>
public static class AudioObjects
{
    /// <summary>Music ids that always have a slot: 1 the title, 2 to 7 the first areas, 8 the revival scene.</summary>
    public const int MinMusicSlots = 9;

    /// <summary>Effect ids used by the game go up to 42.</summary>
    public const int MinEffectSlots = 43;

    /// <summary>Sources the effect pool starts with; it grows when they are all busy.</summary>
    public const int EffectSources = 8;

    /// <summary>Builds the audio objects under <paramref name="parent"/>, inside a template's build function.</summary>
    public static AudioObjectParts Build(Transform parent)
    {
        var root = new SceneObject("Audio", parent);

        var musicSources = new[] { new SceneObject("BGM0", root.Transform), new SceneObject("BGM1", root.Transform) }
            .Select(channel => channel.AddComponent<AudioSource>())
            .ToArray();
        var channels = root.AddComponent(new AudioSourcesForBGM { Sources = musicSources });
        var music = root.AddComponent(new BGMAssets { BGM = Slots(AudioAssets.MusicPrefix, MusicSlots()) });

        var effectObject = new SceneObject("SE", root.Transform);
        for (var i = 0; i < EffectSources; i++)
        {
            effectObject.AddComponent<AudioSource>();
        }

        var pool = effectObject.AddComponent<AudioSourcesForSE>();
        var effects = root.AddComponent(new SEAssets { SE = Slots(AudioAssets.EffectPrefix, Math.Max(MinEffectSlots, HighestId(AudioAssets.EffectPrefix) + 1)) });

        var audio = root.AddComponent(new VRNAudio
        {
            BGMsAudio = music,
            BGMPlayer = channels,
            EffectAudio = effects,
            EffectPlayer = pool,
        });
        return new AudioObjectParts(root, audio, music, channels, effects, pool);
    }

    /// <summary>Room for every area's track (an area at place n from 6 on plays n + 3) and every shipped score.</summary>
    private static int MusicSlots()
    {
        var areas = AreaList.GetInstance()?.Entries.Count ?? 0;
        return Math.Max(Math.Max(MinMusicSlots, areas + 3), HighestId(AudioAssets.MusicPrefix) + 1);
    }

    /// <summary>Id 0 is no sound; every other slot names its path, registered or not.</summary>
    private static string?[] Slots(string prefix, int count)
    {
        var paths = new string?[count];
        for (var id = 1; id < count; id++)
        {
            paths[id] = prefix + id.ToString(CultureInfo.InvariantCulture);
        }

        return paths;
    }

    private static int HighestId(string prefix)
    {
        var highest = 0;
        foreach (var path in Assets.Paths)
        {
            if (path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
                && int.TryParse(path.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                highest = Math.Max(highest, id);
            }
        }

        return highest;
    }
}

/// <summary>What <see cref="AudioObjects.Build"/> made, for the application object to hold.</summary>
public sealed record AudioObjectParts(
    SceneObject Root,
    VRNAudio Audio,
    BGMAssets Music,
    AudioSourcesForBGM MusicChannels,
    SEAssets Effects,
    AudioSourcesForSE EffectPool);
