/*
 * Draws the star harbour's tiles and registers them through the shared Over and Under, which take
 * Area with each code. Register holds the whole set; its lambdas build a picture by laying shapes
 * over each other, so the order of the calls decides what is hidden. Stars come as path text from
 * ToolShapes, and the eyes and the lever from AreaTileKit. Several blocks use the same dark blue
 * top, which is written out in each of them and not kept in a field.
 */
using Vorrun.Content.Art.Items;
using static Vorrun.Content.Art.Tiles.AreaTileKit;
using static Vorrun.Content.Art.Tiles.TilePainter;

namespace Vorrun.Content.Art.Tiles;

/// <summary>
/// The star harbour's tiles (area 0204), where the ark sets off home: star dust and moon sand,
/// moss that glows like the moon, lumps of star iron and meteorites that swallow a blast, the
/// harbour walls, a spring of starlight, an old dock that works a lever, a lost shooting star, and
/// the stone pier with its lanes of starlight over the sea of stars.
/// </summary>
public static class HomewardTiles
{
    public const string Area = "0204";

    /// <summary>
    /// Shared by the blocks here, so their sides match whatever the top is.
    /// </summary>
    private static readonly Tone Lip = new("#4a4a8a", "#2c2c5e");
    private static readonly Tone Star = new("#fff6c2", "#ffcf4a");
    private static readonly Tone Iron = new("#9aa4c8", "#4e5888");
    private static readonly Tone Glow = new("#e8ff9a", "#9ad45a");
    /// <summary>
    /// The start tile gets the same colour as the pier and lane tiles, so it belongs to the same
    /// floor.
    /// </summary>
    private const string Pier = "#6a6a9a";


