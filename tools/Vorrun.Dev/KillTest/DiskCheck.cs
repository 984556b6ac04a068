using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;

namespace Vorrun.Dev.KillTest;

/// <summary>
/// <c>killtest --disk full|nearly-full|read-only</c>: the desktop game on a data folder that fills
/// up or turns read-only under it; nearly full leaves room for a new save but not for its copies. A small disk of its own is mounted as the data folder, which takes root;
/// without root the check says so and passes. It checks that a start on such a folder is refused
/// with the reason; that while the game plays on one, each save it tries is logged with the reason,
/// the game still answers and comes back to the field's main wait, and closes when asked; that the
/// save files on disk are byte for byte the same afterwards; and that once the disk is writable
/// again the next start goes on from the last save that was written.
/// </summary>
internal sealed class DiskCheck
{
    private static readonly string MainSaveName = SavedState.Generations[0];
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(20);

    private readonly bool full;
    private readonly bool nearly;
    private readonly string desktop;
    private readonly string saveFolder;
    private readonly string scratch;
    private readonly string data;
    private readonly Random random;
    private readonly List<string> mounted = [];
    private readonly List<string> failures = [];

    private DiskCheck(string mode, string desktop, string saveFolder, int seed)
    {
        nearly = mode == "nearly-full";
        full = nearly || mode == "full";
        this.desktop = desktop;
        this.saveFolder = saveFolder;
        random = new Random(seed);
        scratch = Path.Combine(Path.GetTempPath(), "vorrun-disk-" + Mode + "-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        data = Path.Combine(scratch, "data");
    }

    /// <summary>The words of a save failure that say why, as the system puts them.</summary>
    private string Reason => full ? "No space left on device" : "Read-only file system";

    private string Mode => nearly ? "nearly-full" : full ? "full" : "read-only";

    public static int Run(string mode, int seed, DirectoryInfo? dataDir, TimeSpan playFor)
    {
        if (mode is not ("full" or "nearly-full" or "read-only"))
        {
            Console.Error.WriteLine("--disk takes full, nearly-full or read-only, not '" + mode + "'.");
            return 2;
        }

        if (!Environment.IsPrivilegedProcess)
        {
            Console.WriteLine("killtest --disk " + mode + ": skipped, since mounting a small disk as the data folder takes root.");
            return 0;
        }

        if (CannotMount() is { } why)
        {
            Console.WriteLine("killtest --disk " + mode + ": skipped, since no disk can be mounted here: " + why);
            return 0;
        }

        var desktop = KillTestCommand.BuildDesktop();
        if (desktop is null)
        {
            return 2;
        }

        var saveFolder = (dataDir ?? new DirectoryInfo(Path.Combine(Path.GetTempPath(), "vorrun-killtest-" + seed.ToString(CultureInfo.InvariantCulture)))).FullName;
        Directory.CreateDirectory(saveFolder);
        if (SavedState.Load(saveFolder) is null)
        {
            Console.WriteLine("Playing a save to the second stage in " + saveFolder + " ...");
            KillTestCommand.PlaySave(saveFolder, seed);
        }

        var check = new DiskCheck(mode, desktop, saveFolder, seed);
        try
        {
            check.Play(playFor);
        }
        finally
        {
            check.CleanUp();
        }

        if (check.failures.Count == 0)
        {
            Console.WriteLine("killtest --disk " + mode + ": passed.");
            return 0;
        }

        foreach (var failure in check.failures)
        {
            Console.Error.WriteLine("failed: " + failure);
        }

        Console.WriteLine("killtest --disk " + mode + ": " + check.failures.Count.ToString(CultureInfo.InvariantCulture) + " failed.");
        return 1;
    }

    private void Play(TimeSpan playFor)
    {
        Directory.CreateDirectory(data);
        if (full)
        {
            Mount("-t", "tmpfs", "-o", "size=1m,mode=0700", "vorrun-full", data);
        }

        foreach (var file in Directory.GetFiles(saveFolder, "r_a_data*"))
        {
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        }

        using var picture = MainWaitPicture.Draw(data, scratch);
        using var screen = new VirtualScreen();

        // Room for a save is room for the check at the start.
        if (!nearly)
        {
            StartRefused(screen);
        }

        if (PlayOnTroubledDisk(screen, picture, playFor) is { } last)
        {
            StartAfterTrouble(screen, picture, last);
        }
    }

    /// <summary>On a folder that is full or read-only from the start, the game says why and ends at once.</summary>
    private void StartRefused(VirtualScreen screen)
    {
        Console.WriteLine("Starting on a data folder that is " + Mode + " ...");
        MakeTrouble();
        var before = Snapshot();
        using (var game = new DesktopRun(desktop, data, screen))
        {
            if (!game.Process.WaitForExit(StartPatience))
            {
                Fail("The game did not end within " + Seconds(StartPatience) + " on a data folder that is " + Mode + ".");
                game.Kill();
            }
            else
            {
                game.Process.WaitForExit();
                var said = Lines(game.Errors(), "cannot be written");
                Show("it ends with " + game.Process.ExitCode.ToString(CultureInfo.InvariantCulture) + " and says", said);
                if (game.Process.ExitCode == 0 || !said.Any(line => line.Contains(Reason, StringComparison.Ordinal)))
                {
                    Fail("A start on a data folder that is " + Mode + " should end with an error that says \"" + Reason + "\"; it ended with "
                        + game.Process.ExitCode.ToString(CultureInfo.InvariantCulture) + ": " + game.Errors());
                }
            }
        }

        SameFiles(before, "the refused start");
        EndTrouble();
    }

    /// <summary>
    /// The folder turns full or read-only under a game at its main wait, which plays on. Gives the
    /// last save written before that, or null when the game could not be brought there.
    /// </summary>
    private SavedState? PlayOnTroubledDisk(VirtualScreen screen, MainWaitPicture picture, TimeSpan playFor)
    {
        Console.WriteLine("Playing while the data folder is " + Mode + " ...");
        using var game = new DesktopRun(desktop, data, screen);
        var window = OpenAndReachMainWait(game, screen, picture, "before the disk was " + Mode);
        if (window is null)
        {
            return null;
        }

        // A save at the main wait may still be under way: let it end before the trouble starts.
        Thread.Sleep(1000);
        MakeTrouble();
        var before = Snapshot();
        var last = SavedState.Load(data) ?? throw new InvalidOperationException("The save in the data folder does not read.");
        var (width, height) = screen.SizeOf(window);
        var clock = Stopwatch.StartNew();
        var moves = 0;
        var trips = 0;
        while (clock.Elapsed < playFor && !game.HasExited)
        {
            // Every fourth move switches away, which saves; now and then a trip off the field and back saves twice.
            if (moves++ % 12 == 11)
            {
                if (!WayBack(screen, window, picture) || !Trip(screen, window, picture, moves / 12, out var left))
                {
                    break;
                }

                trips += left ? 1 : 0;
            }
            else if (moves % 4 == 3)
            {
                screen.SwitchAway(window, TimeSpan.FromMilliseconds(60));
            }
            else
            {
                screen.RandomMove(window, width, height, random);
            }

            Thread.Sleep(random.Next(150, 400));
        }

        if (game.HasExited)
        {
            Fail("The game ended while it played on a disk that is " + Mode + ": " + game.Errors());
            EndTrouble();
            return last;
        }

        Console.WriteLine(moves.ToString(CultureInfo.InvariantCulture) + " moves in " + Seconds(clock.Elapsed) + ", " + trips.ToString(CultureInfo.InvariantCulture) + " of them trips off the field and back.");
        if (failures.Count == 0 && WayBack(screen, window, picture))
        {
            Answers(screen, window, picture);
        }

        if (!game.Close(ClosePatience))
        {
            Fail("The game did not close within " + Seconds(ClosePatience) + " of being asked, on a disk that is " + Mode + ".");
            Picture(screen, window, "close");
            game.Kill();
        }

        // What the game said goes to its log while the log file takes it, and to standard error once it does not.
        EndTrouble();
        var said = Lines(game.Errors() + LogSince(game), "could not be written").Concat(Lines(game.Errors() + LogSince(game), "were not all shifted")).ToList();
        Show("the game logs", said.Distinct(StringComparer.Ordinal).Take(6).ToList());
        var saves = said.Count(line => line.Contains("The save could not be written", StringComparison.Ordinal));
        var backups = said.Count(line => line.Contains("could not be written for the backup", StringComparison.Ordinal));
        Console.WriteLine(saves.ToString(CultureInfo.InvariantCulture) + " saves failed, " + backups.ToString(CultureInfo.InvariantCulture)
            + " of them for a backup; the game ended with " + game.Process.ExitCode.ToString(CultureInfo.InvariantCulture) + ".");
        var shifts = said.Count - saves;
        if (nearly)
        {
            Console.WriteLine(shifts.ToString(CultureInfo.InvariantCulture) + " saves were written without shifting the older copies.");
        }

        if (saves + (nearly ? shifts : 0) < 3)
        {
            Fail("Only " + (saves + shifts).ToString(CultureInfo.InvariantCulture) + " failed saves were logged; the play should try a few.");
        }

        if (said.FirstOrDefault(line => !line.Contains(Reason, StringComparison.Ordinal)) is { } vague)
        {
            Fail("A failed write is logged without its reason \"" + Reason + "\": " + vague);
        }

        foreach (var line in Lines(game.Errors() + LogSince(game), " Error "))
        {
            Fail("The game logged an error: " + line);
        }

        if (nearly)
        {
            // The base file takes each new save; the copies stay as they were, and all of them read.
            before.Remove(MainSaveName);
            foreach (var name in SavedState.Generations.Where(name => File.Exists(Path.Combine(data, name)) && SavedState.Read(data, name) is null))
            {
                Fail("After the play " + name + " does not read.");
            }

            last = SavedState.Load(data) is { } newest && newest.NotBehind(last) ? newest : last;
        }

        SameFiles(before, "the play");
        if (failures.Count > 0)
        {
            var kept = Path.Combine(Path.GetTempPath(), "vorrun-disk-" + Mode + "-game.log");
            File.WriteAllText(kept, game.Errors() + LogSince(game));
            Console.Error.WriteLine("What the game said: " + kept);
        }

        return last;
    }

    /// <summary>Once the disk takes writes again, the next start goes on from the last save written, and saves again.</summary>
    private void StartAfterTrouble(VirtualScreen screen, MainWaitPicture picture, SavedState last)
    {
        Console.WriteLine("Starting again on a writable data folder ...");
        var loads = SavedState.Load(data);
        if (loads is null || loads.Hash != last.Hash)
        {
            Fail("The next start would load " + (loads?.File ?? "nothing") + ", not the last save written (" + last.File + ", " + last.Figures + ").");
            return;
        }

        using var game = new DesktopRun(desktop, data, screen);
        var window = OpenAndReachMainWait(game, screen, picture, "after the disk was writable again");
        if (window is null)
        {
            return;
        }

        // A switch away saves: the new save follows the one it started from.
        var clock = Stopwatch.StartNew();
        while (SavedState.Load(data)?.Hash == last.Hash && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            screen.SwitchAway(window, TimeSpan.FromMilliseconds(60));
            Thread.Sleep(1000);
        }

        game.Close(ClosePatience);
        var now = SavedState.Load(data);
        Console.WriteLine("it started from " + last.File + " (" + last.Figures + ") and saved " + (now is null ? "nothing that reads" : now.File + " (" + now.Figures + ")") + ".");
        if (now is null || now.Hash == last.Hash)
        {
            Fail("The game did not save after the disk was writable again.");
        }
        else if (!now.NotBehind(last) || now.Tutorial != last.Tutorial)
        {
            Fail("The start after the trouble went on from another state than the last save written.");
        }
    }

    /// <summary>Opens the window, taps through the start's alert and the title, and finds the main wait; null after a failure.</summary>
    private string? OpenAndReachMainWait(DesktopRun game, VirtualScreen screen, MainWaitPicture picture, string when)
    {
        var window = screen.WaitForWindow(DesktopRun.WindowTitle, StartPatience, () => !game.HasExited);
        if (window is null)
        {
            Fail("The game opened no window " + when + ": " + game.Errors());
            return null;
        }

        var (width, height) = screen.SizeOf(window);
        for (var tap = 0; tap < 2; tap++)
        {
            Thread.Sleep(1500);
            screen.Click(window, width / 2, height / 2);
        }

        return WayBack(screen, window, picture) ? window : null;
    }

    /// <summary>
    /// Back to the field's main wait as a lost player would: mostly by the back key, which closes
    /// windows and menus and leaves the ship, now and then by a tap on the middle of the window,
    /// which passes the title. Fails when the main wait is not found.
    /// </summary>
    private bool WayBack(VirtualScreen screen, string window, MainWaitPicture picture)
    {
        var (width, height) = screen.SizeOf(window);
        for (var move = 0; move < 30; move++)
        {
            Thread.Sleep(1500);
            if (picture.Shows(screen.Picture(window)))
            {
                return true;
            }

            if (move % 4 != 3)
            {
                screen.Back(window);
            }
            else
            {
                screen.Click(window, width / 2, height / 2);
            }
        }

        Fail("30 moves of back presses and taps did not lead back to the field's main wait.");
        Picture(screen, window, "stuck");
        return false;
    }

    /// <summary>
    /// From the main wait off the field and back by the back key, in turn: by the ship's menu to the
    /// ship's inside or to the revival, or by the settings to a backup, which saves behind a blocker
    /// and a progress bar. Gives whether the game left the main wait; false with a failure when it
    /// did not come back.
    /// </summary>
    private bool Trip(VirtualScreen screen, string window, MainWaitPicture picture, int count, out bool left)
    {
        var (width, height) = screen.SizeOf(window);
        void Tap(double x, double y, int wait)
        {
            screen.Click(window, (int)(width * x), (int)(height * y));
            Thread.Sleep(wait);
        }

        left = false;
        if (count % 3 == 2)
        {
            // The settings, their backup button, and OK on the two questions before it.
            Tap(0.93, 0.167, 2000);
            Tap(0.29, 0.783, 1500);
            Tap(0.704, 0.603, 1500);
            Tap(0.704, 0.603, 4000);
            left = !picture.Shows(screen.Picture(window));
            return WayBack(screen, window, picture);
        }

        var (shipX, shipY) = picture.ShipButtonIn(width, height);
        // The menu's row opens above the ship button and leaves it as it was, so a menu left open
        // takes the first tap to close: a second try opens it again.
        for (var attempt = 0; attempt < 2 && !left; attempt++)
        {
            Tap(shipX / (double)width, shipY / (double)height, 1200);
            // The ship's inside, then the revival, on the row above the ship button.
            Tap(count % 3 == 0 ? 0.25 : 0.37, 0.80, 4000);
            left = !picture.Shows(screen.Picture(window));
        }

        return WayBack(screen, window, picture);
    }

    /// <summary>At the main wait the back key asks whether to go back to the title, and once more it closes the question.</summary>
    private void Answers(VirtualScreen screen, string window, MainWaitPicture picture)
    {
        screen.Back(window);
        Thread.Sleep(1500);
        if (picture.Shows(screen.Picture(window)))
        {
            Fail("The game did not answer the back key at its main wait.");
            Picture(screen, window, "deaf");
            return;
        }

        screen.Back(window);
        Thread.Sleep(1500);
        if (!picture.Shows(screen.Picture(window)))
        {
            Fail("The question that the back key opened at the main wait did not close again.");
            Picture(screen, window, "question");
            return;
        }

        Console.WriteLine("At the main wait the game answers the back key and comes back to it.");
    }

    /// <summary>Fills the disk to the last byte, or lays a read-only mount of the folder over it.</summary>
    private void MakeTrouble()
    {
        if (full)
        {
            var buffer = new byte[64 * 1024];
            using var filler = new FileStream(Path.Combine(data, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 1);
            try
            {
                while (true)
                {
                    filler.Write(buffer);
                }
            }
            catch (IOException)
            {
                // Full; now byte by byte into what is left of the last block.
                try
                {
                    while (true)
                    {
                        filler.WriteByte(1);
                    }
                }
                catch (IOException)
                {
                    // Full to the last byte.
                }
            }

            if (nearly)
            {
                // One page back: room for the new state, none for the copies made after it.
                filler.SetLength(filler.Length - Environment.SystemPageSize);
            }
        }
        else
        {
            // Over the folder itself: the game's open log and lock stay writable below it, every new write is refused.
            Mount("--bind", "-o", "ro", data, data);
        }
    }

    private void EndTrouble()
    {
        if (full)
        {
            File.Delete(Path.Combine(data, "filler"));
        }
        else
        {
            Unmount(data);
        }
    }

    /// <summary>The hash of every save file and of the preferences, by name.</summary>
    private Dictionary<string, string> Snapshot() =>
        Directory.GetFiles(data).Where(file => (Path.GetFileName(file).StartsWith(MainSaveName, StringComparison.Ordinal) && !(nearly && Path.GetFileName(file) == MainSaveName))
                || Path.GetFileName(file).StartsWith("prefs", StringComparison.Ordinal))
            .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))), StringComparer.Ordinal);

    private void SameFiles(Dictionary<string, string> before, string during)
    {
        var after = Snapshot();
        var changed = before.Keys.Union(after.Keys).Where(name => before.GetValueOrDefault(name) != after.GetValueOrDefault(name)).Order(StringComparer.Ordinal).ToList();
        if (changed.Count > 0)
        {
            Fail("After " + during + " these files differ from before: " + string.Join(' ', changed));
        }
        else
        {
            Console.WriteLine("After " + during + " the " + before.Count.ToString(CultureInfo.InvariantCulture) + " save files are byte for byte the same.");
        }
    }

    /// <summary>The lines that the log file took during this run of the game.</summary>
    private string LogSince(DesktopRun game)
    {
        var log = Path.Combine(data, "log.txt");
        if (!File.Exists(log))
        {
            return "";
        }

        var since = game.Started.AddSeconds(-1);
        return string.Join('\n', File.ReadAllLines(log).Where(line => line.Length > 23
            && DateTime.TryParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)
            && at >= since)) + "\n";
    }

    private void Picture(VirtualScreen screen, string window, string what)
    {
        var path = Path.Combine(Path.GetTempPath(), "vorrun-disk-" + Mode + "-" + what + ".png");
        try
        {
            File.WriteAllBytes(path, screen.Picture(window));
            Console.Error.WriteLine("The window as it was: " + path);
        }
        catch (Exception error) when (error is IOException or TimeoutException or InvalidOperationException)
        {
            Console.Error.WriteLine("No picture of the window: " + error.Message);
        }
    }

    private void Fail(string why)
    {
        failures.Add(why);
        Console.Error.WriteLine("FAILED: " + why);
    }

    private static List<string> Lines(string text, string containing) =>
        [.. text.Split('\n').Where(line => line.Contains(containing, StringComparison.Ordinal)).Select(line => line.Trim())];

    private static void Show(string intro, IReadOnlyList<string> lines)
    {
        Console.WriteLine(intro + (lines.Count == 0 ? " nothing about it." : ":"));
        foreach (var line in lines)
        {
            Console.WriteLine("  " + line);
        }
    }

    private static string Seconds(TimeSpan time) => time.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture) + " s";

    /// <summary>Why a small disk cannot be mounted here, as in a container without the right; null when it can.</summary>
    private static string? CannotMount()
    {
        var probe = Path.Combine(Path.GetTempPath(), "vorrun-disk-probe-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(probe);
        try
        {
            Command("mount", "-t", "tmpfs", "-o", "size=64k", "vorrun-probe", probe);
            Command("umount", probe);
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return error.Message.Split('\n')[0].Trim();
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    private void Mount(params string[] args)
    {
        Command("mount", args);
        mounted.Add(args[^1]);
    }

    private void Unmount(string path)
    {
        Command("umount", path);
        mounted.Remove(path);
    }

    private void CleanUp()
    {
        for (var i = mounted.Count - 1; i >= 0; i--)
        {
            Command("umount", mounted[i]);
        }

        mounted.Clear();
        Directory.Delete(scratch, recursive: true);
    }

    private static void Command(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException(tool + " did not start.");
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException(tool + " " + string.Join(' ', args) + " failed: " + error.Result.Trim());
        }
    }
}
