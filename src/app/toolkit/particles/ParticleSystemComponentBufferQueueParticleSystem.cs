namespace Anatomo.Toolkit.Particles;

/// <summary>When the pool runs low, clears the trails of the oldest particles, which will be reused next.</summary>
public sealed class ParticleSystemComponentBufferQueueParticleSystem : QVParticleSystemComponentAbstract
{
    /// <summary>How many particles should be free, or without a trail.</summary>
    [SceneData]
    int _bufferSize = 5;

    public override void particleInitialized(QVParticleSystem system, QVParticleSystem.Particle particle)
    {
        var lacking = _bufferSize - system.queuedCount - system.additionalParticlesThatCanBeAdded;
        for (var node = system.liveParticles.First; node is not null && lacking > 0; node = node.Next, lacking--)
        {
            if (node.Value.obj.Get<ParticleEffect>() is not { } trail)
                Log.Info("No PS!");
            else if (trail.IsPlaying)
                trail.SetRemainingLife(0f);
        }
    }
}
