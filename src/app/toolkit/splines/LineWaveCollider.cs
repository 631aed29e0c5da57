namespace Anatomo.Toolkit.Splines;

/// <summary>A wave line that also lays empty marker objects along itself, anew in every frame. They carry no collider.</summary>
public sealed class LineWaveCollider : LineWaveAbstract
{
    /// <summary>The line's width.</summary>
    public float traceWidth = 0.3f;

    /// <summary>Has no effect.</summary>
    public WaveColliders waveCollider;

    /// <summary>The markers' scale.</summary>
    public float colliderSize = 0.2f;

    /// <summary>A marker at every this many points, from 1 to 20.</summary>
    public int collidersGap = 5;

    SceneObject Colliders = null!;
    SceneObject colliderGO = null!;

    public enum WaveColliders
    {
        Box,
        Sphere,
    }

    /// <summary>This frame's markers.</summary>
    public List<SceneObject> colliders { get; } = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        Colliders = new SceneObject("Colliders", Transform);
        colliderGO = new SceneObject("col", Colliders.Transform);
    }

    protected override void OnFrame()
    {
        lrComp.StartWidth = lrComp.EndWidth = traceWidth;
        Transform.LocalScale = Vector3.One;
        Draw();

        colliders.ForEach(static marker => marker.Destroy());
        colliders.Clear();
        collidersGap = Math.Clamp(collidersGap, 1, 20);
        colliderGO.Transform.LocalScale = new(colliderSize);
        colliderGO.SetActive(true);

        // With a target the x axis runs towards it, so the same placing serves.
        for (var i = 0; i < size; i += collidersGap)
        {
            var position = Transform.Position + Transform.DirectionToWorld(lrComp.Points[i]);
            colliders.Add(colliderGO.Copy(Colliders.Transform, position, Transform.Rotation));
        }
        colliderGO.SetActive(false);

        // Only the line is mended: the first marker stays where the wave itself puts it.
        MendStart();
    }
}
