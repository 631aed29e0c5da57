/*
 * Reports string members marked with QVAnimatorParamAttribute whose value is not a parameter of
 * the animator that the mark points to.
 */
using System.Reflection;

namespace Anatomo.Dev.Checks;

/// <summary>A component must not name a parameter that its animator lacks.</summary>
sealed class AnimatorParameterRule : ContentRule
{
    /// <summary>
    /// The mark names the member that holds the animator. An unset animator or an empty name is
    /// passed over, so a half-filled component raises no fault here.
    /// </summary>
    public override IEnumerable<string> CheckObjects(SceneBuilder objects) =>
        from component in objects.All<Component>()
        from member in DataMember.Of(component.GetType())
        let mark = member.Info.GetCustomAttribute<QVAnimatorParamAttribute>()
        where mark is not null
        let animator = DataMember.Find(component.GetType(), mark.animatorfieldName)?.Get(component) as Animator
        let name = member.Get(component) as string
        where animator is not null && !string.IsNullOrEmpty(name) && !animator.HasParameter(name)
        select $"{objects.Sources[component].Place}: {animator} has no parameter \"{name}\" for {member.Name}; "
            + $"it has: {string.Join(", ", animator.ParameterNames)}.";
}
