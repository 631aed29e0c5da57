/*
 * Checks the body's drawings against the places where label dots are anchored, without opening a
 * scene. Each row names a picture and a list of small text specs; the test parses a spec, loads
 * the anchor and the part from the picture, and asks Covers whether the dot lies on the part. It
 * then checks that the dot keeps clear of the parts and other dots the spec lists. Disc supplies
 * the sample points for the dot's size, and Covers is shared with the body scene's tests.
 */
namespace Anatomo.Tests.Body;

/// <summary>A label names what is drawn under its dot, and nothing hides it there.</summary>
public class BodyArtTests : GameTest
{
    // Each layer's picture and its dots: the part a label names, the anchor of its dot, "mirrored" where the label hangs on
    // the other side of the body, and what lies over or beside the part that the dot must keep clear of (in the same picture
    // unless another is named; as many as lie near), a part or the dot of another label shown with it ("mirrored" where
    // that label hangs on the other side).
    [Theory]
    [InlineData("nervous", "brain: anchor-brain", "head-nerves: anchor-facial-nerve",
        "spinal-cord: anchor-spinal-cord, mirrored", "right-nerves: anchor-ulnar-nerve, mirrored",
        "left-nerves: anchor-radial-nerve", "left-nerves: anchor-median-nerve, clear of immune.svg#anchor-lymph-vessel", "left-nerves: anchor-nerve-endings",
        "right-nerves: anchor-femoral-nerve, mirrored, clear of right-sciatic, clear of digestive.svg#anchor-appendix, "
        + "clear of mirrored immune.svg#anchor-groin-nodes", "right-sciatic: anchor-sciatic-nerve, mirrored, clear of mirrored anchor-femoral-nerve",
        "right-nerves: anchor-tibial-nerve, mirrored, clear of mirrored skeletal.svg#anchor-tibia")]
    [InlineData("respiratory", "nose-cavity: anchor-nose-cavity, mirrored", "throat: anchor-throat, mirrored",
        "voice-box: anchor-voice-box, mirrored", "windpipe: anchor-windpipe, mirrored", "windpipe: anchor-bronchus, mirrored",
        "left-lung: anchor-left-lung, clear of anchor-bronchioles, clear of anchor-carbon-dioxide",
        "left-lung: anchor-bronchioles", "left-lung: anchor-alveoli, clear of anchor-bronchioles, clear of anchor-diaphragm",
        "left-lung: anchor-lung-in-stack, clear of immune.svg#left-armpit-nodes, clear of immune.svg#left-lymph-vessels, "
        + "clear of immune.svg#spleen, clear of circulatory.svg#heart, clear of circulatory.svg#veins, clear of circulatory.svg#arteries",
        "left-lung: anchor-lung-beside-vessels, clear of circulatory.svg#heart, clear of circulatory.svg#veins, clear of circulatory.svg#arteries",
        "diaphragm: anchor-diaphragm, clear of digestive.svg#liver", "right-lung: anchor-oxygen", "left-lung: anchor-carbon-dioxide, clear of windpipe",
        "throat: anchor-throat, mirrored, clear of face.svg#mouth-calm")]
    [InlineData("immune", "tonsils: anchor-tonsils", "thymus: anchor-thymus, mirrored", "spleen: anchor-spleen",
        "bone-marrow: anchor-bone-marrow", "thoracic-duct: anchor-thoracic-duct, mirrored",
        "left-lymph-vessels: anchor-lymph-vessel", "left-armpit-nodes: anchor-armpit-nodes",
        "right-neck-nodes: anchor-neck-nodes, mirrored", "right-groin-nodes: anchor-groin-nodes, mirrored",
        "left-knee-nodes: anchor-knee-nodes")]
    [InlineData("circulatory", "arteries: anchor-artery, mirrored, clear of veins",
        "arteries: anchor-aorta, clear of front-veins, clear of veins, clear of heart, clear of anchor-pulmonary-artery",
        "heart: anchor-heart, clear of immune.svg#thymus")]
    [InlineData("skeletal", "jaw: anchor-jaw", "right-scapula: anchor-shoulder-blade, clear of right-ribs",
        "right-tibia: anchor-tibia, mirrored", "right-foot: anchor-metatarsals, mirrored", "right-humerus: anchor-humerus, mirrored",
        "right-radius: anchor-right-radius, clear of anchor-right-ulna", "right-ulna: anchor-right-ulna",
        "left-hand: anchor-phalanges, clear of nervous.svg#anchor-nerve-endings")]
    [InlineData("urogenital", "left-kidney: anchor-kidney, clear of anchor-adrenal-gland", "left-adrenal-gland: anchor-adrenal-gland",
        "right-kidney: anchor-renal-pelvis, clear of right-adrenal-gland, clear of anchor-vena-cava",
        "kidney-vessels: anchor-vena-cava, clear of right-kidney",
        "kidney-vessels: anchor-aorta, clear of left-ureter, clear of left-kidney, clear of anchor-adrenal-gland, clear of anchor-vena-cava",
        "left-ureter: anchor-ureter, clear of female, clear of left-kidney, clear of anchor-kidney, clear of anchor-fallopian-tube",
        "bladder: anchor-bladder", "urethra: anchor-urethra",
        "female: anchor-fallopian-tube, clear of left-ureter", "female: anchor-ovary, clear of right-ureter, clear of mirrored immune.svg#anchor-groin-nodes",
        "female: anchor-uterus, clear of bladder, clear of anchor-bladder, clear of anchor-aorta, clear of anchor-fallopian-tube", "male: anchor-sperm-duct, clear of bladder", "male: anchor-prostate",
        "male: anchor-testicle")]
    [InlineData("digestive", "large-intestine: anchor-large-intestine, clear of small-intestine",
        "appendix: anchor-appendix, clear of small-intestine",
        "stomach: anchor-stomach, clear of immune.svg#spleen, clear of pancreas, clear of anchor-pancreas, clear of liver, "
        + "clear of respiratory.svg#anchor-diaphragm",
        "liver: anchor-liver, clear of gallbladder, clear of anchor-gallbladder", "gallbladder: anchor-gallbladder",
        "pancreas: anchor-pancreas, clear of anchor-gallbladder")]
    [InlineData("muscular", "right-triceps: anchor-triceps, mirrored", "right-masseter: anchor-masseter, mirrored",
        "right-trapezius: anchor-trapezius, mirrored, clear of skin.svg#avatar-0-female")]
    [InlineData("face", "eyes-open: anchor-eye")]
    [InlineData("skin", "female-vest: anchor-chest, mirrored", "male-vest: anchor-chest, mirrored", "female-vest: anchor-belly",
        "male-vest: anchor-belly", "skin: anchor-wrist, mirrored, clear of female", "skin: anchor-leg, clear of female",
        "skin: anchor-leg, clear of male", "skin: anchor-shin")]
    public void EachDotIsOnThePartItsLabelNames(string layer, params string[] dots)
    {
        var file = $"scenes/BodyScene/{layer}.svg";
        // Faults are gathered rather than asserted one by one, so a single run lists all the
        // misplaced dots of a picture.
        var faults = new List<string>();
        foreach (var spec in dots)
        {
            // "left-nerves: anchor-median-nerve, clear of immune.svg#anchor-lymph-vessel" gives
            // the part left-nerves and two items, the anchor and one thing to avoid. The anchor
            // must come first after the colon; a spec without exactly one ": " throws.
            var (part, rest) = spec.Split(": ") is [var named, var after] ? (named, after.Split(", ")) : throw new FormatException(spec);
            var anchor = rest[0];
            var dot = VectorArt.Load($"{file}#{anchor}").Pivot;
            // The pictures are centred on x = 0, so the other side of the body is the same point
            // with its x negated. This matches the whole item "mirrored", not the word inside a
            // "clear of mirrored" item.
            if (rest.Contains("mirrored"))
                dot.X = -dot.X;

            // Only the middle of the dot has to lie on its own part, whereas the whole disc has to
            // stay off the parts it must avoid.
            if (!Covers(VectorArt.Load($"{file}#{part}"), dot))
                faults.Add($"The dot of {anchor} at {dot} is off {part}.");
            foreach (var clear in rest.Where(item => item.StartsWith("clear of ")))
            {
                // "clear of mirrored immune.svg#anchor-groin-nodes" loses its two prefixes in turn
                // and leaves "immune.svg#anchor-groin-nodes", with mirroredToo set.
                var name = clear["clear of ".Length..];
                var mirroredToo = name.StartsWith("mirrored ");
                name = mirroredToo ? name["mirrored ".Length..] : name;
                // A name with "#" already says which picture it is in; one without is looked up in
                // the row's own picture.
                var other = VectorArt.Load(name.Contains('#') ? $"scenes/BodyScene/{name}" : $"{file}#{name}");
                // The piece after the last "#" decides the kind of check. An anchor is a single
                // point and is judged by distance, while a part has an area and is judged by its
                // shapes. The mirrored prefix counts for anchors only; a part is tested where it
                // is drawn.
                if (name.Split('#')[^1].StartsWith("anchor-"))
                {
                    var otherDot = mirroredToo ? new Vector2(-other.Pivot.X, other.Pivot.Y) : other.Pivot;
                    if (Vector2.Distance(dot, otherDot) < DotsApart)
                        faults.Add($"The dot of {anchor} at {dot} lies on the dot of {name}.");
                }
                else if (Disc(dot).Any(point => Covers(other, point)))
                    faults.Add($"The dot of {anchor} at {dot} touches {name}.");
            }
        }
        // The joined faults become the failure message, one to a line.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Two dots that two labels may show at once, middle to middle: nearer, the whole body shows them as one point.
    const float DotsApart = 0.6f;

    // The dot as the whole body shows it: some 0.15 units from its middle to its rim.
    static IEnumerable<Vector2> Disc(Vector2 middle)
    {
        // Nine points stand for the disc: the middle and eight on the rim, 45 degrees apart. Step
        // 2, for instance, lies 0.15 straight above the middle.
        const float radius = 0.15f;
        yield return middle;
        for (var step = 0; step < 8; step++)
            yield return middle + radius * new Vector2(MathF.Cos(step * MathF.PI / 4), MathF.Sin(step * MathF.PI / 4));
    }

    /// <summary>
    /// Tells whether a point, in the picture's coordinates, falls inside the art. One shape that
    /// contains it is enough, and art without shapes covers nothing.
    /// </summary>
    internal static bool Covers(VectorArt art, Vector2 point)
    {
        // The outlines are stored relative to the art's pivot, so the point has to be moved into
        // that frame before the test.
        var local = point - art.Pivot;
        // A shape holds only the index of its outline; the path itself is looked up in the art's
        // Paths.
        return Array.Exists(art.Shapes, shape => art.Paths[shape.Outline].Contains(local.X, local.Y));
    }
}
