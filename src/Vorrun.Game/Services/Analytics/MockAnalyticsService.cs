/*
 * Formats properties and events as text for the debug log, without calling the activity.
 */
using System.Globalization;
using Vorrun.Engine.Platform;

namespace Vorrun.Game.Services.Analytics;

/// <summary>Writes what it is told to the debug log and sends nothing.</summary>
public sealed class MockAnalyticsService : QRNAnalyticsService
{
    public override void SetProperty(string propertyName, int val) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "SetProperty: {0}: {1}", propertyName, val));

    public override void SetProperty(string propertyName, string val) => Log.Info("SetProperty: " + propertyName + ": " + val);

    /// <summary>
    /// The values print through EventValues.ToString, so one event spans two lines: ints, then
    /// texts, either part empty when it has no values.
    /// </summary>
    public override void SendEvent(string eventName, EventValues values) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "SendEvent: {0}: {1}", eventName, values));
}
