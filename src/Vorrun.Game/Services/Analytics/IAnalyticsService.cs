/*
 * Takes user properties and events, with int and text properties as separate overloads.
 */
namespace Vorrun.Game.Services.Analytics;

public interface IAnalyticsService
{
    void SetProperty(string propertyName, int val);

    void SetProperty(string propertyName, string val);

    void SendEvent(string eventName, EventValues values);
}
