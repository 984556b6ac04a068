using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// The UI texts by key, with the flyer texts grouped by the letter after "CHIRASHI_TXT_".
/// A key the table lacks reads as the key itself, so a missing text shows up on screen.
/// </summary>
public sealed class SystemText : PlainData
{
    public const string AssetPath = "MD/SystemText";

    private const string ChirashiPrefix = "CHIRASHI_TXT_";
    private const int ChirashiKeyLength = 16;

    private static SystemText? thisObject;

    public List<SystemTextEntry> Entries = [];

    private Dictionary<string, string> cache = new(StringComparer.Ordinal);
    private Dictionary<char, List<string>> chirashi = [];

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing (the next call tries again).</summary>
    public static SystemText? GetInstance()
    {
        if (thisObject is null && Assets.Load<SystemText>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    /// <summary>"" when the table is missing, else <see cref="GetValue(string)"/>.</summary>
    public static string GetSystemText(string key) => GetInstance()?.GetValue(key) ?? "";

    public static string GetSystemText(string key, string ifNotExist) => GetInstance()?.GetValue(key, ifNotExist) ?? ifNotExist;

    public string GetValue(string key) => cache.TryGetValue(key, out var text) ? text : key;

    public string GetValue(string key, string ifNotExist) => cache.TryGetValue(key, out var text) ? text : ifNotExist;

    /// <summary>One flyer text of the group, drawn uniformly; "" for an unknown or empty group.</summary>
    public string GetChirashiText(char group)
    {
        if (!chirashi.TryGetValue(group, out var texts) || texts.Count == 0)
        {
            return "";
        }

        return texts[PlatformServices.Current.Random.Range(0, texts.Count)];
    }


    private void BuildCache()
    {
        cache = new(StringComparer.Ordinal);
        chirashi = [];
        foreach (var entry in Entries)
        {
            entry.TextValue = entry.TextValues[DefaultLocaleIndex];
            cache[entry.TextKey] = entry.TextValue;
            if (entry.TextKey.Length == ChirashiKeyLength && entry.TextKey.StartsWith(ChirashiPrefix, StringComparison.Ordinal))
            {
                var group = entry.TextKey[ChirashiPrefix.Length];
                if (!chirashi.TryGetValue(group, out var texts))
                {
                    texts = [];
                    chirashi[group] = texts;
                }

                texts.Add(entry.TextValue);
            }
        }
    }
}

public sealed class SystemTextEntry
{
    public string TextKey = "";

    /// <summary>The text per locale column.</summary>
    public string[] TextValues = ["", "", ""];

    /// <summary>The text in the locale of the table's first use.</summary>
    public string TextValue { get; set; } = "";
}
