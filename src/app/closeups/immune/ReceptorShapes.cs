using static Anatomo.Closeups.Immune.WhiteBloodCellWithReceptor;

namespace Anatomo.Closeups.Immune;

/// <summary>The three shapes that pair a bacterium's marker with receptors and antibodies. <c>Randomize</c> is none of them.</summary>
static class ReceptorShapes
{
    public static ReceptorType Any() => (ReceptorType)Rng.Range(0, (int)ReceptorType.Randomize);

    public static ReceptorType InTurn(int number) => (ReceptorType)(number % (int)ReceptorType.Randomize);

    public static T? Choose<T>(this ReceptorType type, T? triangle, T? circle, T? square) where T : class => type switch
    {
        ReceptorType.Triangle => triangle,
        ReceptorType.Circle => circle,
        ReceptorType.Square => square,
        _ => null,
    };

    /// <summary>The tag of the bacteria that carry this shape.</summary>
    public static string? Tag(this ReceptorType type) =>
        type.Choose(AMODefinitions.triangleReceptorTag, AMODefinitions.circleReceptorTag, AMODefinitions.squareReceptorTag);

    /// <summary>Shows this shape and hides the others.</summary>
    public static void Show(this ReceptorType type, SceneObject? triangle, SceneObject? circle, SceneObject? square)
    {
        triangle?.SetActive(type == ReceptorType.Triangle);
        circle?.SetActive(type == ReceptorType.Circle);
        square?.SetActive(type == ReceptorType.Square);
    }
}
