namespace Anatomo.Closeups.HandWashing;

/// <summary>Knows which kinds of germ are on the hand, and starts the animations in which the hand touches the face.</summary>
public sealed class ImmuneSystemFaceController : Component
{
    public Animator _animator = null!;

    [QVAnimatorParam(nameof(_animator))]
    public string _touchNoseTrigger = "", _touchMouthTrigger = "", _touchEyeTrigger = "";

    public FaceParticleSystems _particleSystems = null!;

    /// <summary>For reference only: wire their taps to the three touch operations.</summary>
    public QVButton? _noseButton, _mouthButton, _eyeButton;

    /// <summary>Each is active while germs of its kind are on the hand.</summary>
    public SceneObject _type1Container = null!, _type2Container = null!, _type3Container = null!, _type4Container = null!;

    [SceneData]
    PathogenTypeMask _pathogenTypeMask;

    [Flags]
    public enum PathogenTypeMask
    {
        None = 0,
        Type1 = 1,
        Type2 = 2,
        Type3 = 4,
        Type4 = 8,
    }

    public PathogenTypeMask pathogenTypeMask
    {
        get => _pathogenTypeMask;
        set
        {
            _particleSystems.pathogenTypeMask = _pathogenTypeMask = value;
            updatePathogenVisibility();
        }
    }

    public static PathogenTypeMask maskForPathogenObj(SceneObject pathogen) => pathogen.Tag switch
    {
        "Pathogen 1" => PathogenTypeMask.Type1,
        "Pathogen 2" => PathogenTypeMask.Type2,
        "Pathogen 3" => PathogenTypeMask.Type3,
        "Pathogen 4" => PathogenTypeMask.Type4,
        _ => PathogenTypeMask.None,
    };

    public void touchNose() => _animator.SetTrigger(_touchNoseTrigger);

    public void touchMouth() => _animator.SetTrigger(_touchMouthTrigger);

    public void touchEye() => _animator.SetTrigger(_touchEyeTrigger);

    /// <summary>Greys the mirror's germ of one kind to the health of the liveliest germ of that kind on the hand.</summary>
    public void showCarriedHealth(PathogenTypeMask type, float health)
    {
        var container = type switch
        {
            PathogenTypeMask.Type1 => _type1Container,
            PathogenTypeMask.Type2 => _type2Container,
            PathogenTypeMask.Type3 => _type3Container,
            PathogenTypeMask.Type4 => _type4Container,
            _ => null,
        };
        if (container?.Get<CarriedGerm>() is { } germ)
            germ.health = health;
    }

    public void updatePathogenVisibility()
    {
        _type1Container.SetActive(_pathogenTypeMask.HasFlag(PathogenTypeMask.Type1));
        _type2Container.SetActive(_pathogenTypeMask.HasFlag(PathogenTypeMask.Type2));
        _type3Container.SetActive(_pathogenTypeMask.HasFlag(PathogenTypeMask.Type3));
        _type4Container.SetActive(_pathogenTypeMask.HasFlag(PathogenTypeMask.Type4));
    }
}
