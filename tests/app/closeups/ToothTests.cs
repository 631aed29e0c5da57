/*
 * Tests the tooth scene: the owner's face, decay spots, foods and their chunks, the brush and its
 * foam. The constructor opens the scene, and Decay and Bubbles read its current state on each
 * access. Brush and food tests drive real drags through Carry, while the decay and foam tests call
 * the components directly to control the number of updates or bubbles.
 */
namespace Anatomo.Tests.Closeups;

public class ToothTests : MealTest
{
    public ToothTests() => Open("Tooth");

    static ToothDecay Decay => Find<ToothDecay>();

    /// <summary>
    /// Counts active children only, since used bubbles are switched off and kept for reuse.
    /// </summary>
    static int Bubbles => Find<ToothBrushBubbles>().Transform.Children.Count(bubble => bubble.Owner.IsActive);

    [Fact]
    public void TheOwnersFaceHasTheHairAndSkinThatTheChildGaveTheBody()
    {
        QVUserData.createNewUser(setToCurrentUser: true);
        Open("BodyScene");
        Run(0.5f);
        Action[] changes =
        [
            () => Find<AvatarController>().nextAvatar(), () => Find<GenderSwapActionItem>().changeGender(),
            () => Find<SkinColorActionItem>().changeColor(),
        ];
        // The changes build on one another: avatar first, then gender, then skin, with the face
        // compared after each.
        foreach (var change in changes)
        {
            change();
            // Read before the switch to the tooth scene, because the complexion renderer belongs
            // to the body scene.
            var (avatar, female) = (AvatarController.avatarIndex, GenderController.isFemale);
            var skin = Find<VectorRenderer>("Complexion").Color;
            Open("Tooth");
            Run(0.5f);
            var face = Stage.FindObject("Face")!.Transform;
            var hair = Stage.FindAll<VectorRenderer>().Where(each => each.Owner.IsActive && each.Transform.IsUnder(face.Find("Hair")!));
            // A hairstyle may consist of several renderers, so their names are reduced to distinct
            // ones before exactly one is required.
            var shown = Assert.Single(hair.Select(each => each.Transform.Parent!.Owner.Name + "/" + each.Owner.Name).Distinct());
            Assert.Equal($"Avatar {avatar}/{(female ? "Long" : "Short")} hair", shown);
            // Alpha is set to 1 before comparing, so only the hue of the body's skin has to match.
            Assert.Equal(skin with { A = 1f }, face.Find("Skin")!.Owner.Get<VectorRenderer>()!.Color);
            Open("BodyScene");
            Run(0.5f);
        }
    }

    [Fact]
    public void SpotsFollowTheDecayOneAtATimeAndMediumOnesStay()
    {
        // One update adds one spot, even though this decay allows twelve. The next call continues
        // from there.
        Assert.Equal((1, 0), SpotsAfter(0.5f, updates: 1));
        Assert.Equal((12, 0), SpotsAfter(0.5f));
        Assert.Equal((12, 4), SpotsAfter(0.9f));
        AssertNear(0.5f, Decay.largeDecay.Get<VertexColorPaint>()!.tintOpacity);
        AssertNear(1.53f, Decay.sadEmotionBin.bin.value);
        Assert.All(Decay.nerveArr, nerve => Assert.True(nerve.IsActive));

        // Small spots shrink back to 2 as decay falls, but the 4 medium ones remain.
        Assert.Equal((2, 4), SpotsAfter(1f / 16f));
        Assert.False(Decay.largeDecay.IsActive || Decay.nerveArr[0].IsActive);
    }

    [Fact]
    public void EachDragOfASodaBeginsWithItsOpening()
    {
        var (openings, sips) = (Pulses("Tooth Digest Soda Open"), Pulses("Tooth Digest Soda"));

        for (var drag = 0; drag < 2; drag++)
        {
            Carry(Find<QVActionPanelItem>("Soda"), Screen.Size / 2f, 1.15f);
            Hand.Release();
            // Gives the soda time to get home, so the second drag is a new one with its own
            // opening.
            Run(2f);
        }

        Assert.Equal((2, 2), (openings.Count, sips.Count));
    }

    [Fact]
    public void AnUnknownFoodIsLoggedButStillThrowsChunks()
    {
        var food = Find<QVActionPanelItem>("Ice Cream");
        // Without the space the name is no longer recognised, which leads to the logged message
        // and a chunk with a decay amount of 2.
        food.Owner.Name = "IceCream";

        Carry(food, Screen.Size / 2f, 0.3f);

        AssertLogged("Particle not recognized");
        Assert.Equal(2f, Find<ToothFoodChunk>().decayAmount);
    }

