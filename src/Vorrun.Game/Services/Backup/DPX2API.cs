using System.Net.Http.Headers;
using Vorrun.Game.Services.Web;

namespace Vorrun.Game.Services.Backup;

/// <summary>
/// The client of the backup service: make an account, upload the save's bytes, fetch a backup.
/// Each operation fetches the manifest first, reports its phases and ends with exactly one call
/// of its result callback, null on any failure. It shows and logs nothing: the callers choose the
/// message, and ids and passes stay out of the log.
/// </summary>
public static class DPX2API
{
    public const string ManifestPath = "/manifest/prod.json";

    /// <summary>The manifest's address on the game's servers.</summary>
    public static string DPX2EntryPoint => ServerAddress.For(ManifestPath);

    public static void CreateUser(Action<DPX2UserInfo?> callback, Action<int> phaseCallback)
    {
        phaseCallback(0);
        GetManifest(manifest =>
        {
            if (manifest is null)
            {
                callback(null);
                return;
            }

            phaseCallback(1);
            var request = manifest.CreateRequest();
            BinaryPostRequest.Post(request.url, request.data).Send(
                done =>
                {
                    phaseCallback(2);
                    var user = DPX2UserInfo.Read(done.Text);
                    // An account without its uuid or key could never be uploaded to or restored.
                    callback(user is { uuid.Length: > 0, key.Length: > 0 } ? user : null);
                },
                _ => callback(null));
        });
    }

    public static void UploadInfo(DPX2Upload u, byte[] data, Action<string?> callback, Action<int> phaseCallback)
    {
        phaseCallback(3);
        GetManifest(manifest =>
        {
            if (manifest is null)
            {
                callback(null);
                return;
            }

            phaseCallback(4);
            u.urlBase = manifest.DPX2StoreURLBase;
            BinaryPostRequest.Post(u.url, u.data).Send(
                done =>
                {
                    phaseCallback(5);
                    var answer = JsonExt.Deserialize(done.Text);
                    var pass = JsonExt.String(answer, "pass");
                    var fields = JsonExt.Node(answer, "params");
                    var target = JsonExt.String(answer, "target");
                    if (pass is not { Length: > 0 } || fields is null || target is not { Length: > 0 })
                    {
                        callback(null);
                        return;
                    }

                    // A target that is no address fails as a transfer, like one that does not answer.
                    ServerRequest.Post(target, Form(fields, data)).Send(
                        _ =>
                        {
                            phaseCallback(6);
                            callback(pass);
                        },
                        _ => callback(null));
                },
                _ => callback(null));
        });
    }

    public static void Download(string key, string pass, Action<byte[]?> callback, Action<int> phaseCallback)
    {
        phaseCallback(0);
        GetManifest(manifest =>
        {
            if (manifest is null)
            {
                callback(null);
                return;
            }

            phaseCallback(1);
            var request = new DPX2Download { urlBase = manifest.DPX2StoreURLBase, key = key, pass = pass };
            BinaryPostRequest.Post(request.url, request.data).Send(
                done =>
                {
                    phaseCallback(2);
                    if (DPX2DownloadUrl.Read(done.Text)?.url is not { Length: > 0 } url)
                    {
                        callback(null);
                        return;
                    }

                    // An error page is no backup: its first bytes would be read as the save's size.
                    ServerRequest.Get(url).Send(
                        bytes =>
                        {
                            phaseCallback(3);
                            callback(bytes.Data);
                        },
                        _ => callback(null));
                },
                _ =>
                {
                    phaseCallback(-1);
                    callback(null);
                });
        });
    }

    private static void GetManifest(Action<DPX2Manifest?> then) =>
        ServerRequest.Get(DPX2EntryPoint).Send(
            done => then(DPX2Manifest.Read(done.Text) is { DPX2StoreURLBase.Length: > 0 } manifest ? manifest : null),
            _ => then(null));

    /// <summary>The form of a file upload: the answer's fields in order, then the bytes as "file".</summary>
    private static MultipartFormDataContent Form(System.Text.Json.Nodes.JsonObject fields, byte[] data)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
        {
            form.Add(new StringContent(JsonExt.FieldText(value)), name);
        }

        var file = new ByteArrayContent(data);
        file.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        form.Add(file, "file", "file");
        return form;
    }
}
