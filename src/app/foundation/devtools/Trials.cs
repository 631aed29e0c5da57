namespace Anatomo.Foundation.DevTools;

/// <summary>Pushes its own body once, when it starts.</summary>
public sealed class TavoTestAddForce : Component
{
    public Vector2 force = new(0f, -10f);

    public ForceMode mode;

    public enum ForceMode
    {
        Force,
        Impulse,
    }

    protected override void OnStarted()
    {
        if (mode == ForceMode.Impulse)
            Get<RigidBody>()?.AddImpulse(force);
        else
            Get<RigidBody>()?.AddForce(force);
    }
}

/// <summary>Reads back the colours of the last meal.</summary>
public sealed class TavoTestGradientStrings : Component
{
    public Gradient gradient = new();

    public void TestGradientProp() =>
        gradient = PlayerPrefVariables.getPropertyString(AMODefinitions.lastFoodEatenColorKey, true).toGradient();
}

/// <summary>Ends the particles of the effect on its object.</summary>
public sealed class TEST_DissipateParticleSystem : Component
{
    public void dissipate()
    {
        if (Get<ParticleEffect>() is { IsPlaying: true } effect)
            effect.SetRemainingLife(0.01f);
    }
}

/// <summary>Imports a sample of legacy user data, and deletes nothing.</summary>
public sealed class TEST_MigrateData : Component
{
    [SceneData]
    string _legacyData = "";

    public void migrate() => QVUserData.migrate(_legacyData, false);
}

/// <summary>Shows a Tibetan word, to try a script that no language of the app uses.</summary>
public sealed class TEST_SetUnicode : Component
{
    protected override void OnStarted() => Get<TextRenderer>()?.Text = "དཔུང་པ།";
}

/// <summary>Outlines and logs what its object measures, when it starts.</summary>
public sealed class QVMeasuringTest : Component
{
    /// <summary>For an editor's view; the running app always draws in red.</summary>
    public bool drawGizmos;

    public Color color = Color.Red;

    protected override void OnStarted()
    {
        var bounds = QVMeasuring.worldBoundsOfRenderers(Owner);
        QVMeasuring.drawBounds(bounds, Color.Red, 20f);
        Log.Info($"Bounds Size: {bounds.Size}");
    }
}