    /// <summary>This area's blocks, in its own shape.</summary>
    private static void Block(SvgPicture p, string top, Tone lip) => TilePainter.Block(p, top, lip, BlockShape.Plate);
    /// <summary>
    /// Block is the class's own method in these lambdas and gives them the Plate shape; the sea
    /// wall does without it and draws its own body.
    /// </summary>
    public static void Register()
    {
        Over(Area, "start", p => Start(p, Pier));
        Over(Area, "stardust", p =>
        {
            Block(p, p.Grad("#5a5aa8", "#3c3c80"), Lip);
            foreach (var (x, y, r) in new[] { (30, 34, 5.0), (80, 26, 7.0), (100, 66, 5.0), (46, 76, 8.0), (84, 92, 4.0), (24, 96, 4.0) })
            {
                // Star only returns the outline, here for a middle point and a size; Path does the
                // drawing, with the shared Star tone as its fill.
                p.Path(ToolShapes.Star(x, y, r), p.Grad(Star), 2);
            }
        });
        Over(Area, "moonsand", p =>
        {
            Block(p, p.Grad("#e0dcf0", "#b0a8d0"), Lip);
            p.Ellipse(40, 44, 16, 10, p.Grad("#a8a0c8", "#cfc8e4"), 3).Ellipse(88, 76, 20, 12, p.Grad("#a8a0c8", "#cfc8e4"), 3).Ellipse(90, 30, 8, 5, "#b8b0d8", 2.5);
            p.Ellipse(36, 92, 5, 3, "#a098c0", 0);
        });
        Over(Area, "moonmoss", p =>
        {
            Block(p, p.Grad("#3e4a78", "#2a3258"), Lip);
            // The glow lies under the cushions of moss, in the lighter colour of their tone, so
            // only the block's top is tinted.
            p.Ellipse(64, 60, 46, 34, "#e8ff9a", 0, " opacity=\".16\"");
            foreach (var (x, y, r) in new[] { (40, 48, 16.0), (74, 40, 18.0), (92, 74, 15.0), (52, 82, 17.0) })
            {
                p.Circle(x, y, r, p.Grad(Glow), 3.5);
                // The highlight scales with its cushion: at 40, 48 with r 16 it sits at 35.2, 43.2
                // with a radius of 4.8, up and to the left.
                p.Circle(x - (r * 0.3), y - (r * 0.3), r * 0.3, "#ffffff", 0, " opacity=\".6\"");
            }
        });
        Over(Area, "starmetal", p =>
        {
            Block(p, p.Grad("#5a5aa8", "#3c3c80"), Lip);
            p.Shadow(64, 100, 42, 8);
            p.Path("M24 96L30 50L58 28L96 36L108 76L90 100Z", p.Grad(Iron), 4);
            p.Path(ToolShapes.Star(64, 66, 14), p.Grad(Star), 3);
            p.Shine("M36 54Q42 40 56 34", 4);
        });
        Over(Area, "meteor", p =>
        {
            Block(p, p.Grad("#5a5aa8", "#3c3c80"), Lip);
            p.Shadow(64, 102, 44, 8);
            p.Circle(64, 62, 40, p.Grad("#6a5a60", "#3a2e36"), 4);
            p.Line("M40 50L56 62L50 80M74 40L80 60L96 66M66 84L78 76", "#ff9a4a", 4);
            p.Circle(50, 44, 6, "#2a2028", 0).Circle(86, 82, 5, "#2a2028", 0);
            p.Shine("M34 46Q40 34 52 28", 4);
        });
        Over(Area, "seawall", p =>
        {
            p.Shadow(64, 116, 56, 9);
            p.Rect(8, 20, 112, 96, 12, p.Grad("#b8b4d0", "#7a76a0"), 4);
            // Joints of three courses, split at y 52 and 84. The upright ones differ from course
            // to course (40 and 84, then 24, 64 and 104, then 44 and 88), so they don't line up as
            // one long crack.
            p.Line("M8 52H120M8 84H120M40 20V52M84 20V52M24 52V84M64 52V84M104 52V84M44 84V116M88 84V116", "#5e5a84", 3.5);
            // The cap covers y 10 to 26, and with it the body's upper edge at y 20 and the tops of
            // the first joints, so it has to come after them.
            p.Rect(8, 10, 112, 16, 6, p.Grad("#d8d4ec", "#a8a4c8"), 4);
            p.Shine("M16 16H56", 3.5);
        });
        Over(Area, "infinite", p =>
        {
            Block(p, p.Grad("#5a5aa8", "#3c3c80"), Lip);
            p.Ellipse(64, 68, 46, 30, p.Grad(Iron), 4);
            // Shares the basin's centre, and its smaller radii leave a rim of iron 12 wide at the
            // sides and 10 at the top and bottom.
            p.Ellipse(64, 68, 34, 20, p.Grad("#3a3a8a", "#1c1c50"), 3.5);
            p.Path(ToolShapes.Star(64, 44, 16), p.Grad(Star), 3);
            p.Circle(48, 70, 3, "#fff6c2", 0).Circle(80, 66, 2.5, "#fff6c2", 0).Circle(66, 78, 2, "#fff6c2", 0);
        });
        Over(Area, "dock", p =>
        {
            Block(p, p.Grad("#5a5aa8", "#3c3c80"), Lip);
            // Planks 20 wide every 24 leave gaps of 4 and end at x 88, which keeps them clear of
            // the lever's foot plate from x 92.
            foreach (var x in new[] { 20, 44, 68 })
            {
                p.Rect(x, 22, 20, 76, 5, p.Grad(Palette.Wood), 3.5);
            }

            p.Limb("M18 40Q52 56 90 40", "#e8d8b0", 4);
            // The rope's last point, 90 40, falls within the ring of radius 10, so the rope looks
            // tied to it.
            p.Ring(96, 36, 10, SvgPicture.Ink, 4);
            Lever(p, 104, 100);
        });
        Over(Area, "ene_a", p =>
        {
            Block(p, p.Grad("#3e4a78", "#2a3258"), Lip);
            // The trail is drawn before the star, which hides the end of this wide streak at 52
            // 74.
            p.Line("M14 104Q40 90 52 74", "#fff6c2", 10, 0.5);
            p.Line("M22 112Q46 96 56 82", "#ffcf4a", 5, 0.6);
            p.Path(ToolShapes.Star(74, 54, 30), p.Grad(Star), 4);
            // Centred on the star: the whites lie at x 60 and 88, and the pupils 2 further right.
            Eyes(p, 74, 54, "#ffffff");
        });
        Over(Area, "plank", p =>
        {
            Block(p, p.Grad("#5a5aa8", "#3c3c80"), Lip);
            // The walkway narrows from 88 wide at y 100 to 56 at y 20, which makes it seem to lead
            // away.
            p.Path("M20 100L36 20L92 20L108 100Z", p.Grad(Palette.Wood), 4);
            // The cross lines stop at the slanted sides: at y 50 these are at x 30 and 98.
            // Recompute the ends if the outline changes.
            p.Line("M30 50H98M26 74H102", "#8e5a30", 3.5);
            // The ropes repeat the two slanted sides of the outline and have to move with it.
            p.Limb("M20 100L36 20M108 100L92 20", "#e8d8b0", 3);
        });

        Under(Area, "pier", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, Pier, 0);
            // The lower joints at 32 and 96 stay 64 apart across the border to the next cell as
            // well. The path has 128 written out while the fill uses Cell, so a new cell size
            // would need both changed.
            p.Line("M0 64H128M64 0V64M32 64V128M96 64V128", "#54547e", 4);
        });
        Under(Area, "lane", p =>
        {
            p.Rect(0, 0, Cell, Cell, 0, Pier, 0);
            // The same joints as in the pier tile, so a lane runs through the paving without a
            // break; keep the two in step.
            p.Line("M0 64H128M64 0V64M32 64V128M96 64V128", "#54547e", 4);
            // The band of light goes from edge to edge at half height, so lanes in neighbouring
            // cells to the left and right join up.
            p.Line("M0 64H128", "#fff6c2", 12, 0.35);
            p.Path(ToolShapes.Star(32, 62, 8), p.Grad(Star), 2).Path(ToolShapes.Star(96, 66, 8), p.Grad(Star), 2);
        });
        Under(Area, "starsea", p =>
        {
            // The fill has no border or rounded corners, so cells of sea lie against each other
            // without a rim.
            p.Rect(0, 0, Cell, Cell, 0, p.Grad("#2a2a6a", "#16163e"), 0);
            foreach (var (x, y, r) in new[] { (20, 26, 2.5), (70, 18, 3.5), (108, 44, 2.0), (44, 70, 3.0), (96, 96, 3.5), (24, 108, 2.0), (66, 112, 2.5) })
            {
                p.Circle(x, y, r, "#fff6c2", 0);
            }

            p.Line("M30 40Q60 30 90 44", "#8a8ae0", 3, 0.5);
        });
    }
}
