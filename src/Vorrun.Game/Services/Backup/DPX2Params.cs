namespace Vorrun.Game.Services.Backup;

/// <summary>The fixed values that every request to the backup service carries.</summary>
public static class DPX2Params
{
    public const string app = "vrn";
    public const string env = "prod";
    public const string apiCreate = "prod/create";
    public const string apiUpload = "prod/upload";
    public const string apiDownload = "prod/download";
}
