/*
 * Tests the time and notice answers of LocalServers, with raw requests and through the game's own
 * QRNTime and VRNOshirase. The game-side tests install the servers as the platform's HTTP handler,
 * start a request inside a GameLoop and step it until the callbacks have run. The raw test writes
 * files to a temporary folder and checks which of them can be fetched.
 */
using System.Net;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Services.Notices;
using Vorrun.Game.Services.Time;
using Vorrun.LocalServices.Servers;
using Vorrun.Testing;

namespace Vorrun.LocalServices.Tests.Servers;

public sealed class LocalServersTests
{
    /// <summary>
    /// Includes 250 milliseconds, so an answer cut to whole seconds would fail the comparison.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2027, 4, 1, 19, 30, 15, 250, TimeSpan.Zero);

    [Fact]
    public void The_time_is_the_devices_at_offset_zero_and_arrives_a_frame_after_the_request()
    {
        var clock = new FakeTimeProvider(Now);
        using var platform = TestPlatform.Install(clock: clock, http: new LocalServers(clock, null));
        var loop = new GameLoop();
        var owner = new SceneObject("Owner").AddComponent<Owner>();
        var answers = new List<(bool Success, DateTimeOffset Time, string Text)>();

        loop.Run(() => QRNTime.GetCurrentTime(owner, (success, time, text) => answers.Add((success, time, text))));
        // The callback must not run inside the call that asked; one step later there must be
        // exactly one answer.
        Assert.Empty(answers);
        loop.Step();

        var answer = Assert.Single(answers);
        Assert.True(answer.Success, answer.Text);
        Assert.Equal(Now, answer.Time);
        Assert.Equal(TimeSpan.Zero, answer.Time.Offset);
        Assert.EndsWith("+00:00]", answer.Text);
    }

    /// <summary>
    /// The last column is compared only for an OK answer. "secret.txt" does lie in the folder, so
    /// its row shows that being there is not enough to be served. The row with an encoded line
    /// break guards against a name check that overlooks a newline at the end.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode, string> Requests => new()
    {
        { "GET", "/vrn/vrn_and_ja.txt", HttpStatusCode.OK, "n1,https://example.com/n1" },
        { "GET", "/vrn/kokuchi_and_zh.png", HttpStatusCode.OK, "PNG" },
        { "GET", "/vrn/vrn_and_zh.txt", HttpStatusCode.NotFound, "" },
        { "GET", "/vrn/vrn_and_en.txt", HttpStatusCode.NotFound, "" },
        { "GET", "/vrn/secret.txt", HttpStatusCode.NotFound, "" },
        { "GET", "/vrn/%2e%2e/secret.txt", HttpStatusCode.NotFound, "" },
        { "GET", "/vrn/vrn_and_ja.txt%0a", HttpStatusCode.NotFound, "" },
        { "GET", "/manifest/prod.json", HttpStatusCode.NotFound, "" },
        { "POST", "/api/time", HttpStatusCode.MethodNotAllowed, "" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Notices_are_the_files_of_the_folder_and_everything_else_is_not_found(string method, string path, HttpStatusCode status, string body)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Root);
        File.WriteAllText(folder.Sub("vrn_and_ja.txt"), "n1,https://example.com/n1");
        // Plain text under an image's name is enough, as the test compares the bytes and decodes
        // no picture.
        File.WriteAllText(folder.Sub("kokuchi_and_zh.png"), "PNG");
        File.WriteAllText(folder.Sub("secret.txt"), "secret");
        using var invoker = new HttpMessageInvoker(new LocalServers(TimeProvider.System, folder.Root));

        using var answer = await invoker.SendAsync(new HttpRequestMessage(new HttpMethod(method), "https://servers.vorrun.invalid" + path), default);

        Assert.Equal(status, answer.StatusCode);
        if (status == HttpStatusCode.OK)
        {
            Assert.Equal(body, Encoding.UTF8.GetString(await answer.Content.ReadAsByteArrayAsync()));
        }
    }

    /// <summary>
    /// Runs in a fresh copy of the game's assemblies because VRNOshirase keeps static state. The
    /// body is therefore a static lambda and makes its own folder.
    /// </summary>
    [Fact]
    public void Without_a_notice_folder_the_title_shows_no_notice_and_with_one_it_does() => FreshGame.Run(static () =>
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Root);
        // The files are written in both passes, so only the folder given to the servers decides
        // whether a notice appears.
        foreach (var notices in new[] { null, folder.Root })
        {
            File.WriteAllText(folder.Sub("vrn_and_ja.txt"), "n1,https://example.com/n1");
            File.WriteAllBytes(folder.Sub("kokuchi_and_ja.png"), Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg=="));
            using var platform = TestPlatform.Install(http: new LocalServers(TimeProvider.System, notices));
            var loop = new GameLoop();
            var opened = 0;
            // Both passes use the same static class, so what the first one left is cleared before
            // the second.
            VRNOshirase.Reset();
            VRNOshirase.OpenProc = () => opened++;

            loop.Run(() =>
            {
                VRNOshirase.RequestOshirase("");
                // The opening is reserved before the answer can have arrived, so it has to wait
                // for the notice. Over five steps it may happen once at most.
                VRNOshirase.ReserveOpen(false);
            });
            for (var i = 0; i < 5; i++)
            {
                loop.Step();
            }

            Assert.Equal(notices is not null, VRNOshirase.ready);
            Assert.Equal(notices is null ? 0 : 1, opened);
        }
    });

    /// <summary>
    /// Empty because the time request only needs a component to be passed as its owner.
    /// </summary>
    private sealed class Owner : Behaviour
    {
    }
}
