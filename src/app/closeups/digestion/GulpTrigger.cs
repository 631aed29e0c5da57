namespace Anatomo.Closeups.Digestion;

/// <summary>The back of the mouth: gathers the bits that reach it, and announces a gulp now and then.</summary>
public sealed class GulpTrigger : ValidateCollisionAndTrigger
{
    /// <summary>The least seconds between two gulps.</summary>
    public float timeBetweenGulps = 1.5f;

    readonly List<RigidBody> _gathered = [];
    float _timer;

    public delegate void GulpTriggerEvent(GulpTrigger gulpTrigger);

    public event GulpTriggerEvent? GulpTriggered;

    public List<RigidBody> currentFoodItems(bool clearFromThisRecord)
    {
        List<RigidBody> items = [.. _gathered];
        if (clearFromThisRecord)
            _gathered.Clear();
        return items;
    }

    protected override void onTriggerEnter2D(Collider collider)
    {
        if (collider.Body is { Kind: BodyKind.Dynamic } body)
            _gathered.AddUnique(body);
    }

    protected override void OnPhysicsStep()
    {
        if (_timer > 0f)
            _timer -= Clock.PhysicsDelta;
        if (_timer > 0f || _gathered.Count == 0)
            return;
        _timer = timeBetweenGulps;
        GulpTriggered?.Invoke(this);
    }
}
