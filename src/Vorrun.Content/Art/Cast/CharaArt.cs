using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Cast;

/// <summary>
/// The story portraits: each character's body is drawn once and each face (normal, smile,
/// surprise, sad, worry) laid over it, as "chara/{name}_{face}". The story sheets name a figure
/// as its id and face ("001_smile"); <see cref="KeyFor"/> turns that into the art key.
/// </summary>
public static class CharaArt
{
    public const int Width = 320;
    public const int Height = 400;

    /// <summary>The figure ids of the story sheets and the names their art goes by.</summary>
    public static readonly IReadOnlyDictionary<string, string> Names = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["001"] = "zivi",
        ["002"] = "vuro",
        ["003"] = "radu",
        ["004"] = "borro",
    };

    private static readonly Dictionary<string, (Action<SvgPicture> Body, Dictionary<string, Action<SvgPicture>> Faces)> Cast = new(StringComparer.Ordinal)
    {
        ["zivi"] = (Zivi.Body, Zivi.Faces),
        ["vuro"] = (Vuro.Body, Vuro.Faces),
        ["radu"] = (Radu.Body, Radu.Faces),
        ["borro"] = (Borro.Body, Borro.Faces),
    };

    /// <summary>Every portrait key.</summary>
    public static IEnumerable<string> Keys => Cast.SelectMany(entry => entry.Value.Faces.Keys.Select(face => "chara/" + entry.Key + "_" + face));

    /// <summary>The art key of a sheet's figure cell ("001_smile" gives "chara/zivi_smile"); null for an id without a name.</summary>
    public static string? KeyFor(string cell)
    {
        var parts = cell.Split('_');
        return parts.Length >= 2 && Names.TryGetValue(parts[0], out var name) ? "chara/" + name + "_" + parts[1] : null;
    }

    public static void Register()
    {
        foreach (var (name, (body, faces)) in Cast)
        {
            foreach (var (face, draw) in faces)
            {
                var picture = new SvgPicture(Width, Height);
                body(picture);
                draw(picture);
                Registry.FromSvgText("chara/" + name + "_" + face, picture.ToString());
            }
        }
    }
}
