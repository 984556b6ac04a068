using Vorrun.Engine.Graphics;
using Vorrun.Game.App;
using Vorrun.Game.Framework;
using Vorrun.Game.Services.Prefs;
using Vorrun.Game.Services.Web;

namespace Vorrun.Game.Services.Notices;

/// <summary>
/// The maker's current notice for the title: a text whose whole is the notice's code (an
/// identifier, a "," and a link) and a picture. It opens by itself once when new, and again from
/// the title's information button. The state lives for the run; the title resets it on every visit.
/// </summary>
public static class VRNOshirase
{
    public const string CodeKey = "lastcode";
    public const string OSCode = "and";

    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(3);

    public static string? code;
    public static Sprite? image;
    public static bool ready;
    public static Action OpenProc = LambdaExt.Empty;
    public static Action VisibleInfoButtonAction = LambdaExt.Empty;

    private static bool open;
    private static string lastCode = "";
    private static int generation;

    /// <summary>Whether the title has asked for the notice to be shown.</summary>
    public static bool IsOpenReserved => open;

    public static string TextPath => "/vrn/vrn_" + OSCode + "_" + VRNLocaleSetting.CurrentLocaleCode + ".txt";

    public static string PicturePath => "/vrn/kokuchi_" + OSCode + "_" + VRNLocaleSetting.CurrentLocaleCode + ".png";

    /// <summary>Starts both downloads; they complete on the loop in either order, and a failed one leaves its part absent.</summary>
    public static void RequestOshirase(string lastcode)
    {
        lastCode = lastcode;
        // Answers to an earlier visit's downloads are dropped.
        var asked = ++generation;
        var text = ServerRequest.Get(ServerAddress.For(TextPath));
        var picture = ServerRequest.Get(ServerAddress.For(PicturePath));
        text.Timeout = DownloadTimeout;
        picture.Timeout = DownloadTimeout;
        image = null;
        code = null;
        open = false;
        text.Completed += done =>
        {
            if (asked != generation)
            {
                return;
            }

            if (!done.Failed)
            {
                code = done.Text;
            }

            CheckReady();
        };
        picture.Completed += done =>
        {
            if (asked != generation)
            {
                return;
            }

            if (!done.Failed)
            {
                image = EncodedPicture.Decode("oshirase", done.Data);
            }

            CheckReady();
        };
        text.Send();
        picture.Send();
    }

    public static void ReserveOpen(bool replay)
    {
        open = true;
        OpenWhenReady(replay);
    }

    /// <summary>Forgets the notice; whether an opening is reserved and the button action stay as they are.</summary>
    public static void Reset()
    {
        code = null;
        image = null;
        OpenProc = LambdaExt.Empty;
        ready = false;
    }

    public static void ErasePlayerPrefs()
    {
        PlayerPrefs.DeleteKey(CodeKey);
        PlayerPrefs.Save();
    }

    private static void CheckReady()
    {
        if (code is null || image is null)
        {
            return;
        }

        ready = true;
        VisibleInfoButtonAction();
        OpenWhenReady(false);
    }

    private static void OpenWhenReady(bool replay)
    {
        if (!ready || !open)
        {
            return;
        }

        if (replay || code != lastCode)
        {
            OpenProc();
        }
    }
}
