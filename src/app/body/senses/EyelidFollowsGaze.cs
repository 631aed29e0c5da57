namespace Anatomo.Body.Senses;

/// <summary>Lets the upper lid ride up and down a little with the gaze, as a real one does.</summary>
public sealed class EyelidFollowsGaze : Component
{
    /// <summary>What looks up and down.</summary>
    public Transform gaze = null!;

    /// <summary>The lid's parts, moved together.</summary>
    public List<Transform> lid = [];

    /// <summary>How far the lid goes for each unit that the gaze goes.</summary>
    public float share = 0.4f;

    /// <summary>How far the lid may go down (below zero) and up from where it rests.</summary>
    public float lowest = -0.1f, highest = 0.1f;

    readonly List<Vector3> _rest = [];
    float _gazeRest;

    protected override void OnStarted()
    {
        _gazeRest = gaze.LocalPosition.Y;
        _rest.AddRange(lid.Select(part => part.LocalPosition));
    }

    protected override void OnLateFrame()
    {
        var lift = Scalar.Clamp((gaze.LocalPosition.Y - _gazeRest) * share, lowest, highest);
        for (var i = 0; i < lid.Count; i++)
            lid[i].LocalPosition = _rest[i] with { Y = _rest[i].Y + lift };
    }
}
