namespace Anatomo.Closeups.Digestion.SmallIntestine;

/// <summary>Turns each piece of food that touches it into a few bits of the same colour.</summary>
public sealed class BreakFoodOnCollision : QVPhysics2DParticleRecycler
{
    /// <summary>The pool of bits. With too few left in it, pieces stay whole.</summary>
    public QVParticleSystem? foodBitsSpawner;

    /// <summary>How many bits a piece gives, both included.</summary>
    public int particlesToSpawnMin = 3, particlesToSpawnMax = 6;

    /// <summary>Raised for each piece that breaks.</summary>
    public SceneEvent onBroken = new();

    public override bool tryRecycle(Collider collider)
    {
        var position = collider.Transform.Position;
        var velocity = collider.Body?.Velocity ?? Vector2.Zero;
        if (foodBitsSpawner is not { } bits || bits.queuedCount < particlesToSpawnMin || !base.tryRecycle(collider))
            return false;

        var pieceColors = collider.GetInChildren<RandomColorFromSet>(includeInactive: true);
        for (var left = Rng.Range(particlesToSpawnMin, particlesToSpawnMax + 1); left > 0; left--)
        {
            if (bits.addParticle())
                Place(bits.lastLiveParticle!.obj, position, velocity, pieceColors);
        }
        onBroken.Raise();
        return true;
    }

    static void Place(SceneObject bit, Vector3 position, Vector2 velocity, RandomColorFromSet? pieceColors)
    {
        bit.Transform.Position = position;
        bit.Get<RigidBody>()?.Velocity = velocity;
        if (pieceColors is null || bit.GetInChildren<RandomColorFromSet>() is not { } bitColors)
            return;

        bitColors.Enabled = false;
        bitColors.setColorChosen(pieceColors.colorChosen());
    }
}
