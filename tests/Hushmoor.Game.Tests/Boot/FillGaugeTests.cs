/*
 * Drives a fill gauge through its handler and counts how often its completion actions run. The
 * handler must be told that it is watched and then started; from there it follows the image's fill
 * until it passes 0.95. Completion empties the image, hides both objects and ends the watching.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class FillGaugeTests
{
    sealed class Gauge
    {
        public readonly SimpleFillAmount_Handler Handler;
        public readonly Image Image;
        public int Completions;

        public Gauge()
        {
            var root = new GameObject("Gauge");
            Image = new GameObject("Fill", root).AddComponent(new Image { Filled = true, FillAmount = 0f });
            Handler = root.AddComponent(new SimpleFillAmount_Handler { FillingImage = Image });
            Handler.FillingComplete.Add(() => Completions++);
        }
    }

    [Fact]
    public void A_watched_gauge_completes_once_it_passes_95_percent()
    {
        using var game = new TestGame();
        var gauge = new Gauge();
        gauge.Handler.FillingAmountStatus(true);
        gauge.Handler.StartFilling();
        // These ninety additions must leave the fill at 0.95 or below, as no completion is
        // expected after them.
        for (var i = 0; i < 90; i++) gauge.Handler.FillAmountAdder();

        game.RunFor(0.5f);
        Assert.Equal(0, gauge.Completions);
        gauge.Image.FillAmount = 0.96f;
        game.RunFor(0.2f);

        Assert.Equal(1, gauge.Completions);
        Assert.Equal(0f, gauge.Image.FillAmount);
        Assert.False(gauge.Image.GameObject.ActiveSelf);
        Assert.False(gauge.Handler.GameObject.ActiveSelf);
        Assert.False(gauge.Handler.disableFillAmount);
    }

    /// <summary>
    /// The limit is strict: 0.95 itself does not count as passed. The 0.99 row fails only because
    /// the gauge is not watched.
    /// </summary>
    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.99f, false)]
    public void A_gauge_at_exactly_95_percent_or_not_watched_ends_without_completing(float fill, bool watched)
    {
        using var game = new TestGame();
        var gauge = new Gauge();
        gauge.Image.FillAmount = fill;
        gauge.Handler.FillingAmountStatus(watched);
        gauge.Handler.StartFilling();

        // Both conditions now hold, yet nothing completes. StartFilling has already tested them,
        // with no tick in between, and given up for good.
        gauge.Image.FillAmount = 0.99f;
        gauge.Handler.FillingAmountStatus(true);
        game.RunFor(0.5f);

        Assert.Equal(0, gauge.Completions);
        Assert.True(gauge.Handler.GameObject.ActiveSelf);
    }
}
