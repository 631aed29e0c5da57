namespace Anatomo.Closeups.Digestion;

/// <summary>Takes away the food that leaves the stomach, and sends as much down the intestines, in batches.</summary>
public sealed class FoodRecycler : QVParticleSystemParticleRecycler
{
    public IntestinesParticleController particleController = null!;

    /// <summary>What one bit of food is worth.</summary>
    public float particleStockPerRecyclable = 1f;

    /// <summary>Seconds between batches.</summary>
    public float applyAtInterval = 1.5f;

    float _stock;
    float _timer;

    public override bool tryRecycle(Collider collider)
    {
        if (!base.tryRecycle(collider))
            return false;
        _stock += particleStockPerRecyclable;
        return true;
    }

    protected override void OnPhysicsStep()
    {
        if ((_timer -= Clock.PhysicsDelta) > 0f)
            return;
        if (_stock > 0f)
            particleController.addParticleStock(_stock);
        _stock = 0f;
        _timer = applyAtInterval;
    }
}
