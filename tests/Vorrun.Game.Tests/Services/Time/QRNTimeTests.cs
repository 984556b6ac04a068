/*
 * Checks QRNTime.GetCurrentTime, which asks a server for the time and reports success, time and
 * text through a callback. Ask starts the request inside the loop with the loop's Owner, and later
 * steps let the answer come through. The first tests use scripted HTTP and a fake clock; the
 * loopback ones send real requests through sockets, so StepUntil lets real time pass between
 * frames. The callback's list is returned at once and fills up afterwards.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Services.Time;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Services.Time;

public sealed class QRNTimeTests
{
    private static readonly DateTimeOffset Now = new(2027, 4, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Columns are status, body, success, time and text. The second row's body has spaces around
    /// it: they don't stop the parse, but the text quotes the body untrimmed. A 404 fails even with
    /// a readable time in its body, and failures give the minimum time.
    /// </summary>
    public static TheoryData<HttpStatusCode, string, bool, string, string> Answers => new()
    {
        { HttpStatusCode.OK, "2027-04-01T18:30:00+09:00", true, "2027-04-01T18:30:00.0000000+09:00", QRNTime.ConversionText + "2027-04-01T18:30:00+09:00]" },
        { HttpStatusCode.OK, " 2027-04-01T09:30:00.123+00:00\n", true, "2027-04-01T09:30:00.1230000+00:00", QRNTime.ConversionText + " 2027-04-01T09:30:00.123+00:00\n]" },
        { HttpStatusCode.OK, "soon", false, "0001-01-01T00:00:00.0000000+00:00", QRNTime.ConversionText + "soon]" },
        { HttpStatusCode.NotFound, "2027-04-01T18:30:00+09:00", false, "0001-01-01T00:00:00.0000000+00:00", "通信エラー：コード404" },
        { HttpStatusCode.InternalServerError, "", false, "0001-01-01T00:00:00.0000000+00:00", "通信エラー：コード500" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_gives_the_time_with_its_own_offset_or_a_failure_with_its_text(HttpStatusCode status, string body, bool success, string time, string text)
    {
        var http = ScriptedHttp.Always(status, body);
        // The device clock says 09:00 while the good answers mean 09:30, so a result taken from
        // the device would show.
        using var platform = TestPlatform.Install(http: http, clock: new FakeTimeProvider(Now));
        var game = new ServiceLoop();
        var answers = Ask(game);

        Assert.True(game.StepUntil(() => answers.Count > 0, 10));
        // Runs on after the first answer so that a second one would be caught.
        game.Step(5);

        var answer = Assert.Single(answers);
        // Times are compared as text because DateTimeOffset equality ignores the offset:
        // 18:30+09:00 would equal 09:30+00:00.
        Assert.Equal((success, time, text), (answer.Success, answer.Time.ToString("o"), answer.Text));
        Assert.Equal(["/api/time"], http.Paths);
    }

    [Fact]
    public void Without_a_network_the_failure_comes_inside_the_call_and_nothing_is_asked()
    {
        var http = ScriptedHttp.Always(HttpStatusCode.OK, "2027-04-01T09:00:00+00:00");
        using var platform = TestPlatform.Install(http: http, networkReachable: () => false);
        var game = new ServiceLoop();

        var answers = Ask(game);

        // No frame is stepped before this check, so the callback must have run within the call.
        Assert.Equal([(false, DateTimeOffset.MinValue, "通信がない")], answers);
        Assert.Empty(http.Paths);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_after_thirty_seconds_once()
    {
        var clock = new FakeTimeProvider(Now);
        using var platform = TestPlatform.Install(http: ScriptedHttp.Never(), clock: clock);
        var game = new ServiceLoop();
        var answers = Ask(game);

        // Lets the request get under way before the clock jumps, so the 29 seconds count against
        // it.
        game.Step(3);
        clock.Advance(TimeSpan.FromSeconds(29));
        game.Step(3);
        Assert.Empty(answers);

        // 29 and 1.5 make 30.5 seconds, just past the limit.
        clock.Advance(TimeSpan.FromSeconds(1.5));
        game.Step(3);

        Assert.Equal([(false, DateTimeOffset.MinValue, QRNTime.TimeoutText)], answers);
    }

    [Fact]
    public void A_transfer_failure_gives_the_clients_error_text()
    {
        // The request itself faults, so there is no status code and the exception's message
        // follows the error prefix.
        var http = new ScriptedHttp(_ => Task.FromException<HttpResponseMessage>(new HttpRequestException("no route")));
        using var platform = TestPlatform.Install(http: http);
        var game = new ServiceLoop();
        var answers = Ask(game);

        game.StepUntil(() => answers.Count > 0, 10);

        Assert.Equal([(false, DateTimeOffset.MinValue, "通信エラー：no route")], answers);
    }

    [Fact]
    public void A_destroyed_owner_gets_no_answer()
    {
        var later = new TaskCompletionSource<HttpResponseMessage>();
        using var platform = TestPlatform.Install(http: new ScriptedHttp(_ => later.Task));
        var game = new ServiceLoop();
        var answers = Ask(game);

        // The owner goes while its request is still pending; the answer set afterwards is a good
        // one, so only the lost owner can explain the silence.
        SceneObject.Destroy(game.Owner.Object);
        game.Step(2);
        later.SetResult(ScriptedHttp.Response(HttpStatusCode.OK, "2027-04-01T09:00:00+00:00"));
        game.Step(10);

        Assert.Empty(answers);
    }

    [Fact]
    public void A_server_on_the_loopback_is_asked_at_the_set_address()
    {
        // The set address ends in a slash, and the request path must still join as /base/api/time.
        // For another path the server sends words that are no time, which would turn the result
        // into a failure.
        using var server = LoopbackServer.Text(path => path == "/base/api/time" ? "2027-04-02T03:04:05+00:00" : "wrong path " + path);
        var answers = AskServer(server.Url + "/base/");

        Assert.Equal([(true, new DateTimeOffset(2027, 4, 2, 3, 4, 5, TimeSpan.Zero))], answers.Select(a => (a.Success, a.Time)));
    }

    [Fact]
    public void A_dead_or_rubbish_loopback_server_gives_a_transfer_failure()
    {
        using var rubbish = LoopbackServer.Rubbish();
        // One address has nothing answering, the other sends something that is not HTTP. Neither
        // yields a status, hence the check below that the text has no code in it.
        foreach (var url in new[] { LoopbackServer.Dead(), rubbish.Url })
        {
            var answer = Assert.Single(AskServer(url));
            Assert.False(answer.Success, url);
            Assert.Equal(DateTimeOffset.MinValue, answer.Time);
            Assert.StartsWith(QRNTime.TransferErrorText, answer.Text);
            Assert.DoesNotContain("コード", answer.Text);
        }
    }

    [Fact]
    public void A_silent_loopback_server_times_out_on_the_games_clock()
    {
        using var server = LoopbackServer.Silent();
        var clock = new FakeTimeProvider(Now);
        // Real sockets run together with a fake clock, so the timeout must follow the platform's
        // clock and not real seconds.
        using var platform = TestPlatform.Install(http: new SocketsHttpHandler(), clock: clock, settings: new Dictionary<string, string> { ["server"] = server.Url });
        var game = new ServiceLoop();
        var answers = Ask(game);

        // The condition never holds, so this runs all 20 frames with 5 ms of sleep each, about 100
        // ms for the connection to be made.
        game.StepUntil(() => false, 20);
        Assert.Empty(answers);
        clock.Advance(TimeSpan.FromSeconds(31));

        Assert.True(game.StepUntil(() => answers.Count > 0));
        Assert.Equal([(false, DateTimeOffset.MinValue, QRNTime.TimeoutText)], answers);
    }

    private static List<(bool Success, DateTimeOffset Time, string Text)> AskServer(string url)
    {
        // The platform is disposed on return, which is fine for callers since the list holds plain
        // values.
        using var platform = TestPlatform.Install(http: new SocketsHttpHandler(), settings: new Dictionary<string, string> { ["server"] = url });
        var game = new ServiceLoop();
        var answers = Ask(game);
        Assert.True(game.StepUntil(() => answers.Count > 0), "No answer from " + url);
        return answers;
    }

    private static List<(bool Success, DateTimeOffset Time, string Text)> Ask(ServiceLoop game)
    {
        var answers = new List<(bool, DateTimeOffset, string)>();
        game.Run(() => QRNTime.GetCurrentTime(game.Owner, (success, time, text) => answers.Add((success, time, text))));
        return answers;
    }
}
