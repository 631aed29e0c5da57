namespace Anatomo.Body.Skin;

/// <summary>One hair. It bends toward a target that swings about this object, and grows back when it has been pulled.</summary>
public sealed class SkinHairFollicle : Component, IAudioVariable
{
    public const float kGrowDuration = 1.5f;

    /// <summary>It grows back to half its size only.</summary>
    public bool controlGrowth;

    /// <summary>A child that the hair's bones reach for.</summary>
    public Transform lookTarget = null!;

    /// <summary>How far away the target is.</summary>
    public float targetLength = 8f;

    public SkinHairProceduralHair skinHairPiece = null!;

    /// <summary>The target's direction when warm, and in full cold.</summary>
    public float defaultRadianAngle, hairStraightenDestAngle;

    /// <summary>The direction of rest, the one it has been pushed to, and the one shown.</summary>
    public float currentDefaultRadianAngle, destinationRadianAngle, currentRadianAngle;

    /// <summary>The cold: 0 lies at rest and 1 stands up.</summary>
    public float hairStraightAmt;

    /// <summary>How much farther away the target is in full cold, and now.</summary>
    public float hairStraightLengthen = 2f, hairStraightLengthenCurrent;

    /// <summary>The directions between which it can be pushed.</summary>
    public Vector2 minMaxRadian = new(-MathF.PI, MathF.PI);

    /// <summary>Multiplies the direction shown. Set it to about 1, or the hair hardly moves.</summary>
    public float pushSpeed = 0.001f;

    /// <summary>The share of the way to the pushed direction that it goes in a frame.</summary>
    public float mergeTowardsRatio = 0.2f;

    /// <summary>Radians of a push that wear off in a frame.</summary>
    public float mergeTowardsDefaultMin = 0.2f;

    /// <summary>Raised as a new hair starts to grow from the root, so that where it will come out can be shown.</summary>
    public SceneEvent onGrowBack = new();

    /// <summary>Raised as the tweezers take hold, for the little sting at the pore.</summary>
    public SceneEvent onPull = new();

    QVAudioVariableInfo? _growHair, _pullHair;

    /// <summary>True from the grab until it has grown back.</summary>
    public bool isBeingPulled { get; set; }

    public Vector3 origLocalPosition { get; set; }

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Grow Hair", ref _growHair);
        master.registerAudioVariable("Pull Hair", ref _pullHair);
    }

    public void push(float horizontal, float deviation) =>
        destinationRadianAngle = Scalar.Clamp(destinationRadianAngle - Rng.Around(horizontal, deviation), minMaxRadian.X, minMaxRadian.Y);

    public void straightenHair(float amount) => hairStraightAmt = amount;

    public void pullHair()
    {
        isBeingPulled = true;
        SFX.pulseValue(_pullHair);
        onPull.Raise();
    }

    public void returnToOriginAndGrow()
    {
        Transform.LocalPosition = origLocalPosition;
        growBack();
    }

    public void growBack()
    {
        skinHairPiece.hairParent.LocalScale = Vector3.Zero;
        skinHairPiece.updateLineRenderer();
        GrowTo(controlGrowth ? 0.5f : 1f).OnComplete(() => isBeingPulled = false);
        onGrowBack.Raise();
    }

    public void growBackPartial()
    {
        if (Transform.LocalScale.X < 1f)
            GrowTo(Scalar.Clamp01(Transform.LocalScale.X + 0.1f));
    }

    public void updateHair()
    {
        var (sin, cos) = MathF.SinCos(currentRadianAngle * pushSpeed);
        var length = targetLength + hairStraightLengthenCurrent;
        lookTarget.LocalPosition = new(cos * length, sin * length, lookTarget.LocalPosition.Z);
    }

    protected override void OnCreated()
    {
        currentDefaultRadianAngle = defaultRadianAngle;
        updateHair();
    }

    protected override void OnStarted() => origLocalPosition = Transform.LocalPosition;

    // Each angle follows what the one before it was in the last frame.
    protected override void OnFrame()
    {
        currentRadianAngle += (destinationRadianAngle - currentRadianAngle) * mergeTowardsRatio;
        destinationRadianAngle = Scalar.MoveTowards(destinationRadianAngle, currentDefaultRadianAngle, mergeTowardsDefaultMin);
        currentDefaultRadianAngle = Scalar.LerpUnclamped(defaultRadianAngle, hairStraightenDestAngle, hairStraightAmt);
        hairStraightLengthenCurrent = hairStraightAmt * hairStraightLengthen;
        updateHair();
    }

    Tween GrowTo(float size)
    {
        SFX.pulseValue(_growHair);
        return skinHairPiece.hairParent.TweenScale(size, kGrowDuration).OwnedBy(this);
    }
}
