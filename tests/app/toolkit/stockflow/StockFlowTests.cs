/*
 * Checks how a stock, its thresholds and the flows between stocks act on one another. Values set
 * or added by hand reach the thresholds within the same call, while flows do their work as Run
 * advances the game's time. Handlers record what they are told, or change the stock while the call
 * is still running.
 */
using static Anatomo.Toolkit.StockFlow.QVSDThresholdCrossedAction;

namespace Anatomo.Tests.Toolkit.StockFlow;

public class StockFlowTests : GameTest
{
    /// <summary>
    /// Thresholds hear the requested 2 although the stock keeps 1. With kGreaterThan and
    /// kRepeatOnce, 0.9 fires, 2 stays silent, 0.8 is not greater and so arms it again, and 0.85
    /// fires.
    /// </summary>
    [Theory]
    [InlineData(ThresholdType.kGreaterThan, ThresholdRepeatType.kRepeatOnce, new[] { 0.9f, 0.85f })]
    [InlineData(ThresholdType.kGreaterThan, ThresholdRepeatType.kRepeatAlways, new[] { 0.9f, 2f, 0.85f })]
    [InlineData(ThresholdType.kLessThan, ThresholdRepeatType.kRepeatOnce, new[] { -1f })]
    [InlineData(ThresholdType.kLessThan, ThresholdRepeatType.kRepeatAlways, new[] { -1f, 0f })]
    public void ThresholdsSeeTheRequestedValue(ThresholdType type, ThresholdRepeatType repeat, float[] expected)
    {
        var stock = new QVSDStock("joy", 0.5f) { capacity = 1f };
        var threshold = new QVSDThresholdCrossedAction(0.8f, type, repeat);
        List<float> fired = [];
        threshold.OnActivated += (_, value) => fired.Add(value);
        stock.thresholds.Add(threshold);

        foreach (var value in new[] { 0.9f, 2f, 0.8f, 0.85f, -1f, 0f })
            Assert.Equal(Scalar.Clamp01(value), stock.setValue(value));
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void AResetFromInsideAThresholdIsWhatTheStockKeeps()
    {
        var stock = new QVSDStock("itch", 0.5f);
        var threshold = new QVSDThresholdCrossedAction(1f, ThresholdType.kGreaterThan, ThresholdRepeatType.kRepeatOnce);
        // This runs inside addValue, which must not write its own sum of 3.5 over the 0.1
        // afterwards, though it still returns the 3.
        threshold.OnActivated += (_, _) => stock.setValue(0.1f);
        stock.thresholds.Add(threshold);
        Assert.Equal(3f, stock.addValue(3f));
        Assert.Equal(0.1f, stock.value);
    }

    [Fact]
    public void FlowsMoveNoMoreThanTheirSourceHolds()
    {
        var (source, sink) = (new QVSDStock("source", 0.25f), new QVSDStock("sink", 0f));
        var flow = new QVSDFlow("flow", 0.1f, Make<QVSDEngine>());
        flow.connectOutOfStock(source);
        flow.connectIntoStock(sink);
        new QVSDFlow("without an engine", 9f, null).connectIntoStock(sink);
        Run(1f);
        AssertNear(0.1f, sink.value);

        // About 0.15 is left in the source, so a rate of 4 moves just that and the sink ends at
        // 0.25.
        flow.value = 4f;
        Run(1f);
        Assert.Equal(0f, source.value);
        AssertNear(0.25f, sink.value);
    }
}
