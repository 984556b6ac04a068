namespace Vorrun.Game.Services.Analytics;

/// <summary>The attribution service of the activity: events only; it has no user properties.</summary>
public sealed class AppsFlyerAnalyticsService : QRNAnalyticsService
{
    public override void SetProperty(string propertyName, int val)
    {
    }

    public override void SetProperty(string propertyName, string val)
    {
    }

    public override void SendEvent(string eventName, EventValues values)
    {
        var (ints, strings) = values.Export();
        CallActivity("AF_SetEvent", eventName, ToCsv(strings), ToCsv(ints));
    }
}
