namespace Anatomo.Toolkit.Animation;

/// <summary>
/// Fades the alpha of objects: of their sprite, and of the first of their vector picture, vertex paint, texture blend and mesh material.
/// </summary>
public sealed class QVBasicAnimationAlpha : QVBasicAnimationAbstract
{
    /// <summary>The alpha they end with.</summary>
    public float alphaTo = 1f;

    /// <summary>Begins at <see cref="alphaFrom"/> instead of the present alpha, except on a mesh's material.</summary>
    public bool setStartAlpha;

    /// <summary>Set at once, before any delay.</summary>
    public float alphaFrom;

    /// <summary>What fades.</summary>
    public List<SceneObject> fadableObjects = [];

    /// <summary>Returns the seconds of the longest tween, loops included.</summary>
    public override float performAnimation(float duration)
    {
        var longest = 0f;
        foreach (var alpha in Alphas())
        {
            if (setStartAlpha && alpha.Target is not MeshRenderer)
                alpha.Set(alphaFrom);
            longest = MathF.Max(longest, Register(Tweens.To(alpha.Get, alpha.Set, alphaTo, duration, alpha.Target)));
        }
        return longest;
    }

    public void setAllFadableObjectsAlpha(float targetAlpha)
    {
        foreach (var alpha in Alphas())
            alpha.Set(targetAlpha);
    }

    static Alpha Of(Renderer picture) => new(picture, () => picture.Color.A, a => picture.Color = picture.Color.WithAlpha(a));

    static Alpha? OfArtwork(SceneObject fadable)
    {
        if (fadable.Get<VectorRenderer>() is { } picture)
            return Of(picture);
        if (fadable.Get<VertexColorPaint>() is { } paint)
            return new(paint, () => paint.tintColor.A, a => paint.tintColor = paint.tintColor.WithAlpha(a));
        if (fadable.Get<QVColorTextureBlend>() is { } blend)
            return new(blend, () => blend.alphaMultiply, blend.SetAlpha);
        if (fadable.Get<MeshRenderer>() is { } mesh)
            return new(mesh, () => mesh.Material.Color.A, a => mesh.Material.Color = mesh.Material.Color.WithAlpha(a));
        return null;
    }

    IEnumerable<Alpha> Alphas()
    {
        foreach (var fadable in fadableObjects.Where(Existence.Exists))
        {
            if (fadable.Get<SpriteRenderer>() is { } sprite)
                yield return Of(sprite);
            if (OfArtwork(fadable) is { } artwork)
                yield return artwork;
        }
    }

    sealed record Alpha(Component Target, Func<float> Get, Action<float> Set);
}
