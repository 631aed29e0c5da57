namespace Anatomo.Closeups.Digestion;

/// <summary>Now and then sends a wave of squeezing through the walls of a stomach that holds food, which stirs the food.</summary>
public sealed class TriggerStomachMovement : Component, IAudioVariable
{
    const int minFoodCountToTriggerMovement = 5;
    const float resetDuration = 0.3f;

    /// <summary>The three meshes of the stomach.</summary>
    public PeristalsisMesh interior = null!, interiorOutline = null!, exterior = null!;

    /// <summary>The route of the wave.</summary>
    public QVCurvePath movementPath = null!;

    /// <summary>The least and the most seconds between waves.</summary>
    public Vector2 movementIntervalRange = new(4f, 7f);

    /// <summary>Seconds for one wave.</summary>
    public float moveDuration = 1.5f;

    /// <summary>Push the food, one after another.</summary>
    public AddForceToNearbyBodies[] forcePoints = [];

    public FoodPiecesCounter foodCounter = null!;

    /// <summary>The strength of each push.</summary>
    public float forceMagnitude = 30f;

    /// <summary>Raised as each wave sets off, for whatever shows it besides the bending walls.</summary>
    public SceneEvent onMove = new();

    QVAudioVariableInfo? _peristalsis;
    PeristalsisMesh[] _walls = [];
    Tween? _wave;
    float _timer, _interval;

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable("Peristalsis", ref _peristalsis);

    protected override void OnCreated()
    {
        _walls = [interior, interiorOutline, exterior];
        Rewind();
        SetSqueezing(false);
        PlaceWave(0f);
    }

    protected override void OnFrame()
    {
        if ((_timer += Clock.Delta) < _interval)
            return;
        if (foodCounter.total > minFoodCountToTriggerMovement)
            Move();
        Rewind();
    }

    void Rewind()
    {
        _timer = 0f;
        _interval = Rng.Range(movementIntervalRange.X, movementIntervalRange.Y);
    }

    void Move()
    {
        _wave?.Kill();
        PlaceWave(0f);
        SetSqueezing(true);
        StartTask(Push());
        _wave = Tweens.Between(0f, 1f, moveDuration, PlaceWave).Eased(Ease.InSine).OnComplete(Relax).OwnedBy(this);
        SFX.pulseValue(_peristalsis);
        onMove.Raise();
    }

    IEnumerable<Wait> Push()
    {
        foreach (var point in forcePoints)
        {
            point.addForce(forceMagnitude);
            yield return Wait.Seconds(moveDuration / (forcePoints.Length + 1));
        }
    }

    void PlaceWave(float share)
    {
        var place = movementPath.worldPositionInterpolate(share);
        foreach (var wall in _walls)
            wall.peristalsisEffector.Position = place;
    }

    void Relax()
    {
        foreach (var wall in _walls)
            wall.resetVertices(resetDuration);
        SetSqueezing(false);
    }

    void SetSqueezing(bool on)
    {
        foreach (var wall in _walls)
            wall.effectorEnabled = on;
    }
}
