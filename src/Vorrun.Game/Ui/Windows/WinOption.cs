using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The options window. The account's display forms and its mail are shared with the backup-data
/// window of the restore flow. The id and pass never reach the log, nor does the mail that holds them.
/// </summary>
public sealed class WinOption : WindowBase
{
    public const string DateFormat = "yyyy/M/d H:mm";

    public Animator? ThisAnime { get; set; }

    /// <summary>The save the window shows and backs up; set when it opens.</summary>
    public MainSaveData? TheSaveData { get; private set; }

    /// <summary>Whether the window has come in.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>Opens the window; the opener has created it and put the input blocker behind it, and destroys it after <paramref name="onExit"/>.</summary>
    public void Open(Action onEnter, Action onExit, MainSaveData saveData)
    {
        TheSaveData = saveData;
        Evaluate(ThisAnime);
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, onExit);
        Trigger(ThisAnime, InTrigger);
    }

    public void SetIsOpened() => IsOpened = true;

    /// <summary>"ABC.DEF.GHI" for an id of nine characters or more, the rest cut; a shorter one as it is.</summary>
    public static string getIdPeriodText(string? id) =>
        id is { Length: >= 9 } ? id[..3] + "." + id[3..6] + "." + id[6..9] : id ?? "";

    /// <summary>"ABCD-EFGH-IJKL" for a pass of twelve characters or more, the rest cut; a shorter one as it is.</summary>
    public static string getPassHyphenText(string? pass) =>
        pass is { Length: >= 12 } ? pass[..4] + "-" + pass[4..8] + "-" + pass[8..12] : pass ?? "";

    /// <summary>The time of the last backup in the device's own time zone.</summary>
    public static string getDateText(DateTimeOffset utc) =>
        TimeZoneInfo.ConvertTime(utc, PlatformServices.Current.Clock.LocalTimeZone).ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Opens a new mail that holds the account's id, pass and last backup date.</summary>
    public static void OpenIdPassMail(MainSaveData mainSaveData)
    {
        var system = mainSaveData.RootEntry.TheSystem;
        var subject = SystemText.GetSystemText("MAIL_SUBJECT");
        var body = SystemText.GetSystemText("MAIL_TEXT")
            .Replace("%{0}", getIdPeriodText(system.DPXID), StringComparison.Ordinal)
            .Replace("%{1}", getPassHyphenText(system.DPXPass), StringComparison.Ordinal)
            .Replace("%{2}", getDateText(system.LastBackuped), StringComparison.Ordinal);
        OpenAddress("mailto:?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body));
    }
}
