using System.Text;
using System.Text.Json;

namespace Vorrun.Game.Services.Backup;

/// <summary>A request to the backup service: its JSON body holds every field in order, a missing one as "".</summary>
public abstract class DPX2Request
{
    public string? app { get; set; } = DPX2Params.app;

    public string? env { get; set; } = DPX2Params.env;

    public string? path { get; set; }

    public string? urlBase { get; set; }

    /// <summary>The base followed by the path, with no separator added.</summary>
    public string url => (urlBase ?? "") + (path ?? "");

    /// <summary>The record as one compact JSON object.</summary>
    public string data
    {
        get
        {
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                foreach (var (name, value) in Fields())
                {
                    writer.WriteString(name, value ?? "");
                }

                writer.WriteEndObject();
            }

            return Encoding.UTF8.GetString(buffer.ToArray());
        }
    }

    protected abstract IEnumerable<(string Name, string? Value)> Fields();
}

/// <summary>The body of the account creation.</summary>
public sealed class DPX2Create : DPX2Request
{
    public DPX2Create()
    {
        path = DPX2Params.apiCreate;
        urlBase = "";
    }

    protected override IEnumerable<(string Name, string? Value)> Fields() =>
        [("app", app), ("env", env), ("path", path), ("urlBase", urlBase)];
}

/// <summary>The body of the upload request of an account.</summary>
public sealed class DPX2Upload : DPX2Request
{
    public DPX2Upload() => path = DPX2Params.apiUpload;

    public string? uuid { get; set; }

    protected override IEnumerable<(string Name, string? Value)> Fields() =>
        [("app", app), ("env", env), ("uuid", uuid), ("path", path), ("urlBase", urlBase)];
}

/// <summary>The body of the download request: the id and pass that the player typed.</summary>
public sealed class DPX2Download : DPX2Request
{
    public DPX2Download() => path = DPX2Params.apiDownload;

    public string? key { get; set; }

    public string? pass { get; set; }

    protected override IEnumerable<(string Name, string? Value)> Fields() =>
        [("app", app), ("env", env), ("key", key), ("pass", pass), ("path", path), ("urlBase", urlBase)];
}

/// <summary>The service manifest: where the service itself is.</summary>
public sealed class DPX2Manifest
{
    public string? DPX2StoreURLBase { get; set; }

    public static DPX2Manifest? Read(string text) =>
        JsonExt.Deserialize(text) is { } json ? new DPX2Manifest { DPX2StoreURLBase = JsonExt.String(json, "DPX2StoreURLBase") } : null;

    public DPX2Create CreateRequest() => new() { urlBase = DPX2StoreURLBase };
}

/// <summary>A new account: its uuid for later uploads and its key, the id shown to the player.</summary>
public sealed class DPX2UserInfo
{
    public string? uuid { get; set; }

    public string? key { get; set; }

    public static DPX2UserInfo? Read(string text) =>
        JsonExt.Deserialize(text) is { } json ? new DPX2UserInfo { uuid = JsonExt.String(json, "uuid"), key = JsonExt.String(json, "key") } : null;

    public DPX2Upload CreateUpload() => new() { uuid = uuid };
}

/// <summary>Where a stored backup's bytes can be fetched.</summary>
public sealed class DPX2DownloadUrl
{
    public string? url { get; set; }

    public static DPX2DownloadUrl? Read(string text) =>
        JsonExt.Deserialize(text) is { } json ? new DPX2DownloadUrl { url = JsonExt.String(json, "url") } : null;
}
