namespace Anatomo.Tests.Body;

/// <summary>A label names what is drawn under its dot, and nothing hides it there.</summary>
public class BodyArtTests : GameTest
{
    // The picture, the part a label names, the anchor of its dot, whether the label hangs on the other side of the body,
    // and what lies over or beside the part that the dot must keep clear of.
    [Theory]
    [InlineData("nervous", "brain", "anchor-brain", false)]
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
    [InlineData("respiratory", "voice-box", "anchor-voice-box", true)]
    [InlineData("respiratory", "windpipe", "anchor-windpipe", true)]
    [InlineData("respiratory", "windpipe", "anchor-bronchus", true)]
    [InlineData("respiratory", "left-lung", "anchor-left-lung", false)]
    [InlineData("respiratory", "left-lung", "anchor-bronchioles", false)]
    [InlineData("respiratory", "left-lung", "anchor-alveoli", false)]
    [InlineData("respiratory", "diaphragm", "anchor-diaphragm", false)]
    [InlineData("respiratory", "right-lung", "anchor-oxygen", false)]
    [InlineData("respiratory", "left-lung", "anchor-carbon-dioxide", false, "respiratory.svg#windpipe")]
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
    [InlineData("respiratory", "throat", "anchor-throat", true, "face.svg#mouth-calm")]
    [InlineData("circulatory", "arteries", "anchor-artery", true, "circulatory.svg#veins")]
    [InlineData("skeletal", "jaw", "anchor-jaw", false)]
    [InlineData("skeletal", "right-scapula", "anchor-shoulder-blade", false, "skeletal.svg#right-ribs")]
    [InlineData("urogenital", "left-kidney", "anchor-kidney", false)]
    [InlineData("urogenital", "left-adrenal-gland", "anchor-adrenal-gland", false)]
    [InlineData("urogenital", "right-kidney", "anchor-renal-pelvis", false, "urogenital.svg#right-adrenal-gland")]
    [InlineData("urogenital", "kidney-vessels", "anchor-vena-cava", false, "urogenital.svg#right-kidney")]
    [InlineData("urogenital", "kidney-vessels", "anchor-aorta", false, "urogenital.svg#left-ureter")]
    [InlineData("urogenital", "right-ureter", "anchor-ureter", false, "urogenital.svg#female")]
    [InlineData("urogenital", "bladder", "anchor-bladder", false)]
    [InlineData("urogenital", "urethra", "anchor-urethra", false)]
    [InlineData("urogenital", "female", "anchor-fallopian-tube", false, "urogenital.svg#left-ureter")]
    [InlineData("urogenital", "female", "anchor-ovary", false, "urogenital.svg#right-ureter")]
    [InlineData("urogenital", "female", "anchor-uterus", false, "urogenital.svg#bladder")]
    [InlineData("urogenital", "male", "anchor-sperm-duct", false, "urogenital.svg#bladder")]
    [InlineData("urogenital", "male", "anchor-prostate", false)]
    [InlineData("urogenital", "male", "anchor-testicle", false)]
    [InlineData("digestive", "large-intestine", "anchor-large-intestine", false, "digestive.svg#small-intestine")]
    [InlineData("digestive", "stomach", "anchor-stomach", false, "immune.svg#spleen")]
    [InlineData("circulatory", "heart", "anchor-heart", false, "immune.svg#thymus")]
    [InlineData("muscular", "right-triceps", "anchor-triceps", true)]
    [InlineData("face", "eyes-open", "anchor-eye", false)]
    public void EachDotIsOnThePartItsLabelNames(string layer, string part, string anchor, bool mirrored, string? clearOf = null)
    {
        var file = $"scenes/BodyScene/{layer}.svg";
        var dot = VectorArt.Load($"{file}#{anchor}").Pivot;
        if (mirrored)
            dot.X = -dot.X;
        var art = VectorArt.Load($"{file}#{part}");

        Assert.True(Covers(art, dot), $"The dot of {anchor} at {dot} is off {part}.");
        if (clearOf is not null)
        {
            var other = VectorArt.Load($"scenes/BodyScene/{clearOf}");
            Assert.False(Disc(dot).Any(point => Covers(other, point)), $"The dot of {anchor} at {dot} touches {clearOf}.");
        }
    }

    // The dot as the whole body shows it: some 0.15 units from its middle to its rim.
    static IEnumerable<Vector2> Disc(Vector2 middle)
    {
        const float radius = 0.15f;
        yield return middle;
        for (var step = 0; step < 8; step++)
            yield return middle + radius * new Vector2(MathF.Cos(step * MathF.PI / 4), MathF.Sin(step * MathF.PI / 4));
    }

    static bool Covers(VectorArt art, Vector2 point)
    {
        var local = point - art.Pivot;
        return Array.Exists(art.Shapes, shape => art.Paths[shape.Outline].Contains(local.X, local.Y));
    }
}
