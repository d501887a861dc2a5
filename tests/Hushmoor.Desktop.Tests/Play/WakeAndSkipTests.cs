using System.Globalization;
using System.Numerics;
using System.Text;
using Hushmoor.Content;
using Hushmoor.Desktop.Play;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>After a catch the player wakes told what changed, with no popup over the catch; a cutscene seen once may be skipped to the very state it ends in.</summary>
public class WakeAndSkipTests
{
    static FPSPlayer Player => MenuHandler.menuHandler.Player;

    [Fact]
    public void Caught_with_the_axe_he_wakes_told_where_he_is_what_he_lost_where_it_lies_and_what_to_do()
    {
        using var s = new PlaySession(level: 0);
        GameObject.Find("Axe_PickUp")!.GetComponent<WeaponPickup>()!.PickUpItem();
        s.RunFor(0.1f);

        s.Caught();

        Assert.Equal(
            "Caught. 2 lives left. You wake in the west yard.\n"
            + "You lost the axe: it lies on the kitchen table again.\n"
            + "Now: Go in by the front door: round the corner past the lamp post, on the west side of the house.",
            s.Screen.Wake);
        s.RunFor(WakeNote.ShowSeconds);
        Assert.Null(s.Screen.Wake);
    }

    [Fact]
    public void Caught_carrying_nothing_he_is_told_where_the_hammer_has_moved()
    {
        // Level 3, where the hammer is the first thing to find.
        using var s = new PlaySession(level: 2);
        Assert.Null(s.Screen.Wake);

        s.Caught();

        Assert.Equal(
            "Caught. 2 lives left. You wake in the front yard.\n"
            + "The hammer has moved: it lies in the corridor now.\n"
            + "Now: Take the hammer: it lies in the corridor.",
            s.Screen.Wake);
    }

    [Fact]
    public void Struck_down_as_he_stumbles_into_an_objectives_volume_no_popup_comes_over_the_catch()
    {
        using var s = new PlaySession(level: 0);
        Player.Transform.Position = Level01TheVisit.SecondObjective + new Vector3(0f, 0f, 2.5f);
        s.RunFor(0.2f);
        Player.ApplyDamage(Player.MaxHealth);
        Player.Transform.Position = Level01TheVisit.SecondObjective;
        s.RunFor(1f);
        Assert.False(PopupStack.IsUp(s.World.UI));
    }

    [Fact]
    public void Holding_enter_skips_a_seen_opening_to_exactly_the_state_watching_it_reaches()
    {
        var (watched, watchedFrames) = SecondOpening(hold: false);
        var (skipped, skippedFrames) = SecondOpening(hold: true);
        Assert.Equal(watched, skipped);
        Assert.True(skippedFrames * 5 < watchedFrames, $"{skippedFrames} frames skipping against {watchedFrames} watching");
    }

    /// <summary>Level 1 from the menu, its opening watched, restarted from the pause screen; the second opening watched or skipped.</summary>
    static (string State, int Frames) SecondOpening(bool hold)
    {
        using var s = new PlaySession(level: 0);
        Assert.False(s.Screen.Skip.Offered);
        s.Gameplay.PauseGame();
        s.RunFor(1f);
        s.Host.Click("RestartBtn");
        s.Host.RunUntil(() => !s.InPlay, 10f, "the restart");
        var frames = 0;
        while (!s.InPlay)
        {
            Assert.True(++frames < 60 * 60, "control comes back");
            s.Screen.Skip.Held = hold;
            var ticks = s.Screen.Skip.Skipping ? CutsceneSkip.TicksPerFrame : 1;
            for (var i = 0; i < ticks && !s.InPlay; i++)
            {
                s.Host.Step();
                s.Screen.Update(s.World);
            }
        }
        return (Fingerprint(s.World), frames);
    }

    // The clock, every object's name, activity and pose, and the texts on the canvases.
    static string Fingerprint(World world)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"tick {world.Clock.FrameCount} lives {GameConstants.PlayerLifes}\n");
        foreach (var o in world.Objects.Where(o => !o.IsDestroyed).OrderBy(o => o.Name, StringComparer.Ordinal).ThenBy(o => o.Transform.Position.X))
        {
            var p = o.Transform.Position;
            var r = o.Transform.Rotation;
            sb.Append(CultureInfo.InvariantCulture, $"{o.Name} {o.ActiveSelf} {p.X:F4} {p.Y:F4} {p.Z:F4} {r.X:F4} {r.Y:F4} {r.Z:F4} {r.W:F4}");
            if (o.GetComponent<Text>() is { } text) sb.Append(' ').Append(text.Value);
            if (o.GetComponent<Image>() is { } image) sb.Append(CultureInfo.InvariantCulture, $" {image.Opacity:F4}");
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
