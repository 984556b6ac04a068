using System.Globalization;
using Vorrun.Engine.Graphics;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Field.Workers;

/// <summary>
/// Puts one creature's (or one alien's) pictures into a generic figure. A figure's stock pictures
/// are named after the creature they were drawn for; each is replaced by the same picture of the
/// wanted creature when that exists, and stays otherwise.
/// </summary>
public static class PluffinSpriteRendererProcess
{
    /// <summary>The creatures whose pictures a generic figure is drawn with.</summary>
    public static readonly string[] GenericPrefixes = ["plf000001", "plf010105", "plf010205"];

    public static void ReplaceAndLoadRelatedSprites(VRNPluffinSpriteReplaceGuide? guide, int pluffinId)
    {
        if (guide is null)
        {
            return;
        }

        foreach (var holder in guide.HoldersForPluffin ?? [])
        {
            ReplaceAndLoadRelatedSprites(holder, pluffinId);
        }
    }

    public static void ReplaceAndLoadRelatedSprites(SpriteRendererHolder? holder, int pluffinId)
    {
        if (holder is null)
        {
            return;
        }

        var id6 = Id6(pluffinId);
        var stocks = holder.stocks;
        for (var i = 0; i < stocks.Length; i++)
        {
            if (stocks[i] is not { } stock)
            {
                continue;
            }

            var name = ShortName(stock);
            if (!GenericPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                continue;
            }

            var rest = name[9..];
            if (Load(ArtFolder(pluffinId) + "plf" + id6 + rest, stock) is { } found)
            {
                Swap(holder, i, found);
            }
        }
    }

    public static void ReplaceAndLoadRelatedAlienSprites(VRNPluffinSpriteReplaceGuide? guide, int alienId)
    {
        if (guide is null)
        {
            return;
        }

        foreach (var holder in guide.HoldersForAlien ?? [])
        {
            ReplaceAndLoadRelatedAlienSprites(holder, alienId);
        }
    }

    /// <summary>Alien 1 is the one the templates are drawn with, so it keeps their pictures.</summary>
    public static void ReplaceAndLoadRelatedAlienSprites(SpriteRendererHolder? holder, int alienId)
    {
        if (holder is null || alienId < 2)
        {
            return;
        }

        var id6 = Id6(alienId);
        var folder = "alien/" + string.Format(CultureInfo.InvariantCulture, "img_alien{0:000000}", alienId) + "/";
        var stocks = holder.stocks;
        for (var i = 0; i < stocks.Length; i++)
        {
            if (stocks[i] is not { } stock)
            {
                continue;
            }

            var name = ShortName(stock);
            var found = name.StartsWith("alien", StringComparison.Ordinal)
                ? Load(folder + "alien" + id6 + name["alien".Length..], stock) ?? Load(folder + name, stock)
                : Load(folder + name, stock);
            if (found is not null)
            {
                Swap(holder, i, found);
            }
        }
    }

    /// <summary>Replaces a stock picture, and shows the new one wherever the old one is on show.</summary>
    private static void Swap(SpriteRendererHolder holder, int index, Sprite sprite)
    {
        var old = holder.stocks[index];
        holder.stocks[index] = sprite;
        foreach (var renderer in holder.renderers)
        {
            if (renderer is not null && ReferenceEquals(renderer.Sprite, old))
            {
                renderer.Sprite = sprite;
            }
        }
    }

    /// <summary>The folder of a creature's field pictures in the art registry ("plf/img_plf000001/").</summary>
    public static string ArtFolder(int pluffinId) => "plf/img_plf" + Id6(pluffinId) + "/";

    /// <summary>A picture's own name: the last part of its art key ("plf000001_body").</summary>
    public static string ShortName(Sprite sprite)
    {
        var name = sprite.Name;
        var slash = name.LastIndexOf('/');
        return slash < 0 ? name : name[(slash + 1)..];
    }

    private static string Id6(int id) => id.ToString("D6", CultureInfo.InvariantCulture);

    /// <summary>The picture at a key, made with the stock picture's size and pivot; none when the key has no art.</summary>
    private static Sprite? Load(string key, Sprite like)
    {
        if (!Art.Contains(key))
        {
            return null;
        }

        return Art.Sprite(key, like.Size, pivot: like.Pivot);
    }
}
