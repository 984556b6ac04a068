/*
 * Answers the backup service's requests in memory and on disk. AnswerAsync reads the body first,
 * then takes the lock and hands over to one handler by method and path. Create adds an account to
 * the JSON index; Upload checks its uuid and issues a ticket, which StoreFile spends to write the
 * backup. Download checks key and pass and issues another ticket, which Fetch spends to return the
 * bytes. Tickets live in two dictionaries, so they are gone after a restart, while accounts and
 * backups stay in the folder.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorrun.LocalServices.Servers;

/// <summary>
/// The backup service answered in process. Accounts and their backups live in one folder that
/// only the owner may read, kept apart from the game's data folder. Ids, passes and the one-time
/// tickets of uploads and downloads come from the cryptographic generator. File names are only
/// ever the service's own uuids of accounts found in its index, never text from a request.
/// </summary>
public sealed class LocalBackupStore(string folder)
{
    public const string ManifestPath = "/manifest/prod.json";
    public const string ServicePath = "/dpx2/";

    /// <summary>Typeable without doubt: no 0/O, 1/I/L.</summary>
    private const string Letters = "23456789ABCDEFGHJKMNPQRSTUVWXYZ";
    private const int KeyLength = 9;
    private const int PassLength = 12;
    private const string IndexName = "accounts.json";

    /// <summary>
    /// Held while a request is handled, so that loading, changing and saving the index cannot
    /// interleave with another request, and the two ticket dictionaries are not touched by two
    /// threads at once.
    /// </summary>
    private readonly Lock gate = new();
    private readonly Dictionary<string, string> uploadTickets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> downloadTickets = new(StringComparer.Ordinal);

    public string Folder { get; } = folder;

    /// <summary>The store's name beside the data folders it serves.</summary>
    public const string SharedName = "Vorrun-backups";

    /// <summary>
    /// The folder for a data folder's backups: its sibling "Vorrun-backups", never inside it. Every
    /// data folder in the same parent shares it, as every device shares the one service, so a
    /// backup made in one restores in another.
    /// </summary>
    public static string BesideDataFolder(string dataFolder)
    {
        // A trailing separator must go first: "/games/data/" would otherwise give an empty file
        // name and "/games/data" as its own parent.
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        var parent = Path.GetDirectoryName(full);
        // "/games/data" gives "/games/Vorrun-backups". A root has no parent, and a data folder
        // itself called "Vorrun-backups" would be its own store, so both get "-backups" appended
        // instead.
        return parent is null || Path.GetFileName(full) == SharedName ? full + "-backups" : Path.Combine(parent, SharedName);
    }

    public bool Serves(string path) => path == ManifestPath || path.StartsWith(ServicePath, StringComparison.Ordinal);

    public async Task<HttpResponseMessage> AnswerAsync(HttpRequestMessage request, string path, CancellationToken cancellationToken)
    {
        var service = request.RequestUri!.GetLeftPart(UriPartial.Authority) + ServicePath;
        var method = request.Method.Method;
        // The slice keeps the last slash of ServicePath, so "/dpx2/prod/create" becomes
        // "/prod/create". The manifest path is cut to a meaningless tail here, which is why its
        // case below tests the whole path.
        var rest = path.Length >= ServicePath.Length ? path[(ServicePath.Length - 1)..] : "";
        // The bodies are read before the lock because await is not allowed inside one. A multipart
        // body is left to ReadForm, which needs its parts rather than the raw bytes.
        var body = request.Content is null or MultipartContent ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        var form = method == "POST" && rest == "/prod/file" ? await ReadForm(request.Content, cancellationToken) : null;
        lock (gate)
        {
            return (method, rest) switch
            {
                ("GET", _) when path == ManifestPath => Json(new JsonObject { ["DPX2StoreURLBase"] = service }),
                ("POST", "/prod/create") => Create(Read(body, "prod/create")),
                ("POST", "/prod/upload") => Upload(Read(body, "prod/upload"), service),
                ("POST", "/prod/file") => StoreFile(form),
                ("POST", "/prod/download") => Download(Read(body, "prod/download"), service),
                ("GET", _) when rest.StartsWith("/prod/backup/", StringComparison.Ordinal) => Fetch(rest["/prod/backup/".Length..]),
                _ => Status(HttpStatusCode.NotFound),
            };
        }
    }

    private HttpResponseMessage Create(JsonObject? request)
    {
        if (request is null)
        {
            return Status(HttpStatusCode.BadRequest);
        }

        // A key must be unique because Download finds the account by it, so a new one is drawn
        // until no stored account has it.
        var accounts = LoadIndex();
        string key;
        do
        {
            key = RandomNumberGenerator.GetString(Letters, KeyLength);
        }
        while (accounts.Any(a => a.Key == key));
        // The uuid is 16 random bytes as 32 hex digits. The pass is stored now but not returned
        // here; Upload hands it out.
        var account = new Account(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), key, RandomNumberGenerator.GetString(Letters, PassLength));
        accounts.Add(account);
        SaveIndex(accounts);
        return Json(new JsonObject { ["uuid"] = account.Uuid, ["key"] = account.Key });
    }

    private HttpResponseMessage Upload(JsonObject? request, string service)
    {
        var uuid = Field(request, "uuid");
        // A request that Read refused is null and so has no uuid, which matches no account; the
        // status then tells a malformed request (400) from an unknown uuid (403).
        if (LoadIndex().FirstOrDefault(a => Same(a.Uuid, uuid)) is not { } account)
        {
            return Status(request is null ? HttpStatusCode.BadRequest : HttpStatusCode.Forbidden);
        }

        var ticket = Ticket();
        // An account may hold several open tickets; each stands until StoreFile removes it.
        uploadTickets[ticket] = account.Uuid;
        // The pass of an account never changes: it is what the player was shown.
        return Json(new JsonObject
        {
            ["pass"] = account.Pass,
            ["params"] = new JsonObject { ["ticket"] = ticket },
            ["target"] = service + "prod/file",
        });
    }

    /// <summary>The parts of a form sent in process: each part's field name, file name and bytes.</summary>
    private static async Task<List<(string? Name, string? File, byte[] Bytes)>?> ReadForm(HttpContent? content, CancellationToken cancellationToken)
    {
        if (content is not MultipartFormDataContent form)
        {
            return null;
        }

        var parts = new List<(string?, string?, byte[])>();
        foreach (var part in form)
        {
            // Names may arrive in quotes, as in name="ticket", so these are trimmed before
            // StoreFile compares them.
            var disposition = part.Headers.ContentDisposition;
            parts.Add((disposition?.Name?.Trim('"'), disposition?.FileName?.Trim('"'), await part.ReadAsByteArrayAsync(cancellationToken)));
        }

        return parts;
    }

    private HttpResponseMessage StoreFile(List<(string? Name, string? File, byte[] Bytes)>? parts)
    {
        if (parts is null)
        {
            return Status(HttpStatusCode.BadRequest);
        }

        // The form must be exactly two parts in this order, "ticket" and then "file" with the file
        // name "file". The shape is tested first, so a misshapen form does not use up its ticket;
        // a good one removes it and yields the account's uuid.
        if (parts is not [("ticket", _, var ticketBytes), ("file", "file", var file)]
            || !uploadTickets.Remove(Encoding.UTF8.GetString(ticketBytes), out var uuid))
        {
            return Status(HttpStatusCode.Forbidden);
        }

        // An account has one backup file, so a new upload replaces the earlier one.
        Write(BackupFile(uuid), file);
        return Json(new JsonObject { ["result"] = "ok" });
    }

    private HttpResponseMessage Download(JsonObject? request, string service)
    {
        var key = Field(request, "key");
        var pass = Field(request, "pass");
        // The single & runs both comparisons even when the key already differs, so the time taken
        // does not depend on which half was wrong.
        var account = LoadIndex().FirstOrDefault(a => Same(a.Key, key) & Same(a.Pass, pass));
        // An account that has not uploaded yet gets the same 403 as a wrong key or pass.
        if (account is null || !File.Exists(BackupFile(account.Uuid)))
        {
            return Status(request is null ? HttpStatusCode.BadRequest : HttpStatusCode.Forbidden);
        }

        var ticket = Ticket();
        downloadTickets[ticket] = account.Uuid;
        return Json(new JsonObject { ["url"] = service + "prod/backup/" + ticket });
    }

    private HttpResponseMessage Fetch(string ticket)
    {
        // The ticket is removed before the file is read, so a second request with the same address
        // gets 404.
        if (!downloadTickets.Remove(ticket, out var uuid))
        {
            return Status(HttpStatusCode.NotFound);
        }

        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(File.ReadAllBytes(BackupFile(uuid))) };
    }

    /// <summary>A request body of the service's own form: its app, env and path, and nothing else.</summary>
    private static JsonObject? Read(byte[] body, string path)
    {
        try
        {
            // For "/prod/create" the body must hold app "vrn", env "prod" and path "prod/create",
            // and a member that is not a string, such as a number, refuses the whole request. An
            // empty or broken body throws JsonException and gives null too.
            return JsonNode.Parse(body) is JsonObject json
                && Field(json, "app") == "vrn" && Field(json, "env") == "prod" && Field(json, "path") == path
                && json.All(member => member.Value is JsonValue value && value.GetValueKind() == JsonValueKind.String)
                ? json
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Gives null for a missing object, a missing member or a value that is not a string, so
    /// callers need no checks of their own.
    /// </summary>
    private static string? Field(JsonObject? json, string name) =>
        json?[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    private static bool Same(string stored, string? given) =>
        given is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(stored), Encoding.UTF8.GetBytes(given));

    /// <summary>
    /// Hex digits can stand in a URL path without escaping, as Download's address needs.
    /// </summary>
    private static string Ticket() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));

    private string BackupFile(string uuid) => Path.Combine(OwnFolder(), uuid + ".bin");

    /// <summary>
    /// No index file yet means no accounts. The file is read anew for each request that needs it,
    /// so no copy in memory can fall behind.
    /// </summary>
    private List<Account> LoadIndex()
    {
        var file = Path.Combine(OwnFolder(), IndexName);
        return File.Exists(file) ? JsonSerializer.Deserialize<List<Account>>(File.ReadAllBytes(file)) ?? [] : [];
    }

    private void SaveIndex(List<Account> accounts) =>
        Write(Path.Combine(OwnFolder(), IndexName), JsonSerializer.SerializeToUtf8Bytes(accounts));

    /// <summary>The folder, made (or narrowed) to the owner alone.</summary>
    private string OwnFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Folder);
        }
        else
        {
            Directory.CreateDirectory(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // Creating a folder that already exists leaves its mode alone, so the mode is set
            // again.
            File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return Folder;
    }

    /// <summary>Writes whole or not at all, readable by the owner alone.</summary>
    private static void Write(string file, byte[] bytes)
    {
        // The part file lies in the same folder, so the move is a rename within one file system.
        // If writing fails, the old file is still whole, and the next write truncates the
        // leftover.
        var part = file + ".part";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // The stream must be closed before the move, hence the block of its own.
        using (var stream = new FileStream(part, options))
        {
            stream.Write(bytes);
        }

        File.Move(part, file, overwrite: true);
    }

    private static HttpResponseMessage Json(JsonObject json) =>
        new(HttpStatusCode.OK) { Content = new StringContent(json.ToJsonString(), Encoding.UTF8, "application/json") };

    private static HttpResponseMessage Status(HttpStatusCode status) =>
        new(status) { Content = new StringContent(((int)status).ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + status, Encoding.UTF8, "text/plain") };

    /// <summary>
    /// The property names are also the JSON names in the index, so renaming one would lose that
    /// value from existing files.
    /// </summary>
    private sealed record Account(string Uuid, string Key, string Pass);
}
