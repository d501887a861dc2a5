using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// A straight wall between <see cref="From"/> and <see cref="To"/> along its axis, centred on
/// <see cref="Line"/>, from <see cref="Bottom"/> to <see cref="Top"/>, with its openings.
/// </summary>
public sealed record WallRun(string Name, WallAxis Axis, float Line, float From, float To, float Thickness, float Bottom, float Top,
    Color Colour, SurfacePattern Pattern, params WallOpening[] Openings);
