using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorrun.LocalServices.Servers;

/// <summary>
/// The game's servers, answered in process with no port opened: the time, the notices read
/// from a folder, and the backup service when it has a folder. Every answer arrives later, never inside the call that asked, as over a network.
/// Only the fixed notice names are served, so a request's path never reaches the file system.
/// </summary>
public sealed partial class LocalServers(TimeProvider clock, string? noticeFolder, string? backupFolder = null) : HttpMessageHandler
{
    public const string TimePath = "/api/time";

    /// <summary>The folder the notice files are read from, or null for none.</summary>
    public string? NoticeFolder { get; } = noticeFolder;

    /// <summary>The backup service, when a folder for its backups was given.</summary>
    public LocalBackupStore? Backups { get; } = backupFolder is null ? null : new LocalBackupStore(backupFolder);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // On the game's loop this resumes between frames; elsewhere on the thread pool.
        await Task.Yield();
        cancellationToken.ThrowIfCancellationRequested();
        var path = request.RequestUri?.AbsolutePath ?? "";
        var answer = Backups is { } backups && backups.Serves(path) ? await backups.AnswerAsync(request, path, cancellationToken) : Answer(request);
        answer.RequestMessage = request;
        return answer;
    }

    private HttpResponseMessage Answer(HttpRequestMessage request)
    {
        var path = request.RequestUri?.AbsolutePath ?? "";
        if (request.Method != HttpMethod.Get)
        {
            return Status(HttpStatusCode.MethodNotAllowed);
        }

        if (path == TimePath)
        {
            return Text(clock.GetUtcNow().ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture), "text/plain");
        }

        if (NoticeName().Match(path) is { Success: true } notice)
        {
            return NoticeFile(notice.Groups["name"].Value);
        }

        return Status(HttpStatusCode.NotFound);
    }

    private HttpResponseMessage NoticeFile(string name)
    {
        if (NoticeFolder is null)
        {
            return Status(HttpStatusCode.NotFound);
        }

        var file = Path.Combine(NoticeFolder, name);
        try
        {
            var bytes = File.ReadAllBytes(file);
            var content = new ByteArrayContent(bytes);
            content.Headers.ContentType = new(name.EndsWith(".png", StringComparison.Ordinal) ? "image/png" : "text/plain");
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return Status(HttpStatusCode.NotFound);
        }
    }

    private static HttpResponseMessage Text(string text, string type) =>
        new(HttpStatusCode.OK) { Content = new StringContent(text, Encoding.UTF8, type) };

    private static HttpResponseMessage Status(HttpStatusCode status) =>
        new(status) { Content = new StringContent(((int)status).ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + status, Encoding.UTF8, "text/plain") };

    [GeneratedRegex(@"^/vrn/(?<name>vrn_and_(ja|zh)\.txt|kokuchi_and_(ja|zh)\.png)\z")]
    private static partial Regex NoticeName();
}
