/*
 * Turns user properties and events into static calls on the activity, which are skipped when the
 * platform has none.
 */
using System.Globalization;

namespace Vorrun.Game.Services.Analytics;

/// <summary>The app-analytics service of the activity: events with values, and user properties.</summary>
public sealed class FirebaseAnalyticsService : QRNAnalyticsService
{
    public override void SetProperty(string propertyName, int val) =>
        CallActivity("SetFAUP", propertyName, val.ToString(CultureInfo.InvariantCulture));

    public override void SetProperty(string propertyName, string val) => CallActivity("SetFAUP", propertyName, val);

    public override void SendEvent(string eventName, EventValues values)
    {
        var (ints, strings) = values.Export();
        // Texts go before ints, the reverse of Export's order; ints level 3 and rank 5 arrive as
        // "level,3,rank,5".
        CallActivity("SetFAEvent", eventName, ToCsv(strings), ToCsv(ints), 0);
    }
}
