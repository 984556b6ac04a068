/*
 * Tests the backup service both through the game's client, DPX2API, and with raw HTTP requests.
 * Game wires the two together: it builds LocalServers over a backup folder, installs it as the
 * platform's HTTP handler and owns the loop that carries the answers. Await turns a callback into
 * a return value by stepping that loop, and Backup uses it to create a user and upload a save. The
 * raw tests send to LocalServers through an HttpMessageInvoker, without a loop.
 */
using System.Net;
using System.Text;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Services.Backup;
using Vorrun.LocalServices.Servers;
using Vorrun.Testing;

namespace Vorrun.LocalServices.Tests.Servers;

public sealed class LocalBackupStoreTests
{
    /// <summary>
    /// Requests go straight into the handler, so this host is never looked up.
    /// </summary>
    private const string Host = "https://servers.vorrun.invalid";

    private sealed class Game : IDisposable
    {
        private readonly TestPlatform platform;

        public Game(string backups)
        {
            // The servers come first because the platform takes them as its HTTP handler; the
            // client calls below reach them only while that platform is installed.
            Servers = new LocalServers(TimeProvider.System, null, backups);
            platform = TestPlatform.Install(http: Servers);
        }

        public LocalServers Servers { get; }

        public GameLoop Loop { get; } = new();

        /// <summary>
        /// Starts a client call inside the loop and steps up to 50 frames until it calls back. A
        /// refused call answers with null, so a separate flag tells "answered null" from "never
        /// answered", and only the latter fails here.
        /// </summary>
        public T? Await<T>(Action<Action<T?>> start)
            where T : class
        {
            T? result = null;
            var done = false;
            Loop.Run(() => start(r =>
            {
                result = r;
                done = true;
            }));
            for (var frame = 0; frame < 50 && !done; frame++)
            {
                Loop.Step();
            }

            Assert.True(done, "The service never answered.");
            return result;
        }

        /// <summary>
        /// Creates a user and uploads the save, in that order, as the upload is built from the
        /// user. The pass is the answer to the upload, not to the creation.
        /// </summary>
        public (DPX2UserInfo User, string Pass) Backup(byte[] save)
        {
            var user = Await<DPX2UserInfo>(back => DPX2API.CreateUser(back, _ => { }));
            Assert.NotNull(user);
            var pass = Await<string>(back => DPX2API.UploadInfo(user.CreateUpload(), save, back, _ => { }));
            Assert.NotNull(pass);
            return (user, pass);
        }

        public void Dispose() => platform.Dispose();
    }

    [Fact]
    public void A_backup_made_through_the_client_comes_back_by_its_id_and_pass_and_a_reupload_keeps_the_pass()
    {
        using var folder = new TempFolder();
        using var log = new RecordingLog();
        using var game = new Game(folder.Sub("data-backups"));
        var (user, pass) = game.Backup([1, 2, 3]);

        // Ids have 9 characters and passes 12, from an alphabet without 0, 1, I, L and O.
        Assert.Matches("^[2-9A-HJKMNP-Z]{9}$", user.key);
        Assert.Matches("^[2-9A-HJKMNP-Z]{12}$", pass);
        Assert.Equal([1, 2, 3], game.Await<byte[]>(back => DPX2API.Download(user.key!, pass, back, _ => { })));

        // The same user uploads again: the pass must stay as it was while the stored bytes are
        // replaced.
        var again = game.Await<string>(back => DPX2API.UploadInfo(user.CreateUpload(), [4, 5], back, _ => { }));
        Assert.Equal(pass, again);
        Assert.Equal([4, 5], game.Await<byte[]>(back => DPX2API.Download(user.key!, pass, back, _ => { })));

        var other = game.Backup([6]);
        Assert.NotEqual((user.key, pass), (other.User.key, other.Pass));
        // Neither the id nor the pass may show up in a log line, since the two together fetch the
        // save.
        Assert.DoesNotContain(log.Lines, line => line.Contains(pass, StringComparison.Ordinal) || line.Contains(user.key!, StringComparison.Ordinal));
    }

    [Fact]
    public void A_wrong_id_or_pass_is_refused_with_an_error_status()
    {
        using var folder = new TempFolder();
        using var game = new Game(folder.Sub("backups"));
        var (user, pass) = game.Backup([1]);
        var phases = new List<int>();

        // Changes only the last character, to Z or, where it is Z already, to Y. Both are in the
        // alphabet, so the value is well formed and just wrong.
        var wrongPass = pass[..^1] + (pass[^1] == 'Z' ? "Y" : "Z");
        var wrongId = user.key![..^1] + (user.key[^1] == 'Z' ? "Y" : "Z");
        // The last pair joins id and pass into one key with an empty pass, which would match if
        // the server compared the two merely strung together.
        foreach (var (key, tried) in new[] { (user.key!, wrongPass), (wrongId, pass), (user.key!, ""), (user.key! + pass, "") })
        {
            phases.Clear();
            Assert.Null(game.Await<byte[]>(back => DPX2API.Download(key, tried, back, phases.Add)));
            // Each refusal reports the same three values in the same order, whichever part was
            // wrong.
            Assert.Equal([0, 1, -1], phases);
        }
    }

