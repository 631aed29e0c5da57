namespace Anatomo.Foundation;

/// <summary>Makes one object trail another.</summary>
public sealed class QVTransformFollowTransform : Component
{
    /// <summary>The object that is followed.</summary>
    public Transform? following;

    /// <summary>The object that is moved.</summary>
    public Transform? follower;

    /// <summary>Half the size of the zone in which the follower rests.</summary>
    public Vector3 ignoreDistance;

    /// <summary>The follower stays inside this in x and y.</summary>
    public Bounds bounds = new(Vector3.Zero, Vector3.PositiveInfinity);

    /// <summary>Smoothing time in seconds; 0 snaps.</summary>
    public float speed = 0.5f;

    /// <summary>Axes on which the follower keeps its own coordinate.</summary>
    public bool ignoreX, ignoreY, ignoreZ = true;

    Vector3 _velocity;

    public Vector3 boundPosition(Vector3 pos) => bounds.ClosestPoint(pos) with { Z = pos.Z };

    public void snap()
    {
        if (following.Exists() && follower.Exists())
            follower.Position = boundPosition(following.Position);
    }

    protected override void OnFrame()
    {
        if (!following.Exists() || !follower.Exists())
            return;

        var from = follower.Position;
        var pulled = new Bounds(following.Position, ignoreDistance * 2f).ClosestPoint(from);
        var goal = boundPosition(new(ignoreX ? from.X : pulled.X, ignoreY ? from.Y : pulled.Y, ignoreZ ? from.Z : pulled.Z));
        follower.Position = speed <= 0f ? goal : Vectors.Approach(from, goal, ref _velocity, speed, Clock.Delta);
    }
}
