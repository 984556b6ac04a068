/*
 * Runs the real game as a process on a virtual display and judges it from outside, by its window's
 * pixels, its log, its recorded sound and its exit code. A typical test starts the game, waits for
 * the window, takes pictures until one looks right, clicks, and compares a later picture with the
 * earlier one. The display is shared through the class fixture, while each test has its own data
 * folder, so saves and logs do not carry over.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Vorrun.Desktop.Tests.Running;
using Vorrun.Engine.Audio;

namespace Vorrun.Desktop.Tests;

public sealed class WindowTests : IClassFixture<WindowTests.Screen>, IDisposable
{
    private static readonly SKColor Sky = SKColor.Parse("#8fd3f4");
    private static readonly SKColor Plum = SKColor.Parse("#241824");
    private static readonly SKColor AlertPlum = SKColor.Parse("#3b2a3a");

    private const string CheckScene = "Samples/Check/Tap";

    private readonly Screen screen;
    /// <summary>
    /// xUnit builds a new instance for each test, so this folder is fresh each time, and Dispose
    /// removes it with the save, log and recording inside.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("vorrun-window-").FullName;

    public WindowTests(Screen screen) => this.screen = screen;

    [WindowFact]
    public void The_game_opens_on_its_start_alert_and_a_click_brings_up_the_title()
    {
        using var game = GameProcess.Start(screen.Display.Name, "--data-dir", dataDir);
        var x = new XTools(screen.Display.Name);
        var window = x.WaitForWindow("Vorrun");

        // ShotWhen hands back its last picture even when the condition was never met, so the
        // asserts below have to check the colour again.
        using var alert = x.ShotWhen(window, "alert", shot => Near(shot.GetPixel(8, 8), AlertPlum));
        // This is the largest window of the picture's shape on the 1280 by 1024 virtual screen:
        // 1024 * 640 / 1136 rounds to 577.
        Assert.Equal((577, 1024), (alert.Width, alert.Height));
        Assert.True(Near(alert.GetPixel(8, 8), AlertPlum), "The alert fills the window: " + alert.GetPixel(8, 8));

        x.Click(window, alert.Width / 2, alert.Height / 2);
        // ChangedPixels looks at 289 * 512 = 147,968 points in a window of this size, so the limit
        // asks for about two thirds of them to differ. The corner test also rules out a picture
        // that still has the alert's background.
        using var title = x.ShotWhen(window, "title", shot => ChangedPixels(alert, shot) > 100_000 && !Near(shot.GetPixel(8, 8), AlertPlum));

        Assert.True(ChangedPixels(alert, title) > 100_000, "The click brought up the title's picture.");
        Assert.False(game.HasExited, "The game still runs: " + game.Error);
    }

    [WindowFact]
    public void The_language_given_on_the_command_line_is_the_one_the_game_speaks()
    {
        // The environment asks for English, which by itself would lead to Japanese, so zh in the
        // log can only come from the option.
        using var game = GameProcess.Start(screen.Display.Name, new Dictionary<string, string> { ["LANG"] = "en_US.UTF-8", ["LC_ALL"] = "en_US.UTF-8" }, "--data-dir", dataDir, "--language", "zh");
        var x = new XTools(screen.Display.Name);
        var window = x.WaitForWindow("Vorrun");
        using var alert = x.ShotWhen(window, "alert", shot => Near(shot.GetPixel(8, 8), AlertPlum));
        x.Click(window, alert.Width / 2, alert.Height / 2);

        // The title reports the language the game runs in once it is up.
        Assert.True(WaitUntil(() => Log().Contains("app_language = zh", StringComparison.Ordinal)), "The game did not speak zh: " + Log());
        Assert.False(game.HasExited, "The game still runs: " + game.Error);
    }

    [WindowFact]
    public void A_click_on_the_check_scene_changes_its_panel()
    {
        using var game = GameProcess.Start(screen.Display.Name, "--data-dir", dataDir, "--scene", CheckScene);
        var x = new XTools(screen.Display.Name);
        var window = x.WaitForWindow("Vorrun");

        // Waiting for the sky colour makes sure the scene is drawn before the click, so the
        // comparison does not count the scene's own appearance as a change.
        using var before = x.ShotWhen(window, "before-click", shot => Near(shot.GetPixel(8, 8), Sky));
        x.Click(window, before.Width / 2, before.Height / 2);
        using var after = x.ShotWhen(window, "after-click", shot => ChangedPixels(before, shot) > 1000);

        Assert.True(ChangedPixels(before, after) > 1000, "The click changed the picture.");
        Assert.True(Near(after.GetPixel(8, 8), Sky), "The background stays.");
    }

    [WindowFact]
    public void A_click_is_heard_through_the_sound_device()
    {
        // SDL's disk driver is a sound device that writes what it plays, at the pace it plays it.
        var recording = Path.Combine(dataDir, "played.raw");
        var sound = new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording };
        using var game = GameProcess.Start(screen.Display.Name, sound, "--data-dir", dataDir, "--scene", CheckScene);
        var x = new XTools(screen.Display.Name);
        var window = x.WaitForWindow("Vorrun");
        // Played counts left and right values separately, so more than SampleRate of them is over
        // half a second of sound.
        Assert.True(WaitUntil(() => Played(recording).Length > AudioClip.SampleRate), "The device plays from the start.");
        // The recording must be pure silence up to here; that ties the later peak to the click.
        Assert.All(Played(recording), sample => Assert.Equal(0f, sample));

        // This is about the middle of the 577 by 1024 window, given as numbers because no picture
        // is taken here to measure.
        x.Click(window, 288, 512);

        Assert.True(WaitUntil(() => Loudest(Played(recording)) > 0.1f), "The click's blip reaches the device.");
        Assert.InRange(Loudest(Played(recording)), 0.1f, 1f);
    }

    [WindowFact]
    public void A_wide_window_keeps_the_picture_upright_between_plum_bars()
    {
        using var game = GameProcess.Start(screen.Display.Name, "--data-dir", dataDir, "--scene", CheckScene);
        var x = new XTools(screen.Display.Name);
        var window = x.WaitForWindow("Vorrun");

        x.Resize(window, 900, 700);
        // The picture is 394 wide and starts at x = 253 in this window, so x = 20 and x = 880 fall
        // on the bars and x = 450 on the picture. Both size and colour are awaited, as a shot may
        // have the new size before the game has redrawn.
        using var shot = x.ShotWhen(window, "wide", s => s.Width == 900 && Near(s.GetPixel(20, 350), Plum));

        Assert.Equal((900, 700), (shot.Width, shot.Height));
        Assert.True(Near(shot.GetPixel(20, 350), Plum), "Left bar: " + shot.GetPixel(20, 350));
        Assert.True(Near(shot.GetPixel(880, 350), Plum), "Right bar: " + shot.GetPixel(880, 350));
        Assert.True(Near(shot.GetPixel(450, 10), Sky), "Picture: " + shot.GetPixel(450, 10));
    }

    [WindowFact]
    public void A_second_game_on_the_same_data_folder_is_refused_and_the_first_closes_cleanly()
    {
        using var first = GameProcess.Start(screen.Display.Name, "--data-dir", dataDir);
        // The first game must be up before the second starts; otherwise the two would race for the
        // folder and either could be the one refused.
        new XTools(screen.Display.Name).WaitForWindow("Vorrun");

        var line = OneLineError.Assert(GameProcess.Run(screen.Display.Name, "--data-dir", dataDir));
        Assert.Contains("already running", line);

        // The exit code, the error output and the closing log line are final only after the
        // process ends, so the wait comes before those checks.
        first.Terminate();
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(20)), "The game did not close.");
        Assert.Equal(0, first.ExitCode);
        Assert.Equal("", first.Error);
        var log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        Assert.Contains("First picture", log);
        Assert.Contains("Vorrun closes.", log);
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Reads the log while the game may still be writing it: sharing for read and write lets the
    /// file open beside the writer. Before the game has created it the result is empty, so a caller
    /// can simply poll.
    /// </summary>
    private string Log()
    {
        var path = Path.Combine(dataDir, "log.txt");
        if (!File.Exists(path))
        {
            return "";
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }

    /// <summary>What the device has played so far: interleaved stereo floats.</summary>
    private static float[] Played(string recording)
    {
        if (!File.Exists(recording))
        {
            return [];
        }

        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The game may be halfway through writing a sample, so the length is rounded down to whole
        // floats: 10 bytes on disk give 8 bytes, or two values. Anything appended after this point
        // is left for the next call.
        var bytes = new byte[file.Length / sizeof(float) * sizeof(float)];
        file.ReadExactly(bytes);
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
    }

    /// <summary>
    /// Max throws on an empty sequence, hence the separate answer for a recording with nothing in
    /// it yet.
    /// </summary>
    private static float Loudest(float[] samples) => samples.Length == 0 ? 0f : samples.Max(MathF.Abs);

    /// <summary>
    /// Tests the condition at once and then about every 100 milliseconds. After 15 seconds it
    /// returns false instead of throwing, so the caller's assert can supply the message.
    /// </summary>
    private static bool WaitUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(15))
            {
                return false;
            }

            Thread.Sleep(100);
        }

        return true;
    }

    /// <summary>
    /// Compares every second pixel in both directions, so the result is about a quarter of the
    /// pixels at most. Pictures of different sizes count as wholly changed and return the full
    /// pixel count, which no sampled comparison reaches.
    /// </summary>
    private static int ChangedPixels(SKBitmap a, SKBitmap b)
    {
        if ((a.Width, a.Height) != (b.Width, b.Height))
        {
            return a.Width * a.Height;
        }

        var changed = 0;
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                changed += Near(a.GetPixel(x, y), b.GetPixel(x, y)) ? 0 : 1;
            }
        }

        return changed;
    }

    /// <summary>
    /// Allows a difference of 6 in each colour channel and ignores alpha. The two plums stay
    /// distinct, since their reds, 0x24 and 0x3b, are 23 apart.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 6 && Math.Abs(a.Green - b.Green) <= 6 && Math.Abs(a.Blue - b.Blue) <= 6;

    /// <summary>One virtual display for the class's tests, which run one after another.</summary>
    public sealed class Screen : IDisposable
    {
        /// <summary>
        /// Xvfb starts on the first use of Display, so creating the fixture alone needs no server.
        /// </summary>
        private readonly Lazy<XvfbDisplay> display = new(() => new XvfbDisplay());

        public XvfbDisplay Display => display.Value;

        public void Dispose()
        {
            // Reading Value here without the check would start a server merely to stop it.
            if (display.IsValueCreated)
            {
                display.Value.Dispose();
            }
        }
    }
}
