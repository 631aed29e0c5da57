namespace Anatomo.Closeups.Immune;

/// <summary>
/// The scrape that the germs come in through. Once germs have come in and the body has cleared every one of them away, and every
/// cell that they cost has grown back, the scrape heals over: new skin under a scab, with no germs left at it.
/// </summary>
public sealed class AttackSiteScrape : Component
{
    /// <summary>Has the bool Healed.</summary>
    public Animator _animator = null!;

    /// <summary>Holds the bacteria in the tissue.</summary>
    public Transform _germs = null!;

    List<AttackSiteCell> _cells = [];
    bool _germsCameIn;

    public bool isHealed { get; private set; }

    protected override void OnStarted() => _cells = Stage.FindAll<AttackSiteCell>();

    protected override void OnFrame()
    {
        if (isHealed)
            return;
        if (GermsAtWork())
            _germsCameIn = true;
        else if (_germsCameIn)
        {
            isHealed = true;
            _animator.SetBool("Healed", true);
        }
    }

    bool GermsAtWork() =>
        _cells.Any(cell => cell.infected || cell.Get<Collider>() is { Enabled: false })
        || _germs.Children.Any(germ => germ.Owner.IsActive && germ.Get<BacteriaLymphActionItem>() is not null);
}
