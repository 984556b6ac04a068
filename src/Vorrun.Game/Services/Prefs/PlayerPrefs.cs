using System.Text.Json;
using Vorrun.Engine.Platform;

namespace Vorrun.Game.Services.Prefs;

/// <summary>
/// The small key/value preferences store, kept in its own file beside the save, so that a restore
/// of the save leaves it alone. Changes reach the file with <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    /// <summary>Where an unreadable preferences file is kept before the store starts empty.</summary>
    public const string DamagedFileName = "prefs.damaged.json";

    private static Dictionary<string, string>? values;
    private static IStorage? loadedFrom;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var value) ? value : defaultValue;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void DeleteKey(string key) => Values.Remove(key);

    /// <summary>
    /// Writes the file whole beside the old one, which it then replaces in one step, so that a game
    /// stopped half-way keeps the old preferences. A disk that is full or a folder that cannot be
    /// written is logged, and the old file stays.
    /// </summary>
    public static void Save()
    {
        var storage = PlatformServices.Current.Storage;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Values);
        try
        {
            using (var stream = storage.OpenWrite(WritingName))
            {
                stream.Write(bytes);
                stream.SetLength(bytes.Length);
                storage.Flush(stream);
            }

            storage.Move(WritingName, FileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The preferences could not be written, so the old file is kept: " + error.Message);
        }
    }

    private const string WritingName = FileName + ".new";

    private static Dictionary<string, string> Values
    {
        get
        {
            var storage = PlatformServices.Current.Storage;
            if (values is null || !ReferenceEquals(loadedFrom, storage))
            {
                values = Load(storage);
                loadedFrom = storage;
            }

            return values;
        }
    }

    private static Dictionary<string, string> Load(IStorage storage)
    {
        if (!storage.Exists(FileName))
        {
            return [];
        }

        try
        {
            using var stream = storage.OpenRead(FileName);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(stream) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Warning("The preferences could not be read (" + error.Message + "); they start empty and the old file is kept as " + DamagedFileName + ".");
            storage.Copy(FileName, DamagedFileName, overwrite: true);
            return [];
        }
    }
}
