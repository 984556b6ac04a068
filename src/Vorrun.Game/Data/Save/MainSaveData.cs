using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>
/// The player's save for the whole run: the record tree and the side arrays of the field's cell
/// layers, read once from the newest readable of eleven files and written back on demand. Every
/// write first shifts the ten older copies one place older, so the ten states before the current
/// one stay on disk.
/// </summary>
/// <remarks>
/// A new state is written whole beside the base file before anything else is touched, and takes the
/// base file's place in one step after the shift. Wherever the process is stopped, or the disk fills,
/// the base file or copy 001 holds the last state written in full. A write that fails is logged and
/// leaves the files on disk whole; the game goes on, and the next save tries again.
/// </remarks>
public sealed class MainSaveData
{
    public const string MainSaveDataName = "r_a_data";

    /// <summary>The new state while it is being written, before it takes the base file's place.</summary>
    public const string WritingName = MainSaveDataName + ".new";

    private static MainSaveData? instance;

    /// <summary>Newest first: the base file, then the copies "_001" to "_010".</summary>
    public readonly string[] MSDGenerations =
    [
        MainSaveDataName,
        .. Enumerable.Range(1, 10).Select(n => MainSaveDataName + "_" + n.ToString("D3", CultureInfo.InvariantCulture)),
    ];

    private bool isEmpty;

    /// <summary>A fresh tree with no files touched; the run's own instance comes from <see cref="GetInstance"/>.</summary>
    public MainSaveData()
    {
        RootEntry = Pit.Create<MainEntry>();
        RootEntry.BuildCache();
        isEmpty = true;
        Sub = new NamedArrays();
    }

    public static MainSaveData? This => instance;

    /// <summary>A save waits for <see cref="SaveIfReserved"/>.</summary>
    public static bool SaveReserved { get; private set; }

    public MainEntry RootEntry { get; private set; }

    /// <summary>The side arrays, written after the record tree.</summary>
    public NamedArrays Sub { get; private set; }

    /// <summary>While set, <see cref="Save"/> and <see cref="Overwrite"/> write nothing.</summary>
    public bool SuppressSaving { get; set; }

    public static MainSaveData GetInstance() => instance ??= new MainSaveData();

    public static void Save()
    {
        if (instance is { SuppressSaving: false })
        {
            instance.TryWrite();
        }
    }

    public static void SetSaveReserved() => SaveReserved = true;

    /// <summary>Writes a pending save; the mark is cleared even when saving is suppressed.</summary>
    public static void SaveIfReserved()
    {
        if (!SaveReserved)
        {
            return;
        }
        Save();
        SaveReserved = false;
    }

    public static void SetIntNamedArray(string name, int[] body) => GetInstance().Sub.SetIntArray(name, body);

    public static int[]? GetIntNamedArray(string name) => instance?.Sub.GetIntArray(name);

    /// <summary>
    /// Loads the newest readable file, or writes a fresh base file when none reads; once per run.
    /// Unreadable files are passed over without notice.
    /// </summary>
    public void LoadOrCreate()
    {
        if (!isEmpty)
        {
            return;
        }
        isEmpty = false;
        var loaded = false;
        foreach (var name in MSDGenerations)
        {
            if (!LocalStorage.ExistsPrivate(name))
            {
                continue;
            }
            try
            {
                using var stream = LocalStorage.CreatePrivate(name, FileAccess.Read);
                var image = ReadImage(stream);
                image.Root.BuildCache();
                Adopt(image);
                loaded = true;
                break;
            }
            catch (Exception)
            {
                // A damaged copy falls back to the next older one.
            }
        }
        if (!loaded)
        {
            // The live tree is still the fresh one: failed reads never touched it.
            TryWrite();
            RootEntry.BuildCache();
        }
    }

