namespace Anatomo.Closeups.Teeth;

/// <summary>The head of the toothbrush, which is a <see cref="NailClippersActionItem"/>. It foams while it lies on the tooth.</summary>
public sealed class ToothBrushController : Component, IAudioVariable
{
    static readonly int Brush = Animator.Hash("Brush");

    /// <summary>The camera that shows the tooth.</summary>
    public Camera foodCamera = null!;

    /// <summary>Gets the bool "Brush".</summary>
    public Animator toothbrushAnimator = null!;

    /// <summary>The feeling that brushing raises.</summary>
    public EmotionBin emotionBin = null!;

    /// <summary>What each stroke adds to it.</summary>
    public float emotionBrushAddValue = 0.1f;

    /// <summary>How near the tooth the head must come, in the units of the tooth's world.</summary>
    public float rayCastRadius = 0.02f;

    /// <summary>The layers of the tooth.</summary>
    public LayerMask rayCastMask;

    /// <summary>The foam.</summary>
    public ParticleEffect bubbleParticles = null!;

    /// <summary>A collider in the tooth's world that follows the head.</summary>
    public Transform brushColliderTransform = null!;

    QVAudioVariableInfo? _brushing;
    bool isListeningToReturn;

    public delegate void ToothBrushMoveEvent(Vector3 brushPosition);

    /// <summary>A stroke has touched the tooth, at this point of its world.</summary>
    public static event ToothBrushMoveEvent? ToothMoveStay;

    /// <summary>Whether the last move touched the tooth.</summary>
    public bool isBrushing { get; private set; }

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Toothbrush brushing", ref _brushing);

    protected override void OnEnabled()
    {
        bubbleParticles.Stop();
        NailClippersActionItem.NailClippersMoved += Moved;
    }

    protected override void OnDisabled() => NailClippersActionItem.NailClippersMoved -= Moved;

    protected override void OnFrame()
    {
        SFX.setValue(_brushing, isBrushing ? 1f : 0f);
        if (isBrushing != bubbleParticles.IsPlaying)
            SetFoaming(isBrushing);
    }

    void Moved(NailClippersActionItem brush)
    {
        AttemptToBrush(brush.onCamera!.CameraToCameraWorld(Transform.Position, foodCamera).SetZ(0f));
        if (!isListeningToReturn)
            brush.ActionPanelItemReturn += Returned;
        isListeningToReturn = true;
    }

    void AttemptToBrush(Vector3 head)
    {
        isBrushing = PhysicsWorld.OverlapCircle(head.XY(), rayCastRadius, rayCastMask) is not null;
        if (isBrushing)
        {
            ToothMoveStay?.Invoke(head);
            emotionBin.bin.addValue(emotionBrushAddValue);
        }

        brushColliderTransform.TweenPosition(head, 0.2f);
    }

    void Returned(QVActionPanelItem brush)
    {
        SetFoaming(false);
        brush.ActionPanelItemReturn -= Returned;
        isBrushing = false;
        isListeningToReturn = false;
    }

    void SetFoaming(bool on)
    {
        if (on)
            bubbleParticles.Play();
        else
            bubbleParticles.Stop();
        toothbrushAnimator.SetBool(Brush, on);
    }
}
