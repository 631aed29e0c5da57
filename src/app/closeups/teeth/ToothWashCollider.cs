namespace Anatomo.Closeups.Teeth;

/// <summary>Each drop that enters this trigger washes one bubble away, except the first after a pause.</summary>
public sealed class ToothWashCollider : Component
{
    const float RinseSeconds = 2f;

    public ToothController toothController = null!;

    float hitDecay;

    protected override void OnFrame() => hitDecay -= Clock.Delta;

    void OnTriggerEnter2D(Collider drop)
    {
        if (hitDecay < 0f)
            hitDecay = RinseSeconds;
        else if (hitDecay < RinseSeconds)
            toothController.waterHit();
    }
}
