/*
 * Keeps one Touch for each touching pair of colliders from the step that first notes it until it
 * ends, and sends the enter, stay and exit messages. During a step Note marks the pairs that
 * touch; Tell then ends those left unmarked, reports the rest and recycles what is over. A touch
 * that ends leaves ByPair at once but stays in All until Tell recycles it, and its exit messages
 * wait in Ending while other messages are being sent.
 */
namespace Anatomo.Runtime.Physics.Solving;

/// <summary>
/// Remembers which colliders touch and tells their objects, after the solver has finished, so that handlers may change anything.
/// Whoever was told of a beginning is told of its end, at once when a collider is switched off.
/// </summary>
static class Touches
{
    static readonly List<Touch> All = [];
    static readonly Dictionary<(int, int, bool), Touch> ByPair = [];
    static readonly Queue<Touch> Ending = new();
    static readonly Stack<Touch> Spare = new();
    static readonly Collision Report = new();
    /// <summary>
    /// While set, TellEndings returns at once and leaves the queue to the call already sending.
    /// </summary>
    static bool isTelling;

    /// <summary>Records that two colliders touch in this step.</summary>
    public static void Note(Collider a, Collider b, bool isTrigger, Vector2 point = default)
    {
        // Ordered by id, so that a pair finds the same touch whichever way round it is reported.
        if (a.Id > b.Id)
            (a, b) = (b, a);
        if (!ByPair.TryGetValue((a.Id, b.Id, isTrigger), out var touch))
        {
            touch = Spare.TryPop(out var spare) ? spare : new Touch();
            touch.Begin(a, b, isTrigger);
            ByPair.Add((a.Id, b.Id, isTrigger), touch);
            All.Add(touch);
        }
        touch.IsSeen = true;
        // When a pair is noted several times in a step, the last point wins.
        touch.Point = point;
    }

    /// <summary>
    /// Runs before the solver, so it works from the trigger touches found in the step before.
    /// </summary>
    public static void ApplyEffectors()
    {
        foreach (var touch in All)
        {
            if (touch.IsTrigger && !touch.IsOver)
            {
                // Either collider may be the trigger, or both, so each is tried as the area.
                ApplyEffectors(touch.A.Collider, touch.B.Collider);
                ApplyEffectors(touch.B.Collider, touch.A.Collider);
            }
        }
    }

    /// <summary>Sends this step's messages: first the ends, then the beginnings and stays, oldest first.</summary>
    public static void Tell()
    {
        foreach (var touch in All)
        {
            if (!touch.IsSeen)
                End(touch);
            // Cleared for the next step, in which Note must set it again or the touch ends.
            touch.IsSeen = false;
        }
        TellEndings();

        // Handlers may end touches during this loop: End only marks them and leaves All as it is,
        // so the enumeration stays valid.
        foreach (var touch in All)
        {
            if (touch.IsOver)
                continue;

            // If the handler on side A ends the touch, side B still hears of the beginning, and
            // only then do both hear of the end.
            isTelling = true;
            TellOfTouch(touch, touch.A, touch.B.Collider);
            TellOfTouch(touch, touch.B, touch.A.Collider);
            isTelling = false;
            TellEndings();
        }
        Recycle();
    }

    public static void EndAllOf(Collider collider)
    {
        // Stops as soon as the count reaches zero, without going through the remaining touches.
        for (var i = 0; collider.TouchCount > 0 && i < All.Count; i++)
        {
            if (All[i].A.Collider == collider || All[i].B.Collider == collider)
                End(All[i]);
        }
        TellEndings();
    }

    static void ApplyEffectors(Collider area, Collider visitor)
    {
        var components = area.Owner.Components;
        // Indexed and checked anew each time, because an effector may change the components or the
        // trigger setting.
        for (var i = 0; area.IsTrigger && i < components.Count; i++)
            (components[i] as Effector)?.Affect(area, visitor);
    }

    static void End(Touch touch)
    {
        // Ending twice would lower the counts twice and queue a second exit.
        if (touch.IsOver)
            return;

        touch.IsOver = true;
        touch.A.Collider.TouchCount--;
        touch.B.Collider.TouchCount--;
        ByPair.Remove((touch.A.Collider.Id, touch.B.Collider.Id, touch.IsTrigger));
        // While the stage is being cleared, touches end without messages.
        if (!Stage.IsClearing)
            Ending.Enqueue(touch);
    }

