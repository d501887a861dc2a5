using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// The pad's D-pad and left stick as menu moves: one move when a direction is first held past half
/// way, then, held on, again after <see cref="Delay"/> and every <see cref="Rate"/> seconds after,
/// as a held arrow key repeats. The stronger axis wins a diagonal.
/// </summary>
public sealed class PadRepeat
{
    public const double Delay = 0.4;
    public const double Rate = 0.12;
    const float Threshold = 0.5f;

    UINavigation _held;
    double _next;

    /// <summary>The move for this frame, given the direction held (y down) and the time in seconds.</summary>
    public UINavigation Update(Vector2 direction, double now)
    {
        var held = Way(direction);
        if (held != _held)
        {
            _held = held;
            _next = now + Delay;
            return held;
        }
        if (held == UINavigation.None || now < _next) return UINavigation.None;
        _next += Rate;
        return held;
    }

    static UINavigation Way(Vector2 d)
    {
        if (MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) < Threshold) return UINavigation.None;
        return MathF.Abs(d.X) > MathF.Abs(d.Y)
            ? d.X > 0f ? UINavigation.Right : UINavigation.Left
            : d.Y > 0f ? UINavigation.Down : UINavigation.Up;
    }
}
