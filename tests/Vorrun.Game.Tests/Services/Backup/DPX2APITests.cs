/*
 * Checks the backup client DPX2API against a scripted web service. Each operation first fetches a
 * manifest for the store's base address, then posts a JSON request to the store, and for an upload
 * or download goes on to the address given in the answer. Results and progress phases come back
 * through callbacks while ServiceLoop is stepped, so a test starts the call with Run and steps
 * until a result is there. Failures are expected as a single null and not as an exception. The
 * helpers Service, Ok and Status script the answers and record what was sent.
 */
using System.Net;
using Vorrun.Game.Services.Backup;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Services.Backup;

public sealed class DPX2APITests
{
    /// <summary>
    /// Ends in a slash because the client joins base and path as they are.
    /// </summary>
    private const string Base = "https://store.example/v1/";

    /// <summary>A service that answers by path; unknown paths are 404. It keeps each request's body.</summary>
    private static ScriptedHttp Service(Dictionary<string, Func<HttpResponseMessage>> answers, List<(string Path, string? Type, string Body)> seen) =>
        new(async request =>
        {
            // The body is read here, while the request is being answered, and noted before the
            // path is looked up, so requests that end in 404 are recorded too.
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync();
            seen.Add((request.RequestUri!.AbsolutePath, request.Content?.Headers.ContentType?.MediaType, body));
            // The lookup ignores the host, so store and file addresses share one table and need
            // different paths.
            return answers.TryGetValue(request.RequestUri.AbsolutePath, out var answer) ? answer() : ScriptedHttp.Response(HttpStatusCode.NotFound, "<?xml version=\"1.0\"?><error/>");
        });

    /// <summary>
    /// Gives a function and not a finished response, so a path that is asked for twice gets a new
    /// response each time. The manifest is such a path.
    /// </summary>
    private static Func<HttpResponseMessage> Ok(string body) => () => ScriptedHttp.Response(HttpStatusCode.OK, body);

    private static Func<HttpResponseMessage> Status(HttpStatusCode status) => () => ScriptedHttp.Response(status, "<?xml version=\"1.0\"?><error/>");

    private static readonly Func<HttpResponseMessage> Manifest = Ok("{\"DPX2StoreURLBase\":\"" + Base + "\"}");

