namespace Anatomo.Toolkit.Physics;

/// <summary>Dragging from the body draws a trail of dots, which the body follows and picks up. Needs a pan gesture.</summary>
public class AutonomousCreateDotsOnTouch : Component
{
    /// <summary>Lends the dots.</summary>
    public DottedLine? dottedLine;

    public AutonomousFollowDots follow => field ??= this.GetOrAddComponent<AutonomousFollowDots>();

    /// <summary>Gives back what is left of this body's trail.</summary>
    public void removeExistingDots()
    {
        var node = follow.start;
        while (node is not null)
        {
            var next = node == follow.end ? null : node.Next;
            dottedLine?.removeDot(node);
            node = next;
        }
        follow.start = null;
        follow.end = null;
    }

    protected override void OnEnabled()
    {
        follow.DotReached += GiveBack;
        follow.EndDotReached += GiveBack;
    }

    protected override void OnDisabled()
    {
        follow.DotReached -= GiveBack;
        follow.EndDotReached -= GiveBack;
    }

    void OnPanStart(PanGesture gesture)
    {
        if (dottedLine is null || !dottedLine.addDotAtWorldPosition(gesture.WorldCenter))
            return;

        removeExistingDots();
        follow.start = dottedLine.lastDot();
        follow.end = follow.start;
    }

    void OnPan(PanGesture gesture)
    {
        if (dottedLine is not null && dottedLine.appendDotsAtWorldPosition(gesture.WorldCenter))
            follow.end = dottedLine.lastDot();
    }

    void GiveBack(AutonomousFollowDots follower, LinkedListNode<SceneObject> node) => dottedLine?.removeDot(node);
}
