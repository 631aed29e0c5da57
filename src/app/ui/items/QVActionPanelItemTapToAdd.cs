namespace Anatomo.Ui.Items;

/// <summary>An item that a tap sends jumping into the scene.</summary>
public class QVActionPanelItemTapToAdd : QVActionPanelItem
{
    /// <summary>A jump lasts the square root of its length, divided by this.</summary>
    public float tapJumpToWorldSpeed = 7.5f;

    /// <summary>The sides of the area in which it lands.</summary>
    public float dropAreaMinX = 0.05f, dropAreaMaxX = 0.95f;

    /// <summary>The top and bottom of that area, in either order.</summary>
    public float dropAreaMinY = 0.5f, dropAreaMaxY;

    /// <summary>The area is given in shares of the item's camera's view instead of world units.</summary>
    public bool dropAreaUseViewportCoords;

    public delegate void UserTapEvent();

    public static event UserTapEvent? UserTappedActionItemGlobal;

    public virtual void OnTap(TapGesture gesture)
    {
        actionOnTap();
        UserTappedActionItemGlobal?.Invoke();
    }

    /// <summary>Jumps out, and answers the item that is now in the panel.</summary>
    public QVActionPanelItem actionOnTap()
    {
        if (!cloneOnDrag)
            return this;

        var copy = clone();
        AnimateJumpingOutOfActionPanel(Owner);
        return copy;
    }

    public override SceneObject performGuideAction() => actionOnTap().Owner;

    public void killJumpAnimationExternal() => Tweens.KillOwnedBy(this);

    public virtual void AnimateJumpingOutOfActionPanel(SceneObject newClone)
    {
        var jumper = newClone.Transform;
        var start = jumper.Position.XY();
        var target = RandomizeDropPosition();
        var seconds = MathF.Sqrt(Vector2.Distance(start, target)) / tapJumpToWorldSpeed;
        Tweens.Between(0f, 1f, seconds, share => jumper.Position = pointOnJump(start, target, share).WithZ(jumper.Position.Z), jumper)
            .OnComplete(() => newClone.Get<QVActionPanelItemTapToAdd>()?.FinishedJumpOutOfActionPanelAnimation())
            .OwnedBy(this);
    }

    public virtual Vector2 RandomizeDropPosition()
    {
        var point = new Vector2(Rng.Range(dropAreaMinX, dropAreaMaxX), Rng.Range(dropAreaMinY, dropAreaMaxY));
        return dropAreaUseViewportCoords && onCamera is not null ? onCamera.ViewportToWorld(point.WithZ()).XY() : point;
    }

    public virtual void FinishedJumpOutOfActionPanelAnimation() { }

    /// <summary>The path bows against the change in height, so that its middle is level with its start.</summary>
    internal static Vector2 pointOnJump(Vector2 start, Vector2 target, float share)
    {
        var lift = -0.5f * (target.Y - start.Y) * MathF.Sin(MathF.PI * share);
        return Vector2.Lerp(start, target, Scalar.Clamp01(share)) + new Vector2(0f, lift);
    }
}
