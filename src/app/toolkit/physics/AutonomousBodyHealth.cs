namespace Anatomo.Toolkit.Physics;

/// <summary>Lets a body take damage and die. It dies once and for good, so do not pool objects that have health.</summary>
public class AutonomousBodyHealth : Component
{
    public delegate void AutonomousBodyDeathEvent(AutonomousBodyHealth health);

    /// <summary>The body dies when damage brings this to 0.</summary>
    public float health = 1f;

    /// <summary>Off, only <see cref="dieImmediately"/> kills.</summary>
    public bool canReceiveDamage;

    /// <summary>Logs the health after each hit. Only code can switch it on: creation clears it.</summary>
    public bool isDebug;

    bool _isDead;

    public static event AutonomousBodyDeathEvent? AutonomousBodyDiedGlobal;

    public event AutonomousBodyDeathEvent? AutonomousBodyDied;

    public void applyDamage(float damage)
    {
        if (!canReceiveDamage)
            return;

        if (health > 0f)
            health -= damage;
        if (health <= 0f)
            dieImmediately();
        if (isDebug)
            Log.Info(FormattableString.Invariant($"Health is {health}"), this);
    }

    public void dieImmediately()
    {
        if (_isDead)
            return;

        _isDead = true;
        AutonomousBodyDied?.Invoke(this);
        AutonomousBodyDiedGlobal?.Invoke(this);
    }

    protected override void OnCreated() => isDebug = false;
}
