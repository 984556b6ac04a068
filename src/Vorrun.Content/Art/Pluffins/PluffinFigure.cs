using System.Globalization;

namespace Vorrun.Content.Art.Pluffins;

/// <summary>
/// One kind's pieces, placed for its build and outline. The figure's own frame has the middle of the
/// body at 0, 0 and the feet about 50 below; the canvas puts that frame at one place for every kind,
/// so the pieces of one kind fit the figure drawn for another of the same build.
/// </summary>
internal sealed partial class PluffinFigure(PluffinKind kind)
{
    // The middle of the body on the canvas; the feet stand about 50 below it.
    private const double Ox = 90;
    private const double Oy = 100;

    private static readonly HashSet<Piece> CrownPieces =
    [
        Piece.Three, Piece.Small, Piece.Crest, Piece.Sprout, Piece.Fan, Piece.Droop, Piece.Sapling, Piece.Palm, Piece.Flame,
        Piece.Crystals, Piece.Cactus, Piece.Icicles, Piece.Antennae, Piece.Fin, Piece.CatEars, Piece.BunnyEars, Piece.OwlTufts,
        Piece.BigEars, Piece.RoundEars, Piece.BatEars, Piece.Antlers, Piece.TwinHorns, Piece.FrogEyes, Piece.Headdress,
    ];

    private static readonly HashSet<Piece> BackPieces =
    [
        Piece.FoxTail, Piece.LizardTail, Piece.FishTail, Piece.CurlTail, Piece.PlumeTail, Piece.StarTail, Piece.BoltTail,
        Piece.SpiralShell, Piece.TurtleShell, Piece.Scallop, Piece.FeatherWings, Piece.BatWings, Piece.GlassWings, Piece.WindKey,
        Piece.Backpack, Piece.Cape, Piece.Patchwork, Piece.Spikes, Piece.BackCrystals,
    ];

    private static readonly HashSet<Piece> HatPieces =
    [
        Piece.RoundHat, Piece.Helmet, Piece.Headband, Piece.LeafCap, Piece.Sailor, Piece.Turban, Piece.Nemes, Piece.Knight,
        Piece.Wizard, Piece.Propeller, Piece.Crown, Piece.Halo, Piece.Beanie, Piece.Goggles, Piece.Mushroom, Piece.Gear,
        Piece.Jewel, Piece.Horn, Piece.Moon, Piece.Flower, Piece.Headdress, Piece.Scarf,
    ];

    private static readonly HashSet<Piece> ToolPieces =
    [
        Piece.Shovel, Piece.Pickaxe, Piece.Axe, Piece.Staff, Piece.Lantern, Piece.Hammer, Piece.Wrench, Piece.Pearl,
    ];

    private readonly double scale = kind.Build == Build.Mame ? 0.78 : 1;

    /// <summary>How far the body reaches sideways, against the plain ball.</summary>
    private readonly double wide = kind.Build == Build.Muscle ? 1.14 : kind.Shape switch
    {
        Shape.Wide => 1.16,
        Shape.Cloud => 1.06,
        Shape.Rock => 1.08,
        Shape.Neck => 0.9,
        _ => 1,
    };

    /// <summary>How much higher than on the plain ball the face and the crown sit.</summary>
    private readonly double lift = kind.Shape switch
    {
        Shape.Tall => 8,
        Shape.Neck => 47,
        _ => 0,
    };

    /// <summary>How much higher the crown of the head sits: the long neck's head is smaller than the ball.</summary>
    private double CrownLift => kind.Shape == Shape.Neck ? 33 : lift;

    private Piece? Tool => kind.Pieces.Where(ToolPieces.Contains).Select(piece => (Piece?)piece).FirstOrDefault();

    /// <summary>Whether the tool is carried behind the body (over the shoulder), not held in front.</summary>
    public bool ToolBehind => Tool is Piece.Pickaxe or Piece.Axe or Piece.Staff;

    private bool Muscle => kind.Build == Build.Muscle;

    /// <summary>The parts of the kind, back to front.</summary>
    public IEnumerable<string> PartNames
    {
        get
        {
            yield return "shadow";
            if (!kind.Withered && (kind.Rarity >= 4 || kind.Pieces.Any(BackPieces.Contains)))
            {
                yield return "back";
            }

            if (Tool is not null && ToolBehind)
            {
                yield return "tool";
            }

            yield return "feet";
            if (kind.Pieces.Any(CrownPieces.Contains))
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
            if (kind.Pieces.Any(HatPieces.Contains))
            {
                yield return "hat";
            }

            if (Tool is not null && !ToolBehind)
            {
                yield return "tool";
            }
        }
    }

