/*
 * Plays the backup service over a real HttpListener on a free loopback port. The constructor
 * starts Serve, which takes one request at a time and hands it to Answer; that logs it in Seen,
 * checks its body through Json or Form, and replies. There is one account and one stored file, so
 * a later upload replaces the earlier one and a download is refused until there has been one. Mode
 * makes chosen replies go wrong. Dispose drops the requests still held and closes the listener,
 * which ends Serve.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorrun.Driver.Tests.Options;

/// <summary>
/// A backup service on the loopback that holds the game to the exact form of every request: the
/// JSON bodies byte for byte, their content type, and the file upload's parts in order. What
/// differs is written down in <see cref="Faults"/> and answered with 400. It can also cut the
/// download of a backup short, as a dropped connection does.
/// </summary>
public sealed class StrictBackupServer : IDisposable
{
    private const string Uuid = "5f0c2a9e41d84b7bb0c1e2d3f4a5b6c7";
    /// <summary>
    /// Nine characters, and the pass below has twelve, which fits the input window's fields of
    /// three and four characters each.
    /// </summary>
    private const string Key = "Q7M2K9T4W";
    private const string Pass = "H3N8R2X6B5P9";
    /// <summary>
    /// Goes out in the upload's answer, must come back as the form's first part, and names the path
    /// the backup is fetched from.
    /// </summary>
    private const string Ticket = "t-81f2";

    private readonly HttpListener listener = new();
    private readonly List<string> faults = [];
    /// <summary>
    /// Requests left unanswered in Silent mode, kept until Dispose aborts them.
    /// </summary>
    private readonly List<HttpListenerContext> held = [];
    /// <summary>
    /// The last file accepted by /files/put; null until then, which makes the download answer 403
    /// and the file's path 404.
    /// </summary>
    private byte[]? stored;

    public StrictBackupServer()
    {
        // HttpListener cannot pick a free port itself, so a TcpListener on port 0 finds one and
        // gives it up before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = "http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A listener prefix must end in a slash, while Url goes without one so that paths can be
        // appended to it.
        listener.Prefixes.Add(Url + "/");
        listener.Start();
        // Not awaited: Serve runs to its first await here and goes on as requests arrive.
        _ = Serve();
    }

    public string Url { get; }

    /// <summary>How the service misbehaves from now on; the time is always answered.</summary>
    public Misbehaviour Mode { get; set; }

    /// <summary>The id and pass the service gives its one account, as the player reads them.</summary>
    public static (string Id, string Pass) Account => (Key, Pass);

    /// <summary>
    /// Sent to the game in the manifest and expected back as urlBase in the JSON bodies, with its
    /// closing slash.
    /// </summary>
    private string Base => Url + "/svc/v1/";

    /// <summary>What differed from the requests' exact form.</summary>
    public IReadOnlyList<string> Faults
    {
        get
        {
            // Faults are added while requests are served and read by the test, so the reader gets
            // a copy made under the lock.
            lock (faults)
            {
                return [.. faults];
            }
        }
    }

    /// <summary>The requests in the order they came, as "METHOD path".</summary>
    public List<string> Seen { get; } = [];

    public void Dispose()
    {
        lock (held)
        {
            foreach (var context in held)
            {
                context.Response.Abort();
            }
        }

        // Closing makes the pending GetContextAsync throw, which Serve takes as its signal to
        // return.
        listener.Close();
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            try
            {
                // Runs to its end before the next request is taken, so Seen keeps the order of
                // arrival.
                Answer(context);
            }
            catch (Exception error) when (error is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The game gave up on the request first.
            }
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var path = request.Url!.AbsolutePath;
        using var buffer = new MemoryStream();
        request.InputStream.CopyTo(buffer);
        var body = buffer.ToArray();
        // Logged before any misbehaviour, so a dropped or unanswered request is still counted.
        lock (Seen)
        {
            Seen.Add(request.HttpMethod + " " + path);
        }

        var response = context.Response;
        // The three modes form one pattern and touch the manifest alone; CutDownload passes on to
        // the switch below.
        if (path == "/manifest/prod.json" && Mode is Misbehaviour.Dead or Misbehaviour.Silent or Misbehaviour.NotJson)
        {
            switch (Mode)
            {
                case Misbehaviour.Dead:
                    response.Abort();
                    break;
                case Misbehaviour.Silent:
                    // Returning without closing the response leaves the game waiting on an open
                    // connection.
                    lock (held)
                    {
                        held.Add(context);
                    }

                    break;
                default:
                    // The status is still 200, so only the content tells the game that this is no
                    // manifest.
                    Send(response, 200, "text/html", "<!DOCTYPE html><p>Down for maintenance</p>");
                    break;
            }

            return;
        }

        switch (request.HttpMethod, path)
        {
            case ("GET", "/api/time"):
                // The same instant at each call; this clock does not advance.
                Send(response, 200, "text/plain", GameOptions.DefaultStart.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
                return;
            case ("GET", "/manifest/prod.json"):
                Send(response, 200, "application/json", "{\"DPX2StoreURLBase\":\"" + Base + "\"}");
                return;
            case ("POST", "/svc/v1/prod/create"):
                // The bodies are compared as text, so the order of the fields and the lack of
                // spaces count too.
                if (Json(request, body, "{\"app\":\"vrn\",\"env\":\"prod\",\"path\":\"prod/create\",\"urlBase\":\"" + Base + "\"}"))
                {
                    // Create gives no pass; that comes with the upload's answer.
                    Send(response, 200, "application/json", "{\"uuid\":\"" + Uuid + "\",\"key\":\"" + Key + "\"}");
                }
                else
                {
                    Send(response, 400, "text/plain", "bad create");
                }

                return;
            case ("POST", "/svc/v1/prod/upload"):
                if (Json(request, body, "{\"app\":\"vrn\",\"env\":\"prod\",\"uuid\":\"" + Uuid + "\",\"path\":\"prod/upload\",\"urlBase\":\"" + Base + "\"}"))
                {
                    // The fields of params must return as form parts in this order, with the
                    // number 5 as the text "5", posted to target.
                    Send(response, 200, "application/json", "{\"pass\":\"" + Pass + "\",\"params\":{\"ticket\":\"" + Ticket + "\",\"size\":5},\"target\":\"" + Url + "/files/put\"}");
                }
                else
                {
                    Send(response, 400, "text/plain", "bad upload");
                }

                return;
            case ("POST", "/files/put"):
                if (Form(request, body) is { } file)
                {
                    stored = file;
                    Send(response, 204, "text/plain", "");
                }
                else
                {
                    Send(response, 400, "text/plain", "bad form");
                }

                return;
            case ("POST", "/svc/v1/prod/download"):
                var expected = "{\"app\":\"vrn\",\"env\":\"prod\",\"key\":\"" + Key + "\",\"pass\":\"" + Pass + "\",\"path\":\"prod/download\",\"urlBase\":\"" + Base + "\"}";
                if (request.ContentType != "application/json" || Encoding.UTF8.GetString(body) != expected || stored is null)
                {
                    // A wrong id or pass is refused as the service refuses it; it is no fault of form.
                    Send(response, 403, "text/plain", "403 Forbidden");
                }
                else
                {
                    Send(response, 200, "application/json", "{\"url\":\"" + Url + "/files/get/" + Ticket + "\"}");
                }

                return;
            case ("GET", "/files/get/" + Ticket) when stored is not null:
                if (Mode == Misbehaviour.CutDownload)
                {
                    // The length promises the whole backup; the connection drops after half of it.
                    response.ContentLength64 = stored.Length;
                    // For a backup of 1000 bytes the header says 1000 and 500 are sent.
                    response.OutputStream.Write(stored, 0, stored.Length / 2);
                    response.Abort();
                    return;
                }

                response.ContentType = "application/octet-stream";
                response.ContentLength64 = stored.Length;
                response.OutputStream.Write(stored);
                response.Close();
                return;
            default:
                Send(response, 404, "text/plain", "404 Not Found");
                return;
        }
    }

    /// <summary>
    /// True only for an exact match. A content type with a charset added, such as
    /// "application/json; charset=utf-8", already fails and is recorded as a fault with the
    /// expected text beside it.
    /// </summary>
    private bool Json(HttpListenerRequest request, byte[] body, string expected)
    {
        var text = Encoding.UTF8.GetString(body);
        if (request.ContentType == "application/json" && text == expected)
        {
            return true;
        }

        Fault(request.Url!.AbsolutePath + ": " + request.ContentType + " " + text + " is not " + expected);
        return false;
    }

    /// <summary>The file of a form whose parts are the answer's fields in order, then the bytes as "file"; null when it is not.</summary>
    private byte[]? Form(HttpListenerRequest request, byte[] body)
    {
        var type = request.ContentType ?? "";
        var at = type.IndexOf("boundary=", StringComparison.Ordinal);
        if (!type.StartsWith("multipart/form-data", StringComparison.Ordinal) || at < 0)
        {
            Fault("the file upload is " + type);
            return null;
        }

        // In the body each boundary is led by two dashes, and the header may quote it:
        // boundary="abc" is searched for as --abc.
        var boundary = Encoding.ASCII.GetBytes("--" + type[(at + "boundary=".Length)..].Trim('"'));
        var parts = Split(body, boundary);
        string[] heads = [.. parts.Select(p => p.Head)];
        // The count is checked first, so the indexes below are reached only with three parts. The
        // names are matched without quotes.
        var fine = parts.Count == 3
            && heads[0].Contains("name=ticket", StringComparison.Ordinal) && Encoding.UTF8.GetString(parts[0].Content) == Ticket
            && heads[1].Contains("name=size", StringComparison.Ordinal) && Encoding.UTF8.GetString(parts[1].Content) == "5"
            && heads[2].Contains("name=file", StringComparison.Ordinal) && heads[2].Contains("filename=file", StringComparison.Ordinal)
            && heads[2].Contains("Content-Type: application/octet-stream", StringComparison.Ordinal);
        if (!fine)
        {
            Fault("the file upload's parts are " + string.Join(" | ", heads));
            return null;
        }

        return parts[2].Content;
    }

    /// <summary>
    /// Cuts a multipart body into heads and contents. An unfinished last part is dropped, which
    /// leaves Form with too few parts.
    /// </summary>
    private static List<(string Head, byte[] Content)> Split(byte[] body, byte[] boundary)
    {
        var parts = new List<(string, byte[])>();
        var span = body.AsSpan();
        var start = span.IndexOf(boundary);
        while (start >= 0)
        {
            var rest = span[(start + boundary.Length)..];
            // Two dashes after a boundary mark the end of the form.
            if (rest.StartsWith("--"u8))
            {
                break;
            }

            // Skips the line break that ends the boundary's line.
            rest = rest[2..];
            var next = rest.IndexOf(boundary);
            if (next < 0)
            {
                break;
            }

            // The line break before the next boundary belongs to the boundary. With "A: b", an
            // empty line and "hi", next is 12, the part is 10 bytes long, split is 4 and the
            // content starts at 8.
            var part = rest[..(next - 2)];
            var split = part.IndexOf("\r\n\r\n"u8);
            parts.Add((Encoding.UTF8.GetString(part[..split]), part[(split + 4)..].ToArray()));
            // Back to a position in the whole body: with a boundary of 3 bytes at 0 and next at
            // 12, the following one starts at 17.
            start = start + boundary.Length + 2 + next;
        }

        return parts;
    }

    private void Fault(string what)
    {
        lock (faults)
        {
            faults.Add(what);
        }
    }

    private static void Send(HttpListenerResponse response, int status, string type, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        response.StatusCode = status;
        response.ContentType = type;
        // Counted in bytes, not characters, and set before the first write because the headers go
        // out with it.
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
        response.Close();
    }
}

public enum Misbehaviour
{
    /// <summary>
    /// The enum's zero, so Mode has this value until a test sets another.
    /// </summary>
    None,

    /// <summary>The manifest's connection is dropped at once.</summary>
    Dead,

    /// <summary>The manifest's request is taken and never answered.</summary>
    Silent,

    /// <summary>The manifest is a web page.</summary>
    NotJson,

    /// <summary>A backup's download stops halfway.</summary>
    CutDownload,
}
