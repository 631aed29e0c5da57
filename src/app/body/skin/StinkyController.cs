namespace Anatomo.Body.Skin;

/// <summary>A group of dirt or smell effects, spread over the body so that soap can stop them one by one.</summary>
public sealed class StinkyController : GenericParticlesPlayer
{
    const float SecondsToVanish = 1f;

    public void stopStinkyParticlesAt(Vector2 point, float radius, bool killParticles)
    {
        foreach (var effect in _systems)
        {
            if (!effect.Exists() || !effect.IsPlaying || Vector2.Distance(effect.Transform.Position.XY(), point) >= radius)
                continue;

            if (killParticles)
                effect.SetRemainingLife(SecondsToVanish);
            effect.Stop();
        }
    }
}

/// <summary>The group of effects that shows sweat.</summary>
public sealed class SweatController : GenericParticlesPlayer;
