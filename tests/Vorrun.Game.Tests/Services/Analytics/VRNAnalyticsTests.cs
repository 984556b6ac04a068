/*
 * Checks how analytics events and properties become calls on the native activity. Values added to
 * an event are split into a list of texts and a list of numbers, each written as name,value pairs.
 * VRNAnalytics passes events on to the service named in the method, and the service classes are
 * also called directly. A RecordingActivity keeps the calls, which Show turns into text for
 * comparison.
 */
using Vorrun.Game.Services.Analytics;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Services.Analytics;

public sealed class VRNAnalyticsTests
{
    [Fact]
    public void Events_go_to_both_services_with_their_values_as_name_value_lists()
    {
        var activity = new RecordingActivity();
        using var platform = TestPlatform.Install(activity: activity);

        // A text, a number and another text are added in turn, to show that the lists are sorted
        // by type: shop joins buy_item_id although junk_price was added between them.
        VRNAnalytics.SendEventFirebase("store_purchase", v => v.AddValue("buy_item_id", "2001").AddValue("junk_price", 50).AddValue("shop", "yorozu"));
        VRNAnalytics.SendEventFirebase("tutorial_pt1", _ => { });
        VRNAnalytics.SendEventAppsFlyer("af_store_purchase", v => v.AddValue("item_id", "2001").AddValue("junk_price", 50));
        VRNAnalytics.SetPropertyFirebase("stage", "010101");
        VRNAnalytics.SetPropertyFirebase("total_mission_count", 12);
        VRNAnalytics.SendAdsTimeoutEventFirebase();
        VRNAnalytics.SendAdsErrorEventFirebase("no fill");

        Assert.Equal(
            [
                "SetFAEvent(store_purchase|buy_item_id,2001,shop,yorozu|junk_price,50|0)",
                "SetFAEvent(tutorial_pt1|||0)",
                "AF_SetEvent(af_store_purchase|item_id,2001|junk_price,50)",
                "SetFAUP(stage|010101)",
                "SetFAUP(total_mission_count|12)",
                "SetFAEvent(error_ads|error_ads_text,user_timeout||0)",
                "SetFAEvent(error_ads|error_ads_text,no fill||0)",
            ],
            activity.Calls.Select(Show));
    }

    [Fact]
    public void A_failing_activity_or_value_setter_is_logged_and_the_game_goes_on()
    {
        using var log = new RecordingLog();
        using var platform = TestPlatform.Install(activity: new RecordingActivity((_, _) => throw new InvalidOperationException("no such method")));

        VRNAnalytics.SendEventFirebase("map_clear", v => v.AddValue("stage_clear_id", "010101"));
        // The setter itself throws here, and the warning carries its message and not the
        // activity's, so a fault while values are gathered is caught like a fault in the call.
        VRNAnalytics.SendEventAppsFlyer("af_map_clear", _ => throw new FormatException("bad value"));
        VRNAnalytics.SetPropertyFirebase("stage", "010101");

        // One warning for each of the three calls: a failure neither reaches the caller nor stops
        // the next call.
        Assert.Equal(3, log.Warnings.Count);
        Assert.Contains("no such method", log.Warnings[0]);
        Assert.Contains("bad value", log.Warnings[1]);
    }

    [Fact]
    public void The_attribution_service_has_no_properties_and_the_log_service_writes_the_values()
    {
        var activity = new RecordingActivity();
        using var platform = TestPlatform.Install(activity: activity);
        using var log = new RecordingLog();

        // Setting a property on this service is accepted but makes no native call, as the empty
        // call list shows.
        new AppsFlyerAnalyticsService().SetProperty("stage", "010101");
        new MockAnalyticsService().SendEvent("use_item", v => v.AddValue("use_item_id", "6001").AddValue("count", 2));

        Assert.Empty(activity.Calls);
        // The log service writes one value to a line, with count ahead of use_item_id although it
        // was added later.
        Assert.Equal(["SendEvent: use_item: count: 2\nuse_item_id: 6001"], log.Lines);
    }

    /// <summary>
    /// Joins the arguments with a bar because the value lists contain commas themselves. Null and
    /// empty arguments both show as nothing.
    /// </summary>
    internal static string Show((string Method, object?[] Args) call) => call.Method + "(" + string.Join("|", call.Args) + ")";
}
