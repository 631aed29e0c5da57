/*
 * Gives physics tests their common scene pieces and a component that records physics messages. At
 * is the base of the builders: Ball and Box add a collider to what it returns, and Floor is a Box.
 * A builder returns the component that tests work with most, and its object is reached through
 * Owner. Witness notes each message as a short text, and tests compare these texts literally.
 */
namespace Anatomo.Tests.Runtime.Physics;

/// <summary>Builds the few things that physics tests are made of.</summary>
public abstract class PhysicsTest : GameTest
{
    protected static SceneObject At(float x, float y, Transform? parent = null)
    {
        var thing = new SceneObject("Thing", parent);
        // Position is set after the parent, so x and y are world coordinates whatever the parent's
        // scale or angle.
        thing.Transform.Position = new Vector3(x, y, 0f);
        return thing;
    }

    protected static RigidBody Ball(float x, float y, float radius = 0.5f, float gravity = 1f)
    {
        var ball = At(x, y);
        ball.Add<CircleCollider>().Radius = radius;
        return ball.Add<RigidBody>(body => body.GravityScale = gravity);
    }

    protected static BoxCollider Box(float x, float y, float width, float height, bool trigger = false) => At(x, y).Add<BoxCollider>(box =>
    {
        box.Size = new Vector2(width, height);
        box.IsTrigger = trigger;
    });

    /// <summary>Its top is at y = 0.</summary>
    protected static BoxCollider Floor() => Box(0f, -0.5f, 40f, 1f);

    /// <summary>Makes every frame run exactly one physics step.</summary>
    protected static void StepEveryFrame() => Clock.PhysicsDelta = Clock.FrameLength;

    /// <summary>
    /// The engine reaches these handlers by name, with or without a parameter, so a renamed handler
    /// would leave its message out of Heard.
    /// </summary>
    protected sealed class Witness : Component
    {
        public List<string> Heard { get; } = [];
        public Action<Collider>? Entered { get; set; }
        public Vector2 Impact { get; private set; }

        /// <summary>
        /// Filters out both kinds of stay. It is evaluated afresh on each use, so it follows Heard
        /// as that grows or is cleared.
        /// </summary>
        public IEnumerable<string> Changes => Heard.Where(message => !message.EndsWith("stay"));

        void OnTriggerEnter2D(Collider other)
        {
            // The hook runs before the message is noted. If a change made in it raised the exit at
            // once, the exit would stand before the enter in Heard.
            Entered?.Invoke(other);
            Heard.Add("trigger enter");
        }

        void OnTriggerStay2D() => Heard.Add("trigger stay");

        void OnTriggerExit2D() => Heard.Add("trigger exit");

        void OnCollisionEnter2D(Collision collision)
        {
            Impact = collision.RelativeVelocity;
            Entered?.Invoke(collision.Other);
            Heard.Add("enter");
        }

        void OnCollisionStay2D() => Heard.Add("stay");

        void OnCollisionExit2D() => Heard.Add("exit");

        void OnJointBreak2D() => Heard.Add("break");
    }
}
