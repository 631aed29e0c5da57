namespace Anatomo.Foundation;

/// <summary>Shows one of several objects, and hides the rest, when it is created.</summary>
public sealed class EnableFromSet : Component
{
    /// <summary>With fewer than two, nothing happens.</summary>
    public SceneObject[] options = [];

    /// <summary>All sets that go in order share one turn counter.</summary>
    public EnableStyle style;

    static int _turn;

    public enum EnableStyle
    {
        Random,
        InOrder,
    }

    protected override void OnCreated()
    {
        if (options.Length < 2)
            return;

        var last = options.Length - 1;
        var chosen = style == EnableStyle.Random ? Rng.Range(0, options.Length) : _turn = _turn == last ? 0 : Math.Min(_turn + 1, last);
        foreach (var (index, option) in options.Index())
            option.SetActive(index == chosen);
    }
}
