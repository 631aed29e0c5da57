/*
 * Checks that touch, collision and visibility reports raised on one object reach another. Each
 * test builds a small scene, provokes the reports with touches, physics or movement, and compares
 * the names that ForwardingReceiver has collected in Heard, in order of arrival.
 */
using Anatomo.Tests.Input;

namespace Anatomo.Tests.Foundation;

public sealed class ForwardingTests : TouchTest
{
    [Theory]
    [InlineData("OnTap", "OnTap")]
    [InlineData("[OnPanStart, OnPanComplete]", "OnPanStart OnPanComplete")]
    [InlineData("OnPan", "OnPan")]
    [InlineData("CollisionEnter2D", "OnCollisionEnter2D")]
    [InlineData("[CollisionStay2D, CollisionExit2D]", "OnCollisionStay2D OnCollisionExit2D")]
    public void EachReportHasABitOfItsOwn(string chosen, string expected)
    {
        // The script is the same in each case, so only the forwardEvents value decides what
        // arrives. The ball falls at x = 1.5, clear of the touches at 0 and -1. The doubled dollar
        // sign keeps single braces literal for the YAML.
        Show($$"""
            - name: Floor
              collider: { box: [4, 1] }
              gestures: [tap, pan]
              components: { QVForwardEvents: { forwardEvents: {{chosen}}, forwardEventsTo: Receiver } }
            - { name: Ball, position: [1.5, 1], collider: { circle: 0.2 }, components: RigidBody }
            - { name: Receiver, components: ForwardingReceiver }
            """);
        Hand.Tap(At(0f, 0f));
        Hand.Drag(At(0f, 0f), At(-1f, 0f));
        Run(1f);
        // Taking the ball away ends its contact with the floor, which brings the exit report.
        Place("Ball").Position = new(50f, 0f, 0f);
        Run(0.2f);
        // Pans and lasting contacts can report on many frames, so repeats are dropped before
        // comparing.
        Assert.Equal(expected, string.Join(' ', Find<ForwardingReceiver>().Heard.Distinct()));
    }

    [Fact]
    public void AParentHearsItsArtEnterAndLeaveTheView()
    {
        Show("""
            - components: ForwardingReceiver
              children: { name: Art, art: blocks.svg#square, components: { EventForwardRendererVisibility: { target: .. } } }
            """);
        Step(2);
        Place("Art").Position = new(100f, 0f, 0f);
        Step(2);
        Assert.Equal(["OnBecameVisible", "OnBecameInvisible"], Find<ForwardingReceiver>().Heard);
    }

    public sealed class ForwardingReceiver : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Nothing here calls these handlers directly: they are reached by name, so renaming one
        /// changes both what it hears and what it records.
        /// </summary>
        void OnTap() => Heard.Add(nameof(OnTap));

        void OnPanStart() => Heard.Add(nameof(OnPanStart));

        void OnPan() => Heard.Add(nameof(OnPan));

        void OnPanComplete() => Heard.Add(nameof(OnPanComplete));

        void OnCollisionEnter2D() => Heard.Add(nameof(OnCollisionEnter2D));

        void OnCollisionStay2D() => Heard.Add(nameof(OnCollisionStay2D));

        void OnCollisionExit2D() => Heard.Add(nameof(OnCollisionExit2D));

        void OnBecameVisible() => Heard.Add(nameof(OnBecameVisible));

        void OnBecameInvisible() => Heard.Add(nameof(OnBecameInvisible));
    }
}
