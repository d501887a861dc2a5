namespace Hushmoor.Game;

/// <summary>The Facebook SDK: initialise, activate the app, log app events.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onHideUnity"/> is told false while the SDK covers the game and true when it uncovers it.</summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);
}
