namespace Anatomo.Toolkit.Animation;

/// <summary>Makes the animator on its object go on where it was after the object has been inactive.</summary>
public sealed class KeepAnimatorControllerStateOnDisable : Component
{
    /// <summary>Off, the animator starts afresh as usual.</summary>
    [SceneData]
    bool _keepAnimatorControllerStateOnDisable = true;

    protected override void OnCreated() => Get<Animator>()?.KeepsStateWhenInactive = _keepAnimatorControllerStateOnDisable;
}
