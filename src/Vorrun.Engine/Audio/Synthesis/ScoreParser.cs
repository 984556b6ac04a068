/*
 * Turns the text of a score into a Score whose notes have start times and durations in seconds.
 * Parse makes a new Reader for the text; its Read walks the lines, and Statement sends each one to
 * a method that fills the Reader's fields. Note lines become steps kept per section and part,
 * still without times, since the tempo may be given anywhere. Build then works out the playing
 * order, the loop and the bar lengths, and Lay turns steps into notes. CloseSection has to check a
 * section before it is laid out, and the shared line field decides which line an error names.
 */
using System.Globalization;

namespace Vorrun.Engine.Audio.Synthesis;

/// <summary>
/// Reads a score: a small text format written by hand. Every line is one statement; a word that
/// starts with "#" begins a comment.
/// <code>
/// title Meadow walk
/// tempo 104              quarter notes a minute
/// meter 4/4
/// key G                  a key signature: here every f is f#, "fn" is an f natural
/// grid 8                 steps per whole note: 8 = one step an eighth
/// part lead lead vol=0.6 pan=-0.2 echo=0.2
/// part chords pad octave=4
/// part beat drums grid=16
/// section a
/// lead:   b4 - d5 - g - f e | d - - - . . b4 - |
/// chords: G - - - - - - - | Em - - - - - - - |
/// beat:   k . h . s . h . k . h . s . h h | *2
/// play a*2 b a
/// loop a                 back to the first play of a; "loop" alone loops it all; none plays once
/// </code>
/// A note line names a part and gives whole bars split by "|": one token a step, "." a rest,
/// "-" holds the note before. Notes are a letter, an accidental ("#", "b" or "n"), an octave
/// (kept from the note before when left out) and "!" for an accent or "'" for a soft note;
/// "c4+e4+g4" sounds together; an upper-case chord name (C, Am, F#m7, Bbmaj7, Gsus4, Ddim, Eadd9)
/// is voiced near the part's octave. The drum kit's letters are k kick, s snare, c clap, h hat,
/// o open hat, t tom, m shaker and b block. A last token "*N" plays the line's bars N times. In a
/// section every part has the same number of bars; a part left out rests.
/// </summary>
public static class ScoreParser
{
    /// <summary>
    /// Velocity of a note with no mark; Token gives 1 for "!" and 0.55 for "'", so this leaves room
    /// on both sides.
    /// </summary>
    private const float NormalVelocity = 0.8f;

