using System.Text;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Services.Native;

namespace Vorrun.Samples.DevTests;

/// <summary>
/// Tries the cloud drive of the phone's activity by hand: a dummy file of a mebibyte is made in the
/// app's files, and the activity is asked to set the drive up, put the file, read it back under
/// another name and erase everything. The activity's answers come back through the cloud-save receiver.
/// A failure of the activity is not caught here.
/// </summary>
public sealed class GoogleDriveScene : Behaviour
{
    public const string LocalFile = "local.bin";
    public const string CloudFile = "cloud_local.bin";
    public const string Receiver = "NativeBridge";
    public const string ReceiverMethod = "CallbackForAndroid";
    public const int DummySize = 1048576;

    private const string FillerBlock =
        "The quick brown fox jumps over the lazy dog.\n" +
        "Pack my box with five dozen liquor jugs.\n" +
        "How vexingly quick daft zebras jump.\n" +
        "Sphinx of black quartz, judge my vow.\n" +
        "The five boxing wizards jump quickly.\n" +
        "Jackdaws love my big sphinx of quartz.\n" +
        "Bright vixens jump; dozy fowl quack.\n" +
        "Quick zephyrs blow, vexing daft Jim.\n" +
        "Waltz, bad nymph, for quick jigs vex.\n" +
        "Glib jocks quiz nymph to vex dwarf.\n" +
        "Two driven jocks help fax my big quiz.\n" +
        "Five quacking zephyrs jolt my wax bed.\n" +
        "The jay, pig, fox, zebra and my wolves quack.\n" +
        "Blowzy red vixens fight for a quick jump.\n";

    /// <summary>The label that names the dummy file.</summary>
    public Text? localKeyName { get; set; }

    public static string FullPath(string name) => Path.Combine(PlatformServices.Current.Storage.FilesDirectory, name);

    public void CreateDummyFile()
    {
        var text = new StringBuilder();
        while (text.Length < DummySize)
        {
            text.Append(FillerBlock);
        }

        var storage = PlatformServices.Current.Storage;
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        using (var file = storage.OpenWrite(LocalFile))
        {
            file.SetLength(0);
            file.Write(bytes);
            storage.Flush(file);
        }

        Log.Info((localKeyName?.Content ?? LocalFile) + " is created");
    }

    public void InvokeGoogleDrive()
    {
        InvokeStaticMethod("SetupNativeBridge", Receiver, ReceiverMethod);
        InvokeStaticMethod("CallGoogleDriveSetup");
    }

    public void PutFileGoogleDrive() => InvokeStaticMethod("PutFile", FullPath(LocalFile));

    public void ReadFileGoogleDrive() => InvokeStaticMethod("ReadDriveContents", FullPath(CloudFile));

    public void EraseAllEntitiesGoogleDrive() => InvokeStaticMethod("EraseAllEntities");

    public void CallbackAndroidMessage(string message) => Log.Info(message);

    /// <summary>A static call of the activity through a handle released after it; a failure reaches the caller.</summary>
    private static object? InvokeStaticMethod(string name, params object?[] args) => NativeUtility.CallFresh(name, args);
}
