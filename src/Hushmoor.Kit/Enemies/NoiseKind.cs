namespace Hushmoor.Kit;

/// <summary>What made a noise, so a listener's record can say what he heard.</summary>
public enum NoiseKind
{
    Step,
    Landing,
    Door,
    Pickup,
    Hiding,
    Swing,
}
