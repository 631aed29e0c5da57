namespace Anatomo.Dev.Checks;

/// <summary>One thing that ./dev check looks for, beyond what loading refuses. Each fault begins with its file and line.</summary>
abstract class ContentRule
{
    /// <summary>Runs once.</summary>
    public virtual IEnumerable<string> CheckProject() => [];

    /// <summary>Runs on every scene and on every template that stands alone. The objects are built but not awake.</summary>
    public virtual IEnumerable<string> CheckObjects(SceneBuilder objects) => [];

    /// <summary>Runs on every scene.</summary>
    public virtual IEnumerable<string> CheckScene(string name, SceneBuilder scene) => [];
}
