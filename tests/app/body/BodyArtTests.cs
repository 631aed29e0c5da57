namespace Anatomo.Tests.Body;

/// <summary>A label names what is drawn under its dot.</summary>
public class BodyArtTests : GameTest
{
    // The picture, the part a label names, the anchor of its dot, and whether the label hangs on the other side of the body.
    [Theory]
    [InlineData("nervous", "brain", "anchor-brain", false)]
    [InlineData("nervous", "cerebellum", "anchor-cerebellum", false)]
    [InlineData("nervous", "brainstem", "anchor-brainstem", true)]
    [InlineData("nervous", "head-nerves", "anchor-facial-nerve", false)]
    [InlineData("nervous", "spinal-cord", "anchor-spinal-cord", true)]
    [InlineData("nervous", "right-nerves", "anchor-ulnar-nerve", true)]
    [InlineData("nervous", "left-nerves", "anchor-radial-nerve", false)]
    [InlineData("nervous", "left-nerves", "anchor-median-nerve", false)]
    [InlineData("nervous", "left-nerves", "anchor-nerve-endings", false)]
    [InlineData("nervous", "right-nerves", "anchor-femoral-nerve", true)]
    [InlineData("nervous", "right-nerves", "anchor-sciatic-nerve", true)]
    [InlineData("nervous", "right-nerves", "anchor-tibial-nerve", true)]
    [InlineData("respiratory", "nose-cavity", "anchor-nose-cavity", true)]
    [InlineData("respiratory", "throat", "anchor-throat", true)]
    [InlineData("respiratory", "voice-box", "anchor-voice-box", false)]
    [InlineData("respiratory", "windpipe", "anchor-windpipe", true)]
    [InlineData("respiratory", "windpipe", "anchor-bronchus", true)]
    [InlineData("respiratory", "left-lung", "anchor-left-lung", false)]
    [InlineData("respiratory", "left-lung", "anchor-bronchioles", false)]
    [InlineData("respiratory", "left-lung", "anchor-alveoli", false)]
    [InlineData("respiratory", "diaphragm", "anchor-diaphragm", true)]
    [InlineData("respiratory", "windpipe", "anchor-oxygen", false)]
    [InlineData("respiratory", "windpipe", "anchor-carbon-dioxide", false)]
    [InlineData("immune", "tonsils", "anchor-tonsils", false)]
    [InlineData("immune", "thymus", "anchor-thymus", true)]
    [InlineData("immune", "spleen", "anchor-spleen", false)]
    [InlineData("immune", "bone-marrow", "anchor-bone-marrow", false)]
    [InlineData("immune", "thoracic-duct", "anchor-thoracic-duct", true)]
    [InlineData("immune", "left-lymph-vessels", "anchor-lymph-vessel", false)]
    [InlineData("immune", "left-armpit-nodes", "anchor-armpit-nodes", false)]
    [InlineData("immune", "right-neck-nodes", "anchor-neck-nodes", true)]
    [InlineData("immune", "right-groin-nodes", "anchor-groin-nodes", true)]
    [InlineData("immune", "left-knee-nodes", "anchor-knee-nodes", false)]
    public void EachDotIsOnThePartItsLabelNames(string layer, string part, string anchor, bool mirrored)
    {
        var file = $"scenes/BodyScene/{layer}.svg";
        var dot = VectorArt.Load($"{file}#{anchor}").Pivot;
        if (mirrored)
            dot.X = -dot.X;
        var art = VectorArt.Load($"{file}#{part}");

        Assert.True(Covers(art, dot - art.Pivot), $"The dot of {anchor} at {dot} is off {part}.");
    }

    static bool Covers(VectorArt art, Vector2 point) =>
        Array.Exists(art.Shapes, shape => art.Paths[shape.Outline].Contains(point.X, point.Y));
}
