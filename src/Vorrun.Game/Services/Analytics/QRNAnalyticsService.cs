using System.Globalization;
using Vorrun.Engine.Platform;

namespace Vorrun.Game.Services.Analytics;

/// <summary>The base of the analytics services: the event values are built by the caller's action.</summary>
public abstract class QRNAnalyticsService : IAnalyticsService
{
    public abstract void SetProperty(string propertyName, int val);

    public abstract void SetProperty(string propertyName, string val);

    public abstract void SendEvent(string eventName, EventValues values);

    public void SendEvent(string eventName, Action<EventValues> forSetting)
    {
        var values = new EventValues();
        forSetting(values);
        SendEvent(eventName, values);
    }

    /// <summary>Pairs as the activity takes them: name, value, name, value... joined by ",", unescaped.</summary>
    public static string ToCsv<T>(IEnumerable<(string Name, T Value)>? pairs) =>
        pairs is null
            ? ""
            : string.Join(",", pairs.Select(p => p.Name + "," + string.Format(CultureInfo.InvariantCulture, "{0}", p.Value)));

    /// <summary>A static call on the app's activity; a device without one has no services to tell.</summary>
    protected static void CallActivity(string method, params object?[] args)
    {
        if (PlatformServices.IsSet)
        {
            PlatformServices.Current.Activity?.CallStatic(method, args);
        }
    }
}
