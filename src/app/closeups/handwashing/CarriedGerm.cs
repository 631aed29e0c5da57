namespace Anatomo.Closeups.HandWashing;

/// <summary>
/// A germ of one kind on the hand in the mirror. It shows the state of the liveliest germ of its kind on the hand: it greys as they
/// die, and is dazed once every one of them is dead.
/// </summary>
public sealed class CarriedGerm : Component
{
    /// <summary>Its tint at health 0, as on the hand.</summary>
    public Color _deathColor = Color.Gray;

    /// <summary>The faces shown alive and dead.</summary>
    public SceneObject _grin = null!, _daze = null!;

    GermColours? _colours;
    float _health = 1f;

    public float health
    {
        get => _health;
        set
        {
            if (GermColours.Change(_colours, ref _health, value, _deathColor))
                ShowFaces();
        }
    }

    protected override void OnStarted()
    {
        _colours = new GermColours(this);
        _colours.Show(_health, _deathColor);
        ShowFaces();
    }

    void ShowFaces()
    {
        _grin.SetActive(_health > 0f);
        _daze.SetActive(_health <= 0f);
    }
}
