using System.Text;
using Vorrun.Game.Services.Web;

namespace Vorrun.Game.Services.Backup;

/// <summary>POSTs of JSON text to the backup service.</summary>
public static class BinaryPostRequest
{
    /// <summary>Builds, but does not send, a POST of the text's UTF-8 bytes as "application/json".</summary>
    public static ServerRequest Post(string url, string rawJsonString)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(rawJsonString));
        content.Headers.ContentType = new("application/json");
        return ServerRequest.Post(url, content);
    }
}
