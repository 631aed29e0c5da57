/*
 * Adds the animator at once, but leaves the reading of its data to a callback handed to
 * scope.Later.
 */
namespace Anatomo.Runtime.Animation;

/// <summary><c>animate: { ... }</c> adds an <see cref="Animator"/>.</summary>
sealed class AnimateKey : IObjectKey
{
    public string Key => "animate";

    public void Apply(SceneObject target, DataNode value, DataScope scope)
    {
        IReadsOwnData animator = target.Add<Animator>();
        scope.Later(() => animator.Read(value, scope));
    }
}
