/*
 * Checks the overlap and ray queries of PhysicsWorld and the Contains method of colliders. Scenes
 * are built from static colliders, or a ball, and mostly queried without a step in between, so the
 * queries have to pick up pending changes themselves. Expected hits follow from distances small
 * enough to check by hand.
 */
namespace Anatomo.Tests.Runtime.Physics;

public class QueryTests : PhysicsTest
{
    [Fact]
    public void OverlapsSeeThisFramesChangesAndKeepTheNearest()
    {
        // The boxes stand at x = 10, 8, 6, 4, 2 and 0, and those with an even index are triggers,
        // which the queries must find as well.
        var boxes = Enumerable.Range(0, 6).Select(i => Box(10 - 2 * i, 0, 1, 1, trigger: i % 2 == 0)).ToArray();
        Step(2);
        boxes[0].Transform.Position = new Vector3(-1, 0, 0);
        boxes[5].Owner.SetActive(false);
        boxes[4].Owner.Layer = 3;
        // Box 1 keeps its centre at x = 8 but now reaches from 1.5 to 14.5.
        boxes[1].Size = new Vector2(13, 1);

        var found = new Collider[3];
        Assert.Equal(3, PhysicsWorld.OverlapCircle(Vector2.Zero, 20, 1, found));
        // Four boxes match the mask but the array holds three. Measured to their edges they lie
        // 0.5, 1.5, 3.5 and 5.5 away, so box 2 drops out. Distances to centres would give another
        // result, as box 1 is centred 8 away.
        Assert.Equal([boxes[0], boxes[1], boxes[3]], found);
        // Box 1 covers this point too, but it is not on layer 3.
        Assert.Equal(boxes[4], PhysicsWorld.OverlapPoint(new Vector2(2, 0), 1 << 3));
        Assert.Equal(1, PhysicsWorld.OverlapRect(new Rect(-3, -1, 2, 2), LayerMask.Everything, found));
        // Box 1 overlaps boxes 2, 3 and 4 and does not count itself.
        Assert.Equal(3, PhysicsWorld.OverlapCollider(boxes[1], LayerMask.Everything, new Collider[9]));
        Assert.False(boxes[5].Contains(Vector2.Zero));
    }

    [Fact]
    public void TheHollowOfAConcaveFormIsOutsideIt()
    {
        var bowl = At(0, 0).Add<PolygonCollider>();
        bowl.Points = [new(-2, 0), new(-2, 3), new(-1, 3), new(-1, 1), new(1, 1), new(1, 3), new(2, 3), new(2, 0)];
        // The nearest walls are exactly 1 away from (0, 2), so radius 0.9 fits in the hollow and
        // 1.1 touches.
        Assert.Null(PhysicsWorld.OverlapCircle(new Vector2(0, 2), 0.9f, LayerMask.Everything));
        Assert.Equal(bowl, PhysicsWorld.OverlapCircle(new Vector2(0, 2), 1.1f, LayerMask.Everything));

        bowl.Transform.LocalScale = Vector3.Zero;
        Assert.False(bowl.Contains(new Vector2(0, 0.5f)));
    }

    [Fact]
    public void ARayReportsTheFirstRimAndItsNormal()
    {
        Floor();
        var ramp = At(0, 2).Add<EdgeCollider>(edge => edge.Points = [new(1, 1), new(-1, -1)]);
        var disc = Ball(5, 2).Get<Collider>();

        var hit = PhysicsWorld.Raycast(new Vector2(0, 5), -Vector2.UnitY, 10, LayerMask.Everything)!.Value;
        Assert.Equal(ramp, hit.Collider);
        // The ramp runs through (0, 2), so the ray from y = 5 meets it after 3, ahead of the floor
        // at 5. Its normal faces back towards the ray's start.
        AssertNear(3, hit.Distance);
        AssertNear(new Vector2(-1, 1).Normalized(), hit.Normal);

        // An infinite length has to work too; the disc's rim at x = 5.5 comes before the ramp.
        hit = PhysicsWorld.Raycast(new Vector2(9, 2), -Vector2.UnitX, float.PositiveInfinity, LayerMask.Everything)!.Value;
        Assert.Equal(disc, hit.Collider);
        AssertNear(Vector2.UnitX, hit.Normal, 0.05f);
        Assert.Null(PhysicsWorld.Raycast(new Vector2(0, 5), -Vector2.UnitY, 2.9f, LayerMask.Everything));
    }
}
