namespace Hushmoor.Engine;

/// <summary>An engine built-in that needs upkeep every tick (progress bars, fades, animators).</summary>
public interface ITickable
{
    /// <summary>Slot in the world's tick list; -1 when not registered. Set by the world only.</summary>
    int TickIndex { get; set; }

    void Tick(float deltaTime, float unscaledDeltaTime);
}
