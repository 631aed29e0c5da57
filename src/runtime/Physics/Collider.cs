namespace Anatomo.Runtime.Physics;

/// <summary>
/// Gives an object a form that fingers and queries find and that bodies bump into. It belongs to the nearest <see cref="RigidBody"/>
/// on its object or above; without one it is a wall that goes wherever its transform goes.
/// </summary>
public abstract class Collider : Component, IHierarchyWatcher
{
    readonly Footprint footprint = new();
    int footprintVersion = -1;
    HashSet<Collider>? ignored;

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    [SceneData]
    public bool IsTrigger { get; set; }

    /// <summary>Moves the form away from the object's origin, in local units.</summary>
    [SceneData]
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>Without one the surface has some friction and no bounce.</summary>
    [SceneData]
    public PhysicsMaterial? Material
    {
        get;
        set
        {
            field = value;
            Solid?.Detach();
        }
    }

    public RigidBody? Body => RigidBody.AtOrAbove(Transform);

    /// <summary>In the world, as the transform stands now; flat, at the object's depth.</summary>
    public Bounds Bounds => Bounds.Between(Footprint.Min.WithZ(Transform.Position.Z), Footprint.Max.WithZ(Transform.Position.Z));

    /// <summary>Counts changes of the form itself, not of its placement.</summary>
    internal int FormVersion { get; private set; }

    /// <summary>The body as it was looked up for the current physics step.</summary>
    internal RigidBody? StepBody { get; set; }

    internal SolidForm? Solid { get; set; }

    internal int TouchCount { get; set; }

    internal Footprint Footprint
    {
        get
        {
            if (footprintVersion != Transform.Version)
            {
                footprintVersion = Transform.Version;
                Trace(footprint, ToWorld);
            }
            return footprint;
        }
    }

    internal Matrix3x2 ToWorld
    {
        get
        {
            ref readonly var m = ref Transform.LocalToWorld;
            return Matrix3x2.CreateTranslation(Offset) * new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>False while the collider is disabled or its object inactive.</summary>
    public bool Contains(Vector2 worldPoint) => Enabled && Owner.IsActive && Footprint.Contains(worldPoint);

    /// <summary>Lets two colliders pass through each other, or stops doing so. A collider paired with itself changes nothing.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        if (other == this || Ignores(other) == ignore)
            return;

        SetIgnored(other, ignore);
        other.SetIgnored(this, ignore);
        Solid?.Detach();
    }

    public bool Ignores(Collider other) => ignored?.Contains(other) ?? false;

    void IHierarchyWatcher.OnLayerChanged() => Solid?.Detach();

    /// <summary>Whether layers and ignored pairs allow any contact between the two.</summary>
    internal bool Meets(Collider other) => PhysicsWorld.LayersMetBy(Owner.Layer).Contains(other.Owner.Layer) && !Ignores(other);

    internal abstract void Trace(Footprint target, in Matrix3x2 placement);

    protected override void OnEnabled() => Simulation.Colliders.Add(this);

    protected override void OnDisabled()
    {
        Simulation.Colliders.Remove(this);
        Solid?.Detach();
        Touches.EndAllOf(this);
    }

    protected override void OnDestroyed() => Solid?.Release();

    private protected void Reshape<T>(ref T part, T value)
    {
        part = value;
        footprintVersion = -1;
        FormVersion++;
    }

    void SetIgnored(Collider other, bool ignore)
    {
        ignored ??= [];
        if (ignore)
            ignored.Add(other);
        else
            ignored.Remove(other);
    }
}
