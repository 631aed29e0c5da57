namespace Anatomo.Closeups.HandWashing;

/// <summary>
/// Fades every picture, painted mesh and line under a germ from its own colour to a death colour as the germ's health falls. The
/// colours are read once, when the germ starts.
/// </summary>
sealed class GermColours
{
    readonly List<VectorRenderer> _pictures;
    readonly List<VertexColorPaint> _painters;
    readonly List<LineRenderer> _lines;
    readonly List<Color> _pictureColours, _painterColours, _lineColours;

    public GermColours(Component germ)
    {
        _pictures = germ.GetAllInChildren<VectorRenderer>(includeInactive: true);
        _painters = germ.GetAllInChildren<VertexColorPaint>(includeInactive: true);
        _lines = germ.GetAllInChildren<LineRenderer>(includeInactive: true);
        _pictureColours = _pictures.ConvertAll(picture => picture.Color);
        _painterColours = _painters.ConvertAll(painter => painter.tintColor);
        _lineColours = _lines.ConvertAll(line => line.StartColor);
    }

    /// <summary>Sets a germ's health and shows it in its colours. False when the health is unchanged.</summary>
    public static bool Change(GermColours? colours, ref float health, float value, Color deathColor)
    {
        if (health == value)
            return false;
        health = value;
        colours?.Show(health, deathColor);
        return true;
    }

    public void Show(float health, Color deathColor)
    {
        Color Faded(Color own) => Color.Lerp(deathColor, own, health);

        for (var i = 0; i < _pictures.Count; i++)
            _pictures[i].Color = Faded(_pictureColours[i]);
        for (var i = 0; i < _painters.Count; i++)
            _painters[i].tintColor = Faded(_painterColours[i]);
        for (var i = 0; i < _lines.Count; i++)
        {
            _lines[i].StartColor = Faded(_lineColours[i]);
            _lines[i].EndColor = _lines[i].StartColor.WithAlpha(0f);
        }
    }
}
