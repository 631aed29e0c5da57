namespace Anatomo.Toolkit.Animation;

/// <summary>Moves objects to a point of a camera's view, at z = 0.</summary>
public sealed class QVBasicAnimationPositionViewport : QVBasicAnimationAbstract
{
    /// <summary>Whose view; without one nothing moves.</summary>
    public Camera? viewportCamera;

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 position;

    /// <summary>What moves.</summary>
    public List<Transform> transforms = [];

    public override float performAnimation(float duration)
    {
        if (!viewportCamera.Exists())
            return 0f;

        var end = viewportCamera.ViewportToWorld(position.WithZ()) with { Z = 0f };
        var longest = 0f;
        foreach (var moved in transforms.Where(Existence.Exists))
            longest = MathF.Max(longest, Register(moved.TweenPosition(end, duration)));
        return longest;
    }
}
