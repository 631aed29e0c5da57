namespace Anatomo.Body.Skeleton;

/// <summary>Holds the bones' shared settings and sounds, answers their requests, and puts them all back when it is switched off.</summary>
public sealed class HumanBoneManager : Component, IAudioVariable
{
    /// <summary>The camera on whose screen the reset distance is measured; the main one if empty.</summary>
    public Camera? _onCamera;

    /// <summary>Seconds that a bone takes to go home.</summary>
    public float _resetBoneDuration = 1f;

    /// <summary>Centimetres on screen within which a dropped bone goes home.</summary>
    public float _resetDistance = 2f;

    /// <summary>The layers of bones that are let go, and of those that are held.</summary>
    [QVLayer]
    public int _normalLayer, _draggingLayer;

    QVAudioVariableInfo? collisionAudio, pullAudio;

    public delegate void HumanBoneManagerEvent(HumanBoneManager boneManager);

    public static event HumanBoneManagerEvent? HumanBoneManagerEnabled;
    public static event HumanBoneManagerEvent? HumanBoneManagerDisabled;

    public static HumanBoneManager? instance { get; private set; }

    public static List<HumanBoneDependencyAbstract> bones { get; } = [];

    public static Camera? onCamera => instance.OrNull()?._onCamera;

    public static float resetBoneDuration => instance?._resetBoneDuration ?? 0f;

    public static float resetDistance => instance?._resetDistance ?? 0f;

    /// <summary>The world x of the body's middle, from which loose bones fall away.</summary>
    public static float middle => instance.OrNull()?.Transform.Position.X ?? 0f;

    public static int normalLayer => instance?._normalLayer ?? 0;

    public static int draggingLayer => instance?._draggingLayer ?? 0;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("☠ Bone Collision", ref collisionAudio, 0f);
        master.registerAudioVariable("☠ Bone Pull", ref pullAudio, 0f);
    }

    public void resetAllBones()
    {
        bones.RemoveAll(bone => !bone.Exists());
        bones.ForEach(bone => bone.reset(userControlled: false, animated: false));
    }

    protected override void OnCreated()
    {
        instance = this;
        _onCamera ??= Camera.Main;
        HumanBoneDependencyAbstract.HumanBoneDependencyCreated += bones.Add;
        HumanBoneDependencyAbstract.HumanBoneDependencyDestroyed += OnBoneDestroyed;
        HumanBoneDependencyAbstract.HumanBoneDependencyRequestActivation += OnActivationRequested;
        HumanBoneDependencyAbstract.HumanBoneDependencyRequestReset += OnResetRequested;
        HumanBone.HumanBoneCollision += OnBoneCollision;
    }

    protected override void OnEnabled() => HumanBoneManagerEnabled?.Invoke(this);

    protected override void OnDisabled()
    {
        resetAllBones();
        HumanBoneManagerDisabled?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        HumanBoneDependencyAbstract.HumanBoneDependencyCreated -= bones.Add;
        HumanBoneDependencyAbstract.HumanBoneDependencyDestroyed -= OnBoneDestroyed;
        HumanBoneDependencyAbstract.HumanBoneDependencyRequestActivation -= OnActivationRequested;
        HumanBoneDependencyAbstract.HumanBoneDependencyRequestReset -= OnResetRequested;
        HumanBone.HumanBoneCollision -= OnBoneCollision;
    }

    void OnBoneDestroyed(HumanBoneDependencyAbstract bone) => bones.Remove(bone);

    void OnActivationRequested(HumanBoneDependencyAbstract bone, bool userControlled, bool grabbing)
    {
        bone.activate(userControlled);
        if (grabbing)
            SFX.pulseValue(pullAudio);
    }

    void OnResetRequested(HumanBoneDependencyAbstract bone, bool userControlled, bool animated) => bone.reset(userControlled, animated);

    void OnBoneCollision(HumanBoneDependencyAbstract bone, SceneObject other, float magnitude) =>
        SFX.slopeValue(collisionAudio, 0f, magnitude);
}
