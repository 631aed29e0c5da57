namespace Anatomo.Runtime.Scenes;

/// <summary>An object's place in the tree and in space. x is right, y is up, z is away from the viewer; angles are in degrees.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld;
    bool isStale = true;
    int version;

    internal Transform()
    {
    }

    /// <summary>Changes whenever any object is added, removed, re-parented or reordered.</summary>
    public static int TreeVersion { get; private set; }

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    [SceneData]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    [SceneData]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value.OrIdentity());
    }

    [SceneData]
    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up the tree; exact unless a stretched ancestor has a turned child.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The z of <see cref="LocalEuler"/>, from 0 up to 360.</summary>
    public float LocalAngle
    {
        get => LocalEuler.Z;
        set => LocalEuler = LocalEuler with { Z = value };
    }

    /// <summary>The z of <see cref="Euler"/>, from 0 up to 360.</summary>
    public float Angle
    {
        get => Euler.Z;
        set => Euler = Euler with { Z = value };
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale)
                Recompute();
            return ref localToWorld;
        }
    }

    /// <summary>Differs from its last reading when the transform or an ancestor has been moved, turned or scaled since.</summary>
    public int Version
    {
        get
        {
            if (isStale)
                Recompute();
            return version;
        }
    }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Scalar.Clamp(value, 0, Siblings.Count), this);
            TreeVersion++;
        }
    }

    List<Transform> Siblings => Parent?.children ?? Stage.RootList;

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 PointToLocal(Vector3 world) => Untransform((Parent?.PointToLocal(world) ?? world) - localPosition);

    public Vector3 VectorToWorld(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 VectorToLocal(Vector3 world) => Untransform(Parent?.VectorToLocal(world) ?? world);

    public Vector3 DirectionToWorld(Vector3 local) => Rotation.Rotate(local);

    public Vector3 DirectionToLocal(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Rotations.Look(target - Position, up ?? Vector3.UnitY);

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsUnder(Transform ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Orders two objects as a walk of the tree meets them: a parent before its children, and siblings in their order.</summary>
    public static int CompareInTree(Transform a, Transform b)
    {
        if (a.IsUnder(b))
            return a == b ? 0 : 1;
        if (b.IsUnder(a))
            return -1;

        while (a.Parent is { } parent && !b.IsUnder(parent))
            a = parent;
        while (b.Parent != a.Parent)
            b = b.Parent!;
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    /// <summary>A descendant by a path of names such as "Arm/Hand", active or not.</summary>
    public Transform? Find(string path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var child = children.Find(child => child.Name == name);
        return slash < 0 ? child : child?.Find(path[(slash + 1)..]);
    }

    /// <summary>Keeps either the placement in the world or the local values.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed || (parent?.IsUnder(this) ?? false))
            return;

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Attach(parent);
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = scale.DividedBy(parent?.WorldScale ?? Vector3.One);
        }
        NotifyReparented();
        Owner.RefreshActivity();
    }

    /// <summary>A transform goes only with its object.</summary>
    public override void DestroyNow() => Owner.DestroyNow();

    internal void Attach(Transform? parent)
    {
        Parent = parent;
        if (parent is not null || !Owner.IsDormant)
            Siblings.Add(this);
        TreeVersion++;
        MarkStale();
    }

    internal void Detach()
    {
        Siblings.Remove(this);
        TreeVersion++;
    }

    internal static void NoteTreeChange() => TreeVersion++;

    Vector3 Untransform(Vector3 v) => Quaternion.Conjugate(localRotation).Rotate(v).DividedBy(localScale);

    void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        MarkStale();
    }

    // Everything below a stale transform is stale already.
    void MarkStale()
    {
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    void Recompute()
    {
        localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        if (Parent is not null)
            localToWorld *= Parent.LocalToWorld;
        isStale = false;
        version++;
    }

    void NotifyReparented()
    {
        Owner.NotifyWatchers(static watcher => watcher.OnReparented());
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyReparented();
    }
}