    /// <summary>A point of the figure's own frame (body middle at 0, 0) on the canvas.</summary>
    public (double X, double Y) At(double x, double y) => (Ox + (x * scale), Oy + 50 - ((50 - y) * scale));

    public (double X, double Y) Pivot(string part) => part switch
    {
        "wing_l" => At(-WingX, WingY),
        "wing_r" => At(WingX, WingY),
        "tool" => Tool switch
        {
            Piece.Pickaxe or Piece.Axe => At(40, 14),
            Piece.Staff => At(46, 40),
            Piece.Lantern => At(46, 4),
            Piece.Pearl => At(0, 24),
            _ => At(36, 16),
        },
        "tuft" => At(0, -40 - CrownLift),
        "hat" => At(0, -30 - CrownLift),
        "eye_open" or "eye_closed" => At(0, -5 - lift),
        "beak" => At(0, 8 - lift),
        "back" => At(0, 0),
        _ => At(0, 50),
    };

    private double WingX => kind.Shape == Shape.Neck ? 38 : (Muscle ? 40 : 45) * wide;

    private double WingY => kind.Shape == Shape.Neck ? 18 : 2;

    /// <summary>Draws a part; <paramref name="onField"/> leaves out the glow of the rarest kinds, which on the field would read as a marked cell.</summary>
    public void Draw(SvgPicture p, string part, bool onField = false)
    {
        var (x, y) = At(0, 0);
        p.Group(x, y, 0, scale);
        switch (part)
        {
            case "shadow":
                p.Shadow(0, 50, 42 * wide, 9);
                break;
            case "back":
                Rarity(p, onField);
                Pieces(p, BackPieces, Back);
                break;
            case "feet":
                Feet(p);
                break;
            case "tuft":
                Head(p, () => Pieces(p, CrownPieces, Crown), CrownLift);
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
                Head(p, () => Eyes(p, open: true), lift);
                break;
            case "eye_closed":
                Head(p, () => Eyes(p, open: false), lift);
                break;
            case "beak":
                Head(p, () => Beak(p), lift);
                break;
            case "hat":
                Head(p, () => Pieces(p, HatPieces, Hat), CrownLift);
                break;
            case "tool":
                ToolPiece(p, Tool!.Value);
                break;
        }

        p.End();
    }

    private static void Head(SvgPicture p, Action draw, double up)
    {
        p.Group(0, -up);
        draw();
        p.End();
    }

    private void Pieces(SvgPicture p, HashSet<Piece> slot, Action<SvgPicture, Piece> draw)
    {
        foreach (var piece in kind.Pieces.Where(slot.Contains))
        {
            draw(p, piece);
        }
    }

    private string BodyFill(SvgPicture p) => p.Grad(kind.Body);

    private string AccentFill(SvgPicture p) => p.Grad(kind.Accent);

    private void Feet(SvgPicture p)
    {
        var fx = 17 * wide;
        var fill = kind.Withered ? "#e0a27a" : Palette.Orange;
        p.Ellipse(-fx, 46, 13 * wide, 7, fill, 3.5).Ellipse(fx, 46, 13 * wide, 7, fill, 3.5);
    }

    private void Body(SvgPicture p)
    {
        var fill = BodyFill(p);
        switch (kind.Shape)
        {
            case Shape.Tall:
                p.Path(Fluff(41 * wide, 47, 16, 0.1, cy: -4), fill);
                p.Shine($"M{N(-24 * wide)} -36Q{N(-16 * wide)} -46 {N(-6 * wide)} -48", 3.5);
                break;
            case Shape.Cloud:
                p.Path(Fluff(46 * wide, 41, 7, 0.3), fill);
                p.Shine($"M{N(-28 * wide)} -32Q{N(-20 * wide)} -42 {N(-8 * wide)} -44", 3.5);
                break;
            case Shape.Rock:
                // Flat faces meeting at corners, with the edges of two facets drawn in.
                p.Group(0, 0, 0, wide, 1).Path("M-42 34L-46-6L-32-38L-6-46L24-42L44-18L46 20L30 42L-24 44Z", fill, 4).End();
                p.Line($"M{N(-32 * wide)} -38L{N(-20 * wide)} -14L{N(-46 * wide)} -6M{N(24 * wide)} -42L{N(20 * wide)} -18L{N(44 * wide)} -18", Shade(kind.Body.Dark), 3);
                p.Shine($"M{N(-36 * wide)} -26L{N(-28 * wide)} -36L{N(-10 * wide)} -42", 3.5);
                break;
            case Shape.Neck:
                // Outline first, then the fills over it, so the body, neck and head read as one shape.
                p.Path(Fluff(40, 30, 14, 0.1, cy: 18), SvgPicture.Ink, 8);
                p.Rect(-11, -50, 22, 60, 11, SvgPicture.Ink, 8);
                p.Path(Fluff(31, 26, 12, 0.1, cy: -50), SvgPicture.Ink, 8);
                p.Path(Fluff(40, 30, 14, 0.1, cy: 18), fill, 0);
                p.Rect(-11, -50, 22, 60, 11, kind.Body.Light, 0);
                p.Path(Fluff(31, 26, 12, 0.1, cy: -50), fill, 0);
                p.Shine("M-20-64Q-14-72-4-74", 3.5);
                break;
            default:
                p.Path(Fluff(45 * wide, 43, 16, 0.11), fill);
                p.Shine($"M{N(-28 * wide)} -30Q{N(-20 * wide)} -38 {N(-8 * wide)} -40", 3.5);
                break;
        }
    }

