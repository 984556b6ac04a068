using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Pluffins;

/// <summary>One separate piece of an animated figure: its art key, and the point it turns and scales about, in canvas units from the top left.</summary>
public sealed record PluffinPart(string Name, string Key, float PivotX, float PivotY);

/// <summary>
/// The creatures, composed from one set of pieces (fluffy body, belly, wings, eyes, beak, feet) and
/// each kind's palette, build, outline and the pieces it wears (<see cref="PluffinFigure"/>). Every kind gets its picture
/// ("pluffin_pic/plf_pic" and the 6-digit number) and its separate parts ("pluffin/parts/{number}/{part}")
/// on one shared canvas, so a figure stacks them at one place and breathes, blinks, hops and swings.
/// </summary>
public static class PluffinArt
{
    /// <summary>The side of every creature picture and part, in units.</summary>
    public const int Size = 180;

    public const string PartsPrefix = "pluffin/parts/";

    // The middle of the body on the canvas; the feet stand about 50 below it.
    private const double Ox = 90;
    private const double Oy = 100;

    /// <summary>The picture numbers that have art.</summary>
    public static IEnumerable<string> Ids => PluffinKinds.All.Select(kind => kind.FullId);

    /// <summary>
    /// Registers every kind's picture, parts and field slots. Each picture is composed only when it
    /// is first shown, so the many kinds cost nothing at start-up.
    /// </summary>
    public static void Register()
    {
        foreach (var kind in PluffinKinds.All)
        {
            var figure = new PluffinFigure(kind);
            foreach (var part in figure.PartNames)
            {
                Registry.FromSvgText(PartsPrefix + kind.FullId + "/" + part, () => Compose(picture => figure.Draw(picture, part)));
            }

            Registry.FromSvgText(PluffinIconProcsPath(kind.FullId), () => Compose(picture => DrawWhole(picture, figure, kind)));
        }

        RegisterFieldSlots();
    }

    private static string Compose(Action<SvgPicture> draw)
    {
        var picture = new SvgPicture(Size, Size);
        draw(picture);
        return picture.ToString();
    }

    private static void DrawWhole(SvgPicture picture, PluffinFigure figure, PluffinKind kind)
    {
        foreach (var part in figure.PartNames.Where(part => part != (kind.Withered ? "eye_open" : "eye_closed")))
        {
            figure.Draw(picture, part);
        }

        if (kind.Withered)
        {
            // A sleeping bubble at the beak.
            picture.Circle(Ox + 26, Oy + 8, 9, "#e6f6ff", 3).Shine($"M{Ox + 21} {Oy + 5}Q{Ox + 23} {Oy + 1} {Ox + 27} {Oy + 1}", 2.5);
        }
    }

    /// <summary>
    /// The slots of a figure on the field, back to front: every kind has a picture in every slot
    /// (an empty one where it lacks the piece), so a figure drawn for one kind can take another's
    /// pictures without keeping a stray tuft or hat. Tails, shells and big wings are behind the body
    /// ("back"); the pickaxe, axe and staff are carried behind ("toolb"), other tools held in front ("tool").
    /// </summary>
    public static readonly string[] FieldSlots = ["shadow", "back", "toolb", "feet", "tuft", "body", "belly", "wing_l", "wing_r", "eye_open", "eye_closed", "beak", "hat", "tool"];

    /// <summary>The art key of a slot's picture for the field figures: "plf/img_plf000001/plf000001_body".</summary>
    public static string FieldSlotKey(string fullId, string slot) => "plf/img_plf" + fullId + "/plf" + fullId + "_" + slot;

    /// <summary>The field figure's slots of a number, with their keys and pivots; empty for a number without art.</summary>
    public static IReadOnlyList<PluffinPart> FieldRig(string fullId)
    {
        if (FindKind(fullId) is not { } kind)
        {
            return [];
        }

        var figure = new PluffinFigure(kind);
        return [.. FieldSlots.Select(slot =>
        {
            var (x, y) = figure.Pivot(slot == "toolb" ? "tool" : slot);
            return new PluffinPart(slot, FieldSlotKey(fullId, slot), (float)x, (float)y);
        })];
    }

    private static PluffinKind? FindKind(string fullId) => PluffinKinds.All.FirstOrDefault(kind => kind.FullId == fullId);

    private static void RegisterFieldSlots()
    {
        foreach (var kind in PluffinKinds.All)
        {
            var fullId = kind.FullId;
            var figure = new PluffinFigure(kind);
            var parts = figure.PartNames.ToHashSet(StringComparer.Ordinal);
            foreach (var slot in FieldSlots)
            {
                var behind = figure.ToolBehind;
                var drawn = slot switch
                {
                    "toolb" => behind ? "tool" : null,
                    "tool" => behind || !parts.Contains("tool") ? null : "tool",
                    _ => parts.Contains(slot) ? slot : null,
                };
                Registry.FromSvgText(FieldSlotKey(fullId, slot), () => Compose(picture =>
                {
                    if (drawn is not null)
                    {
                        figure.Draw(picture, drawn, onField: true);
                    }
                }));
            }
        }
    }

    /// <summary>Draws a kind's whole picture into another picture, fitted to <paramref name="side"/> units at its top left.</summary>
    internal static void DrawWhole(SvgPicture picture, string fullId, double x, double y, double side)
    {
        var kind = PluffinKinds.All.First(kind => kind.FullId == fullId);
        picture.Group(x, y, 0, side / Size);
        DrawWhole(picture, new PluffinFigure(kind), kind);
        picture.End();
    }

    /// <summary>The parts of a kind in drawing order, back to front, with their pivots; empty for a number without art.</summary>
    public static IReadOnlyList<PluffinPart> Rig(string fullId)
    {
        if (PluffinKinds.All.FirstOrDefault(kind => kind.FullId == fullId) is not { } kind)
        {
            return [];
        }

        var figure = new PluffinFigure(kind);
        return [.. figure.PartNames.Select(part =>
        {
            var (x, y) = figure.Pivot(part);
            return new PluffinPart(part, PartsPrefix + fullId + "/" + part, (float)x, (float)y);
        })];
    }

    private static string PluffinIconProcsPath(string fullId) => Vorrun.Game.Data.Master.PluffinIconProcs.IconPathPrefix + fullId;

}
