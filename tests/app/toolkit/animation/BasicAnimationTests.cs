/*
 * Checks the basic animation components: moving, turning, scaling, fading and triggering, with
 * their delays, loops and endings. Place loads a camera, a Thing carrying the components under
 * test, and a painted grandchild. A test then calls performAnimation, lets time pass with Run and
 * compares the state midway or at the end. Thing and Effect search the scene on every use, so they
 * follow whatever was loaded last, and Effect suits scenes with a single effect.
 */
namespace Anatomo.Tests.Toolkit.Animation;

public class BasicAnimationTests : GameTest
{
    static Transform Thing => Find<Transform>("Thing");

    static QVBasicAnimationAbstract Effect => Find<QVBasicAnimationAbstract>();

    /// <summary>
    /// Each effect lasts one second and is killed halfway. Position stops at 2 of 4, the viewport
    /// move at 3 on its way to the camera's x of 6, and rotation at 180 of 360. Scale is the
    /// exception and still ends at its full target of 3.
    /// </summary>
    [Theory]
    [InlineData("QVBasicAnimationPosition: { transforms: ., position: [4, 0] }", 2f, 1f, 0f)]
    [InlineData("QVBasicAnimationPositionViewport: { transforms: ., viewportCamera: Camera, position: 0.5 }", 3f, 1f, 0f)]
    [InlineData("QVBasicAnimationRotate: { transforms: ., rotate: [0, 0, 360], mode: Full }", 0f, 1f, 180f)]
    [InlineData("QVBasicAnimationScale: { transforms: ., scale: 3, setStartScale: true }", 0f, 3f, 0f)]
    public void KillingLeavesThingsWhereTheyAreExceptTheirScale(string effect, float x, float scale, float angle)
    {
        Place(effect);
        Assert.Equal(1f, Effect.performAnimation());
        Run(0.5f);
        Effect.killAnimations();
        Run(1f);
        Assert.False(Effect.isTweening());
        AssertNear(new Vector3(x, scale, angle), new(Thing.Position.X, Thing.LocalScale.X, Thing.Angle), 0.01f);
    }

    [Fact]
    public void DelayLoopsAndTimeScaleApplyToTheTweensItOwns()
    {
        Place("QVBasicAnimationCamera: { targetCamera: Camera, animateOrthoSize: true, targetOrthoSize: 1, "
            + "delay: 1, loops: 3, loopType: Yoyo }");
        Effect.performAnimation();
        // Set after the start, so it must reach tweens already running. At double speed the delay
        // and each loop take half a second: the size is 5 after the delay, then 1, back to 5, and
        // 1 again.
        Effect.setTimescale(2f);
        foreach (var size in (float[])[5f, 1f, 5f, 1f])
        {
            Assert.True(Effect.isTweening());
            Run(0.5f);
            AssertNear(size, Find<Camera>().OrthographicSize);
        }
        Assert.False(Effect.isTweening());
    }

    [Fact]
    public void AColourFadeTakesTheSpriteAndTheFirstOtherArtwork()
    {
        Place("QVBasicAnimationColor: { fadableObjects: ., colorTo: '#FF000000', onlyAnimateAlpha: true, loops: 2 }, "
            + "SpriteRenderer, VectorRenderer, TextRenderer");
        Assert.Equal(2f, Effect.performAnimation());
        Run(2f);
        // The sprite takes the whole target colour even though only alpha is asked for. The vector
        // art changes its alpha alone, and the text, as the second other artwork, is left
        // untouched.
        Assert.Equal([new(1f, 0f, 0f, 0f), new(1f, 1f, 1f, 0f), Color.White], Thing.GetAll<Renderer>().Select(drawn => drawn.Color));
    }

    [Fact]
    public void WhatHasFadedToNothingIsDeactivatedUnlessItFadesInAgain()
    {
        Place("QVBasicAnimationColor: { fadableObjects: Child, recurseOverChildren: true, disabledWhenTransparent: true }");
        var (fade, child) = (Find<QVBasicAnimationColor>(), Find<Transform>("Child").Owner);
        fade.performAnimation();
        Run(1.1f);
        Assert.False(child.ActiveSelf);
        Assert.Equal(0f, Find<VertexColorPaint>().tintColor.A);

        fade.performAnimation();
        // Comes after a new fade to nothing has begun. That fade must not switch the object off
        // when its time is up.
        fade.fadeObjectsTo(Color.White, 1f);
        Run(1.1f);
        Assert.True(Find<VertexColorPaint>().Owner.IsActive);
    }