    /// <summary>Reads a whole save image in place of the current one; on any error nothing changes and the answer is false.</summary>
    public bool LoadFromMemory(byte[] rawData)
    {
        try
        {
            using var stream = new MemoryStream(rawData, writable: false);
            var image = ReadImage(stream);
            image.Root.BuildCache();
            Adopt(image);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Puts back a tree and arrays held from an earlier moment, as when a restored save could not be written.</summary>
    public void Readopt(MainEntry root, NamedArrays sub) => Adopt((root, sub));

    /// <summary>Writes unless saving is suppressed; false when the write failed, which is logged.</summary>
    public bool Overwrite() => SuppressSaving || TryWrite();

    /// <summary>Stores the tutorial step and writes, suppressed or not.</summary>
    public void SaveWithTutorialProgress(int step)
    {
        RootEntry.User.TutorialState = step;
        TryWrite();
    }

    /// <summary>
    /// Writes, suppressed or not, and gives the bytes of the base file for the backup. A failed write
    /// throws: the backup must not send a state that is not on disk.
    /// </summary>
    public byte[] SaveAndGetData() => OutputProcess();

    public byte[] OverwriteCore() => OutputProcess();

    /// <summary>
    /// The distinct over-layer chips of the cells that can be dug now on the current field, in the
    /// order first met; null without a current field.
    /// </summary>
    public int[]? GetCurrentTargetsValues()
    {
        var field = RootEntry.User.Field;
        if (field.Current is not { } plane)
        {
            return null;
        }
        var side = field.CurrentSide.ToString(CultureInfo.InvariantCulture);
        var over = Sub.GetIntArray(side + "_over");
        var under = Sub.GetIntArray(side + "_under");
        // A side whose layers were never stored, or are not whole, has nothing to dig.
        if (over?.Length != VRNAddressExt.CellCount || under?.Length != VRNAddressExt.CellCount || MapChipOver.GetInstantce() is not { } chips)
        {
            return [];
        }
        var chipSet = new MapChipSet { MCOInstance = chips, MCUInstance = MapChipUnder.GetInstantce(), OverRawData = over, UnderRawData = under };
        var seen = new HashSet<int>();
        var values = new List<int>();
        foreach (var index in chips.GetDiggables(plane.AreaId, chipSet, plane.FieldBounds).Diggables)
        {
            if (seen.Add(over[index]))
            {
                values.Add(over[index]);
            }
        }
        return [.. values];
    }

    // Each read fills fresh objects, so a read that fails part-way leaves the live tree as it was.
    private static (MainEntry Root, NamedArrays Sub) ReadImage(Stream stream)
    {
        var storage = new DeflateByteStorage();
        storage.Read(stream);
        var root = Pit.Create<MainEntry>();
        PitToByteStorage.ReadAsNew(root, storage);
        var sub = new NamedArrays();
        if (!storage.IsEoF)
        {
            NamedArraysToByteStorage.ReadAsNew(sub, storage);
        }
        return (root, sub);
    }

    private void Adopt((MainEntry Root, NamedArrays Sub) image)
    {
        RootEntry = image.Root;
        Sub = image.Sub;
    }

    /// <summary>
    /// Writes as every everyday save does: a disk that is full or a folder that cannot be written is
    /// logged and the game goes on with the files it has, since a save is asked for in the middle of
    /// flows that must not stop half-way.
    /// </summary>
    private bool TryWrite()
    {
        try
        {
            OutputProcess();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The save could not be written, so the last one on disk stays: " + error.Message);
            return false;
        }
    }

    private byte[] OutputProcess()
    {
        var storage = new DeflateByteStorage();
        PitToByteStorage.Write(RootEntry, storage);
        NamedArraysToByteStorage.Write(Sub, storage);
        var files = PlatformServices.Current.Storage;
        byte[] bytes;
        try
        {
            using (var stream = LocalStorage.CreatePrivate(WritingName, FileAccess.Write))
            {
                bytes = storage.Write(stream);
                // A piece left by a write that was cut off may be longer.
                stream.SetLength(bytes.Length);
                files.Flush(stream);
            }

            Rotate();
            files.Move(WritingName, MainSaveDataName);
        }
        catch
        {
            TryDelete(files, WritingName);
            throw;
        }

        return bytes;
    }

    private static void TryDelete(IStorage files, string name)
    {
        try
        {
            files.Delete(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The piece is overwritten by the next write.
        }
    }

    // Oldest first, so each copy moves before it is overwritten; the first failure ends the shift.
    private void Rotate()
    {
        var storage = PlatformServices.Current.Storage;
        try
        {
            for (var i = MSDGenerations.Length - 1; i > 0; i--)
            {
                var newer = MSDGenerations[i - 1];
                if (LocalStorage.ExistsPrivate(newer))
                {
                    storage.Copy(newer, MSDGenerations[i], overwrite: true);
                }
            }
        }
        catch (Exception error)
        {
            // The base file is written all the same; a disk with room for the new state but not for
            // the copies says so here, or its copies would stop moving without a word.
            Log.Warning("The older copies of the save were not all shifted, so the state before this one may be gone: " + error.Message);
        }
    }
}
