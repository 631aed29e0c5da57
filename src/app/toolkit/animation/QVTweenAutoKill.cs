namespace Anatomo.Toolkit.Animation;

/// <summary>Kills the tweens it owns when its object is deactivated.</summary>
public sealed class QVTweenAutoKill : Component
{
    protected override void OnDisabled() => Tweens.Kill(this);
}

public static class QVTweenAutoKillExtension
{
    /// <summary>Ties a tween to an object's being active. This replaces the tween's owner.</summary>
    public static void enableAutoKillOnDisable(this Tween tween, SceneObject owner) =>
        tween.OwnedBy(owner.GetOrAddComponent<QVTweenAutoKill>());
}