    [Fact]
    public void FadesOnLaterEnablingsAndBackWhileInactive()
    {
        Place("TextRenderer, QVBasicAnimationColor: { fadableObjects: ., colorTo: '#FF0000', colorFrom: '#0000FF', "
            + "animateOnEnable: true, fadeOnInitialLoad: false, fadeOnDisable: true }");
        // The first entry changes nothing, as Thing is already active and the initial fade is off.
        // Disabling fades to colorFrom even though the object is inactive, and the next enabling
        // fades to colorTo.
        foreach (var (active, color) in ((bool, Color)[])[(true, Color.White), (false, Color.Blue), (true, Color.Red)])
        {
            Thing.Owner.SetActive(active);
            Run(1.1f);
            Assert.Equal(color, Find<TextRenderer>().Color);
        }
    }

    [Fact]
    public void AlphaReachesPaintAndMaterialsAndLineColoursReachBothEnds()
    {
        Place("MeshRenderer, LineRenderer, QVBasicAnimationAlpha: { fadableObjects: [., Painted], setStartAlpha: true }, "
            + "QVBasicAnimationLineColor: { fadableObjects: ., colorToLineEnd: '#FF0000' }");
        Find<QVBasicAnimationAlpha>().setAllFadableObjectsAlpha(0.5f);
        Thing.GetAll<IBasicAnimation>().ForEach(effect => effect.performAnimation());
        Run(0.5f);
        // Halfway, the mesh is midway between the preset 0.5 and 1, while the paint is at 0.5.
        AssertNear(0.75f, Find<MeshRenderer>("Thing").Material.Color.A);
        AssertNear(0.5f, Find<VertexColorPaint>().tintColor.A);
        AssertNear(new Vector2(0f, 0.5f), new(Find<LineRenderer>().StartColor.R, Find<LineRenderer>().EndColor.R));
    }

    /// <summary>
    /// The pause comes first. In 4 seconds a single loop gives pause, turn, pause, turn, so 20
    /// degrees. Endless loops never finish, so after one pause they turn for the remaining 3
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(-1, 3f)]
    public void ForeverRepeatsWithPausesButNeverStacksUp(int loops, float turns)
    {
        Place($"QVBasicAnimationRotate: {{ transforms: ., rotate: [0, 0, 10], mode: AddLocal, loops: {loops}, loopType: Incremental }}, "
            + "BasicAnimationForever: { delayMin: 1, delayMax: 1 }");
        Run(4f);
        AssertNear(10f * turns, Thing.Angle, 0.1f);
        // A further start on top of a running tween would show up here as a second one.
        Assert.InRange(Tweens.Count, 0, 1);
    }

    [Fact]
    public void TriggersAnAnimatorAndTiesTweensToAnObject()
    {
        Place("Animator: { on: Go, x: 1 }, QVBasicAnimationAnimator: { animator: ., trigger: Go }");
        Find<QVBasicAnimationAnimator>().performAnimation();
        var tween = Tweens.After(9f, () => { });
        // The tween has 9 seconds to go, so only disabling the object can have ended it by the
        // check.
        tween.enableAutoKillOnDisable(Thing.Owner);
        Run(0.5f);
        Thing.Owner.SetActive(false);
        Assert.Equal((1f, false), (Thing.Position.X, tween.IsAlive));
    }

    [Fact]
    public void AnAlphaFadeStartsSpritesAndVectorArtFromItsStartAlphaAndKeepsTheirColour()
    {
        Load("""
            components: [QVBasicAnimationAlpha: { fadableObjects: [Sprite, Art], setStartAlpha: true, alphaFrom: 0.2, alphaTo: 0.6 }]
            children:
              - { name: Sprite, sprite: shapes.svg#square, tint: "#FF0000" }
              - { name: Art, art: shapes.svg#square, tint: "#FF0000" }
            """);

        Find<QVBasicAnimationAlpha>().performAnimation();
        // No time has passed since the start, so the start alpha must be applied at once and not
        // in the first frame.
        Assert.All(Stage.FindAll<Renderer>(), picture => Assert.Equal(Color.Red.WithAlpha(0.2f), picture.Color));
        Run(1.1f);
        Assert.All(Stage.FindAll<Renderer>(), picture => Assert.Equal(Color.Red.WithAlpha(0.6f), picture.Color));
    }

    /// <summary>
    /// The components are spliced into a YAML flow list, so a caller can pass several, separated by
    /// commas. In their settings "." stands for Thing itself.
    /// </summary>
    static void Place(string components) => Load($$"""
        - { name: Camera, position: [6, 0, -10], components: [Camera] }
        - name: Thing
          components: [{{components}}]
          children: [{ name: Child, children: [{ name: Painted, mesh: quad, components: [VertexColorPaint] }] }]
        """);
}
