namespace Anatomo.Labels;

/// <summary>Sends a loose label that enters the trigger on this object back to its anchor.</summary>
public sealed class QVLabelResetTrigger : Component
{
    void OnTriggerEnter2D(Collider other)
    {
        if (other.Body?.Get<QVLabelItem>()?.label is { } label && label.isFreeFloating())
            label.conformToCurrentDefinition(true);
    }
}
