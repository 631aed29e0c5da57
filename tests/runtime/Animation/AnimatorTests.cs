/*
 * Checks the animator against a small puppet whose clips are written as text. Animate loads it
 * with Arm resting at (3, 4), angle 10 and scale 2; expected poses are these values combined with
 * the clip's, offsets and angles added and scales multiplied. Tests then set parameters, let time
 * pass and read the pose, the state name or what AnimationListener heard. Puppet, Arm and Heard
 * look their objects up at each use, so they need a loaded scene.
 */
namespace Anatomo.Tests.Runtime.Animation;

public class AnimatorTests : GameTest
{
    static Animator Puppet => Find<Animator>("Puppet");

    static Transform Arm => Find<Transform>("Arm");

    static List<string> Heard => Find<AnimationListener>().Heard;

    [Fact]
    public void AnIdleLoopIsRelativeToTheRestPoseAndNeverOvershoots()
    {
        // After 3 seconds the 2 second loop is halfway through its second lap. There y is 4 + 1,
        // the angle 10 - 30 = -20, read as 340, and the x scale 2 * 2.
        Animate("{ seconds: 2, Arm.y: [0, 1, 1, 0, 0], Arm.angle: [0, -30, 0], Arm.scaleX: [1, 2, 1] }");
        Run(3f);
        AssertNear(new Vector3(3f, 5f, 0f), Arm.LocalPosition);
        AssertNear(340f, Arm.LocalAngle, 0.01f);
        AssertNear(new Vector3(4f, 2f, 1f), Arm.LocalScale);
        // Keys of equal value follow each other in Arm.y, where a smooth curve could swing past
        // them. One more lap must stay between 4 and 5.
        for (var i = 0; i < 120; i++, Step())
            Assert.InRange(Arm.LocalPosition.Y, 4f, 5f);
    }

    [Fact]
    public void ATriggeredStateFadesInRaisesItsEventsAndReturnsToRest()
    {
        Animate("{ states: { Wave: { on: Go, fade: 0.5, Arm.x: 2, events: { 0: beat, 1: { call: hear, with: end } } } } }");
        Puppet.SetTrigger("Go");
        // Half of the 0.5 second fade gives half of the offset: 3 + 1 = 4.
        Run(0.25f);
        AssertNear(4f, Arm.LocalPosition.X);
        Assert.True(Puppet.IsPlayingClip);

        Run(1.5f);
        Assert.Equal(new Vector3(3f, 4f, 0f), Arm.LocalPosition);
        Assert.Equal(["beat", "end"], Heard);
        Assert.False(Puppet.IsPlayingClip);
    }

    /// <summary>
    /// In a script, a dot lets 0.1 seconds pass, + and - set a bool, and any other word is a
    /// trigger. The order of triggers counts even with no time between them: Go Stop ends in Rest,
    /// but a Stop given before Go is not kept for later. Two dots outlast the 0.15 seconds of Tilt
    /// and Drip, and Drip can be entered just from Pour.
    /// </summary>
    [Theory]
    [InlineData("Go", "Show")]
    [InlineData("Go Stop", "Rest")]
    [InlineData("Stop Go", "Show")]
    [InlineData("Stop . Go . .", "Show")]
    [InlineData("+On", "Tilt")]
    [InlineData("+On . .", "Pour")]
    [InlineData("+On . . -On", "Drip")]
    [InlineData("+On . . -On . .", "Rest")]
    [InlineData("+On -On", "Rest")]
    [InlineData("+On +Loud", "Shout")]
    public void FollowsItsTransitions(string script, string state)
    {
        // The line breaks are removed because Animate puts the text after a key in indented YAML,
        // where further lines would lack their indentation.
        Animate("""
            { states: {
                Show: { on: Go, loop: true, until: Stop },
                Tilt: { while: On, seconds: 0.15, then: Pour },
                Pour: { loop: true },
                Drip: { on: not On, from: Pour, seconds: 0.15 },
                Shout: { while: Loud } } }
            """.ReplaceLineEndings(""));
        foreach (var word in script.Split(' '))
        {
            if (word == ".")
                Run(0.1f);
            else if (word[0] is '+' or '-')
                Puppet.SetBool(word[1..], word[0] == '+');
            else
                Puppet.SetTrigger(word);
        }
        Step();
        Assert.Equal(state, Puppet.StateName());
    }

