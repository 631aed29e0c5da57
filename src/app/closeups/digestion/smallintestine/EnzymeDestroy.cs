namespace Anatomo.Closeups.Digestion.SmallIntestine;

/// <summary>A trigger at the end of the gut in which enzymes fade away.</summary>
public sealed class EnzymeDestroy : Component
{
    void OnTriggerEnter2D(Collider other) => other.Get<EnzymeActionItem>()?.fadeAndDestroyCustom();
}
