/*
 * Registers the pictures of area 0104 as finished SVG texts. Register pairs each code with a
 * drawing callback, and the private Over and Under run it through Draw and store the result under
 * an upper or a ground key. Cell, Draw, Start, Bush and Pebbles come from MeadowTiles by static
 * import, so a change there shows here as well. Block is this class's own and gives the hewn
 * shape. Shapes are painted in call order, so a background has to come before its details.
 */
using Vorrun.Content.Art.Items;
using static Vorrun.Content.Art.Tiles.MeadowTiles;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The ruins' tiles (area 0104): moss on grey stone, earth that filled the halls, vines, fallen
/// bricks and pillars, the walls still standing, the stone doors held shut by their keystones,
/// the fountain still running and two hiding places of aliens; under them old paving, a tiled
/// floor and deep pits.
/// </summary>
public static class RuinsTiles
{
    /// <summary>
    /// Becomes part of the keys built in Over and Under, so changing it renames every tile of this
    /// area.
    /// </summary>
    public const string Area = "0104";

    private static readonly Tone Moss = new("#b0d890", "#76a860");
    private static readonly Tone Earth = new("#b89070", "#8a6448");
    private static readonly Tone Lip = new("#8c8a96", "#62606e");
    private static readonly Tone Stone = new("#d6d2dc", "#9a96a8");
    private static readonly Tone Brick = new("#e8a08a", "#b86a56");
    private static readonly Tone Vine = new("#7cc070", "#3f8a4a");


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Hewn);
    public static void Register()
    {
        Over("start", p => Start(p, "#8a8698"));
        Over("moss", p =>
        {
            Block(p, p.Grad(Stone), Lip);
            // The upper upright joint (x 44) stops at y 54 and the lower one (x 84) starts there,
            // so the slabs are staggered like masonry. The moss is painted afterwards to grow over
            // the joints.
            p.Line("M8 54H120M44 6V54M84 54V104", "#8a8698", 3, 0.6);
            p.Path("M12 30Q22 16 40 24Q50 34 38 42Q20 46 12 30Z", p.Grad(Moss), 3);
            p.Path("M70 82Q84 70 100 78Q112 90 96 98Q76 100 70 82Z", p.Grad(Moss), 3);
            p.Circle(96, 28, 6, p.Grad(Moss), 2.5).Circle(30, 86, 5, p.Grad(Moss), 2.5);
        });
        Over("dirt", p =>
        {
            Block(p, p.Grad(Earth), new Tone("#6e5038", "#4e3826"));
            Pebbles(p, "#6e5038");
            p.Rect(70, 30, 22, 14, 3, p.Grad(Stone), 3);
        });
        Over("vines", p =>
        {
            Block(p, p.Grad(Stone), Lip);
            p.Limb("M8 30Q40 50 60 30Q80 10 120 34", "#4f9a5a", 5);
            p.Limb("M10 84Q40 60 70 84Q96 104 118 78", "#4f9a5a", 5);
            // Place and turn of each leaf. The first entry's decimals make the array double; the
            // later whole numbers are converted.
            foreach (var (x, y, turn) in new[] { (30.0, 38.0, -20.0), (70, 24, 30), (100, 28, -40), (40, 72, 20), (84, 92, -30), (108, 80, 40) })
            {
                // One leaf, drawn from its stalk at the origin, is moved and turned for each
                // entry. End closes the group so the next leaf starts from the cell's own
                // coordinates again.
                p.Group(x, y, turn).Path("M0 0Q8 -12 18 -4Q10 8 0 0Z", p.Grad(Vine), 2.5).End();
            }
        });
        Over("brick", p =>
        {
            Block(p, p.Grad(Stone), Lip);
            foreach (var (x, y, turn) in new[] { (24.0, 54.0, -12.0), (64, 44, 8), (98, 62, -6), (44, 86, 14), (84, 90, -10) })
            {
                // The brick runs from -18 to 18 and from -10 to 10, centred on the origin, so it
                // turns about its own middle. Its light streak is in the same group and turns with
                // it.
                p.Group(x, y, turn).Rect(-18, -10, 36, 20, 3, p.Grad(Brick), 3.5).Line("M-12 -4H4", "#ffd0c0", 2.5, 0.8).End();
            }
        });
        Over("pillar", p =>
        {
            Block(p, p.Grad(Stone), Lip);
            p.Shadow(64, 90, 52, 8);
            // The shaft, the round end and the block at the left share the middle line y 69 (52 +
            // 17, 69 and 46 + 23). Move them together or the pillar comes apart.
            p.Rect(14, 52, 90, 34, 6, p.Grad(new Tone("#f0ecf4", "#b4b0c2")), 4);
            p.Line("M30 56V82M50 56V82M70 56V82M90 56V82", "#9a96a8", 3);
            p.Ellipse(108, 69, 10, 19, p.Grad(new Tone("#f8f4fa", "#c8c4d4")), 4).Ring(108, 69, 6, "#9a96a8", 2.5);
            p.Rect(8, 46, 18, 46, 4, p.Grad(new Tone("#e6e2ec", "#a8a4b6")), 3.5);
        });
        Over("wall", p =>
        {
            // Walls fill the cell to its edges instead of using Block. This colour stays visible
            // between the stones as mortar.
            p.Rect(0, 0, Cell, Cell, 0, "#6e6a7c", 0);
            // Three courses, each stone 38 high and 40 below the last, leaving 2 units of mortar.
            // Gaps in the outer courses are at x 62 to 66, in the middle one at 40 to 44 and 84 to
            // 88, so the joints do not line up.
            foreach (var (x, y, w) in new[] { (2, 4, 60), (66, 4, 60), (2, 44, 38), (44, 44, 40), (88, 44, 38), (2, 84, 60), (66, 84, 60) })
            {
                p.Rect(x, y, w, 38, 5, p.Grad(new Tone("#c6c2d2", "#8e8aa0")), 3.5);
            }

            p.Path("M70 84Q80 74 96 80Q110 76 118 84L118 92Q96 90 70 92Z", p.Grad(Moss), 2.5);
            p.Shine("M10 14Q12 8 24 8", 3.5);
        });
        Over("door", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#6e6a7c", 0);
            p.Path("M10 124L10 40Q10 6 64 6Q118 6 118 40L118 124Z", p.Grad(new Tone("#b4b0c4", "#7e7a92")), 4);
            // The inner door is set 14 units inside the frame at the sides and top, and both end
            // at y 124.
            p.Path("M24 124L24 44Q24 20 64 20Q104 20 104 44L104 124Z", p.Grad(new Tone("#e0dce8", "#a8a4b8")), 4);
            p.Line("M64 20V124", SvgPicture.Ink, 3.5);
            // Painted over the parting line so that the star sits across both halves. The keystone
            // tile carries a star of the same size in another colour.
            p.Path(ToolShapes.Star(64, 62, 14), p.Grad(Palette.Sun), 3);
            p.Circle(50, 90, 4, SvgPicture.Ink, 0).Circle(78, 90, 4, SvgPicture.Ink, 0);
        });
        Over("keystone", p =>
        {
            // The stone that holds a door shut: crack it and the door falls open.
            Block(p, p.Grad(Stone), Lip);
            // A wedge 68 units wide at the top and 44 at the bottom.
            p.Path("M30 26L98 26L86 98L42 98Z", p.Grad(new Tone("#fff0b0", "#e0b050")), 4);
            p.Path(ToolShapes.Star(64, 58, 14), p.Grad(Palette.Rose), 3);
            p.Line("M46 40L40 30M82 40L88 30", "#b08a3a", 3);
            p.Shine("M38 34Q42 30 50 30", 3.5);
        });
        Over("infinite", p =>
        {
            Block(p, p.Grad(Stone), Lip);
            p.Ellipse(64, 76, 48, 24, p.Grad(new Tone("#e6e2ec", "#a8a4b6")), 4);
            p.Ellipse(64, 74, 36, 15, p.Grad(Palette.Water), 3.5);
            // The column comes after the water because its foot, at y 74, stands in the middle of
            // the basin.
            p.Rect(56, 30, 16, 44, 5, p.Grad(new Tone("#f0ecf4", "#b4b0c2")), 3.5);
            p.Line("M64 28Q46 20 40 46M64 28Q82 20 88 46", "#8fd6f6", 4, 0.9);
            // Painted last to cover the point (64, 28) where the two jets begin.
            p.Circle(64, 26, 7, p.Grad(Palette.Water), 3);
        });
        Over("ene_a", p =>
        {
            // A tuft of grass growing from a crack, with eyes in it: something to fight.
            Block(p, p.Grad(Stone), Lip);
            Bush(p, 64, 60, 42, new Tone("#8ac870", "#3f7a4a"));
            // The eyes are level with the bush's centre, and the pupils that follow sit slightly
            // right and low in them.
            p.Ellipse(50, 60, 7, 9, "#fff27a", 3).Ellipse(78, 60, 7, 9, "#fff27a", 3);
            p.Circle(51, 62, 3, SvgPicture.Ink, 0).Circle(79, 62, 3, SvgPicture.Ink, 0);
        });
        Over("ene_b", p =>
        {
            // A dark hole in the paving with a pair of eyes looking out.
            Block(p, p.Grad(Stone), Lip);
            // The hole has to be painted before the eyes, which lie wholly inside it.
            p.Ellipse(64, 66, 44, 30, "#2a2238", 4);
            p.Ellipse(50, 62, 8, 6, "#ff8ad8", 0).Ellipse(78, 62, 8, 6, "#ff8ad8", 0);
            p.Circle(50, 62, 3, "#ffffff", 0).Circle(78, 62, 3, "#ffffff", 0);
            p.Line("M18 48L26 52M110 48L102 52M20 88L28 84", SvgPicture.Ink, 3.5);
        });

        Under("floor", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#7e7a8c", 0);
            // The upper half has one joint at x 64, the lower half two at 32 and 96. The line at y
            // 64 runs from side to side and carries on in the cell beside it.
            p.Line("M0 64H128M64 0V64M32 64V128M96 64V128", "#6a6678", 3, 0.7);
            Pebbles(p, "#6a6678");
        });
        Under("mosaic", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#7e7a8c", 0);
            for (var y = 0; y < 4; y++)
            {
                for (var x = 0; x < 4; x++)
                {
                    // Adding the row makes neighbours differ downwards as well as across: (0, 0)
                    // is light, (1, 0) and (0, 1) are blue, (1, 1) is light. Four being even, the
                    // pattern also carries on into the next cell.
                    var light = (x + y) % 2 == 0;
                    // Steps of 30 with stones of 28 leave 2 units between them; the last stone
                    // runs from 94 to 122.
                    p.Rect(4 + (x * 30), 4 + (y * 30), 28, 28, 4, light ? "#d8c8a8" : "#7fb0c8", 2.5);
                }
            }
        });
        Under("pit", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, "#7e7a8c", 0);
            // Inset by 6 so that a rim of the floor's colour stays visible round the hole.
            p.Rect(6, 6, 116, 116, 14, "#1e1828", 4);
            p.Rect(16, 16, 96, 20, 6, "#3a3248", 0);
        });
    }

    /// <summary>
    /// Draw runs the callback and returns the SVG text, which is stored under a key such as
    /// "mtu0104_moss". Codes must differ within the upper tiles.
    /// </summary>
    private static void Over(string code, Action<SvgPicture> draw) => Registry.FromSvgText($"mtu{Area}_{code}", Draw(draw));

    /// <summary>
    /// Ground keys start with "mtb", as in "mtb0104_pit", so a code may be used both here and in
    /// Over without a clash.
    /// </summary>
    private static void Under(string code, Action<SvgPicture> draw) => Registry.FromSvgText($"mtb{Area}_{code}", Draw(draw));
}
