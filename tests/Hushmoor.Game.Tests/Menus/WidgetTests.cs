/*
 * Checks three menu widgets over time without booting the game or loading a level. The constructor
 * puts a StoreManager into the fresh host, and the coin label reads its balance from there. The
 * tests then step the host, which runs 60 ticks a second, and compare label text, button scale or
 * the number of live coroutines at chosen moments.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests.Menus;

/// <summary>The coin label, the pulse and the typewriter on a bare process with a coin store.</summary>
public sealed class WidgetTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public WidgetTests() => new GameObject("StoreManager").AddComponent(new StoreManager { CostOfProduct = [0], RewardPerLevel = [100] });

    static StoreManager Store => StoreManager.storeManager;

    [Fact]
    public void The_coin_label_shows_the_balance_and_follows_it_within_half_a_second()
    {
        var label = new GameObject("Coins").AddComponent<Text>();
        label.GameObject.AddComponent(new CurrenyUpdateUIHandler { CurrencyText = label });
        // The balance is there as soon as the component is attached, before any step.
        Assert.Equal("0", label.Value);

        _host.Step(3);
        Store.SetTotalEarnedCoins(12500);
        _host.RunFor(0.5f);

        Assert.Equal("12500", label.Value);
    }

    [Fact]
    public void The_pulse_repeats_every_six_tenths_of_a_second_and_restarts_from_the_current_scale()
    {
        var button = new GameObject("Button");
        button.AddComponent<SimpleButtonScaleUIHandler>();
        var scales = new List<float>();
        for (var i = 0; i < 36 * 4; i++)
        {
            _host.Step();
            scales.Add(button.Transform.LocalScale.X);
        }

        // One pulse lasts 36 ticks, or 0.6 s. The first is left out, and the second and third are
        // each compared with the one after, so the last index read is 143.
        for (var i = 36; i < 108; i++) Assert.Equal(scales[i], scales[i + 36], 4);
        Assert.InRange(scales.Max(), 1.05f, 1.25f);
        Assert.Equal(1f, scales.Skip(36).Take(36).Min(), 3); // it rests at full size between pulses

        button.SetActive(false);
        button.Transform.LocalScale = new Vector3(2f);
        button.SetActive(true);
        // Enabled again at scale 2, the button must already be shrinking after one tick.
        _host.Step();
        Assert.True(button.Transform.LocalScale.X < 2f);
    }

    static UITextTypeWriter Typewriter(string line = "")
    {
        var label = new GameObject("Story").AddComponent(new Text { Value = "designed" });
        return label.GameObject.AddComponent(new UITextTypeWriter { storyLines = label, line = line });
    }

    [Fact]
    public void Forty_characters_type_in_one_second_and_the_sequence_waits_one_more()
    {
        var writer = Typewriter();
        _host.Step();
        // Starting the writer clears the text the label was designed with.
        Assert.Equal("", writer.storyLines.Value);
        var line = new string('x', 39) + "!";
        // Other coroutines may be running already, so the writer's own is counted relative to this
        // number.
        var running = _host.World.Coroutines.Count;

        writer.setLine(line);
        _host.RunFor(0.95f);
        Assert.InRange(writer.storyLines.Value.Length, 36, 39);
        _host.RunFor(0.05f);
        Assert.Equal(line, writer.storyLines.Value);

        _host.RunFor(0.95f);
        // The text is complete, yet the coroutine lives on for one more second, so whoever waits
        // on it continues about 2 s after setLine.
        Assert.Equal(running + 1, _host.World.Coroutines.Count);
        _host.RunFor(0.1f);
        Assert.Equal(running, _host.World.Coroutines.Count);
    }

    [Fact]
    public void An_empty_line_types_nothing_and_the_designers_line_types_after_the_label()
    {
        var writer = Typewriter("Run.");
        _host.Step();

        writer.setLine("");
        _host.RunFor(0.5f);
        Assert.Equal("", writer.storyLines.Value);

        writer.storyLines.Value = ">";
        // setLine replaced the stored line with the empty one, so it is set again here. Unlike
        // setLine, callTyper keeps what the label shows and types after it.
        writer.line = "Run.";
        writer.callTyper();
        _host.RunFor(0.2f);
        Assert.Equal(">Run.", writer.storyLines.Value);
    }

    [Fact]
    public void A_second_line_does_not_stop_the_first_both_type_the_newest()
    {
        var writer = Typewriter();
        _host.Step();

        writer.setLine("abcd");
        _host.Step(2);
        writer.setLine("WXYZ");
        _host.RunFor(0.3f);

        // The first loop has typed two characters when the second setLine clears them. It then
        // goes on with the last two of the new line while the second loop types all four, which
        // makes six.
        Assert.Equal(8 - 2, writer.storyLines.Value.Length);
        Assert.StartsWith("W", writer.storyLines.Value);
    }

    public void Dispose() => _host.Dispose();
}
