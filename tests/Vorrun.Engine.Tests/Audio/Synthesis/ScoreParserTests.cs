/*
 * Checks how score text becomes timed notes, and how a broken score is reported. The good scores
 * are parsed and their notes compared by part number, which follows the order of the part lines,
 * and by start in seconds, pitch and velocity. The broken ones must throw a ScoreException that
 * names the file, the line and the problem. Many tests share one header, so the line numbers they
 * expect count its lines too.
 */
using Vorrun.Engine.Audio.Synthesis;

namespace Vorrun.Engine.Tests.Audio.Synthesis;

public class ScoreParserTests
{
    private const string Header = """
        tempo 120
        meter 4/4
        key G
        grid 8
        part tune lead
        part chords pad octave=4
        part beat drums grid=4
        """;

    [Fact]
    public void Notes_are_laid_out_in_seconds_with_holds_chords_and_the_key_signature()
    {
        // The blank first line of this text supplies the break that ends the header; without it,
        // "section a" would run on from "grid=4".
        var score = ScoreParser.Parse(Header + """

            section a
            tune:   g4 - f fn a5+b5 . c'  d! | *2   # a comment
            chords: Am - - - - - - - | G - - - F#m - - - |
            beat:   k s k+h . |
            beat:   . . . . |
            play a
            """, "test.score");

        // At 120 a minute an eighth is 0.25 s: g4 held two steps, f sharp by the key, an f natural, a two-note chord.
        var tune = score.Notes.Where(note => note.Part == 0).ToList();
        Assert.Equal((0.0, 0.5, 67), (tune[0].Start, tune[0].Duration, tune[0].Pitch));
        Assert.Equal((0.5, 66), (tune[1].Start, tune[1].Pitch));
        Assert.Equal(65, tune[2].Pitch);
        Assert.Equal([81, 83], tune.Where(note => note.Start == 1.0).Select(note => note.Pitch).Order());
        // A note without an octave takes the last one written, here the 5 of b5, so c is 72 and d
        // is 74. The mark after c lowers the velocity to 0.55 and does not move the octave; the
        // one after d raises it to 1.
        Assert.Equal((1.5, 0.55f, 72), (tune[5].Start, tune[5].Velocity, tune[5].Pitch));
        Assert.Equal((1f, 74), (tune[6].Velocity, tune[6].Pitch));
        // One bar holds seven notes, with the chord counting as two and the rest as none, and "*2"
        // plays it twice.
        Assert.Equal(14, tune.Count);
        Assert.Equal(2.0, tune[7].Start);

        // A minor voiced below the octave's C, G major below it, F# minor a whole bar's half later.
        var chords = score.Notes.Where(note => note.Part == 1).ToList();
        Assert.Equal([57, 60, 64], chords.Where(note => note.Start == 0).Select(note => note.Pitch).Order());
        Assert.Equal(2.0, chords[0].Duration);
        Assert.Equal([54, 57, 61], chords.Where(note => note.Start == 3.0).Select(note => note.Pitch).Order());

        // The drum part has its own grid of 4, so a step lasts 0.5 s. A drum note carries its Drum
        // value in Pitch. The two beat lines follow one another and make two bars, matching the
        // other parts.
        var beat = score.Notes.Where(note => note.Part == 2).Select(note => ((Drum)note.Pitch, note.Start)).ToList();
        Assert.Equal([(Drum.Kick, 0.0), (Drum.Snare, 0.5), (Drum.Kick, 1.0), (Drum.Hat, 1.0)], beat);
        Assert.Equal(4.0, score.Length);
        Assert.False(score.Loops);
    }

    [Fact]
    public void The_play_order_repeats_sections_and_the_loop_goes_back_to_the_first_play_of_its_section()
    {
        var score = ScoreParser.Parse(Header + """

            section intro
            tune: g4 - - - - - - - |
            section a
            tune: a4 - - - - - - - |
            beat: k . . . |
            play intro a*2
            loop a
            """, "test.score");

        // Each section is one bar of 2 s. The play order gives intro at 0 and a at 2 and 4, so the
        // loop returns to 2, the first play of a. The intro may leave out the drums, which then
        // sound once per play of a.
        Assert.Equal(6.0, score.Length);
        Assert.Equal(2.0, score.LoopStart);
        Assert.Equal([0.0, 2.0, 4.0], score.Notes.Where(note => note.Part == 0).Select(note => note.Start));
        Assert.Equal(2, score.Notes.Count(note => note.Part == 2));
    }

