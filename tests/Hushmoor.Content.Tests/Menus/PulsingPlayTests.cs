using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests.Menus;

/// <summary>PLAY pulses to draw the eye; a press on it where it is drawn clicks it whatever the pulse does before the release.</summary>
public class PulsingPlayTests
{
    [Fact]
    public void A_press_on_play_at_the_height_of_its_pulse_clicks_it_as_it_shrinks()
    {
        using var s = new MenuSession();
        var play = s.Host.FindButton("PlayBtn");
        s.Host.RunUntil(() => play.Transform.LocalScale.X > 1.2f, 2f, "PLAY at its largest");
        var drawn = play.GetComponent<UIRect>()!.ScreenRect();
        var edge = new Vector2(drawn.X + drawn.Width - 4f, drawn.Center.Y);
        Assert.Same(play, s.Host.World.UI.HitTest(edge));

        s.Host.Input.PressPointer(edge);
        s.Host.Step(6);
        s.Host.Input.ReleasePointer();
        s.Host.Step();
        Assert.Equal((play, s.Host.World.Clock.FrameCount), s.Host.World.UI.LastClick);
    }
}