    [Fact]
    public void The_store_is_readable_by_its_owner_alone_and_lies_beside_the_data_folder()
    {
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        // The separator at the end must not matter: the result is still a sibling of the data
        // folder and not a child of it.
        var backups = LocalBackupStore.BesideDataFolder(data + Path.DirectorySeparatorChar);
        Assert.Equal(Path.Combine(folder.Root, "Vorrun-backups"), backups);
        // Data folders side by side share it; one that bears its name gets its own, still beside it.
        Assert.Equal(backups, LocalBackupStore.BesideDataFolder(folder.Sub("other")));
        Assert.Equal(backups + "-backups", LocalBackupStore.BesideDataFolder(backups));
        using var game = new Game(backups);
        game.Backup([1]);

        // Making a backup must not create the data folder itself.
        Assert.False(Directory.Exists(data));
        // Windows has no Unix file modes. Elsewhere the folder must be 0700 and each file in it
        // 0600.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(backups));
            Assert.All(Directory.GetFiles(backups), file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
        }
    }

    /// <summary>
    /// Requests with the status each must get. The Uri class folds a plain "../" away before
    /// sending, so the percent-encoded row is the one that brings the dots and the slash to the
    /// server inside one segment. The POST rows cover a body that is no JSON, a foreign app, a uuid
    /// shaped like a path, a key of the wrong type and a file upload that is no form.
    /// </summary>
    public static TheoryData<string, string, string, HttpStatusCode> Requests => new()
    {
        { "GET", "/dpx2/prod/backup/../accounts.json", "", HttpStatusCode.NotFound },
        { "GET", "/dpx2/prod/backup/%2e%2e%2faccounts.json", "", HttpStatusCode.NotFound },
        { "GET", "/dpx2/prod/backup/", "", HttpStatusCode.NotFound },
        { "GET", "/dpx2/accounts.json", "", HttpStatusCode.NotFound },
        { "POST", "/dpx2/prod/create", "not json", HttpStatusCode.BadRequest },
        { "POST", "/dpx2/prod/create", "{\"app\":\"other\",\"env\":\"prod\",\"path\":\"prod/create\",\"urlBase\":\"\"}", HttpStatusCode.BadRequest },
        { "POST", "/dpx2/prod/upload", "{\"app\":\"vrn\",\"env\":\"prod\",\"uuid\":\"../../etc/passwd\",\"path\":\"prod/upload\",\"urlBase\":\"\"}", HttpStatusCode.Forbidden },
        { "POST", "/dpx2/prod/download", "{\"app\":\"vrn\",\"env\":\"prod\",\"key\":1,\"pass\":\"\",\"path\":\"prod/download\",\"urlBase\":\"\"}", HttpStatusCode.BadRequest },
        { "POST", "/dpx2/prod/file", "ticket=x", HttpStatusCode.BadRequest },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Nothing_from_a_request_reaches_the_files(string method, string path, string body, HttpStatusCode status)
    {
        using var folder = new TempFolder();
        using var invoker = new HttpMessageInvoker(new LocalServers(TimeProvider.System, null, folder.Root));
        // An account is created first, so the store holds something that a wrongly served file
        // could reveal.
        using (var made = await invoker.SendAsync(new HttpRequestMessage(HttpMethod.Post, Host + "/dpx2/prod/create") { Content = new StringContent(new DPX2Create().data) }, default))
        {
            Assert.Equal(HttpStatusCode.OK, made.StatusCode);
        }

        using var request = new HttpRequestMessage(new HttpMethod(method), Host + path) { Content = method == "POST" ? new StringContent(body, Encoding.UTF8) : null };
        using var answer = await invoker.SendAsync(request, default);

        Assert.Equal(status, answer.StatusCode);
        // The error text is checked too, as a right status could still come with account data in
        // its body.
        Assert.DoesNotContain("uuid", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_file_upload_needs_the_one_time_ticket_of_its_account()
    {
        using var folder = new TempFolder();
        using var game = new Game(folder.Root);
        var (user, pass) = game.Backup([1]);
        // Shares the servers of the game, so the guessed ticket is tried against the store that
        // holds the save.
        using var invoker = new HttpMessageInvoker(game.Servers);

        var form = new MultipartFormDataContent { { new StringContent("guessed"), "ticket" }, { new ByteArrayContent([9]), "file", "file" } };
        using var answer = await invoker.SendAsync(new HttpRequestMessage(HttpMethod.Post, Host + "/dpx2/prod/file") { Content = form }, default);

        Assert.Equal(HttpStatusCode.Forbidden, answer.StatusCode);
        // The refused upload carried the byte 9; reading back 1 shows that the save was not
        // overwritten.
        Assert.Equal([1], game.Await<byte[]>(back => DPX2API.Download(user.key!, pass, back, _ => { })));
    }
}
