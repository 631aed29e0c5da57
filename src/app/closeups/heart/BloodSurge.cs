namespace Anatomo.Closeups.Heart;

/// <summary>Moves the blood of the paths below it in step with the heartbeat, so that it waits at a shut valve.</summary>
public sealed class BloodSurge : Component
{
    /// <summary>The heart's animator, whose "Speed" multiplies the flow.</summary>
    public Animator heart = null!;

    /// <summary>The paths' time scale at sixty beats a minute. The beat's clip drives it.</summary>
    public float flow = 1f;

    readonly int speed = Animator.Hash("Speed");
    QVParticleSystem[] paths = [];

    protected override void OnCreated() => paths = [.. Owner.GetAllInChildren<QVParticleSystem>()];

    protected override void OnLateFrame()
    {
        foreach (var path in paths)
            path.timescale = flow * heart.GetFloat(speed);
    }
}
