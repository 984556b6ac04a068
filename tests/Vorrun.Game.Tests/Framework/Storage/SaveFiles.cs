/*
 * Turns a tree and its named arrays into save bytes and back, and renders both as text so that
 * tests can compare them. Save and Payload write the tree first and the arrays second into a
 * DeflateByteStorage; Load reads them in that same order, so the two sides must change together.
 * Sample builds seeded input for such a round trip, and the two Dump overloads turn its result
 * into strings. Hex turns hand-annotated digits into bytes. The methods are static and share no
 * fields, and each call that needs a storage makes its own.
 */
using System.Text;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

/// <summary>Writes and loads save files the way the game does, and shows trees as text to compare.</summary>
public static class SaveFiles
{
    /// <summary>
    /// Returns the serialized bytes as they stand in the storage's buffer, without the
    /// storage.Write call that Save ends with. The buffer is cut at Position, so nothing past the
    /// last written byte reaches a comparison. Null arrays are written as an empty NamedArrays, not
    /// left out.
    /// </summary>
    public static byte[] Payload(IPit root, NamedArrays? arrays = null)
    {
        var storage = new DeflateByteStorage();
        PitToByteStorage.Write(root, storage);
        NamedArraysToByteStorage.Write(arrays ?? new NamedArrays(), storage);
        return storage.ReadWholeBuffer()[..storage.Position];
    }

    /// <summary>
    /// Repeats the write order of Payload but returns what storage.Write produces, which is the
    /// form Load takes.
    /// </summary>
    public static byte[] Save(IPit root, NamedArrays? arrays = null)
    {
        var storage = new DeflateByteStorage();
        PitToByteStorage.Write(root, storage);
        NamedArraysToByteStorage.Write(arrays ?? new NamedArrays(), storage);
        return storage.Write(new MemoryStream());
    }

    public static (Pit Root, NamedArrays Arrays) Load(byte[] file)
    {
        var storage = new DeflateByteStorage();
        storage.Read(new MemoryStream(file));
        var root = Pit.Create<Pit>();
        PitToByteStorage.ReadAsNew(root, storage);
        var arrays = new NamedArrays();
        // The arrays follow the tree, so this test is meaningful only after the tree has been
        // read. A file that ends with its tree gives an empty NamedArrays, not a null or an error.
        if (!storage.IsEoF)
        {
            NamedArraysToByteStorage.ReadAsNew(arrays, storage);
        }
        return (root, arrays);
    }

    /// <summary>Hex digits with blanks and "#" comments to the end of a line.</summary>
    public static byte[] Hex(string annotated)
    {
        var digits = new StringBuilder();
        foreach (var line in annotated.Split('\n'))
        {
            // Split yields at least one part, so a line without "#" is kept whole. For "0A ff #
            // 12" the code part is "0A ff " and the result is the bytes 0A and FF.
            var code = line.Split('#')[0];
            digits.Append(string.Concat(code.Where(char.IsAsciiHexDigit)));
        }
        // Digits of all lines are joined first, so a pair may span two lines. An odd total throws
        // a FormatException; "0x1F" does so, because the x is dropped and three digits stay.
        return Convert.FromHexString(digits.ToString());
    }

    /// <summary>Every name, key and value of a tree in table order, one a line.</summary>
    public static string Dump(IPit record, string indent = "")
    {
        var text = new StringBuilder();
        text.Append(indent).Append("name ").Append(record.Name).Append('\n');
        foreach (var (key, value) in record.IntTable)
        {
            text.Append(indent).Append("int ").Append(key).Append('=').Append(value).Append('\n');
        }
        foreach (var (key, value) in record.StringTable)
        {
            // A null value is shown as "(none)", so a stored null differs from an empty string in
            // the text, though not from the literal string "(none)".
            text.Append(indent).Append("str ").Append(key).Append('=').Append(value ?? "(none)").Append('\n');
        }
        foreach (var (key, children) in record.PitsTable)
        {
            text.Append(indent).Append("arr ").Append(key).Append(" x").Append(children.Length).Append('\n');
            foreach (var child in children)
            {
                // The nested text already ends with a newline and carries its own deeper indent,
                // so it is appended as it is.
                text.Append(Dump(child, indent + "  "));
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Groups come in the fixed order bytes, shorts, ints, longs, and keep list order within a
    /// group. Unlike the tree overload this leaves no newline at the end, and empty arrays give an
    /// empty string.
    /// </summary>
    public static string Dump(NamedArrays arrays) => string.Join("\n",
        arrays.Bytes.Select(a => $"b {a.Name} {string.Join(",", a.Body)}")
            .Concat(arrays.Shorts.Select(a => $"s {a.Name} {string.Join(",", a.Body)}"))
            .Concat(arrays.Ints.Select(a => $"i {a.Name} {string.Join(",", a.Body)}"))
            .Concat(arrays.Longs.Select(a => $"l {a.Name} {string.Join(",", a.Body)}")));

    /// <summary>A tree with every kind of table, the way the game's records use them.</summary>
    public static (Pit Root, NamedArrays Arrays) Sample(int seed)
    {
        // The seed fixes the values only as long as the draws below keep their order; a draw added
        // in the middle shifts those after it.
        var random = new Random(seed);
        var root = Pit.Create<Pit>();
        root.Int["Phase"] = random.Next();
        var user = root.GetOrUpgrade<Pit>("User");
        user.String["nick"] = "ぷるふぃん" + random.Next(1000);
        user.String["none"] = null;
        user.SetLong("login", random.NextInt64());
        var items = new PitsCacheProxy<string, Heap>(user, "Items");
        for (var i = 0; i < 20; i++)
        {
            var item = Pit.Create<Heap>();
            // Twenty draws from the 40 ids 2001 to 2040 can repeat, which brings duplicate keys
            // into play. The id is set before Put because Heap takes its KeyItem from it.
            item.String["id"] = (2001 + random.Next(40)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The upper bound is exclusive, so amounts run from -5 to 99 and negative numbers are
            // covered too.
            item.Amount = random.Next(-5, 100);
            items.Put(item);
        }
        var field = user.GetOrUpgrade<Pit>("Field");
        for (var p = 0; p < 3; p++)
        {
            var plane = Pit.Create<Pit>();
            plane.Name = "Plane";
            plane.SetVec3Int("cam", (random.Next(64), -random.Next(64), -10));
            for (var w = 0; w < 4; w++)
            {
                var worker = Pit.Create<Pit>();
                worker.Int["cell"] = random.Next(4096);
                worker.SetDateTimeOffset("ft", DateTimeOffset.UnixEpoch.AddSeconds(random.Next()));
                plane.Add("Workers", worker);
            }
            field.Add("Planes", plane);
        }
        _ = new PitsListProxy<Pit>(field, "ritems");
        var arrays = new NamedArrays();
        // The bodies hold values at the edges of their types, such as 255, short.MinValue and
        // long.MaxValue, so a wrong width or sign shows up in a comparison.
        arrays.Bytes.Add(new NamedByteArray { Name = "b", Body = [1, 255] });
        arrays.Shorts.Add(new NamedShortArray { Name = "s", Body = [short.MinValue, 7] });
        arrays.SetIntArray("0_over", [.. Enumerable.Range(0, 4096).Select(_ => random.Next(3))]);
        arrays.SetIntArray("0_under", [.. Enumerable.Range(0, 4096).Select(_ => random.Next(-1, 9))]);
        arrays.Longs.Add(new NamedLongArray { Name = "l", Body = [long.MaxValue, -1] });
        return (root, arrays);
    }
}
