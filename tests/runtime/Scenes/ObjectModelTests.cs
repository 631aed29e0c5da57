/*
 * Checks the life cycle of scene objects and components: creation, enabling, destruction, copying,
 * messages, tasks and transforms. Most tests load or make Witness components, let frames pass, and
 * compare what these wrote to the static Witness.Seen. TakeSeen returns that record and empties
 * it, so each comparison covers just the events since the last one.
 */
namespace Anatomo.Tests.Runtime.Scenes;

public sealed class ObjectModelTests : GameTest
{
    const string Pair = "[{ name: A, components: Witness }, { name: B, components: Witness }]";

    static string TakeSeen()
    {
        var seen = string.Join(", ", Witness.Seen);
        Witness.Seen.Clear();
        return seen;
    }

    [Fact]
    public void AllAreCreatedBeforeAnyIsEnabledAndStartOnlyOnce()
    {
        Load(Pair);
        Step();
        // Loading alone creates and enables; the first frame starts each component just before any
        // of them runs its frame.
        Assert.Equal("A created, B created, A enabled, B enabled, A started, B started, A frame, B frame", TakeSeen());

        Find<Witness>("A").Owner.SetActive(false);
        Find<Witness>("A").Owner.SetActive(true);
        Step();
        // Going off and on again moves A behind B in the frame order, and neither creates nor
        // starts it again.
        Assert.Equal("A disabled, A enabled, B frame, A frame", TakeSeen());
    }

    [Fact]
    public void TheOldSceneIsGoneBeforeTheNewOneIsCreatedExceptForSurvivors()
    {
        Load(Pair);
        var (a, b) = (Find<Witness>("A"), Find<Witness>("B"));
        // Surviving keeps B out of the whole exchange, so it appears in none of the events of the
        // second load.
        b.Owner.SurvivesSceneLoads = true;
        TakeSeen();

        Load("{ name: C, components: Witness }");
        Assert.Equal("A disabled, A destroyed, C created, C enabled", TakeSeen());
        Assert.Equal((false, true), (a.Exists(), b.Exists()));
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameButASelfDestroyerNeverRuns()
    {
        // Destroy is called during creation, so the object still exists until the frame ends, but
        // it is neither enabled nor started.
        var loser = Make<Witness>(witness => witness.destroysItself = true);
        var late = new SceneObject("Late");
        late.Destroy(afterSeconds: 0.5f);
        Assert.True(loser.Exists());

        Step();
        Assert.Equal("Witness created, Witness destroyed", TakeSeen());
        Assert.True(late.Exists());
        Run(0.5f);
        Assert.False(late.Exists());
    }

    [Fact]
    public void ACopyRemapsInnerReferencesAndLeavesRunTimeStateBehind()
    {
        Load("""
            - { name: Outside, components: Witness }
            - name: Original
              components:
                - Witness: { friend: Outside, notes: { about: Child }, happened: { target: Child, call: Take } }
              children: [{ name: Child, components: Witness }]
            """);
        var original = Find<Witness>("Original");
        var raisedInCode = 0;
        // A handler added in code belongs to the original alone, unlike the call to Take, which is
        // declared in the content and is copied.
        original.happened.Raised += _ => raisedInCode++;
        (original.amount, original.mood) = (3f, 7);

        var copy = original.Copy();
        // The copied event must call Take on the copy's own child, so the original's child keeps
        // an amount of 0.
        copy.happened.Raise(5f);

        var child = copy.Transform.Find("Child")!;
        // The amount is copied, while mood is marked Transient and starts again at 0.
        Assert.Equal(("Original(Clone)", 3f, 0, 0), (copy.Name, copy.amount, copy.mood, raisedInCode));
        // Outside is not part of the copied tree, so the copy refers to the same object; Child is
        // inside it and is replaced by the copy's child.
        Assert.Same(original.friend, copy.friend);
        Assert.Same(child.Owner, copy.notes[0].about);
        Assert.Equal((5f, 0f), (child.Get<Witness>()!.amount, original.Transform.Find("Child")!.Get<Witness>()!.amount));
    }

    [Fact]
    public void MessagesReachDisabledComponentsAndAFaultyHandlerStopsNothing()
    {
        var witness = Make<Witness>(each => each.Enabled = false);
        // Send reports whether a handler was found. OnPoke counts as found although it takes no
        // argument and throws; its exception goes to the log instead of the caller.
        Assert.True(witness.Owner.Send("Hear", "hello"));
        Assert.False(witness.Owner.Send("Unknown"));
        Assert.True(witness.Owner.Send("OnPoke", "an argument that it does not take"));
        Assert.Contains("Witness heard hello", Witness.Seen);
        AssertLogged("Ouch");
    }

    [Fact]
    public void TasksRunAtOnceWaitAsToldAndEndWithDeactivation()
    {
        List<int> frames = [];
        var witness = Make<Witness>();
        witness.StartTask(Steps());
        Step(9);
        witness.Owner.SetActive(false);
        witness.Owner.SetActive(true);
        Run(2f);
        // The task begins inside StartTask and an empty wait ends at once, hence two zeros. Two
        // ends of frame lead to 1 and 2, and 0.1 s is six frames, which gives 8. Deactivation ends
        // the last wait for good, so no sixth entry follows.
        Assert.Equal([0, 0, 1, 2, 8], frames);

        IEnumerable<Wait> Steps()
        {
            Func<Wait>[] waits = [() => Wait.For([]), () => Wait.EndOfFrame, () => Wait.EndOfFrame, () => Wait.Seconds(0.1f)];
            foreach (var wait in waits)
            {
                frames.Add(Clock.Frame);
                yield return wait();
            }
            frames.Add(Clock.Frame);
            yield return Wait.Seconds(1f);
            frames.Add(Clock.Frame);
        }
    }

    [Fact]
    public void TransformsKeepTheirWorldPlaceAndSurviveMirrorsAndZeroScales()
    {
        Load("[{ name: Parent, position: [1, 2], angle: 90, scale: 2 }, { name: Child, position: [3, 2], angle: -30 }]");
        var (parent, child) = (Find<Transform>("Parent"), Find<Transform>("Child"));
        child.SetParent(parent);
        // The child lies (2, 0) from the parent. Undoing the turn of 90 degrees gives (0, -2), and
        // the scale of 2 halves it to (0, -1).
        AssertNear(new Vector3(0f, -1f, 0f), child.LocalPosition);
        AssertNear(new Vector3(3f, 2f, 0f), child.Position);
        // Angles are reported from 0 up to 360, so -30 reads as 330.
        AssertNear(330f, child.Angle, 0.01f);

        parent.LocalEuler = new(0f, 180f, 0f);
        // The half turn about y replaces the old angle and flips x, so with scale 2 the point
        // lands at 1 - 2 = -1.
        AssertNear(new Vector3(-1f, 2f, 0f), parent.PointToWorld(Vector3.UnitX));
        parent.LocalScale = Vector3.Zero;
        // No local position can reach this place under a zero scale, so the test asks only for a
        // finite result.
        child.Position = Vector3.One;
        Assert.True(child.Position.IsFinite());
    }
}
