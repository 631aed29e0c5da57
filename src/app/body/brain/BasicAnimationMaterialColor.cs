namespace Anatomo.Body.Brain;

/// <summary>Fades one colour of the objects' materials.</summary>
public sealed class BasicAnimationMaterialColor : QVBasicAnimationAbstract
{
    /// <summary>The colour they end with.</summary>
    public Color colorTo = Color.White;

    /// <summary>Not read: a play starts from the present colour.</summary>
    public Color colorFrom = Color.White;

    public string colorPropertyName = Material.MainColorName;

    public List<SceneObject> fadableObjects = [];

    public override float performAnimation(float duration)
    {
        var seconds = 0f;
        foreach (var fadable in fadableObjects)
        {
            if (fadable.Get<Renderer>() is { } renderer)
                seconds = Register(renderer.TweenMaterialColor(colorTo, duration, colorPropertyName));
        }
        return seconds;
    }
}
