using Vorrun.Engine.Graphics;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Workers;

namespace Vorrun.Game.Field;

/// <summary>
/// Reads and rasterises, while another screen is shown, the pictures a field draws first: its
/// workers' creatures, its area's own art and what every field draws. Left to the field, composing
/// and rasterising them takes a busy late field's load a few hundred milliseconds.
/// </summary>
public static class FieldReadAhead
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<(string Before, string After)> AreaArt = [];
    private static readonly HashSet<string> FieldArt = [];
    private static readonly List<Action> Preparations = [];

    /// <summary>
    /// Names work that every field does once per process before its first frame and that may run
    /// on any thread, such as building its animation graphs; <see cref="Start"/> runs it in the
    /// background too. Work that fails there is left to its first use, which reports it.
    /// </summary>
    public static void AddPreparation(Action prepare)
    {
        lock (Gate)
        {
            Preparations.Add(prepare);
        }
    }

    /// <summary>Names the art keys that every field draws from its first frame, for the content that registers such art: those that start with <paramref name="prefix"/>.</summary>
    public static void AddArt(string prefix)
    {
        lock (Gate)
        {
            FieldArt.Add(prefix);
        }
    }

    /// <summary>
    /// Names the art keys that a field of an area draws, for the content that registers such art:
    /// those that start with <paramref name="before"/>, the area's id and <paramref name="after"/>.
    /// </summary>
    public static void AddAreaArt(string before, string after)
    {
        lock (Gate)
        {
            AreaArt.Add((before, after));
        }
    }

    /// <summary>Starts reading the art of the plane's field in the background; nothing for no plane.</summary>
    public static Task Start(VRNPlane? plane)
    {
        if (plane is null)
        {
            return Task.CompletedTask;
        }

        List<string> prefixes = [.. plane.Workers.Select(worker => PluffinSpriteRendererProcess.ArtFolder(worker.PluffinID)).Distinct()];
        List<Action> preparations;
        lock (Gate)
        {
            prefixes.AddRange(AreaArt.Select(art => art.Before + plane.AreaId + art.After));
            prefixes.AddRange(FieldArt);
            preparations = [.. Preparations];
        }

        var art = Art.ReadInBackground(Art.Keys.Where(key => prefixes.Exists(prefix => key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))));
        return preparations.Count == 0 ? art : Task.WhenAll(art, Task.Run(() => Prepare(preparations)));
    }

    private static void Prepare(List<Action> preparations)
    {
        foreach (var prepare in preparations)
        {
            try
            {
                prepare();
            }
            catch (Exception)
            {
                // The field meets the fault again where it needs the work done, and reports it there.
            }
        }
    }
}
