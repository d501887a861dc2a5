/*
 * Wraps event logging in short calls that pack at most one detail into a one-entry dictionary.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game;

// Analytics: engine custom events (dropped offline) and Facebook app events (always handed on).
public partial class AdsManager
{
    public void UnityLogs(string logName)
    {
        if (IsOffline) return;
        Analytics.CustomEvent(logName);
    }

    public void UnityLogs(string logName, string logDiscription, int number)
    {
        if (IsOffline) return;
        // The description serves as the key: "level" with 3 is sent as level = 3.
        Analytics.CustomEvent(logName, new Dictionary<string, object> { [logDiscription] = number });
    }

    public void LogFacebookAnalytics(string appEventName, string _description) =>
        Networks.FacebookSdk.LogAppEvent(appEventName, null, new Dictionary<string, object> { ["fb_description"] = _description });
}
