/*
 * Checks how the collider key of loaded content becomes colliders. Each test passes a short text
 * to Load, then probes the result from outside, with point queries, with a ball thrown at the
 * walls, or through the exception that Load throws. The expected coordinates depend on the
 * drawings in collider-forms.svg, so a change to that picture can break them.
 */
namespace Anatomo.Tests.Runtime.Physics;

public class ColliderKeyTests : PhysicsTest
{
    /// <summary>
    /// Each row pairs a point that must be covered with one that must not. The point (3.2, 0) is
    /// outside the ring's outline but inside its hull, which tells the two forms apart. In the last
    /// row the second circle is centred on (2, 2) with radius 0.5, so 0.45 above it is inside and
    /// 0.55 below it is outside.
    /// </summary>
    [Theory]
    [InlineData("{ outline: art }", 2, 0, 3.2, 0)]
    [InlineData("{ outline: art }", 3.7, 0, 3.7, 0.3)]
    [InlineData("{ hull: art }", 3.2, 0, 3.8, 0.8)]
    [InlineData("{ box: art, padding: 0.2 }", 4, 1.1, 0.7, 0)]
    [InlineData("{ box: collider-forms.svg#room }", -3.9, 1.9, -4.1, 0)]
    [InlineData("{ outline: collider-forms.svg#room }", -2.1, -1.9, -1.9, 0)]
    [InlineData("[{ circle: 0.1 }, { circle: 0.5, offset: [0, 2] }]", 2, 2.45, 2, 1.45)]
    public void FormsLieWhereThePictureHasThem(string collider, float inX, float inY, float outX, float outY)
    {
        Load($"- {{ art: collider-forms.svg#ring, collider: {collider} }}");
        Assert.NotNull(PhysicsWorld.OverlapPoint(new Vector2(inX, inY), LayerMask.Everything));
        Assert.Null(PhysicsWorld.OverlapPoint(new Vector2(outX, outY), LayerMask.Everything));
    }

    [Fact]
    public void AClosedGuideMakesARoomAndNamedMaterialsAreShared()
    {
        Load("""
            - { name: Room, collider: { edge: collider-forms.svg#room, material: bouncy } }
            - { name: Ball, position: [-3, 0], collider: { circle: 0.1, material: bouncy }, components: [RigidBody] }
            """);
        var ball = Find<RigidBody>();
        foreach (var angle in new[] { 0, 90, 180, 270 })
        {
            // At 50 units/s the ball could cross the room, 2 by 4 units, many times in half a
            // second, so a gap on any of the four sides would let it out.
            ball.Velocity = new Vector2(50, 0).Rotated(angle);
            Run(0.5f);
            Assert.True(new Rect(-4, -2, 2, 4).Contains(ball.Position));
        }
        Assert.Equal(0.6f, Find<Collider>("Room").Material!.Bounciness);
        // Both objects hold the same instance, so a change to the material through one collider
        // shows in the other.
        Assert.Same(Find<Collider>("Room").Material, Find<Collider>("Ball").Material);
    }

    /// <summary>
    /// The rows are a collider with no form, a form taken from art on an object without art, and an
    /// unregistered material name. The message is matched only in part.
    /// </summary>
    [Theory]
    [InlineData("{ trigger: true }", "exactly one of")]
    [InlineData("{ circle: art }", "only on an object with art")]
    [InlineData("{ circle: 1, material: jelly }", "Unknown physics material")]
    public void FaultsAreNamed(string collider, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Load($"- collider: {collider}")).Message);
}
