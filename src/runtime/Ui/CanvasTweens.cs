/*
 * Animates canvas positions, colours and opacity by giving Tweens.To a getter, a setter, an end
 * value, a duration and the animated object itself.
 */
namespace Anatomo.Runtime.Ui;

public static class CanvasTweens
{
    public static Tween TweenAnchoredPosition(this CanvasRect rect, Vector2 end, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds, rect);

    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, end, seconds, graphic);

    /// <summary>
    /// Writes the alpha alone, so other code may change the hue meanwhile; TweenColor writes alpha
    /// too, so the two contend on one graphic.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tweens.To(() => graphic.Color.A, value => graphic.Color.A = value, end, seconds, graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, seconds, group);
}