    [Fact]
    public void An_account_is_made_and_uploaded_to_in_one_rising_run_of_phases_with_the_requests_in_their_exact_form()
    {
        var seen = new List<(string Path, string? Type, string Body)>();
        var http = Service(new()
        {
            ["/manifest/prod.json"] = Manifest,
            ["/v1/prod/create"] = Ok("{\"uuid\":\"u-1\",\"key\":\"ABC123XYZ\",\"extra\":1}"),
            ["/v1/prod/upload"] = Ok("{\"pass\":\"P4SS\",\"params\":{\"token\":\"t1\",\"n\":42},\"target\":\"https://files.example/put\"}"),
            ["/put"] = Ok("done"),
        }, seen);
        using var platform = TestPlatform.Install(http: http);
        using var log = new RecordingLog();
        var game = new ServiceLoop();
        // One list takes the phases of both calls, so the upload has to carry on counting where
        // the account's creation stopped.
        var phases = new List<int>();
        DPX2UserInfo? user = null;
        string? pass = null;

        game.Run(() => DPX2API.CreateUser(u => user = u, phases.Add));
        Assert.True(game.StepUntil(() => user is not null, 20));
        game.Run(() => DPX2API.UploadInfo(user!.CreateUpload(), [1, 2, 3], p => pass = p, phases.Add));
        Assert.True(game.StepUntil(() => pass is not null, 20));

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], phases);
        Assert.Equal(("u-1", "ABC123XYZ", "P4SS"), (user!.uuid, user.key, pass));
        // The manifest is fetched anew for each operation, so the requests seen are manifest,
        // create, manifest, upload, put. That makes 1 and 3 the posts and 4 the form.
        Assert.Equal("{\"app\":\"vrn\",\"env\":\"prod\",\"path\":\"prod/create\",\"urlBase\":\"" + Base + "\"}", seen[1].Body);
        Assert.Equal("application/json", seen[1].Type);
        Assert.Equal("{\"app\":\"vrn\",\"env\":\"prod\",\"uuid\":\"u-1\",\"path\":\"prod/upload\",\"urlBase\":\"" + Base + "\"}", seen[3].Body);
        var form = seen[4];
        Assert.Equal(("/put", "multipart/form-data"), (form.Path, form.Type));
        // The answered params must come before the file in the form, in their given order, with
        // the number 42 written as plain text. Each part is looked up as a whole line or after a
        // space, and the positions found must rise.
        var order = new[] { "name=token", "t1", "name=n", "42", "application/octet-stream", "name=file; filename=file" }
            .Select(part => Array.FindIndex(Lines(form.Body), line => line == part || line.Contains(" " + part, StringComparison.Ordinal))).ToArray();
        Assert.True(order.All(at => at >= 0) && order.SequenceEqual(order.Order()), form.Body);
        // The pass and the key open the backup, so neither may turn up in the log.
        Assert.DoesNotContain(log.Lines, line => line.Contains("P4SS", StringComparison.Ordinal) || line.Contains("ABC123XYZ", StringComparison.Ordinal));
    }

    /// <summary>The body's lines without quotes: values are found as whole lines, never inside the random boundary.</summary>
    private static string[] Lines(string body) => body.Replace("\"", "", StringComparison.Ordinal).Split(["\r\n", "\n"], StringSplitOptions.None);

    [Fact]
    public void A_download_fetches_the_bytes_at_the_answered_address_and_a_base_without_a_slash_runs_into_the_path()
    {
        var seen = new List<(string Path, string? Type, string Body)>();
        var http = Service(new()
        {
            ["/manifest/prod.json"] = Ok("{\"DPX2StoreURLBase\":\"https://store.example/v1\"}"),
            ["/v1prod/download"] = Ok("{\"url\":\"https://files.example/b/7\"}"),
            ["/b/7"] = () => ScriptedHttp.Response(HttpStatusCode.OK, [9, 8, 7]),
        }, seen);
        using var platform = TestPlatform.Install(http: http);
        var game = new ServiceLoop();
        var phases = new List<int>();
        byte[]? bytes = null;

        game.Run(() => DPX2API.Download("ID1ID2ID3", "pa-ss", b => bytes = b, phases.Add));
        Assert.True(game.StepUntil(() => bytes is not null, 20));

        Assert.Equal([9, 8, 7], bytes);
        Assert.Equal([0, 1, 2, 3], phases);
        Assert.Equal("{\"app\":\"vrn\",\"env\":\"prod\",\"key\":\"ID1ID2ID3\",\"pass\":\"pa-ss\",\"path\":\"prod/download\",\"urlBase\":\"https://store.example/v1\"}", seen[1].Body);
    }

    /// <summary>
    /// The columns are the case, the store's answer and the phases expected. The text 403 stands
    /// for that status and not for a body. A refusal reports -1 after phase 1, while an unusable
    /// answer or a missing file stops at 2 and never reaches the 3 of a finished download.
    /// </summary>
    public static TheoryData<string, string, int[]> DownloadFailures => new()
    {
        // The manifest failing reports no phase past the first.
        { "manifest 500", "", [0] },
        { "manifest not JSON", "", [0] },
        { "wrong id or pass", "403", [0, 1, -1] },
        { "answer not JSON", "<html>", [0, 1, 2] },
        { "answer without url", "{\"uri\":\"x\"}", [0, 1, 2] },
        // An error page at the backup's address is no backup.
        { "backup 404", "{\"url\":\"https://files.example/missing\"}", [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(DownloadFailures))]
    public void A_failed_download_calls_back_null_once(string name, string downloadAnswer, int[] phases)
    {
        var answers = new Dictionary<string, Func<HttpResponseMessage>>
        {
            ["/manifest/prod.json"] = name switch
            {
                "manifest 500" => Status(HttpStatusCode.InternalServerError),
                "manifest not JSON" => Ok("<?xml?>"),
                _ => Manifest,
            },
            ["/v1/prod/download"] = downloadAnswer == "403" ? Status(HttpStatusCode.Forbidden) : Ok(downloadAnswer),
        };
        using var platform = TestPlatform.Install(http: Service(answers, []));
        var game = new ServiceLoop();
        var seenPhases = new List<int>();
        var results = new List<byte[]?>();

        game.Run(() => DPX2API.Download("k", "p", results.Add, seenPhases.Add));
        game.StepUntil(() => results.Count > 0, 20);
        // Steps on after the first result, so that a second callback would show up in the list.
        game.Step(5);

        Assert.Equal([null], results);
        Assert.Equal(phases, seenPhases);
    }

    /// <summary>
    /// The columns are the case, the store's answer and the file server's answer. Just the last
    /// case gets as far as the file server; the others fail on the store's answer or on the address
    /// in it.
    /// </summary>
    public static TheoryData<string, string, string> UploadFailures => new()
    {
        { "upload refused", "403", "ok" },
        { "no pass", "{\"params\":{},\"target\":\"https://files.example/put\"}", "ok" },
        { "params not an object", "{\"pass\":\"p\",\"params\":[1],\"target\":\"https://files.example/put\"}", "ok" },
        { "no target", "{\"pass\":\"p\",\"params\":{}}", "ok" },
        { "target not an address", "{\"pass\":\"p\",\"params\":{},\"target\":\"::nowhere\"}", "ok" },
        { "file refused", "{\"pass\":\"p\",\"params\":{},\"target\":\"https://files.example/put\"}", "500" },
    };

    [Theory]
    [MemberData(nameof(UploadFailures))]
    public void A_failed_upload_calls_back_null_once(string name, string uploadAnswer, string fileAnswer)
    {
        // The name serves to label the case in the test run and has no part in the check.
        _ = name;
        var answers = new Dictionary<string, Func<HttpResponseMessage>>
        {
            ["/manifest/prod.json"] = Manifest,
            ["/v1/prod/upload"] = uploadAnswer == "403" ? Status(HttpStatusCode.Forbidden) : Ok(uploadAnswer),
            ["/put"] = fileAnswer == "500" ? Status(HttpStatusCode.InternalServerError) : Ok(fileAnswer),
        };
        using var platform = TestPlatform.Install(http: Service(answers, []));
        var game = new ServiceLoop();
        var results = new List<string?>();

        game.Run(() => DPX2API.UploadInfo(new DPX2Upload { uuid = "u" }, [1], results.Add, _ => { }));
        game.StepUntil(() => results.Count > 0, 20);
        game.Step(5);

        Assert.Equal([null], results);
    }

    /// <summary>
    /// A missing key, an empty uuid and a body that is no JSON are treated alike: the caller gets
    /// null and no half-filled account.
    /// </summary>
    [Theory]
    [InlineData("{\"uuid\":\"u\"}")]
    [InlineData("{\"uuid\":\"\",\"key\":\"k\"}")]
    [InlineData("not json")]
    public void An_account_answer_without_its_uuid_and_key_is_no_account(string answer)
    {
        using var platform = TestPlatform.Install(http: Service(new() { ["/manifest/prod.json"] = Manifest, ["/v1/prod/create"] = Ok(answer) }, []));
        var game = new ServiceLoop();
        var results = new List<DPX2UserInfo?>();

        game.Run(() => DPX2API.CreateUser(results.Add, _ => { }));
        game.StepUntil(() => results.Count > 0, 20);

        Assert.Equal([null], results);
    }

    [Fact]
    public void A_silent_service_fails_after_the_time_limit_instead_of_holding_the_progress_bar()
    {
        // The limit is measured on the platform's clock, so a fake one lets it run out without
        // real waiting.
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(DateTimeOffset.UnixEpoch);
        using var platform = TestPlatform.Install(http: ScriptedHttp.Never(), clock: clock);
        var game = new ServiceLoop();
        var results = new List<byte[]?>();

        game.Run(() => DPX2API.Download("k", "p", results.Add, _ => { }));
        // Steps alone must not end the request; it is still open until the clock moves.
        game.Step(3);
        Assert.Empty(results);
        // Moving on by exactly the limit is enough to end the request.
        clock.Advance(WebRequestExt.TimeLimit);
        game.StepUntil(() => results.Count > 0, 20);

        Assert.Equal([null], results);
    }

    [Fact]
    public void Requests_write_every_field_in_order_with_missing_ones_empty()
    {
        // An unset field is written as an empty text and not left out, so the shape of the request
        // stays the same.
        Assert.Equal("{\"app\":\"vrn\",\"env\":\"prod\",\"path\":\"prod/create\",\"urlBase\":\"\"}", new DPX2Create().data);
        var download = new DPX2Download { urlBase = "b/", key = "\"k\"" };
        Assert.Equal("{\"app\":\"vrn\",\"env\":\"prod\",\"key\":\"\\u0022k\\u0022\",\"pass\":\"\",\"path\":\"prod/download\",\"urlBase\":\"b/\"}", download.data);
        Assert.Equal("b/prod/download", download.url);
    }
}