    [Fact]
    public void FloatsSetSpeedAndNoEventIsLostAtTheSeam()
    {
        Animate("{ seconds: 0.1, speed: Speed, events: { 0: beat, 0.1: { call: hear, with: end } } }");
        // At speed 20.05, one second plays 20.05 seconds of a 0.1 second clip, which is 200.5
        // laps: 201 beats and 200 ends, 401 events in turn. Stopping in mid-lap keeps rounding at
        // the seam from changing the count.
        Puppet.SetFloat(Animator.Hash("Speed"), 20.05f);
        Run(1f);
        Assert.Equal(Enumerable.Range(0, 401).Select(i => i % 2 == 0 ? "beat" : "end"), Heard);
    }

    [Fact]
    public void BlendedLayersAddUpAndOtherMoversKeepTheirEffect()
    {
        Animate("{ layers: { A: { blend: X, range: [-1, 1], Arm.x: [-2, 2] }, B: { blend: Y, Arm.position: [[0, 0], [1, 4]] } } }");
        // X = -0.5 is a quarter of the way from -1 to 1, so A gives -1. Y = 7 is past the end of
        // B's range and gives its last key, (1, 4). Together: (3 - 1 + 1, 4 + 4).
        Puppet.SetFloat("X", -0.5f);
        Puppet.SetFloat("Y", 7f);
        Step();
        AssertNear(new Vector3(3f, 8f, 0f), Arm.LocalPosition);

        // The animator must change its own share and not overwrite the position: 3 - 1 + 10 = 12
        // once B gives nothing.
        Arm.LocalPosition += Vector3.UnitX * 10f;
        Puppet.SetFloat("Y", 0f);
        Step();
        AssertNear(new Vector3(12f, 4f, 0f), Arm.LocalPosition);
    }

