/*
 * Draws the story stage's vector art at registration time and stores it under the names held in
 * the constants. Register builds each picture as SVG text, hands it to the art registry, and then
 * has StoryPictures and DialogPictures register theirs. StoryStage looks the balloon, tail, ring
 * and band art up by these names, so Register has to run before the stage is built.
 */
using Vorrun.Content.Art;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Story;

/// <summary>The story stage's own art: the three balloon looks with their tails, the circle wipe's ring, and the story pictures.</summary>
internal static class StoryArt
{
    public const string Balloon = "story/balloon";
    public const string Shout = "story/balloon_shout";
    public const string Thought = "story/balloon_thought";
    public const string Tail = "story/balloon_tail";
    public const string ThoughtTail = "story/balloon_thought_tail";
    public const string Ring = "story/circle_ring";
    public const string Band = "story/band";

    public const int BalloonWidth = 600;
    public const int BalloonHeight = 240;

    public static void Register()
    {
        var plain = new SvgPicture(BalloonWidth, BalloonHeight);
        plain.Rect(8, 8, BalloonWidth - 16, BalloonHeight - 16, 44, plain.Grad("#fffdf6", "#fff0d8"), 6);
        plain.Shine("M40 30Q200 18 420 26", 5);
        Registry.FromSvgText(Balloon, plain.ToString());

        var shout = new SvgPicture(BalloonWidth, BalloonHeight);
        var spikes = new System.Text.StringBuilder("M");
        const int points = 28;
        for (var i = 0; i < points * 2; i++)
        {
            var angle = Math.PI * 2 * i / (points * 2);
            var (rx, ry) = i % 2 == 0 ? (292.0, 116.0) : (262.0, 98.0);
            // Even points lie on the outer ellipse and odd ones on the inner, giving 28 spikes
            // around (300, 120). The first point is (592, 120), followed by "L"; the rest are
            // separated by spaces and read as further line points.
            spikes.Append(SvgPicture.N(300 + (Math.Cos(angle) * rx))).Append(' ').Append(SvgPicture.N(120 + (Math.Sin(angle) * ry))).Append(i == 0 ? "L" : " ");
        }

        shout.Path(spikes.Append('Z').ToString(), shout.Grad("#fff7b8", "#ffd96a"), 6);
        Registry.FromSvgText(Shout, shout.ToString());

        var thought = new SvgPicture(BalloonWidth, BalloonHeight);
        foreach (var (x, y, r) in new[] { (80.0, 80.0, 62.0), (190, 56, 60), (310, 50, 62), (430, 58, 60), (530, 90, 56), (520, 160, 58), (410, 186, 58), (290, 192, 60), (170, 186, 58), (72, 156, 58) })
        {
            thought.Circle(x, y, r, "#f4f0ff", 6);
        }

        // The unoutlined block covers the circle outlines that cross the middle, leaving just the
        // puffs' outer edge.
        thought.Rect(60, 50, 480, 140, 50, "#f4f0ff", 0);
        Registry.FromSvgText(Thought, thought.ToString());

        var tail = new SvgPicture(80, 70);
        tail.Path("M10 4Q30 40 8 66Q52 50 70 4Z", tail.Grad("#fff0d8", "#ffe6c2"), 6);
        // Hides the outline along the tail's open end, so tail and balloon join without a line
        // between them.
        tail.Rect(8, 0, 64, 8, 0, "#fff0d8", 0);
        Registry.FromSvgText(Tail, tail.ToString());

        var bubbles = new SvgPicture(80, 70);
        bubbles.Circle(44, 16, 13, "#f4f0ff", 5).Circle(26, 42, 9, "#f4f0ff", 4.5).Circle(14, 60, 6, "#f4f0ff", 4);
        Registry.FromSvgText(ThoughtTail, bubbles.ToString());

        // A square of night with a round hole, for the circle wipe's centre piece.
        var ring = new SvgPicture(512, 512);
        // Each path fills one corner between the square and its inscribed circle of radius 256;
        // together they leave a round transparent hole.
        foreach (var corner in new[] { "M0 0H256A256 256 0 0 0 0 256Z", "M512 0V256A256 256 0 0 0 256 0Z", "M512 512H256A256 256 0 0 0 512 256Z", "M0 512V256A256 256 0 0 0 256 512Z" })
        {
            ring.Path(corner, "#20161f", 0);
        }

        Registry.FromSvgText(Ring, ring.ToString());

        var band = new SvgPicture(640, 160);
        band.Rect(-10, 0, 660, 160, 0, "#20161f", 0);
        band.Line("M0 6H640", "#ffd96a", 3, 0.7);
        Registry.FromSvgText(Band, band.ToString());

        StoryPictures.Register();
        DialogPictures.Register();
    }
}