    // An end that a handler causes waits until that message has reached everyone.
    static void TellEndings()
    {
        if (isTelling)
            return;

        isTelling = true;
        // Ends caused by these handlers join the queue and are sent by this same loop.
        while (Ending.TryDequeue(out var touch))
        {
            TellOfEnd(touch, touch.A, touch.B.Collider);
            TellOfEnd(touch, touch.B, touch.A.Collider);
        }
        isTelling = false;
    }

    static void TellOfTouch(Touch touch, Side side, Collider other)
    {
        // WasTold stays false here, so an object that is inactive at first gets its enter message,
        // not a stay, once it is active.
        if (!side.Collider.Owner.IsActive)
            return;

        var message = (touch.IsTrigger, side.WasTold) switch
        {
            (true, false) => "OnTriggerEnter2D",
            (true, true) => "OnTriggerStay2D",
            (false, false) => "OnCollisionEnter2D",
            (false, true) => "OnCollisionStay2D",
        };
        side.WasTold = true;
        var argument = ArgumentFor(touch, side, other);
        side.Collider.Owner.Send(message, argument);
        side.BodyOwner?.Send(message, argument);
    }

    // Unlike other messages this one reaches inactive objects, or their counts would be wrong when they come back.
    static void TellOfEnd(Touch touch, Side side, Collider other)
    {
        if (!side.WasTold)
            return;

        var message = touch.IsTrigger ? "OnTriggerExit2D" : "OnCollisionExit2D";
        var argument = ArgumentFor(touch, side, other);
        foreach (var receiver in (ReadOnlySpan<SceneObject?>)[side.Collider.Owner, side.BodyOwner])
        {
            // Existence is checked before each component, since a handler may destroy the object
            // halfway.
            for (var i = 0; receiver.Exists() && i < receiver.Components.Count; i++)
                Messages.Deliver(receiver.Components[i], message, argument);
        }
    }

    static object ArgumentFor(Touch touch, Side side, Collider other)
    {
        if (touch.IsTrigger)
            return other;

        // One shared report is filled anew for each message, so a handler that keeps it will see
        // it change.
        Report.Own = side.Collider;
        Report.Other = other;
        Report.Point = touch.Point;
        // As seen from the receiver: falling at (0, -3) onto a still floor gives (0, 3).
        Report.RelativeVelocity = VelocityOf(other) - VelocityOf(side.Collider);
        return Report;
    }

    /// <summary>
    /// Taken from before the step, because solving has already changed the velocities of bodies
    /// that hit. Without a body it is zero.
    /// </summary>
    static Vector2 VelocityOf(Collider collider) => collider.StepBody?.Link.VelocityBeforeStep ?? Vector2.Zero;

    static void Recycle()
    {
        // Ending has been emptied by now, so no touch is reused while its exit is still to be
        // sent.
        foreach (var touch in All)
        {
            if (!touch.IsOver)
                continue;

            touch.A.Forget();
            touch.B.Forget();
            Spare.Push(touch);
        }
        All.RemoveAll(static touch => touch.IsOver);
    }

    sealed class Touch
    {
        public Side A { get; } = new();
        public Side B { get; } = new();
        public bool IsTrigger { get; private set; }
        public bool IsSeen { get; set; }
        public bool IsOver { get; set; }
        public Vector2 Point { get; set; }

        /// <summary>
        /// IsSeen is left to Note, which sets it right after.
        /// </summary>
        public void Begin(Collider a, Collider b, bool isTrigger)
        {
            A.Begin(a);
            B.Begin(b);
            IsTrigger = isTrigger;
            IsOver = false;
        }
    }

    sealed class Side
    {
        public Collider Collider { get; private set; } = null!;

        /// <summary>The body's object hears the messages too, when the collider sits on a child.</summary>
        public SceneObject? BodyOwner { get; private set; }

        public bool WasTold { get; set; }

        public void Begin(Collider collider)
        {
            Collider = collider;
            // Null when collider and body share an object, which would otherwise hear each message
            // twice. Stored here, so the exit reaches the same object as the enter.
            BodyOwner = collider.StepBody?.Owner == collider.Owner ? null : collider.StepBody?.Owner;
            WasTold = false;
            // End takes this back, once for each side.
            collider.TouchCount++;
        }

        /// <summary>A spare touch must not keep a scene that is gone in memory.</summary>
        public void Forget() => (Collider, BodyOwner) = (null!, null);
    }
}
