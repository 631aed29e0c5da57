namespace Anatomo.Toolkit.Animation;

/// <summary>Glides a camera to a new framing.</summary>
public sealed class QVBasicAnimationCamera : QVBasicAnimationAbstract
{
    /// <summary>The camera; without one nothing happens.</summary>
    public Camera? targetCamera;

    /// <summary>Which of the targets below are used.</summary>
    public bool animatePosition, animateOrthoSize, animateNearClipPlane, animateFarClipPlane, animateFieldOfView;

    /// <summary>In the world.</summary>
    public Vector3 targetPosition;

    /// <summary>Half the height of the view, in world units.</summary>
    public float targetOrthoSize;

    /// <summary>The camera's clip distances and its field of view in degrees.</summary>
    public float targetNearClipPlane, targetFarClipPlane, targetFieldOfView;

    public override float performAnimation(float duration)
    {
        if (targetCamera.OrNull() is not { } camera)
            return duration;

        if (animatePosition)
            addTweener(camera.Transform.TweenPosition(targetPosition, duration));
        if (animateOrthoSize)
            addTweener(camera.TweenSize(targetOrthoSize, duration));
        if (animateNearClipPlane)
            addTweener(Tweens.To(() => camera.NearClip, value => camera.NearClip = value, targetNearClipPlane, duration, camera));
        if (animateFarClipPlane)
            addTweener(Tweens.To(() => camera.FarClip, value => camera.FarClip = value, targetFarClipPlane, duration, camera));
        if (animateFieldOfView)
            addTweener(Tweens.To(() => camera.FieldOfView, value => camera.FieldOfView = value, targetFieldOfView, duration, camera));
        return duration;
    }
}
