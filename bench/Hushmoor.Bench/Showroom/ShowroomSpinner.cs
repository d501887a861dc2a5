using Hushmoor.Engine;

namespace Hushmoor.Bench.Showroom;

/// <summary>Turns its object steadily, so the showroom shows a moving, unmerged mesh.</summary>
public sealed class ShowroomSpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(20f, e.Y + DegreesPerSecond * Time.DeltaTime, 0f);
    }
}
