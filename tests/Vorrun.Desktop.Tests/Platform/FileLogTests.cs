/*
 * Runs FileLog against a real temporary folder and reads back the files it leaves. The tests cover
 * moving a full log aside, adding to an existing one, and going on when the disk or the folder
 * refuses. Most of them close the log before reading, and a small limit makes it fill within a few
 * lines. Where a failure is expected, a StringWriter stands in for standard error.
 */
using Vorrun.Desktop.Platform;
using Vorrun.Engine.Platform;

namespace Vorrun.Desktop.Tests.Platform;

public sealed class FileLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorrun-log-").FullName;

    [Fact]
    public void A_full_log_becomes_the_older_one_and_a_new_file_starts()
    {
        using (var log = new FileLog(folder, limit: 1000))
        {
            // The messages alone come to 1430 characters, 10 of 47 and 20 of 48, so the limit of
            // 1000 is passed at least once.
            for (var i = 0; i < 30; i++)
            {
                log.Write(LogLevel.Info, "line " + i + " " + new string('x', 40));
            }
        }

        var current = File.ReadAllText(Path.Combine(folder, FileLog.FileName));
        var older = File.ReadAllText(Path.Combine(folder, FileLog.OlderFileName));
        Assert.InRange(new FileInfo(Path.Combine(folder, FileLog.FileName)).Length, 1, 1000);
        Assert.InRange(new FileInfo(Path.Combine(folder, FileLog.OlderFileName)).Length, 1, 1000);
        Assert.Contains("Info line 29 ", current);
        Assert.DoesNotContain("line 29 ", older);
        // Only the current and the older file may exist, so a further rotation has to replace the
        // older one and not add a third.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_new_run_adds_to_the_log_of_the_last()
    {
        // The first log is closed before the second opens the same file, which must then be added
        // to and not emptied.
        using (var first = new FileLog(folder))
        {
            first.Write(LogLevel.Warning, "first run");
        }

        using (var second = new FileLog(folder))
        {
            second.Write(LogLevel.Error, "second run");
        }

        var lines = File.ReadAllLines(Path.Combine(folder, FileLog.FileName));
        Assert.Collection(lines, l => Assert.EndsWith("Warning first run", l), l => Assert.EndsWith("Error second run", l));
    }

    [Fact]
    public void On_a_full_disk_the_lines_go_to_standard_error_and_the_game_goes_on()
    {
        // Every write to this device fails as on a disk with no space left.
        File.CreateSymbolicLink(Path.Combine(folder, FileLog.FileName), "/dev/full");
        var stderr = new StringWriter();
        using (var log = new FileLog(folder, limit: 1000, fallback: stderr))
        {
            log.Write(LogLevel.Warning, "The save could not be written");
            log.Write(LogLevel.Info, "the next line");
        }

        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The line that failed carries the reason in brackets. The second shows that the log still
        // takes calls after a failure and loses none of them.
        Assert.Collection(lines, l => Assert.Contains("Warning The save could not be written (not in the log: ", l), l => Assert.Contains("Info the next line", l));
    }

    [Fact]
    public void A_log_that_cannot_become_the_older_one_keeps_growing_and_rotates_once_it_can()
    {
        // A folder in the older log's place: the move over it fails, as in a folder that refuses changes.
        var blocker = Directory.CreateDirectory(Path.Combine(folder, FileLog.OlderFileName));
        // A file inside keeps the folder from being empty, so it can't simply be replaced or
        // removed.
        File.WriteAllText(Path.Combine(blocker.FullName, "keep"), "");
        var current = Path.Combine(folder, FileLog.FileName);
        var stderr = new StringWriter();
        using (var log = new FileLog(folder, limit: 1000, fallback: stderr))
        {
            for (var i = 0; i < 20; i++)
            {
                log.Write(LogLevel.Info, "line " + i + " " + new string('x', 40));
            }

            // Every line is still in the file, past the limit, with the reason among them.
            var grown = File.ReadAllLines(current);
            Assert.Contains(grown, line => line.Contains("Warning The log could not become the older one, so it goes on growing: "));
            // A line splits at its spaces into two words of time stamp, the level, "line" and the
            // number, which puts the number at index 4. Comparing with 0 to 19 proves that no line
            // is lost, doubled or out of order.
            Assert.Equal(Enumerable.Range(0, 20), grown.Where(line => line.Contains(" Info line ")).Select(line => int.Parse(line.Split(' ')[4])));

            Directory.Delete(blocker.FullName, recursive: true);
            for (var i = 20; i < 30; i++)
            {
                log.Write(LogLevel.Info, "line " + i + " " + new string('x', 40));
            }
        }

        // The failed move is reported in the log itself. Standard error is for lines the file
        // could not take.
        Assert.Empty(stderr.ToString());
        Assert.InRange(new FileInfo(current).Length, 1, 1000);
        Assert.Contains("Info line 29 ", File.ReadAllText(current));
        Assert.Contains("Info line 19 ", File.ReadAllText(Path.Combine(folder, FileLog.OlderFileName)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
