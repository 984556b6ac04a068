using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorrun.Game.Services.Backup;

/// <summary>Reading the backup service's answers as loose JSON objects.</summary>
public static class JsonExt
{
    /// <summary>The text as a JSON object, or null when it is not one.</summary>
    public static JsonObject? Deserialize(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The member as text, or null when it is absent or not text.</summary>
    public static string? String(JsonObject? src, string name) =>
        src?[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    /// <summary>The member as a JSON object, or null when it is not one.</summary>
    public static JsonObject? Node(JsonObject? src, string name) => src?[name] as JsonObject;

    /// <summary>A member's value as a form field's text: text as it stands, anything else in its JSON form.</summary>
    public static string FieldText(JsonNode? value) => value switch
    {
        null => "",
        JsonValue text when text.GetValueKind() == JsonValueKind.String => text.GetValue<string>(),
        _ => value.ToJsonString(),
    };
}
