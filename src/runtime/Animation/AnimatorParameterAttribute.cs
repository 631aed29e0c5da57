namespace Anatomo.Runtime.Animation;

/// <summary>Marks a text field as the name of a parameter, so that ./dev check can see whether the animator has it.</summary>
/// <param name="animatorField">The field of the same component that refers to the animator.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AnimatorParameterAttribute(string animatorField) : Attribute
{
    public string AnimatorField => animatorField;
}
