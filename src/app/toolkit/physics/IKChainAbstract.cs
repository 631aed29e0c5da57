namespace Anatomo.Toolkit.Physics;

/// <summary>What the chains that keep a record for each bone have in common.</summary>
public abstract class IKChainAbstract<TBone> : Component
{
    /// <summary>Passes over the chain in each frame.</summary>
    public int iterations = 1;

    /// <summary>The tip of the chain.</summary>
    public Transform? end;

    /// <summary>What the tip reaches for.</summary>
    public Transform? target;

    /// <summary>Turns the bones the other way, for a mirrored chain.</summary>
    public bool invertedRotation;

    /// <summary>The chain, root first.</summary>
    public List<TBone> bones = [];

    Transform? _originalEnd;
    List<TBone> _origBones = [];

    /// <summary>Goes back to the bones and the tip that the chain was created with.</summary>
    public void resetBonesOrderAndEndTransform()
    {
        end = _originalEnd;
        bones = [.. _origBones];
    }

    protected override void OnCreated()
    {
        _originalEnd = end;
        _origBones = [.. bones];
    }

    private protected float TurnOf(Transform bone) => BoneAngles.TurnToAim(bone, end!, target!) * (invertedRotation ? -1f : 1f);
}
