namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Makes its body hop when it is tapped.</summary>
public sealed class AddForceOnTap : Component
{
    /// <summary>Degrees counter-clockwise from the right, and the random change to each side.</summary>
    public float forceAngle, forceAngleVariance = 20f;

    /// <summary>The impulse.</summary>
    public float forceMagnitude = 1f;

    RigidBody? _body;

    public void addForceOnce(Vector2 forceVector, float magnitude) => _body?.AddImpulse(forceVector * magnitude);

    protected override void OnCreated() => _body = Get<RigidBody>();

    void OnTap() => addForceOnce(QVMath.vectorForAngle(Rng.Around(forceAngle, forceAngleVariance)), forceMagnitude);
}
