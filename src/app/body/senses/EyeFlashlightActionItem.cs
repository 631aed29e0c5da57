namespace Anatomo.Body.Senses;

/// <summary>A flashlight that shines for as long as it is carried.</summary>
public sealed class EyeFlashlightActionItem : QVActionPanelItem
{
    /// <summary>The cone of light; inactive at first.</summary>
    public VectorRenderer beam = null!;

    /// <summary>The lit lamp; inactive at first.</summary>
    public SceneObject onFlashlight = null!;

    [Transient]
    public bool isFollowingFlashlight;

    const float FadeSeconds = 0.5f;

    public delegate void FlashLightActionItemEvent(EyeFlashlightActionItem flashlight);

    /// <summary>Raised every frame while it is carried.</summary>
    public static event FlashLightActionItemEvent? FlashlightMoved;

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveStarted(behavior);
        toggleBeam(true);
        isFollowingFlashlight = true;
    }

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveEnded(behavior);
        toggleBeam(false);
        isFollowingFlashlight = false;
    }

    public void toggleBeam(bool isOn)
    {
        toggleSprite(beam, isOn);
        onFlashlight.SetActive(isOn);
    }

    public void toggleSprite(VectorRenderer sprite, bool isOn)
    {
        // An unfinished fade the other way would undo this one as it ends.
        Tweens.Kill(sprite);
        sprite.Owner.SetActive(isOn);
        if (isOn)
            sprite.Color = sprite.Color.WithAlpha(0f);
        sprite.TweenAlpha(isOn ? 1f : 0f, FadeSeconds).OnComplete(() => sprite.Owner.SetActive(isOn)).OwnedBy(this);
    }

    // How far past the lit pupil the cone reaches, as a share of its whole length, and how short it may get.
    const float BeamOvershoot = 0.2f;
    const float ShortestBeam = 0.3f;

    /// <summary>Shortens the cone so that it ends a little past a point, rather than spilling on across the view.</summary>
    /// <remarks>Its near edge stays at the lamp; it narrows less than it shortens, so the lit spot stays wider than a pupil.</remarks>
    public void reachBeamTo(Vector3 target)
    {
        var cone = beam.Transform;
        var bounds = beam.LocalBounds;
        var (near, far) = (bounds.Min.X, bounds.Max.X);
        if (cone.Parent is null || far <= near)
            return;

        var reach = cone.Parent.PointToLocal(target).X + BeamOvershoot * (far - near);
        var share = Scalar.Clamp((reach - near) / (far - near), ShortestBeam, 1f);
        cone.LocalScale = new Vector3(share, MathF.Sqrt(share), 1f);
        cone.LocalPosition = new Vector3(near * (1f - share), 0f, cone.LocalPosition.Z);
    }

    /// <summary>The way from a thing in the scene to the lamp, in shares of the window's width and height.</summary>
    public Vector2 viewportOffsetFrom(Transform thing, Camera thingCamera, Camera uiCamera) =>
        (uiCamera.WorldToViewport(pointOfInterestWorld.WithZ()) - thingCamera.WorldToViewport(thing.Position)).XY();

    protected override void OnFrame()
    {
        if (!isFollowingFlashlight)
            return;

        if (beam.Owner.ActiveSelf)
            beam.Color = beam.Color.WithAlpha(Rng.Range(0.9f, 1f));
        FlashlightMoved?.Invoke(this);
    }
}