    [Theory]
    [InlineData("part horn tuba", 8, "no instrument \"tuba\"; there are lead,")]
    [InlineData("section a\ntune: g4 - - - - - - - | a4 - - - - - - |", 9, "bar 2 of \"tune\" has 7 steps; 4/4 at grid 8 needs 8")]
    [InlineData("section a\nmelody: g4 - - - - - - - |", 9, "no part \"melody\" is declared")]
    [InlineData("section a\ntune: g4 - - - - - - - | *2\nbeat: k . . . |\nsection b\nbeat: k . . . |", 10, "part \"beat\" has 1 bars in section \"a\", another part has 2")]
    [InlineData("section a\ntune: g4 - - h4 - - - - |", 9, "\"h4\" is not a note")]
    [InlineData("section a\nchords: Cmaj13 - - - - - - - |", 9, "\"Cmaj13\" is not a chord")]
    [InlineData("section a\nbeat: k x . . |", 9, "\"x\" is not a drum")]
    [InlineData("tune: g4 - - - - - - - |", 8, "the notes of \"tune\" need a section line before them")]
    [InlineData("section a\ntune: g4 - - - - - - - |\nplay a b", 10, "no section \"b\" is written before this line")]
    [InlineData("section a\ntune: g4 - - - - - - - |\nsection b\ntune: g4 - - - - - - - |\nplay a\nloop b", 13, "the loop goes back to section \"b\", which is never played")]
    [InlineData("section a\nsection b", 8, "section \"a\" has no note lines")]
    [InlineData("part bell bell vol=3", 8, "vol must be a number from 0 to 2")]
    [InlineData("tempo fast", 8, "the tempo must be a number from 20 to 400, not \"fast\"")]
    [InlineData("peak 0", 8, "the peak must be a number from -40 to -1, not \"0\"")]
    [InlineData("swing 60", 8, "\"swing\" is neither a statement")]
    public void A_broken_score_gives_one_line_naming_its_file_and_line(string tail, int line, string problem)
    {
        var error = Assert.Throws<ScoreException>(() => ScoreParser.Parse(Header + "\n" + tail, "meadow.score"));

        // Only the start of the message is compared, so a problem may go on, for instance with a
        // list of the known instruments.
        Assert.StartsWith($"meadow.score:{line}: {problem}", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(line, error.Line);
    }

    [Fact]
    public void A_score_without_a_tempo_is_named_at_its_first_line()
    {
        var error = Assert.Throws<ScoreException>(() => ScoreParser.Parse("part tune lead\nsection a\ntune: c4 - - - - - - - |", "x.score"));

        Assert.Equal("x.score:1: the score has no \"tempo\" line", error.Message);
    }

    /// <summary>
    /// Unaltered, the three notes are 65, 64 and 71; a sharp adds one and a flat takes one away.
    /// Eb, for example, flattens b, e and a, which gives 65, 63, 70, while C# sharpens all seven
    /// letters and gives 66, 65, 72.
    /// </summary>
    [Theory]
    [InlineData("G", 66, 64, 71)]
    [InlineData("F", 65, 64, 70)]
    [InlineData("Eb", 65, 63, 70)]
    [InlineData("Dm", 65, 64, 70)]
    [InlineData("F#m", 66, 64, 71)]
    [InlineData("C#", 66, 65, 72)]
    [InlineData("Ebm", 65, 63, 70)]
    [InlineData("A minor", 65, 64, 71)]
    public void A_key_signature_sharpens_or_flattens_its_letters(string key, int f, int e, int b)
    {
        var score = ScoreParser.Parse($"tempo 100\nkey {key}\ngrid 4\npart tune lead\nsection a\ntune: f4 e b4 . |\n", "k.score");

        // There is no play line, and the section still sounds exactly once.
        Assert.Equal([f, e, b], score.Notes.Select(note => note.Pitch));
    }

    [Fact]
    public void A_key_that_is_no_tonic_is_refused()
    {
        var error = Assert.Throws<ScoreException>(() => ScoreParser.Parse("tempo 100\nkey H", "k.score"));

        Assert.StartsWith("k.score:2: a key is a tonic such as G", error.Message, StringComparison.Ordinal);
    }
}
