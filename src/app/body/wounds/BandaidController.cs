/*
 * Handles the end of a bandaid's drag and plays its sounds. While enabled, it listens to the
 * static events of BandAidActionItem. A drop looks for a collider around the bandaid's point of
 * interest and passes it to processHit, which picks the target position and angle for Stick. Stick
 * reparents the bandaid and tweens it into place; if nothing accepts it, the drop handler sends it
 * home and fades it out.
 */
namespace Anatomo.Body.Wounds;

/// <summary>Sticks a dropped bandaid on a wound or on the skin, or sends it back to the panel.</summary>
public sealed class BandaidController : Component, IAudioVariable
{
    /// <summary>
    /// Radius of the search around the drop point, in world units.
    /// </summary>
    const float Reach = 0.5f;
    const float EdgeInset = 0.05f;
    const float PlaceSeconds = 0.3f;

    /// <summary>The body's camera.</summary>
    public Camera mainCamera = null!;

    public LayerMask woundLayer;

    /// <summary>The layers of the skin's colliders, each of which has a <see cref="PhyXMLSegmentData"/>.</summary>
    public LayerMask bandaidLayer;

    /// <summary>Takes the placed bandaids. It must stand at the world's origin.</summary>
    public Transform parentWhenDropped = null!;

    [QVLayer]
    public int layerWhenDropped, outlineLayerWhenDropped;

    QVAudioVariableInfo? _placeAudio, _peelAudio, _grabAudio;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Bandaid Place", ref _placeAudio, 0f);
        master.registerAudioVariable("Bandaid Peel", ref _peelAudio, 0f);
        master.registerAudioVariable("Bandaid Grab", ref _grabAudio, 0f);
    }

    /// <summary>False, with nothing changed, unless the collider is a wound's or the skin's.</summary>
    public bool processHit(BandAidActionItem bandaid, Collider hit, Vector2 worldPos)
    {
        if (hit.Get<Wound>() is { } wound)
        {
            bandaid.wound = wound;
            Log.Info("Hit wound!");
            // The strip slides to the wound's own position, and landingAngle is the wound's angle
            // less 45 degrees, so a wound at 30 turns it to -15.
            Stick(bandaid, worldPos, wound.Transform.Position.XY(), wound.landingAngle);
            return true;
        }
        if (hit.Get<PhyXMLSegmentData>() is not { } segment)
            return false;

        Stick(bandaid, worldPos, segment.closestPointOnSegment(worldPos, EdgeInset, true), segment.angleOfSegment);
        return true;
    }

    protected override void OnEnabled()
    {
        // The events are static, so each handler added here must be removed in OnDisabled, or a
        // disabled controller would go on reacting to every bandaid.
        BandAidActionItem.BandAidPlacedGrabbed += OnGrabbed;
        BandAidActionItem.BandAidPlacedOn += OnPlaced;
        BandAidActionItem.BandAidPeeledOff += OnPeeled;
        BandAidActionItem.BandAidDropped += OnDropped;
    }

    protected override void OnDisabled()
    {
        BandAidActionItem.BandAidPlacedGrabbed -= OnGrabbed;
        BandAidActionItem.BandAidPlacedOn -= OnPlaced;
        BandAidActionItem.BandAidPeeledOff -= OnPeeled;
        BandAidActionItem.BandAidDropped -= OnDropped;
    }

    void OnGrabbed(BandAidActionItem bandaid) => SFX.pulseValue(_grabAudio);

    void OnPlaced(BandAidActionItem bandaid) => SFX.pulseValue(_placeAudio);

    void OnPeeled(BandAidActionItem bandaid) => SFX.pulseValue(_peelAudio);

    void OnDropped(BandAidActionItem bandaid)
    {
        var point = bandaid.pointOfInterestWorldCamera(mainCamera);
        // A wound in reach wins over skin: with a wound's collider 0.4 away and skin right under
        // the point, the wound is taken. The skin is searched only when the first search gives
        // null.
        var hit = PhysicsWorld.OverlapCircle(point, Reach, woundLayer) ?? PhysicsWorld.OverlapCircle(point, Reach, bandaidLayer);
        if (hit is not null && processHit(bandaid, hit, point))
            return;

        bandaid.moveActionItemToOrigin(QVActionPanelItem.defaultAnimationDuration);
        bandaid.fadeAndDestroy(QVActionPanelItem.defaultAnimationDuration);
    }

    void Stick(BandAidActionItem bandaid, Vector2 from, Vector2 to, float angle)
    {
        bandaid.MoveInto(parentWhenDropped, mainCamera, layerWhenDropped);
        bandaid.bandaidOutline.SetLayerRecursively(outlineLayerWhenDropped);

        var strip = bandaid.Transform;
        // Set in world space, while the tween below runs in local space; the two agree only
        // because the parent stands at the world's origin.
        strip.Position = from.WithZ();
        strip.TweenLocalPosition(to.WithZ(), PlaceSeconds).Eased(Ease.InOutSine);
        strip.TweenScale(1f, PlaceSeconds).Eased(Ease.InOutSine);
        strip.TweenAngle(angle, PlaceSeconds);
        bandaid.placeOn();
    }
}
