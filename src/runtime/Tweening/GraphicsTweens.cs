namespace Anatomo.Runtime.Tweening;

/// <summary>Tweens of renderers and cameras, which are their targets.</summary>
public static class GraphicsTweens
{
    public static Tween TweenColor(this Renderer renderer, Color end, float seconds) =>
        Tweens.To(() => renderer.Color, color => renderer.Color = color, end, seconds, renderer);

    public static Tween TweenAlpha(this Renderer renderer, float end, float seconds) =>
        Tweens.To(() => renderer.Color.A, alpha => renderer.Color = renderer.Color.WithAlpha(alpha), end, seconds, renderer);

    /// <summary>Tweens a colour of the renderer's own copy of its material.</summary>
    public static Tween TweenMaterialColor(this Renderer renderer, Color end, float seconds, string name = Material.MainColorName) =>
        Tweens.To(() => renderer.Material.GetColor(name), color => renderer.Material.SetColor(name, color), end, seconds, renderer);

    /// <summary>Tweens the colours at both ends of a line.</summary>
    public static Tween TweenColors(this LineRenderer line, (Color Start, Color End) from, (Color Start, Color End) to, float seconds) =>
        new ProgressTween(line, seconds, () => progress =>
        {
            line.StartColor = Color.LerpUnclamped(from.Start, to.Start, progress);
            line.EndColor = Color.LerpUnclamped(from.End, to.End, progress);
        });

    public static Tween TweenSize(this Camera camera, float orthographicSize, float seconds) =>
        Tweens.To(() => camera.OrthographicSize, size => camera.OrthographicSize = size, orthographicSize, seconds, camera);
}
