namespace Anatomo.Ui.Buttons;

/// <summary>For controls whose looks are sets of objects.</summary>
static class Looks
{
    public static void Swap(IEnumerable<SceneObject> show, IEnumerable<SceneObject> hide)
    {
        foreach (var shown in show)
            shown.OrNull()?.SetActive(true);
        foreach (var hidden in hide)
            hidden.OrNull()?.SetActive(false);
    }
}