    [Fact]
    public void DrivesFieldsSwitchesAndColoursAndHandsThemBack()
    {
        Animate("{ while: On, fade: 0, level: [0, 8], Hand.active: [true, false], Arm.alpha: 0.5, Hand.tint: '#FF0000' }");
        Puppet.SetBool("On", true);
        Run(1f);
        // A plain field takes the clip's value itself, 8, and not 3 + 8. Arm's alpha also reaches
        // the line on its child Hand, where it combines with the tint.
        AssertNear(8f, Find<AnimationListener>().level);
        Assert.False(Find<Transform>("Hand").Owner.ActiveSelf);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), Find<LineRenderer>().Color);

        Puppet.SetBool("On", false);
        // With a fade of 0, one step is enough to give back every value.
        Step();
        var line = Find<LineRenderer>();
        Assert.Equal((3f, true, Color.White), (Find<AnimationListener>().level, line.IsRunning, line.Color));
    }

    [Fact]
    public void ACopyMadeInMidMotionHasItsOwnPartsAndTheSameRestPose()
    {
        Animate("{ states: { Up: { while: On, Arm.y: 2, Arm.scale: 0, events: { 0.1: beat } } } }");
        Puppet.SetBool("On", true);
        Run(0.5f);
        var copy = Puppet.Copy();
        Step();
        // The copy must rest at 4 and 2, not at the 6 and 0 that Arm had when it was copied. Scale
        // 0 is the hard case, as no rest scale can be divided back out of it.
        AssertNear(4f, copy.Transform.Children[0].LocalPosition.Y);
        AssertNear(2f, copy.Transform.Children[0].LocalScale.X);
        AssertNear(6f, Arm.LocalPosition.Y);

        copy.SetBool("On", true);
        Run(0.5f);
        Assert.Equal(["beat"], copy.Get<AnimationListener>()!.Heard);
    }

    [Fact]
    public void AStaggeredClipLastsUntilItsLastObjectIsDone()
    {
        Load("- { name: Puppet, animate: { on: Go, stagger: 1, Puppet/*.y: [0, 2, 0] }, children: [{ name: Leg }, { name: Arm }] }");
        Puppet.SetTrigger("Go");
        Run(1.5f);
        // Leg ran from 0 to 1 second and is back at 0. Arm started 1 second later and is halfway,
        // at its peak of 2.
        AssertNear(new Vector2(0f, 2f), new(Find<Transform>("Leg").Position.Y, Arm.Position.Y));
    }

    [Fact]
    public void TwoAnimatorsOnOnePropertyCombineWithoutDrifting()
    {
        Load("- { name: Puppet, animate: { Arm.scale: [2, 3, 2] }, children: [{ name: Arm, animate: { scale: [1, 0.5, 1] } }] }");
        // Five full laps leave time for drift to build up; halfway through the sixth the scales
        // multiply to 3 * 0.5.
        Run(5.5f);
        AssertNear(1.5f, Arm.LocalScale.X);
    }

    [Theory]
    [InlineData(false, "Rest")]
    [InlineData(true, "Up")]
    public void DeactivationStartsAfreshUnlessTheStateIsKept(bool keep, string state)
    {
        Animate("{ states: { Up: { while: On, Arm.y: 2 } } }");
        Puppet.Owner.Add<KeepAnimatorControllerStateOnDisable>();
        // With keep true this leaves the flag as it stands, so that case relies on it being on
        // already; false clears it. Without the flag, the bool parameter is reset along with the
        // state and pose.
        Puppet.KeepsStateWhenInactive &= keep;
        Puppet.SetBool("On", true);
        Run(0.5f);
        Puppet.Owner.SetActive(false);
        Puppet.Owner.SetActive(true);
        Step();
        Assert.Equal((state, keep, keep ? 6f : 4f), (Puppet.StateName(), Puppet.GetBool("On"), Arm.LocalPosition.Y));
    }

    [Fact]
    public void StateBehavioursReachTheDelegateThatRegisteredLast()
    {
        Animate("{ states: { Up: { while: On, behaviours: QVDefaultBehaviorDelegator } } }");
        var first = Find<AnimationListener>();
        // A listener registers when it is enabled, so adding a second one makes it the receiver in
        // place of the first.
        var last = Puppet.Owner.Add<AnimationListener>();
        Puppet.SetBool("On", true);
        Step();
        Assert.Equal((false, true), (first.inState, last.inState));

        Puppet.SetBool("On", false);
        Step();
        Assert.False(last.inState);
        Assert.Equal(["update", "move", "solve"], last.Heard);
    }

    [Theory]
    [InlineData("{ Leg.x: 1 }", "No object \"Leg\"")]
    [InlineData("{ secnds: 1 }", "\"secnds\" is neither")]
    [InlineData("{ Arm.x: { 1: 0, 0.5: 1 } }", "times must rise")]
    [InlineData("{ states: { A: { on: Go, then: B } } }", "No state \"B\"")]
    [InlineData("{ states: { A: { while: On, speed: On } } }", "\"On\" is used as")]
    [InlineData("{ events: { 0.5: nothing } }", "\"nothing\"")]
    [InlineData("{ seconds: 1, events: { 2: beat } }", "outside the clip")]
    public void FaultsAreReportedWithTheirLine(string animation, string message)
    {
        var fault = Assert.Throws<ContentException>(() => Animate(animation));
        Assert.Contains(":2: ", fault.Message);
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void AnUnknownParameterIsAnErrorButNoNameIsNot()
    {
        Animate("{ parameters: { Spare: 2 } }");
        // An empty name and the hash 0 are ignored quietly. Spare exists but holds a number, so
        // setting it as a bool is logged and its value stays 2.
        Puppet.SetTrigger("");
        Puppet.SetBool(0, true);
        Puppet.SetBool("Spare", true);
        AssertLogged("no bool parameter \"Spare\"");
        Assert.Equal(2f, Puppet.GetFloat("Spare"));
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        Animate("{ stagger: 0.1, Arm/*.angle: [0, 9, 0], Arm.alpha: [1, 0, 1], level: [0, 1], layers: { B: { on: Go, Arm.x: 1 } } }");
        var puppet = Puppet;
        Arm.TweenLocalY(1f, 0.1f).Yoyo();
        puppet.SetTrigger("Go");
        // The warm-up lets things that are created on first use be made before counting starts.
        // The loop then steps the tweens and animations directly, which keeps the rest of a frame
        // out of the count, and sets the trigger each time to include transitions.
        Run(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            puppet.SetTrigger("Go");
            Tweens.Step();
            AnimationPlayer.StepAll();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static void Animate(string animation) => Load($$"""
        - name: Puppet
          animate: {{animation}}
          components: [AnimationListener]
          children:
            - { name: Arm, position: [3, 4], angle: 10, scale: 2, children: [{ name: Hand, components: [LineRenderer] }] }
        """);
}

/// <summary>
/// Records what an animator calls on it. Clips reach beat, hear and level by name, so renaming one
/// breaks the animation texts above.
/// </summary>
public sealed class AnimationListener : QVAbstractDefaultBehaviorDelegate
{
    /// <summary>
    /// Starts at 3, not 0, so that a test can tell a value handed back from one merely cleared.
    /// </summary>
    public float level = 3f;

    public List<string> Heard { get; } = [];

    public void beat() => hear("beat");

    public void hear(string word) => Heard.Add(word);

    public override void OnStateUpdate(Animator animator, StateInfo stateInfo, int layerIndex) => hear("update");

    public override void OnStateMove(Animator animator, StateInfo stateInfo, int layerIndex) => hear("move");

    public override void OnStateIK(Animator animator, StateInfo stateInfo, int layerIndex) => hear("solve");

    protected override void OnEnabled() => addDelegateToAll();
}