    [Fact]
    public void TheBrushStrokesFourTimesASecondAndStopsScrubbingWhenItGoesHome()
    {
        var brush = Find<NailClippersActionItem>();
        Decay.decayAmt = 0.4f;

        Carry(brush, InWorld("Plaque") - new Vector2(0f, 60f), 2f);
        // Four strokes a second over about two seconds give around eight bubbles; the range allows
        // for the time the brush needs to arrive.
        Assert.InRange(Bubbles, 6, 9);
        Assert.True(Decay.decayAmt < 0.3f);
        Assert.True(brush.Get<Animator>()!.GetBool("Brush"));

        Hand.Release();
        Run(2f);
        Assert.False(brush.Get<Animator>()!.GetBool("Brush"));
        Assert.False(Find<ToothBrushController>().bubbleParticles.IsPlaying);
    }

    [Fact]
    public void TheBrushSweepsAwayTheChunksThatItTouches()
    {
        var chunks = Find<ToothController>().foodEmitter;
        chunks.addParticle();
        var chunk = chunks.lastLiveParticle!.obj;
        // The chunk must survive two seconds untouched, so that its disappearance below is due to
        // the brush.
        Run(2f);
        Assert.True(chunk.IsActive);

        var brush = Find<NailClippersActionItem>();
        Carry(brush, OnScreen(chunk.Transform.Position) - new Vector2(0f, 60f), 0.1f);
        var head = brush.onCamera!.WorldToScreen(Find<ToothBrushController>().Transform.Position).XY();
        // The finger holds the brush away from its head. Adding the gap between chunk and head to
        // the finger's position brings the head onto the chunk.
        Hand.MoveTo(Pointers.Down[0].Position + OnScreen(chunk.Transform.Position) - head, seconds: 1.5f);
        Assert.False(chunk.IsActive);
    }

    [Fact]
    public void ABrushOfThePlainKindIsOnlyCarried()
    {
        Load("""
            - template: close-up
              context: "Anatomo:Test"
              children:
                - name: Panel
                  children:
                    - template: action-panel
                      children: [{ template: action-item, class: ToothBrushActionItem, art: Shelf/items.svg#brush }]
            """);
        Run(1f);
        var (moves, strokes) = (0, 0);
        QVActionPanelItem.ActionItemMoved += _ => moves++;
        NailClippersActionItem.NailClippersMoved += _ => strokes++;

        Carry(Find<ToothBrushActionItem>(), Screen.Size / 2f, 0.5f);

        // Carrying raises the general move event but not the stroke event, which belongs to the
        // other brush class.
        Assert.Equal((true, 0), (moves > 0, strokes));
    }

    [Fact]
    public void AFullPoolOfBubblesReusesItsOldest()
    {
        var foam = Find<ToothBrushBubbles>();
        // Without a surface the bubbles stay where they are put, so their x tells in which order
        // they were made.
        foam.surface = null;
        // Makes one bubble more than the pool holds. The one at x = 0 is reused for the last,
        // which leaves 1 as the smallest x.
        for (var i = 0; i <= foam.bubblesMax; i++)
        {
            foam.addParticle(new Vector3(i, 0f, 0f));
            Step();
        }

        Assert.Equal(1f, foam.Transform.Children.Min(bubble => bubble.Position.X));
        Run(31f);
        Assert.Equal(0, Bubbles);
    }

    [Fact]
    public void FoamMadeOverTheCutFaceSitsOnTheToothsOutside()
    {
        var foam = Find<ToothBrushBubbles>();
        var surface = foam.surface!;
        var (left, right) = (surface.worldPositionInterpolate(0f), surface.worldPositionInterpolate(1f));
        // The middle of the straight line between the curve's ends lies over the cut face, away
        // from the outside.
        var midCut = (left + right) / 2f;

        foam.addParticle(midCut);

        var bubble = foam.Transform.Children.Single(bubble => bubble.Owner.ActiveSelf).Position;
        // The bubble must have been moved by more than a quarter of the cut's width to count as
        // outside.
        Assert.True(Vector3.Distance(bubble, midCut) > Vector3.Distance(left, right) / 4f, $"{bubble} stayed in the tooth near {midCut}");
    }

    /// <summary>
    /// Sets the decay, runs the updates and counts the active spots. Spots are not reset between
    /// calls, so the order of calls matters; the default of 20 updates leaves time for spots that
    /// change one at a time.
    /// </summary>
    static (int Small, int Medium) SpotsAfter(float decay, int updates = 20)
    {
        Decay.decayAmt = decay;
        for (var i = 0; i < updates; i++)
            Decay.updateDecay();
        return (Decay.smallDecay.Count(spot => spot.IsActive), Decay.mediumDecay.Count(spot => spot.IsActive));
    }
}
