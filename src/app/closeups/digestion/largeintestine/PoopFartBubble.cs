namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>A bubble of gas in the colon, which bursts once it is out.</summary>
public sealed class PoopFartBubble : Component
{
    static readonly int ExitedHash = Animator.Hash("Exited");

    /// <summary>Receives the bool "Exited".</summary>
    public Animator _animator = null!;

    public bool exited
    {
        get => _animator.GetBool(ExitedHash);
        set => _animator.SetBool(ExitedHash, value);
    }

    protected override void OnDisabled() => exited = false;
}