    private void Belly(SvgPicture p)
    {
        var down = kind.Withered ? new Tone("#ecebea", "#cfcac8") : Palette.Down;
        const string Heart = "M0-12Q-8-30-24-24Q-38-14-35 8Q-32 38 0 39Q32 38 35 8Q38-14 24-24Q8-30 0-12Z";
        switch (kind.Shape)
        {
            case Shape.Neck:
                // A face on the head and a bib on the body below it.
                p.Group(0, -46, 0, 0.66, 0.5).Path(Heart, p.Grad(down), 0).End();
                p.Ellipse(0, 24, 26, 18, p.Grad(down), 0);
                break;
            case Shape.Tall:
                p.Group(0, -4, 0, wide, 1.06).Path(Heart, p.Grad(down), 0).End();
                break;
            default:
                p.Group(0, 0, 0, wide, 1).Path(Heart, p.Grad(down), 0).End();
                break;
        }

        if (Muscle)
        {
            // The muscle one's chest: two soft curves on the down.
            p.Line("M-18 14Q-10 22 -2 16M18 14Q10 22 2 16", "#e8c9b4", 3);
        }

        if (!kind.Withered)
        {
            var by = 8 - lift;
            var bx = (kind.Shape == Shape.Neck ? 22 : 26.1) * wide;
            p.Ellipse(-bx, by, 6, 4, Palette.Blush, 0, " opacity=\".75\"").Ellipse(bx, by, 6, 4, Palette.Blush, 0, " opacity=\".75\"");
        }

        if (kind.Has(Piece.Moss))
        {
            Moss(p);
        }

        if (kind.Has(Piece.Beard))
        {
            p.Path("M-24 6Q-30 38-6 54Q0 46 6 54Q30 38 24 6Q12 14 0 12Q-12 14-24 6Z", p.Grad("#ffffff", "#dfe3ea"), 3.5);
            p.Line("M-12 22Q-10 34-4 42M12 22Q10 34 4 42", "#c9ced8", 2.5);
        }
    }

    private void Wing(SvgPicture p, int side)
    {
        var fill = BodyFill(p);
        if (kind.Withered)
        {
            p.Group(side * 42, 20, side * -8).Ellipse(0, 0, 9, 17, fill, 3.5).End();
        }
        else if (kind.Has(Piece.Claws))
        {
            // A crab's claw, open, held up at the side.
            p.Group(side * 50 * wide / 1.16, 6, side * -18, side, 1)
                .Path("M0 16Q-16 12-16-6Q-16-24-2-30Q6-20-2-10Q8-6 16-20Q22-2 10 10Q6 16 0 16Z", AccentFill(p), 3.5)
                .Shine("M-10-6Q-10-16-4-22", 2.5)
                .End();
        }
        else if (Muscle)
        {
            // Flexed: a thick upper wing and a round fist of feathers.
            p.Group(side * 54, 10, side * -30).Ellipse(0, 0, 13, 20, fill, 3.5).End();
            p.Circle(side * 62, -6, 10.5, fill, 3.5);
        }
        else
        {
            p.Group(side * WingX, WingY + (side < 0 ? 12 : 10), side < 0 ? 24 : -38).Ellipse(0, 0, 9, 17, fill, 3.5).End();
        }
    }

