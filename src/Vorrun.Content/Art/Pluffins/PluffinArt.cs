using System.Globalization;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Pluffins;

/// <summary>One separate piece of an animated figure: its art key, and the point it turns and scales about, in canvas units from the top left.</summary>
public sealed record PluffinPart(string Name, string Key, float PivotX, float PivotY);

/// <summary>
/// The creatures, composed from one set of pieces (fluffy body, belly, wings, eyes, beak, feet) and
/// each kind's palette, tuft, hat, tool and build. Every kind gets its picture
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

    public static void Register()
    {
        foreach (var kind in PluffinKinds.All)
        {
            var figure = new PluffinFigure(kind);
            foreach (var part in figure.PartNames)
            {
                var picture = new SvgPicture(Size, Size);
                figure.Draw(picture, part);
                Registry.FromSvgText(PartsPrefix + kind.FullId + "/" + part, picture.ToString());
            }

            var whole = new SvgPicture(Size, Size);
            foreach (var part in figure.PartNames.Where(part => part != (kind.Withered ? "eye_open" : "eye_closed")))
            {
                figure.Draw(whole, part);
            }

            if (kind.Withered)
            {
                // A sleeping bubble at the beak.
                whole.Circle(Ox + 26, Oy + 8, 9, "#e6f6ff", 3).Shine($"M{Ox + 21} {Oy + 5}Q{Ox + 23} {Oy + 1} {Ox + 27} {Oy + 1}", 2.5);
            }

            Registry.FromSvgText(PluffinIconProcsPath(kind.FullId), whole.ToString());
        }

        RegisterFieldSlots();
    }

    /// <summary>
    /// The slots of a figure on the field, back to front: every kind has a picture in every slot
    /// (an empty one where it lacks the piece), so a figure drawn for one kind can take another's
    /// pictures without keeping a stray tuft or hat. The pickaxe is carried behind ("toolb"), the
    /// shovel in front ("tool").
    /// </summary>
    public static readonly string[] FieldSlots = ["shadow", "toolb", "feet", "tuft", "body", "belly", "wing_l", "wing_r", "eye_open", "eye_closed", "beak", "hat", "tool"];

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
                var picture = new SvgPicture(Size, Size);
                var behind = kind.Tool == Tool.Pickaxe;
                var drawn = slot switch
                {
                    "toolb" => behind ? "tool" : null,
                    "tool" => behind ? null : parts.Contains("tool") ? "tool" : null,
                    _ => parts.Contains(slot) ? slot : null,
                };
                if (drawn is not null)
                {
                    figure.Draw(picture, drawn);
                }

                Registry.FromSvgText(FieldSlotKey(fullId, slot), picture.ToString());
            }
        }
    }

    /// <summary>Draws a kind's whole picture into another picture, fitted to <paramref name="side"/> units at its top left.</summary>
    internal static void DrawWhole(SvgPicture picture, string fullId, double x, double y, double side)
    {
        var kind = PluffinKinds.All.First(kind => kind.FullId == fullId);
        var figure = new PluffinFigure(kind);
        picture.Group(x, y, 0, side / Size);
        foreach (var part in figure.PartNames.Where(part => part != (kind.Withered ? "eye_open" : "eye_closed")))
        {
            figure.Draw(picture, part);
        }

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

    /// <summary>One kind's pieces, placed for its build.</summary>
    private sealed class PluffinFigure(PluffinKind kind)
    {
        private readonly double scale = kind.Build == Build.Mame ? 0.78 : 1;
        private readonly double wide = kind.Build == Build.Muscle ? 1.14 : 1;

        public IEnumerable<string> PartNames
        {
            get
            {
                yield return "shadow";
                if (kind.Tool == Tool.Pickaxe)
                {
                    yield return "tool";
                }

                yield return "feet";
                if (kind.Tuft != Tuft.None)
                {
                    yield return "tuft";
                }

                yield return "body";
                yield return "belly";
                yield return "wing_l";
                yield return "wing_r";
                yield return "eye_open";
                yield return "eye_closed";
                yield return "beak";
                if (kind.Hat != Hat.None)
                {
                    yield return "hat";
                }

                if (kind.Tool == Tool.Shovel)
                {
                    yield return "tool";
                }
            }
        }

        /// <summary>A point of the figure's own frame (body middle at 0, 0) on the canvas.</summary>
        public (double X, double Y) At(double x, double y) => (Ox + (x * scale), Oy + 50 - ((50 - y) * scale));

        public (double X, double Y) Pivot(string part) => part switch
        {
            "wing_l" => At(-40 * wide, 2),
            "wing_r" => At(40 * wide, 2),
            "tool" => kind.Tool == Tool.Pickaxe ? At(40, 14) : At(36, 16),
            "tuft" => At(0, -40),
            "hat" => At(0, -30),
            "eye_open" or "eye_closed" => At(0, -5),
            "beak" => At(0, 8),
            _ => At(0, 50),
        };

        public void Draw(SvgPicture p, string part)
        {
            var (x, y) = At(0, 0);
            p.Group(x, y, 0, scale);
            switch (part)
            {
                case "shadow":
                    p.Shadow(0, 50, 42 * wide, 9);
                    break;
                case "feet":
                    Feet(p);
                    break;
                case "tuft":
                    Tufts(p);
                    break;
                case "body":
                    Body(p);
                    break;
                case "belly":
                    Belly(p);
                    break;
                case "wing_l":
                    Wing(p, -1);
                    break;
                case "wing_r":
                    Wing(p, 1);
                    break;
                case "eye_open":
                    Eyes(p, open: true);
                    break;
                case "eye_closed":
                    Eyes(p, open: false);
                    break;
                case "beak":
                    Beak(p);
                    break;
                case "hat":
                    Hats(p);
                    break;
                case "tool":
                    Tools(p);
                    break;
            }

            p.End();
        }

        private void Feet(SvgPicture p)
        {
            var fx = 17 * wide;
            var fill = kind.Withered ? "#e0a27a" : Palette.Orange;
            p.Ellipse(-fx, 46, 13 * wide, 7, fill, 3.5).Ellipse(fx, 46, 13 * wide, 7, fill, 3.5);
        }

        private void Body(SvgPicture p)
        {
            p.Path(Fluff(45 * wide, 43, 16, 0.11), p.Grad(kind.Body));
            p.Shine($"M{N(-28 * wide)} -30Q{N(-20 * wide)} -38 {N(-8 * wide)} -40", 3.5);
        }

        private void Belly(SvgPicture p)
        {
            var down = kind.Withered ? new Tone("#ecebea", "#cfcac8") : Palette.Down;
            p.Group(0, 0, 0, wide, 1).Path("M0-12Q-8-30-24-24Q-38-14-35 8Q-32 38 0 39Q32 38 35 8Q38-14 24-24Q8-30 0-12Z", p.Grad(down), 0).End();
            if (kind.Muscle())
            {
                // The muscle one's chest: two soft curves on the down.
                p.Line("M-18 14Q-10 22 -2 16M18 14Q10 22 2 16", "#e8c9b4", 3);
            }

            if (!kind.Withered)
            {
                p.Ellipse(-26.1 * wide, 8, 6, 4, Palette.Blush, 0, " opacity=\".75\"").Ellipse(26.1 * wide, 8, 6, 4, Palette.Blush, 0, " opacity=\".75\"");
            }
        }

        private void Wing(SvgPicture p, int side)
        {
            var fill = p.Grad(kind.Body);
            if (kind.Withered)
            {
                p.Group(side * 42, 20, side * -8).Ellipse(0, 0, 9, 17, fill, 3.5).End();
            }
            else if (kind.Muscle())
            {
                // Flexed: a thick upper wing and a round fist of feathers.
                p.Group(side * 54, 10, side * -30).Ellipse(0, 0, 13, 20, fill, 3.5).End();
                p.Circle(side * 62, -6, 10.5, fill, 3.5);
            }
            else
            {
                p.Group(side * 45, side < 0 ? 14 : 12, side < 0 ? 24 : -38).Ellipse(0, 0, 9, 17, fill, 3.5).End();
            }
        }

        private void Eyes(SvgPicture p, bool open)
        {
            var big = kind.Build == Build.Mame ? 1.22 : 1;
            foreach (var side in new[] { -1, 1 })
            {
                var ex = side * 18 * wide;
                if (open)
                {
                    p.Ellipse(ex, -5, 5.5 * big, 7 * big, SvgPicture.Ink, 0);
                    p.Ellipse(ex - 1.8, -8, 2.2 * big, 2.4 * big, "#ffffff", 0);
                }
                else if (kind.Withered)
                {
                    // Asleep: heavy lids drawn down.
                    p.Line($"M{N(ex - 7)} -4Q{N(ex)} 2 {N(ex + 7)} -4", SvgPicture.Ink, 3.5);
                }
                else
                {
                    p.Line($"M{N(ex - 6.5)} -4Q{N(ex)} 1 {N(ex + 6.5)} -4", SvgPicture.Ink, 3.5);
                }

                if (kind.Muscle())
                {
                    p.Line($"M{N(side * 28 * wide)} -21L{N(side * 11 * wide)} -16", SvgPicture.Ink, 4);
                }
            }
        }

        private void Beak(SvgPicture p)
        {
            p.Path("M-11 4Q0-8 11 4Q6 19 0 20Q-6 19-11 4Z", kind.Withered ? "#e8a27a" : Palette.Orange, 3);
            p.Line("M-6 4Q0-1 6 4", "#ffe08a", 3);
        }

        private void Tufts(SvgPicture p)
        {
            var fill = p.Grad(kind.TuftTone);
            switch (kind.Tuft)
            {
                case Tuft.Three:
                    p.Path("M-4-40Q-26-62-12-66Q-4-62-2-52Q0-76 11-70Q14-60 7-50Q20-62 24-52Q20-42 4-38Z", fill, 3.5);
                    break;
                case Tuft.Small:
                    p.Path("M-6-41Q-14-58-2-60Q2-52 4-48Q8-62 16-56Q14-46 6-40Z", fill, 3.5);
                    break;
                case Tuft.Crest:
                    // A tall comb of four lobes.
                    p.Path("M-20-36Q-30-52-20-58Q-18-72-6-70Q0-84 10-76Q22-80 22-66Q34-60 26-46Q22-38 16-36Z", fill, 3.5);
                    p.Shine("M-12-58Q-8-66-2-66", 3);
                    break;
                case Tuft.Sprout:
                    p.Line("M0-40Q-2-50 2-58", "#3f8f3a", 4);
                    p.Path("M1-56Q-14-74-30-62Q-16-46 1-56Z", fill, 3.5);
                    p.Path("M2-58Q14-80 32-68Q20-50 2-58Z", fill, 3.5);
                    break;
                case Tuft.Fan:
                    // Golden feathers spread like a crown, each tipped with a jewel.
                    foreach (var angle in new[] { -56, -28, 0, 28, 56 })
                    {
                        p.Group(0, -34, angle).Ellipse(0, -24, 8, 20, fill, 3.5).Circle(0, -41, 5, p.Grad(Palette.Rose), 3).End();
                    }

                    break;
                case Tuft.Droop:
                    // A limp tuft bent over to one side.
                    p.Path("M-6-40Q-10-56 4-60Q20-62 28-50Q32-40 30-30Q26-28 24-34Q20-46 10-48Q4-48 6-40Z", fill, 3.5);
                    break;
            }
        }

        private void Hats(SvgPicture p)
        {
            switch (kind.Hat)
            {
                case Hat.Round:
                    // A round hat the creature is born with: straw with a ribbon.
                    p.Ellipse(0, -34, 42, 9, p.Grad("#ffe7a6", "#e6b45a"), 3.5);
                    p.Path("M-26-36Q-28-70 0-70Q28-70 26-36Z", p.Grad("#fff0b8", "#e9b95c"), 4);
                    p.Path("M-26.5-46Q0-40 26.5-46L26-38Q0-32-26-38Z", p.Grad(Palette.Rose), 3);
                    p.Shine("M-16-58Q-12-64-4-66", 3.5);
                    break;
                case Hat.Helmet:
                    p.Path("M-35-30Q-33-62 0-62Q33-62 35-30Z", p.Grad(Palette.Sun), 4);
                    p.Rect(-43, -34, 86, 10, 5, "#f5b324", 3.5);
                    p.Circle(0, -46, 9, "#fffbe0", 3);
                    p.Shine("M-25-42Q-22-52-14-55", 3.5);
                    break;
                case Hat.Headband:
                    var band = p.Grad("#ff8f8f", "#e0464f");
                    p.Group(0, 0, 0, wide, 1).Path("M-40-24Q0-44 40-24L41-14Q0-34-41-14Z", band, 3.5).End();
                    p.Path("M44-20Q58-30 62-20Q56-14 44-18Z", band, 3).Path("M44-18Q56-10 56 0Q46-2 42-14Z", band, 3);
                    break;
            }
        }

        private void Tools(SvgPicture p)
        {
            var wood = p.Grad(Palette.Wood);
            var steel = p.Grad(Palette.Steel);
            if (kind.Tool == Tool.Pickaxe)
            {
                // Bigger than the body, held over the shoulder.
                p.Group(36, -2, 14, 0.86).Rect(-4.5, -44, 9, 88, 4.5, wood, 3.5).Path("M-42-26Q0-70 42-26Q0-46-42-26Z", steel, 3.5).End();
            }
            else
            {
                p.Group(40, 8, -24)
                    .Rect(-3.5, -44, 7, 52, 3.5, wood, 3.5)
                    .Rect(-11, -52, 22, 9, 4.5, wood, 3.5)
                    .Path("M-14 4L14 4L14 20Q0 38-14 20Z", steel, 3.5)
                    .Shine("M-8 10L-8 18", 3)
                    .End();
            }
        }

        /// <summary>A downy outline: an ellipse with <paramref name="bumps"/> soft scallops.</summary>
        private static string Fluff(double rx, double ry, int bumps, double puff)
        {
            var d = new System.Text.StringBuilder();
            for (var i = 0; i <= bumps; i++)
            {
                var a = 2 * Math.PI * i / bumps;
                var (x, y) = (rx * Math.Cos(a), ry * Math.Sin(a));
                if (i == 0)
                {
                    d.Append(CultureInfo.InvariantCulture, $"M{N(x)} {N(y)}");
                    continue;
                }

                var m = 2 * Math.PI * (i - 0.5) / bumps;
                d.Append(CultureInfo.InvariantCulture, $"Q{N(rx * (1 + puff) * Math.Cos(m))} {N(ry * (1 + puff) * Math.Sin(m))} {N(x)} {N(y)}");
            }

            return d.Append('Z').ToString();
        }

        private static string N(double value) => SvgPicture.N(value);
    }

    private static bool Muscle(this PluffinKind kind) => kind.Build == Build.Muscle;
}
