using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>The splash scene's ad manager, which survives every later load.</summary>
public static class AdsManagerObject
{
    public static void Build() => new GameObject("AdsManager").AddComponent(new AdsManager());
}