    private void Eyes(SvgPicture p, bool open)
    {
        var big = kind.Build == Build.Mame ? 1.22 : 1;
        var ey = kind.Has(Piece.FrogEyes) ? -38 : -5;
        foreach (var side in new[] { -1, 1 })
        {
            var ex = side * (kind.Has(Piece.FrogEyes) ? 20 : 18 * Math.Min(wide, 1.1));
            if (open)
            {
                p.Ellipse(ex, ey, 5.5 * big, 7 * big, SvgPicture.Ink, 0);
                p.Ellipse(ex - 1.8, ey - 3, 2.2 * big, 2.4 * big, "#ffffff", 0);
            }
            else if (kind.Withered)
            {
                // Asleep: heavy lids drawn down.
                p.Line($"M{N(ex - 7)} {N(ey + 1)}Q{N(ex)} {N(ey + 7)} {N(ex + 7)} {N(ey + 1)}", SvgPicture.Ink, 3.5);
            }
            else
            {
                p.Line($"M{N(ex - 6.5)} {N(ey + 1)}Q{N(ex)} {N(ey + 6)} {N(ex + 6.5)} {N(ey + 1)}", SvgPicture.Ink, 3.5);
            }

            if (Muscle)
            {
                p.Line($"M{N(side * 28 * wide)} -21L{N(side * 11 * wide)} -16", SvgPicture.Ink, 4);
            }
        }
    }

    private void Beak(SvgPicture p)
    {
        if (kind.Has(Piece.BigBeak))
        {
            // A beak as long as the face, banded and dark at the tip.
            p.Path("M-16 2Q0-12 16 2Q18 30 2 46Q-2 48-4 44Q-16 30-16 2Z", p.Grad("#ffe27a", "#ff8a3a"), 3.5);
            p.Path("M-8 34Q0 38 9 34Q6 42 2 46Q-2 48-4 44Z", SvgPicture.Ink, 0);
            p.Line("M-14 14Q0 20 15 14", "#e04a3a", 3);
            p.Shine("M-8 4Q0-2 8 4", 3);
            return;
        }

        p.Path("M-11 4Q0-8 11 4Q6 19 0 20Q-6 19-11 4Z", kind.Withered ? "#e8a27a" : Palette.Orange, 3);
        p.Line("M-6 4Q0-1 6 4", "#ffe08a", 3);
    }

    /// <summary>
    /// The marks of a rare kind: sparkles about the figure from rarity 4, and a warm glow behind a
    /// kind of the highest rarity.
    /// </summary>
    private void Rarity(SvgPicture p, bool onField)
    {
        if (kind.Rarity < 4)
        {
            return;
        }

        if (kind.Rarity >= 5 && !onField)
        {
            p.Ellipse(0, -6, 70, 66, "#fff2b0", 0, " opacity=\".55\"");
            p.Ellipse(0, -6, 56, 54, "#ffe27a", 0, " opacity=\".45\"");
        }

        if (kind.Rarity >= 5)
        {
            Sparkle(p, 58, -70, 9);
        }

        Sparkle(p, -64, -40, 11);
        Sparkle(p, 66, -20, 8);
    }

    private static void Sparkle(SvgPicture p, double x, double y, double r)
    {
        var q = r * 0.28;
        p.Path($"M{N(x)} {N(y - r)}Q{N(x + q)} {N(y - q)} {N(x + r)} {N(y)}Q{N(x + q)} {N(y + q)} {N(x)} {N(y + r)}Q{N(x - q)} {N(y + q)} {N(x - r)} {N(y)}Q{N(x - q)} {N(y - q)} {N(x)} {N(y - r)}Z", p.Grad(Palette.Sun), 2.5);
    }

    /// <summary>A darker shade of a colour, for inner lines.</summary>
    private static string Shade(string hex)
    {
        var value = int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        int Part(int shift) => (int)(((value >> shift) & 0xff) * 0.78);
        return string.Create(CultureInfo.InvariantCulture, $"#{Part(16):x2}{Part(8):x2}{Part(0):x2}");
    }

    /// <summary>A downy outline: an ellipse with <paramref name="bumps"/> soft scallops.</summary>
    private static string Fluff(double rx, double ry, int bumps, double puff, double cy = 0)
    {
        var d = new System.Text.StringBuilder();
        for (var i = 0; i <= bumps; i++)
        {
            var a = 2 * Math.PI * i / bumps;
            var (x, y) = (rx * Math.Cos(a), cy + (ry * Math.Sin(a)));
            if (i == 0)
            {
                d.Append(CultureInfo.InvariantCulture, $"M{N(x)} {N(y)}");
                continue;
            }

            var m = 2 * Math.PI * (i - 0.5) / bumps;
            d.Append(CultureInfo.InvariantCulture, $"Q{N(rx * (1 + puff) * Math.Cos(m))} {N(cy + (ry * (1 + puff) * Math.Sin(m)))} {N(x)} {N(y)}");
        }

        return d.Append('Z').ToString();
    }

    private static string N(double value) => SvgPicture.N(value);
}
