/*
 * Stress test that makes random changes to a crowd of physics objects, both between frames and
 * from inside contact messages. Each frame drops destroyed things, refills the list to 25, meddles
 * with one of them, steps, and checks that positions are finite. Messages raised during the step
 * call Meddle again, so changes also strike while the world is working. The things list is shared
 * by all of this and is pruned only at the start of a frame.
 */
namespace Anatomo.Tests.Runtime.Physics;

public class MeddlingTests : PhysicsTest
{
    readonly List<SceneObject> things = [];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnyChangeAtAnyMomentLeavesTheWorldFiniteAndEveryEnterMatchedByAnExit(int seed)
    {
        // The seed fixes the whole sequence of changes, so a failing row can be replayed. Adding
        // or moving an Rng call gives each seed a different course.
        Rng.Seed(seed);
        At(0, 0).Add<EdgeCollider>().Points = [new(-4, 4), new(-4, -4), new(4, -4), new(4, 4), new(-4, 4)];
        var area = Box(0, -2, 6, 3, trigger: true);
        var witness = area.Owner.Add<Witness>();
        witness.Entered = other => Meddle(other.Owner);
        for (var frame = 0; frame < 1500; frame++)
        {
            things.RemoveAll(thing => !thing.Exists());
            while (things.Count < 25)
                things.Add(NewThing());
            Meddle(Rng.Pick(things));
            Step();
            Assert.All(things, thing => Assert.True(thing.Transform.Position.IsFinite()));
        }

        // Switching the area off has to end the contacts that are still open, at once and without
        // another step; otherwise enters would outnumber exits.
        area.Enabled = false;
        Assert.Equal(witness.Heard.Count(message => message == "trigger enter"), witness.Heard.Count(message => message == "trigger exit"));
    }

    SceneObject NewThing()
    {
        var thing = At(Rng.Range(-3f, 3f), Rng.Range(-3f, 3f));
        thing.Add(Rng.Pick([typeof(BoxCollider), typeof(CircleCollider), typeof(PolygonCollider)]));
        // Scribble runs only if the thing has a polygon, so the choice of collider also decides
        // how many random numbers are used.
        thing.Get<PolygonCollider>()?.Points = Scribble();
        thing.Add<RigidBody>();
        // The low chance keeps a crowd in constant contact from changing at every touch, while the
        // area's witness meddles each time.
        thing.Add<Witness>().Entered = _ => Meddle(thing, chance: 0.1f);
        return thing;
    }

    /// <summary>
    /// The outline may be empty, have too few points or cross itself.
    /// </summary>
    static Vector2[] Scribble() => [.. Enumerable.Range(0, Rng.Range(0, 12)).Select(_ => Rng.InsideUnitCircle)];

    void Meddle(SceneObject thing, float chance = 1f)
    {
        // A message can name a thing that was destroyed earlier in the same frame, so existence is
        // tested again here.
        if (Rng.Value > chance || !things.Contains(thing) || !thing.Exists())
            return;

        // The body may be gone, since one action destroys it alone, whereas no action removes just
        // the collider. The other thing may be this very thing or one already destroyed.
        var (body, collider, other) = (thing.Get<RigidBody>(), thing.Get<Collider>()!, Rng.Pick(things));
        // Picks one action and runs only that. Repeated values in the lists inside it weight the
        // choice, so layer 0 comes up two times in three.
        Rng.Pick<Action>(
        [
            () => thing.SetActive(!thing.ActiveSelf),
            () => thing.Destroy(),
            () => thing.DestroyNow(),
            () => body?.DestroyNow(),
            () => body?.Enabled ^= true,
            () => body?.Kind = (BodyKind)Rng.Range(0, 3),
            () => body?.AddImpulse(Rng.InsideUnitCircle * 30),
            () => collider.IsTrigger ^= true,
            () => collider.Enabled ^= true,
            () => (collider as PolygonCollider)?.Points = Scribble(),
            () => thing.Layer = Rng.Pick([0, 0, Layers.IndexOf("UI")]),
            () => thing.Transform.LocalScale = new Vector3(Rng.Pick([0, 1e-3f, -1, 1, 2]), Rng.Pick([0, 1, 1, 0.5f]), 1),
            () => thing.Transform.SetParent(Rng.Value < 0.5f ? null : other.Transform),
            () => thing.Add<SpringJoint>(spring => (spring.ConnectedBody, spring.BreakForce) = (other.Get<RigidBody>(), 50)),
            () => thing.Add<HingeJoint>(hinge => (hinge.ConnectedBody, hinge.AutoConnectedAnchor) = (other.Get<RigidBody>(), true)),
        ])();
    }
}
