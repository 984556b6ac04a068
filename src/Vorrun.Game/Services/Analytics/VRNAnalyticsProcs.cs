/*
 * Counts the save's cleared missions and sends the counts as user properties through VRNAnalytics.
 */
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Services.Analytics;

public static class VRNAnalyticsProcs
{
    /// <summary>The user properties of the cleared main, sub and all missions of the save.</summary>
    public static void SetMissionCountProperty(MainEntry root)
    {
        // VRNAnalytics guards only the sending; the counts are evaluated before that guard, so
        // their exceptions land here. Properties sent before a failed count stay sent, and the
        // rest are skipped.
        try
        {
            VRNAnalytics.SetPropertyFirebase("main_mission_count", Mission.GetClearedMainMissionNum(root));
            VRNAnalytics.SetPropertyFirebase("sub_mission_count", Mission.GetClearedSubMissionNum(root));
            VRNAnalytics.SetPropertyFirebase("total_mission_count", Mission.GetClearedMissionNum(root));
        }
        catch (Exception error)
        {
            Log.Warning("The mission counts could not be sent: " + error);
        }
    }
}
