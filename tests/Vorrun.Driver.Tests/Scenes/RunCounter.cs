/*
 * Reads the last count from storage when its object is created, stores one more, and shows it in
 * the Text on the same object.
 */
using System.Text;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>Counts the runs in a file of the data folder and shows the count.</summary>
public sealed class RunCounter : Behaviour
{
    public const string FileName = "runs.txt";

    protected override void OnCreate()
    {
        var storage = PlatformServices.Current.Storage;
        var runs = 1;
        if (storage.Exists(FileName))
        {
            // The reader closes at the end of this block, before the same file is opened for
            // writing.
            using var reader = new StreamReader(storage.OpenRead(FileName));
            runs = int.Parse(reader.ReadToEnd(), System.Globalization.CultureInfo.InvariantCulture) + 1;
        }

        using (var stream = storage.OpenWrite(FileName))
        {
            var bytes = Encoding.UTF8.GetBytes(runs.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Empties the file first, so no bytes of the earlier count remain.
            stream.SetLength(0);
            stream.Write(bytes);
            storage.Flush(stream);
        }

        GetComponent<Text>()!.Content = "Runs: " + runs;
    }
}
