namespace Anatomo.Toolkit.Animation;

/// <summary>A reaction that scene events start through <see cref="performFunction"/>.</summary>
public abstract class QVBasicActionAbstract : Component
{
    /// <summary>The objects to act on.</summary>
    public List<SceneObject> basicActionGameObjects = [];

    public virtual void performFunction()
    {
    }
}

/// <summary>Switches objects off or on, at once.</summary>
public sealed class QVBasicActionDisableEnableObject : QVBasicActionAbstract
{
    /// <summary>Off, the action activates instead.</summary>
    public bool disableObject = true;

    public override void performFunction() => Switch(on: !disableObject);

    public void disableGameObjects() => Switch(on: false);

    public void enableGameObjects() => Switch(on: true);

    void Switch(bool on)
    {
        foreach (var switched in basicActionGameObjects)
            switched.OrNull()?.SetActive(on);
    }
}

/// <summary>Switches components off or on after a delay.</summary>
public sealed class QVBasicActionDisableEnableScript : QVBasicActionAbstract
{
    /// <summary>The components to switch; the list of objects is not used.</summary>
    public List<Component> basicActionScripts = [];

    /// <summary>Seconds; 0 waits for the next frame.</summary>
    public float delay;

    /// <summary>Off, the action enables instead.</summary>
    public bool disableScript = true;

    public override void performFunction() => StartTask(disableScript ? disableScripts() : enableScripts());

    IEnumerable<Wait> disableScripts() => Switch(on: false);

    IEnumerable<Wait> enableScripts() => Switch(on: true);

    IEnumerable<Wait> Switch(bool on)
    {
        yield return Wait.Seconds(delay);
        foreach (var script in basicActionScripts.Where(script => script.Exists() && script is not Runtime.Scenes.Transform))
            script.Enabled = on;
    }
}
