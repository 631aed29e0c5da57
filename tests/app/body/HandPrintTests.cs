namespace Anatomo.Tests.Body;

public sealed class HandPrintTests : GameTest
{
    // Taps on the back of the hand stamp prints on the bare mat, never on the magnified pad, and a few quick ones lie side by
    // side rather than in one blot.
    [Fact]
    public void QuickTapsOnTheHandStampPrintsSideBySideOnTheMat()
    {
        Open("Hand");
        Run(0.6f);
        foreach (var (x, y) in new[] { (0.38f, 0.5f), (0.26f, 0.42f), (0.30f, 0.45f) })
        {
            Hand.Tap(new Vector2(x * Screen.Width, y * Screen.Height));
            Run(0.3f);
        }

        var paper = Find<HandFingerprintAdd>("Prints");
        var prints = paper.Transform.Children.Select(print => print.Position.XY()).ToList();
        Assert.Equal(3, prints.Count);
        Assert.DoesNotContain(Find<HandFingerprintAdd>("Pad").Transform.Children, child => child.Name.StartsWith("Fingerprint", StringComparison.Ordinal));
        Assert.All(prints, print => Assert.True(paper.Get<Collider>()!.Contains(print)));
        var closest = prints.SelectMany((a, i) => prints.Skip(i + 1).Select(b => Vector2.Distance(a, b))).Min();
        Assert.True(closest > 1.5f, $"prints only {closest} apart");
    }
}