    /// <summary>
    /// Semitones above the root, keyed by what follows the root in a chord name; the lookup is
    /// case-sensitive. Chord adds the bass pitch to each: "m7" on 57 gives 57, 60, 64 and 67. A 14
    /// is the ninth, an octave above the second.
    /// </summary>
    private static readonly Dictionary<string, int[]> ChordShapes = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["add9"] = [0, 4, 7, 14],
        ["madd9"] = [0, 3, 7, 14],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
    };

    /// <summary>
    /// The position of a letter is the number DrumOf stores as the pitch, and the drum kit casts
    /// that number back to Drum. The order must therefore match the enum: "o" is at 4, which is
    /// OpenHat.
    /// </summary>
    private static readonly string DrumLetters = "kschotmb";

    /// <summary>Reads a score; a broken one throws a <see cref="ScoreException"/> naming <paramref name="file"/> and the line.</summary>
    public static Score Parse(string text, string file) => new Reader(file).Read(text);

    /// <summary>
    /// What one grid step does to the notes sounding in its part: a rest ends them, a hold
    /// lengthens them by a step, and a strike ends them and starts new ones.
    /// </summary>
    private enum StepKind
    {
        Rest,
        Hold,
        Strike,
    }

    /// <summary>
    /// One grid step of one part. Pitches is empty for a rest or a hold; for a strike it has the
    /// notes that start together, as MIDI pitches or, for the drum kit, as Drum values.
    /// </summary>
    private readonly record struct Step(StepKind Kind, int[] Pitches, float Velocity);

    /// <summary>
    /// A part as declared, with defaults that its options may replace. It is a class without its
    /// own equality, so the dictionaries of a Section find it by reference.
    /// </summary>
    private sealed class PartDeclaration(string name, Instrument instrument, int line)
    {
        public string Name { get; } = name;

        public Instrument Instrument { get; } = instrument;

        /// <summary>
        /// Where the part was declared, for the message about a second part of the same name.
        /// </summary>
        public int Line { get; } = line;

        /// <summary>
        /// Position in the score's list of parts, which notes refer to.
        /// </summary>
        public int Index { get; init; }

        public float Volume { get; set; } = 1f;

        public float Pan { get; set; }

        public float Echo { get; set; }

        /// <summary>
        /// Octave each note line starts from, and the one its chords are voiced around.
        /// </summary>
        public int Octave { get; set; } = 4;

        /// <summary>
        /// Steps per whole note; starts as the score's grid and may be set for the part alone.
        /// </summary>
        public int Grid { get; set; }
    }

    /// <summary>
    /// A named block of bars, stored once however often it is played. Parts without a note line
    /// have no entry in either dictionary, and Lay treats them as resting.
    /// </summary>
    private sealed class Section(string name, int line)
    {
        public string Name { get; } = name;

        public int Line { get; } = line;

        /// <summary>
        /// The steps of a part over all its lines in the section, repeats written out; the count is
        /// its bars times StepsPerBar.
        /// </summary>
        public Dictionary<PartDeclaration, List<Step>> Steps { get; } = [];

        /// <summary>
        /// Bars written so far for each part, with the line that last added to them, so that a
        /// mismatch can be reported there.
        /// </summary>
        public Dictionary<PartDeclaration, (int Bars, int LastLine)> Bars { get; } = [];

        /// <summary>
        /// The longest part's bars, which after CloseSection is the count of every part with notes
        /// here. The test for none is needed because Max throws on an empty sequence.
        /// </summary>
        public int BarCount => Bars.Count == 0 ? 0 : Bars.Values.Max(bars => bars.Bars);
    }

    /// <summary>
    /// Holds everything read so far from one score. Nothing is reset between reads, so an instance
    /// serves for a single text.
    /// </summary>
    private sealed class Reader(string file)
    {
        private readonly Dictionary<string, PartDeclaration> parts = new(StringComparer.Ordinal);
        /// <summary>
        /// Sections by name, for play; sectionOrder keeps the same sections as written, which is
        /// the playing order when there is no play line.
        /// </summary>
        private readonly Dictionary<string, Section> sections = new(StringComparer.Ordinal);
        private readonly List<Section> sectionOrder = [];
        /// <summary>
        /// The playing order with repeats written out, so the same Section object can be in it
        /// several times.
        /// </summary>
        private readonly List<Section> play = [];
        /// <summary>
        /// Shift in semitones for each letter in the order c d e f g a b: 1 for a sharp in the key,
        /// -1 for a flat, 0 for a natural.
        /// </summary>
        private readonly int[] signature = new int[7];
        private string? title;
        private double? tempo;
        private int beats = 4;
        private int beatUnit = 4;
        private int grid = 8;
        private double peak = -1.2;
        /// <summary>
        /// The section that note lines go into; null before the first one and after a play line has
        /// closed the last.
        /// </summary>
        private Section? section;
        /// <summary>
        /// Line of the play statement; 0 means there has been none, as lines count from 1.
        /// </summary>
        private int playLine;
        private bool loops;
        private string? loopSection;
        private int loopLine;
        /// <summary>
        /// The line, counted from 1, that Error reports. Code that finds a fault belonging to an
        /// earlier line moves it there before throwing.
        /// </summary>
        private int line;

        public Score Read(string text)
        {
            var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                line = i + 1;
                var words = Words(lines[i]);
                if (words.Count > 0)
                {
                    Statement(words);
                }
            }

            // The last section has no following statement to close it, so it is checked here.
            // Faults of the score as a whole name the last line unless the check picks another.
            line = lines.Length;
            CloseSection();
            return Build();
        }

        /// <summary>
        /// Splits on runs of spaces and tabs and stops at a word that starts with "#". A "#" inside
        /// a word stays, so "f#4" is a note, while "title Song #1" leaves just "Song".
        /// </summary>
        private static List<string> Words(string text)
        {
            var words = new List<string>();
            foreach (var word in text.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
            {
                if (word.StartsWith('#'))
                {
                    break;
                }

                words.Add(word);
            }

            return words;
        }

        /// <summary>
        /// Builds the exception without throwing it, so that callers can write "throw Error(...)"
        /// within an expression and the compiler knows the path ends there.
        /// </summary>
        private ScoreException Error(string problem) => new(file, line, problem);

        private void Statement(List<string> words)
        {
            var first = words[0];
            var colon = first.IndexOf(':', StringComparison.Ordinal);
            // A colon in the first word marks a note line, whatever the name before it; a colon in
            // later words, as in a title, does not count.
            if (colon > 0)
            {
                var rest = words.Skip(1).ToList();
                // Notes may follow the colon without a space: "lead:b4" gives the part "lead" and
                // puts "b4" back as the first token.
                if (colon < first.Length - 1)
                {
                    rest.Insert(0, first[(colon + 1)..]);
                }

                NoteLine(first[..colon], rest);
                return;
            }

            var arguments = words.Skip(1).ToList();
            switch (first)
            {
                case "title":
                    title = string.Join(' ', arguments);
                    break;
                case "tempo":
                    tempo = Number(One(arguments, "a tempo in quarter notes a minute"), 20, 400, "the tempo");
                    break;
                case "meter":
                    Before("meter");
                    Meter(One(arguments, "a meter such as 4/4"));
                    break;
                case "key":
                    Before("key");
                    Key(string.Join(' ', arguments));
                    break;
                case "grid":
                    Before("grid");
                    grid = (int)Number(One(arguments, "the steps per whole note"), 1, 64, "the grid", whole: true);
                    break;
                case "peak":
                    peak = Number(One(arguments, "the loudest sample in dBFS"), -40, -1, "the peak");
                    break;
                case "part":
                    Part(arguments);
                    break;
                case "section":
                    OpenSection(One(arguments, "a section name"));
                    break;
                case "play":
                    Play(arguments);
                    break;
                case "loop":
                    Loop(arguments);
                    break;
                default:
                    throw Error($"\"{first}\" is neither a statement (title, tempo, meter, key, grid, peak, part, section, play, loop) nor a part's note line (\"name: notes\")");
            }
        }

        private string One(List<string> arguments, string what) =>
            arguments.Count == 1 ? arguments[0] : throw Error($"expected {what}, one word");

        /// <summary>
        /// Reads a number with a decimal point whatever the machine's culture; both ends of the
        /// range are allowed. Callers that ask for a whole number can cast the result to int
        /// without losing anything.
        /// </summary>
        private double Number(string text, double low, double high, string what, bool whole = false)
        {
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value < low || value > high || (whole && value != Math.Floor(value)))
            {
                throw Error($"{what} must be {(whole ? "a whole number" : "a number")} from {low.ToString(CultureInfo.InvariantCulture)} to {high.ToString(CultureInfo.InvariantCulture)}, not \"{text}\"");
            }

            return value;
        }

        /// <summary>
        /// Guards the settings that parts and notes are built on: a part copies the grid and is
        /// checked against the meter when declared, and the key goes into pitches as soon as a note
        /// is read. A later change would not reach them.
        /// </summary>
        private void Before(string statement)
        {
            if (sectionOrder.Count > 0 || parts.Count > 0)
            {
                throw Error($"\"{statement}\" must come before the first part and section");
            }
        }

        private void Meter(string text)
        {
            var halves = text.Split('/');
            if (halves.Length != 2 || !int.TryParse(halves[0], out beats) || !int.TryParse(halves[1], out beatUnit)
                || beats < 1 || beats > 16 || beatUnit is not (2 or 4 or 8 or 16))
            {
                throw Error($"a meter is beats/unit, such as 4/4, 3/4 or 6/8, not \"{text}\"");
            }
        }

        /// <summary>
        /// Accepts "G", "F#m" or "A minor" and fills the signature that Note applies to letters
        /// without an accidental.
        /// </summary>
        private void Key(string text)
        {
            var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var name = words.Length > 0 ? words[0] : "";
            var minor = false;
            if (words.Length == 2 && words[1] is "major" or "minor")
            {
                minor = words[1] == "minor";
            }
            else if (words.Length != 1)
            {
                throw Error($"a key is a tonic such as G, Bb, F#m or \"A minor\", not \"{text}\"");
            }

            if (name.Length > 1 && name.EndsWith('m'))
            {
                minor = true;
                name = name[..^1];
            }

            if (!TryPitchClass(name, out var tonic, out var spelling))
            {
                throw Error($"a key is a tonic such as G, Bb, F#m or \"A minor\", not \"{text}\"");
            }

            // A minor key shares the signature of the major key three semitones higher: F#m is 6 +
            // 3 = 9, which is A, with three sharps.
            var major = minor ? (tonic + 3) % 12 : tonic;
            // A fifth is seven semitones, so this counts fifths up from C: G (7) gives 49 % 12 =
            // 1, one sharp. F (5) gives 11, which the next line folds to -1, one flat.
            var fifths = major * 7 % 12;
            fifths = fifths > 6 ? fifths - 12 : fifths;
            // Keys that sound alike follow their spelling. C# and Db both arrive as -5; Db stays
            // at five flats and C# becomes 7 sharps. Gb arrives as 6 and becomes -6.
            fifths = spelling == '#' && fifths < 0 ? fifths + 12 : spelling == 'b' && fifths > 0 ? fifths - 12 : fifths;
            Array.Clear(signature);
            const string sharps = "fcgdaeb";
            const string flats = "beadgcf";
            // The two strings list the letters in the order signatures add them, so the first ones
            // are taken: D, with 2, raises f and c.
            for (var i = 0; i < Math.Abs(fifths); i++)
            {
                var letter = fifths > 0 ? sharps[i] : flats[i];
                signature["cdefgab".IndexOf(letter, StringComparison.Ordinal)] = Math.Sign(fifths);
            }
        }

        /// <summary>
        /// Reads an upper-case letter with an optional "#" or "b" into 0 to 11, wrapping at the
        /// ends: Cb is 11 and B# is 0. The spelling is a space when there is no accidental; another
        /// second character makes it return false.
        /// </summary>
        private static bool TryPitchClass(string name, out int pitchClass, out char spelling)
        {
            pitchClass = 0;
            spelling = ' ';
            if (name.Length is < 1 or > 2 || "CDEFGAB".IndexOf(name[0], StringComparison.Ordinal) < 0)
            {
                return false;
            }

            pitchClass = Natural(char.ToLowerInvariant(name[0]));
            if (name.Length == 2)
            {
                spelling = name[1];
                pitchClass += spelling switch { '#' => 1, 'b' => -1, _ => 99 };
            }

            pitchClass = (pitchClass + 12) % 12;
            return pitchClass < 12 && (name.Length == 1 || spelling is '#' or 'b');
        }

        /// <summary>
        /// Semitones above C. Callers have already checked that the letter is one of the seven, so
        /// the last case is b.
        /// </summary>
        private static int Natural(char letter) => letter switch
        {
            'c' => 0,
            'd' => 2,
            'e' => 4,
            'f' => 5,
            'g' => 7,
            'a' => 9,
            _ => 11,
        };

        private void Part(List<string> arguments)
        {
            if (section is not null)
            {
                throw Error("parts are declared before the first section");
            }

            if (arguments.Count < 2)
            {
                throw Error("a part needs a name and an instrument: part NAME INSTRUMENT [vol=, pan=, echo=, octave=, grid=]");
            }

            var name = arguments[0];
            if (parts.TryGetValue(name, out var earlier))
            {
                throw Error($"part \"{name}\" is already declared on line {earlier.Line}");
            }

            if (Instrument.Find(arguments[1]) is not { } instrument)
            {
                throw Error($"no instrument \"{arguments[1]}\"; there are {string.Join(", ", Instrument.Names)}");
            }

            // The count before adding is the part's place in the score's Parts, which Build lists
            // from this same dictionary; nothing is removed from it.
            var part = new PartDeclaration(name, instrument, line) { Index = parts.Count, Grid = grid };
            foreach (var option in arguments.Skip(2))
            {
                var equals = option.IndexOf('=', StringComparison.Ordinal);
                var key = equals < 0 ? option : option[..equals];
                // An option without "=" gets an empty value, which Number refuses with a message
                // naming the option.
                var value = equals < 0 ? "" : option[(equals + 1)..];
                switch (key)
                {
                    case "vol":
                        part.Volume = (float)Number(value, 0, 2, "vol");
                        break;
                    case "pan":
                        part.Pan = (float)Number(value, -1, 1, "pan");
                        break;
                    case "echo":
                        part.Echo = (float)Number(value, 0, 1, "echo");
                        break;
                    case "octave":
                        part.Octave = (int)Number(value, 0, 8, "octave", whole: true);
                        break;
                    case "grid":
                        part.Grid = (int)Number(value, 1, 64, "grid", whole: true);
                        break;
                    default:
                        throw Error($"part option \"{option}\" is not one of vol=, pan=, echo=, octave=, grid=");
                }
            }

            // Called for its check alone, so that a grid that does not fit the meter is reported
            // at the part and not at its first notes.
            StepsPerBar(part);
            parts[name] = part;
        }

        /// <summary>
        /// Grid steps in one bar: 6/8 at grid 8 gives 8 * 6 / 8 = 6. In 3/4 at grid 2 it would be 6
        /// / 4, which is refused.
        /// </summary>
        private int StepsPerBar(PartDeclaration part)
        {
            var steps = part.Grid * beats;
            if (steps % beatUnit != 0)
            {
                throw Error($"a bar of {beats}/{beatUnit} is not a whole number of steps at grid {part.Grid}");
            }

            return steps / beatUnit;
        }

        private void OpenSection(string name)
        {
            CloseSection();
            if (sections.TryGetValue(name, out var earlier))
            {
                throw Error($"section \"{name}\" is already written on line {earlier.Line}");
            }

            section = new Section(name, line);
            sections[name] = section;
            sectionOrder.Add(section);
        }

        /// <summary>
        /// Checks the open section, if there is one, and leaves none open. Lay depends on it: it
        /// reads as many steps as the longest part has, so a shorter part would run out.
        /// </summary>
        private void CloseSection()
        {
            if (section is null)
            {
                return;
            }

            if (section.Bars.Count == 0)
            {
                line = section.Line;
                throw Error($"section \"{section.Name}\" has no note lines");
            }

            var bars = section.BarCount;
            // The bars are compared with the largest count, so the part reported is one with too
            // few, at the line that last added to it.
            foreach (var (part, (count, lastLine)) in section.Bars)
            {
                if (count != bars)
                {
                    line = lastLine;
                    throw Error($"part \"{part.Name}\" has {count} bars in section \"{section.Name}\", another part has {bars}");
                }
            }

            section = null;
        }

        private void NoteLine(string partName, List<string> tokens)
        {
            if (section is null)
            {
                throw Error($"the notes of \"{partName}\" need a section line before them");
            }

            if (!parts.TryGetValue(partName, out var part))
            {
                throw Error($"no part \"{partName}\" is declared");
            }

            var repeat = 1;
            if (tokens.Count > 0 && tokens[^1].StartsWith('*'))
            {
                repeat = (int)Number(tokens[^1][1..], 1, 64, "a repeat", whole: true);
                tokens.RemoveAt(tokens.Count - 1);
            }

            var perBar = StepsPerBar(part);
            var steps = new List<Step>();
            var bars = 0;
            var bar = new List<Step>();
            // The octave carries over from note to note and across bars, but starts afresh on each
            // line, so lines can be moved without changing their pitches.
            var octave = part.Octave;
            // Runs one past the last token so that the end of the line closes a bar just as "|"
            // does.
            for (var i = 0; i <= tokens.Count; i++)
            {
                if (i == tokens.Count || tokens[i] == "|")
                {
                    // Lets a line begin or end with "|". An empty bar between two others is not
                    // skipped and fails the count below with 0 steps.
                    if (bar.Count == 0 && (i == tokens.Count || i == 0))
                    {
                        continue;
                    }

                    if (bar.Count != perBar)
                    {
                        throw Error($"bar {bars + 1} of \"{partName}\" has {bar.Count} steps; {beats}/{beatUnit} at grid {part.Grid} needs {perBar}");
                    }

                    steps.AddRange(bar);
                    bar.Clear();
                    bars++;
                    continue;
                }

                bar.Add(Token(part, tokens[i], ref octave));
            }

            if (bars == 0)
            {
                throw Error($"the line of \"{partName}\" has no bars");
            }

            // Further lines of the same part in a section continue it. Repeats copy finished
            // steps, so the octave carried along the line does not shift them.
            var all = section.Steps.TryGetValue(part, out var list) ? list : section.Steps[part] = [];
            for (var r = 0; r < repeat; r++)
            {
                all.AddRange(steps);
            }

            var before = section.Bars.TryGetValue(part, out var counted) ? counted.Bars : 0;
            section.Bars[part] = (before + (bars * repeat), line);
        }

        private Step Token(PartDeclaration part, string token, ref int octave)
        {
            if (token == ".")
            {
                return new Step(StepKind.Rest, [], 0);
            }

            if (token == "-")
            {
                return new Step(StepKind.Hold, [], 0);
            }

            // Marks are stripped from the end of the whole token, so in "c4+e4!" the accent
            // applies to both notes.
            var body = token.TrimEnd('!', '\'');
            var velocity = token.EndsWith('!') ? 1f : token.EndsWith('\'') ? 0.55f : NormalVelocity;
            if (body.Length == 0)
            {
                throw Error($"\"{token}\" is not a note");
            }

            if (part.Instrument.IsDrumKit)
            {
                return new Step(StepKind.Strike, body.Split('+').Select(name => DrumOf(name, token)).ToArray(), velocity);
            }

            if (char.IsUpper(body[0]))
            {
                // Chords use the part's octave and leave the carried one alone, so a chord between
                // two notes does not change how the second is read.
                return new Step(StepKind.Strike, Chord(body, part.Octave), velocity);
            }

            var pitches = new List<int>();
            foreach (var note in body.Split('+'))
            {
                pitches.Add(Note(note, ref octave));
            }

            return new Step(StepKind.Strike, [.. pitches], velocity);
        }

        private int DrumOf(string name, string token)
        {
            var index = name.Length == 1 ? DrumLetters.IndexOf(name[0], StringComparison.Ordinal) : -1;
            return index >= 0
                ? index
                : throw Error($"\"{token}\" is not a drum; the kit has k kick, s snare, c clap, h hat, o open hat, t tom, m shaker, b block");
        }

        private int[] Chord(string name, int octave)
        {
            var rootLength = name.Length > 1 && name[1] is '#' or 'b' ? 2 : 1;
            if (!TryPitchClass(name[..rootLength], out var root, out _) || !ChordShapes.TryGetValue(name[rootLength..], out var shape))
            {
                throw Error($"\"{name}\" is not a chord; a chord is a root (C, F#, Bb) and one of m, 7, maj7, m7, 6, m6, sus2, sus4, dim, aug, add9, madd9, 9, m9, maj9");
            }

            // Roots above E drop an octave, which keeps chords close together. At octave 4, C
            // starts at 60 and E at 64, but F at 53 and B at 59.
            var bass = (12 * (octave + 1)) + root - (root > 4 ? 12 : 0);
            return shape.Select(interval => bass + interval).ToArray();
        }

        /// <summary>
        /// Gives the MIDI pitch and passes a written octave on to the notes after it. In G, "f4" is
        /// 60 + 5 + 1 = 66 and "fn4" is 65.
        /// </summary>
        private int Note(string text, ref int octave)
        {
            var at = 0;
            var letter = text[at++];
            if ("cdefgab".IndexOf(letter, StringComparison.Ordinal) < 0)
            {
                throw Error($"\"{text}\" is not a note; a note is a letter a to g, an accidental (#, b, n) and an octave, such as f#4");
            }

            var shift = signature["cdefgab".IndexOf(letter, StringComparison.Ordinal)];
            // A written accidental replaces the key's shift and is not added to it. The first
            // character has already been taken as the letter, so "bb4" is b flat.
            if (at < text.Length && text[at] is '#' or 'b' or 'n')
            {
                shift = text[at] switch { '#' => 1, 'b' => -1, _ => 0 };
                at++;
            }

            if (at < text.Length)
            {
                if (!int.TryParse(text[at..], NumberStyles.None, CultureInfo.InvariantCulture, out var written) || written > 8)
                {
                    throw Error($"\"{text}\" is not a note; a note is a letter a to g, an accidental (#, b, n) and an octave 0 to 8, such as f#4");
                }

                octave = written;
            }

            return (12 * (octave + 1)) + Natural(letter) + shift;
        }

        /// <summary>
        /// Sets the order, once per score. Names are looked up at once, so the sections must stand
        /// above this line; closing the open one first lets it be played too.
        /// </summary>
        private void Play(List<string> arguments)
        {
            CloseSection();
            if (playLine > 0)
            {
                throw Error($"the order is already given on line {playLine}");
            }

            playLine = line;
            foreach (var item in arguments)
            {
                var star = item.IndexOf('*', StringComparison.Ordinal);
                var name = star < 0 ? item : item[..star];
                var times = star < 0 ? 1 : (int)Number(item[(star + 1)..], 1, 64, "a repeat", whole: true);
                if (!sections.TryGetValue(name, out var played))
                {
                    throw Error($"no section \"{name}\" is written before this line");
                }

                for (var i = 0; i < times; i++)
                {
                    play.Add(played);
                }
            }

            if (play.Count == 0)
            {
                throw Error("\"play\" needs the sections in the order they play");
            }
        }

        /// <summary>
        /// Notes the request and its line; Build looks the section up, so loop may come before
        /// play. A later loop line replaces an earlier one.
        /// </summary>
        private void Loop(List<string> arguments)
        {
            if (arguments.Count > 1)
            {
                throw Error("\"loop\" takes one section, or nothing to loop the whole score");
            }

            loops = true;
            loopSection = arguments.Count == 1 ? arguments[0] : null;
            loopLine = line;
        }

        private Score Build()
        {
            if (tempo is not { } quarterNotes)
            {
                line = 1;
                throw Error("the score has no \"tempo\" line");
            }

            if (sectionOrder.Count == 0)
            {
                throw Error("the score has no sections");
            }

            var order = play.Count > 0 ? play : sectionOrder;
            // A quarter note is 60 / tempo seconds and a whole note four of those. At tempo 120 in
            // 6/8 that is 0.5 * 4 * 6 / 8 = 1.5 seconds a bar.
            var barSeconds = 60.0 / quarterNotes * 4 * beats / beatUnit;
            double? loopStart = null;
            if (loops)
            {
                // Finds the first time the section is played; the bars before it give the loop's
                // start. With "play a*2 b" and "loop b", that is after both plays of a.
                var at = loopSection is null ? 0 : order.FindIndex(played => played.Name == loopSection);
                if (at < 0)
                {
                    line = loopLine;
                    throw Error($"the loop goes back to section \"{loopSection}\", which is never played");
                }

                loopStart = order.Take(at).Sum(played => played.BarCount) * barSeconds;
            }

            var notes = new List<ScoreNote>();
            foreach (var part in parts.Values)
            {
                // All parts append to the same list, and the sort into start order has to wait
                // until they are done, because Lay refers to notes by their index.
                Lay(part, order, 60.0 / quarterNotes * 4 / part.Grid, StepsPerBar(part), notes);
            }

            return new Score
            {
                Name = title ?? Path.GetFileNameWithoutExtension(file),
                Tempo = quarterNotes,
                Parts = parts.Values.Select(part => new ScorePart(part.Name, part.Instrument, part.Volume, part.Pan, part.Echo)).ToList(),
                Notes = notes.OrderBy(note => note.Start).ToList(),
                Length = order.Sum(played => played.BarCount) * barSeconds,
                LoopStart = loopStart,
                Peak = peak,
            };
        }

        /// <summary>
        /// Walks one part through the playing order. At 0.25 seconds a step, "b4 - - ." becomes one
        /// note of 0.75 seconds.
        /// </summary>
        private static void Lay(PartDeclaration part, List<Section> order, double stepSeconds, int perBar, List<ScoreNote> notes)
        {
            // Indexes in notes of what this part is sounding. It lives outside the loop over
            // sections, so a section that opens with "-" lengthens a note from the one before.
            var sounding = new List<int>();
            // Counts steps over the whole piece; starts are multiplied out from it, so rounding
            // errors do not add up over a long score.
            var step = 0L;
            foreach (var played in order)
            {
                var steps = played.Steps.TryGetValue(part, out var written) ? written : null;
                var count = played.BarCount * perBar;
                for (var i = 0; i < count; i++, step++)
                {
                    // A part left out of a section rests through it, which also ends a note held
                    // from before.
                    var current = steps is null ? new Step(StepKind.Rest, [], 0) : steps[i];
                    switch (current.Kind)
                    {
                        case StepKind.Rest:
                            sounding.Clear();
                            break;
                        case StepKind.Hold:
                            foreach (var index in sounding)
                            {
                                // A ScoreNote is an immutable value, so a longer copy replaces it
                                // in the list. After a rest nothing is sounding, and a hold does
                                // nothing.
                                notes[index] = notes[index] with { Duration = notes[index].Duration + stepSeconds };
                            }

                            break;
                        default:
                            sounding.Clear();
                            foreach (var pitch in current.Pitches)
                            {
                                sounding.Add(notes.Count);
                                notes.Add(new ScoreNote(part.Index, step * stepSeconds, stepSeconds, pitch, current.Velocity));
                            }

                            break;
                    }
                }
            }
        }
    }
}
