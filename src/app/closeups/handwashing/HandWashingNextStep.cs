namespace Anatomo.Closeups.HandWashing;

/// <summary>
/// Shows the child who cannot read what the washing needs next: the shelf item that would help hops in its well. Rubbing with no
/// soap or no water brings up what is missing; a scrubbed hand asks for the tap while much foam is left on it, then for the towel.
/// </summary>
public sealed class HandWashingNextStep : Component
{
    public HandWashingInteractionController _handWashing = null!;

    /// <summary>The shelf whose items hop.</summary>
    public ActionShelf _shelf = null!;

    /// <summary>The names of the shelf's soap, tap and towel.</summary>
    public string _soap = "Soap", _water = "Faucet", _towel = "Towel";

    /// <summary>How high, in panel units, a pointing hop rises: low enough that the item stays over its well.</summary>
    public float _rise = 0.3f;

    /// <summary>Seconds between two hops.</summary>
    public float _every = 2.5f;

    /// <summary>Seconds that a scrubbed hand waits, untouched, before it asks for the next item.</summary>
    public float _patience = 2f;

    /// <summary>Fewer things than this besides water are left to the towel instead of the tap.</summary>
    public int _fewForTowel = 4;

    /// <summary>Lights the well of the item that is wanted, from its first hop until it is picked up or no longer wanted, so
    /// that the cue shows between two hops as well.</summary>
    public SceneObject? _glow;

    float _sinceHop = float.MaxValue, _still;
    QVActionPanelItem? _carried;
    HopOnTap? _wanted;

    protected override void OnEnabled() => QVActionPanelItem.ActionItemMoveStarted += Picked;

    protected override void OnDisabled() => QVActionPanelItem.ActionItemMoveStarted -= Picked;

    protected override void OnFrame()
    {
        _sinceHop += Clock.Delta;
        var busy = _handWashing.isScrubbing || _carried.Exists() && _carried.dragBehavior is { isPanning: true };
        _still = busy ? 0f : _still + Clock.Delta;
        if (_sinceHop >= _every)
            PointToWhatIsWanted(busy);
        if (_wanted is not null && _sinceHop > _every * 1.5f)
            Light(null);
    }

    void Picked(QVActionPanelItem item)
    {
        _carried = item;
        Light(null);
    }

    void Light(HopOnTap? item)
    {
        _wanted = item;
        if (_glow is null)
            return;

        var well = item?.Get<QVActionPanelItem>() is { } wanted ? _shelf.wellOf(wanted) : null;
        _glow.SetActive(well is not null);
        if (well is not null)
        {
            _glow.Transform.SetPositionXY(well.Value);
            _glow.Transform.LocalScale = Vector3.One * _shelf.wellScale;
        }
    }

    void PointToWhatIsWanted(bool busy)
    {
        var washing = _handWashing;
        if (washing.isScrubbing && !washing.timerShouldRun)
        {
            if (washing.liveParticleCount == 0 && washing._soapBottleController.liveParticleCount == 0)
                Hop(_soap);
            if (washing.liveParticleCount == 0 && washing._waterFaucetController.liveParticleCount == 0)
                Hop(_water);
        }
        else if (!busy && _still >= _patience && washing._cleanState == HandWashingInteractionController.CleanState.ScrubbedClean)
        {
            if (washing.leftOnHand - washing._waterFaucetController.liveParticleCount >= _fewForTowel)
                Hop(_water);
            else if (!washing.handIsClear)
                Hop(_towel);
        }
    }

    void Hop(string name)
    {
        var item = _shelf.GetAllInChildren<HopOnTap>().Find(item => item.Owner.Name == name && item.isHome);
        if (item is null)
            return;
        item.Hop(_rise);
        Light(item);
        _sinceHop = 0f;
    }
}
