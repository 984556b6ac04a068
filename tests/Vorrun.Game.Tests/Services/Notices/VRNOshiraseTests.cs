/*
 * Drives the title's notice through its two downloads, a text and a picture, and checks when it
 * opens and when the information button appears. RequestOshirase takes the last code seen and
 * starts the requests, ReserveOpen asks for the opening, and stepping the ServiceLoop lets
 * finished requests be noticed. The notice lives in static members, so tests that load it run
 * inside FreshGame and set its callbacks through Watch before asking for anything. The last two
 * tests cover the stored code and the preferences file instead.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Vorrun.Engine.Platform;
using Vorrun.Game.Services.Notices;
using Vorrun.Game.Services.Prefs;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Services.Notices;

/// <summary>The title's notice; each test runs on a fresh game, since the notice is the run's own state.</summary>
public sealed class VRNOshiraseTests
{
    // A picture of one pixel.
    private static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    /// <summary>
    /// Once the text has come, VRNOshirase.code holds this whole line, address included.
    /// </summary>
    private const string Notice = "n20270401,https://example.com/notice";

    [Fact]
    public void A_new_notice_opens_once_when_both_files_have_come_whichever_comes_last() => FreshGame.Run(static () =>
    {
        // Both requests stay pending until the test completes them, which lets it choose the order
        // of arrival.
        var picture = new TaskCompletionSource<HttpResponseMessage>();
        var text = new TaskCompletionSource<HttpResponseMessage>();
        var http = new ScriptedHttp(request => request.RequestUri!.AbsolutePath.EndsWith(".png", StringComparison.Ordinal) ? picture.Task : text.Task);
        using var platform = TestPlatform.Install(http: http);
        var game = new ServiceLoop();
        var (opened, shown) = Watch();

        game.Run(() =>
        {
            // The last code seen differs from the one the server will give, so the notice counts
            // as new and may open without the button.
            VRNOshirase.RequestOshirase("n20270301,https://example.com/old");
            VRNOshirase.ReserveOpen(false);
        });
        picture.SetResult(ScriptedHttp.Response(HttpStatusCode.OK, Png));
        game.Step(5);
        // The picture alone is not enough: image is set by now, but ready waits for the text as
        // well.
        Assert.False(VRNOshirase.ready);
        Assert.NotNull(VRNOshirase.image);

        text.SetResult(ScriptedHttp.Response(HttpStatusCode.OK, Notice));
        game.Step(5);

        Assert.True(VRNOshirase.ready);
        Assert.Equal(Notice, VRNOshirase.code);
        // Ten frames have run since the reservation, so a notice that reopened on later frames
        // would push these counts past one.
        Assert.Equal((1, 1), (opened.Count, shown.Count));
        // The text is asked for first, although the picture was answered first.
        Assert.Equal(["/vrn/vrn_and_ja.txt", "/vrn/kokuchi_and_ja.png"], http.Paths);
    });

    [Fact]
    public void A_notice_already_seen_opens_only_from_the_information_button() => FreshGame.Run(static () =>
    {
        using var platform = TestPlatform.Install(http: Serving(Png));
        var game = new ServiceLoop();
        var (opened, shown) = Watch();

        // The code passed in equals the served one, which marks the notice as already seen.
        game.Run(() => VRNOshirase.RequestOshirase(Notice));
        game.Step(5);
        // The reservation comes after both files here, the reverse of the previous test. It shows
        // the button but opens nothing, since the code is not new.
        game.Run(() => VRNOshirase.ReserveOpen(false));
        Assert.Equal((0, 1), (opened.Count, shown.Count));

        // Passing true opens the notice even though its code was seen before.
        game.Run(() => VRNOshirase.ReserveOpen(true));
        Assert.Single(opened);
    });

    [Fact]
    public void A_missing_picture_or_a_file_that_is_no_picture_leaves_the_button_hidden() => FreshGame.Run(static () =>
    {
        // Null makes the server answer 404, while the text bytes arrive with status 200 and fail
        // only as an image.
        foreach (var picture in new byte[]?[] { null, "not a picture"u8.ToArray() })
        {
            using var platform = TestPlatform.Install(http: Serving(picture));
            var game = new ServiceLoop();
            var (opened, shown) = Watch();

            game.Run(() =>
            {
                // Both passes share one FreshGame, so without the reset the second would start
                // from the static state the first one left.
                VRNOshirase.Reset();
                VRNOshirase.RequestOshirase("");
                VRNOshirase.ReserveOpen(true);
            });
            game.Step(5);

            Assert.False(VRNOshirase.ready);
            // The text did arrive, so code is set even though the notice is not ready.
            Assert.Equal(Notice, VRNOshirase.code);
            Assert.Equal((0, 0), (opened.Count, shown.Count));
        }
    });

    [Fact]
    public void A_text_that_takes_more_than_three_seconds_leaves_the_notice_not_ready() => FreshGame.Run(static () =>
    {
        // Time moves only when the test advances this clock, so the limit is checked without real
        // waiting.
        var clock = new FakeTimeProvider();
        var http = new ScriptedHttp(request => request.RequestUri!.AbsolutePath.EndsWith(".png", StringComparison.Ordinal)
            ? Task.FromResult(ScriptedHttp.Response(HttpStatusCode.OK, Png))
            : new TaskCompletionSource<HttpResponseMessage>().Task);
        using var platform = TestPlatform.Install(http: http, clock: clock);
        var game = new ServiceLoop();
        var (opened, shown) = Watch();

        game.Run(() =>
        {
            VRNOshirase.RequestOshirase("");
            VRNOshirase.ReserveOpen(false);
        });
        // These frames let the requests begin before the clock jumps; the picture can finish here,
        // while the text never does.
        game.Step(5);
        // 3.1 seconds lands just past the limit of three.
        clock.Advance(TimeSpan.FromSeconds(3.1));
        game.Step(5);

        Assert.False(VRNOshirase.ready);
        Assert.Null(VRNOshirase.code);
        Assert.Equal((0, 0), (opened.Count, shown.Count));
    });

    [Fact]
    public void The_last_code_is_kept_apart_from_the_save_and_can_be_erased()
    {
        using var folder = new TempFolder();
        // Three separate games share one folder, so the value can pass from one to the next only
        // through storage. The root comes in as an argument because a static lambda cannot capture
        // the folder.
        FreshGame.Run(
            static root =>
            {
                using var platform = TestPlatform.Install(storage: new FolderStorage(root));
                PlayerPrefs.SetString(VRNOshirase.CodeKey, Notice);
                PlayerPrefs.Save();
            },
            folder.Root);

        FreshGame.Run(
            static root =>
            {
                using var platform = TestPlatform.Install(storage: new FolderStorage(root));
                Assert.Equal(Notice, PlayerPrefs.GetString(VRNOshirase.CodeKey));
                // No Save is called after the erase, yet the third game must find the key gone.
                VRNOshirase.ErasePlayerPrefs();
            },
            folder.Root);

        FreshGame.Run(
            static root =>
            {
                using var platform = TestPlatform.Install(storage: new FolderStorage(root));
                Assert.False(PlayerPrefs.HasKey(VRNOshirase.CodeKey));
            },
            folder.Root);
    }

    [Fact]
    public void A_damaged_preferences_file_is_kept_aside_and_the_store_starts_empty()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Root);
        // The JSON breaks off after the key, so it cannot be parsed.
        File.WriteAllText(Path.Combine(folder.Root, PlayerPrefs.FileName), "{\"lastcode\": ");
        using var platform = TestPlatform.Install(storage: new FolderStorage(folder.Root));
        // The log is set up after the platform and still catches the warning, so the damage is
        // noticed at the first read and not at installation.
        using var log = new RecordingLog();

        Assert.Equal("", PlayerPrefs.GetString(VRNOshirase.CodeKey));
        Assert.Single(log.Warnings);
        Assert.Equal("{\"lastcode\": ", File.ReadAllText(Path.Combine(folder.Root, PlayerPrefs.DamagedFileName)));
    }

    private static ScriptedHttp Serving(byte[]? picture) => new(request => Task.FromResult(
        request.RequestUri!.AbsolutePath.EndsWith(".png", StringComparison.Ordinal)
            ? picture is null ? ScriptedHttp.Response(HttpStatusCode.NotFound, "") : ScriptedHttp.Response(HttpStatusCode.OK, picture)
            : ScriptedHttp.Response(HttpStatusCode.OK, Notice)));

    /// <summary>
    /// Replaces the static callbacks with ones that add to lists. Only the number of entries
    /// matters; the value 1 is a filler.
    /// </summary>
    private static (List<int> Opened, List<int> Shown) Watch()
    {
        var opened = new List<int>();
        var shown = new List<int>();
        VRNOshirase.OpenProc = () => opened.Add(1);
        VRNOshirase.VisibleInfoButtonAction = () => shown.Add(1);
        return (opened, shown);
    }
}
