namespace Anatomo.Toolkit.Physics;

/// <summary>Builds a chain of nested bones from pictures of its limbs, when <see cref="create"/> is called.</summary>
public class IKLimbCreator : Component
{
    /// <summary>The number of bones.</summary>
    public int limbCount = 2;

    /// <summary>Where a limb hangs on its bone, as shares of the limb's width and height.</summary>
    public Vector2 anchor = new(0.05f, 0.5f);

    /// <summary>Where the next bone attaches, in the same shares.</summary>
    public Vector2 connectedAnchor = new(0.95f, 0.5f);

    /// <summary>The scale of the first limb.</summary>
    public Vector3 startScale = Vector3.One;

    /// <summary>The scale of the last limb.</summary>
    public Vector3 endScale = Vector3.One;

    /// <summary>Spread evenly along the chain, root first.</summary>
    public List<SceneObject> limbPrefabs = [];

    readonly List<SceneObject> _limbs = [];

    /// <summary>Replaces the chain built before. Call it while the object is neither turned nor scaled.</summary>
    public void create()
    {
        if (limbPrefabs.Count == 0)
            return;

        _limbs.ForEach(limb => limb.DestroyNow());
        _limbs.Clear();

        var parent = Transform;
        var joint = Vector3.Zero;
        for (var i = 0; i < limbCount; i++)
        {
            var bone = new SceneObject($"Bone {i}", parent);
            bone.Transform.LocalPosition = joint;
            joint = HangLimb(bone.Transform, limbCount > 1 ? i / (limbCount - 1f) : 0f);
            parent = bone.Transform;
            _limbs.Add(bone);
        }
    }

    /// <summary>Returns where on the bone the next one attaches.</summary>
    Vector3 HangLimb(Transform bone, float along)
    {
        var limb = limbPrefabs[Scalar.RoundToInt(along * (limbPrefabs.Count - 1))].Copy(bone);
        limb.Transform.LocalScale = Vector3.Lerp(startScale, endScale, along);

        var bounds = QVMeasuring.worldBoundsOfRenderers(limb, null);
        var offset = anchor * bounds.Size.XY();
        limb.Transform.LocalPosition = limb.Transform.Position - bounds.Min - offset.WithZ();
        return (connectedAnchor * bounds.Size.XY() - offset).WithZ();
    }
}
