/*
 * Works out the world-space boxes of objects, converts between world units and inches, and picks
 * the best fitting name from a list of sized ones. Boxes start in OwnBounds, which measures a
 * single object; worldBoundsOfRenderers calls itself for the children and merges what they return.
 * A success flag travels with the boxes, because an object with nothing to show still yields a box
 * of zero size. The inch conversions share dpi and use the main camera when none is given, so one
 * of the two must exist.
 */
using System.Globalization;

namespace Anatomo.Foundation;

/// <summary>Measures what objects look like on screen.</summary>
public static class QVMeasuring
{
    /// <summary>An object with this tag, and all below it, does not count toward a size.</summary>
    public const string IgnoreTag = "QVMeasureIgnore";

    /// <summary>The object's own visual, without its children. Vector art is measured as if it were not turned.</summary>
    public static Bounds worldBoundsOfRenderer(SceneObject? obj, ref bool success)
    {
        var bounds = obj.Exists() ? OwnBounds(obj) : default;
        // A missing object has a zero box and so reports false, as does one without a visual. The
        // caller's earlier value is overwritten.
        success = bounds.Size.LengthSquared() > float.Epsilon;
        return bounds;
    }

    public static Bounds worldBoundsOfRenderer(SceneObject? obj) => obj.Exists() ? OwnBounds(obj) : default;

    /// <summary>The object with its active subtree; <paramref name="success"/> tells whether anything had a size.</summary>
    public static Bounds worldBoundsOfRenderers(SceneObject? obj, ref bool success, string? stopBeforeTag = null)
    {
        success = false;
        // The recursion passes through here too, so a tagged child drops out with its subtree.
        if (!obj.Exists() || obj.Tag == IgnoreTag)
            return default;

        var bounds = worldBoundsOfRenderer(obj, ref success);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.Children[i].Owner;
            // These tests apply to children only: the object first asked about is measured even
            // when it is inactive or carries stopBeforeTag.
            if (!child.ActiveSelf || (child.Tag != "" && child.Tag == stopBeforeTag))
                continue;

            var hasSize = false;
            var childBounds = worldBoundsOfRenderers(child, ref hasSize, stopBeforeTag);
            // Until something has a size, bounds is just a point at the object's position and must
            // not be merged. For an empty parent at 0 with a child from 4 to 6, the result is 4 to
            // 6 and not 0 to 6.
            if (hasSize)
                bounds = success ? bounds.Including(childBounds) : childBounds;
            success |= hasSize;
        }
        return bounds;
    }

    public static Bounds worldBoundsOfRenderers(SceneObject? obj, string? stopBeforeTag = null)
    {
        var success = false;
        return worldBoundsOfRenderers(obj, ref success, stopBeforeTag);
    }

    /// <summary>A developer's aid: outlines a box for some seconds.</summary>
    public static void drawBounds(Bounds bounds, Color color, float duration)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        // Four corners of the face at the lowest Z, with the first repeated to close the outline.
        Vector3[] corners = [min, min with { X = max.X }, max with { Z = min.Z }, min with { Y = max.Y }, min];
        var line = new SceneObject("Bounds").Add<LineRenderer>();
        line.UseWorldSpace = true;
        line.StartColor = line.EndColor = color;
        line.StartWidth = line.EndWidth = 0.02f;
        line.SetPoints(corners);
        line.Owner.Destroy(duration);
    }

    /// <summary>
    /// A reported density of 0 is replaced by 160, which keeps the division in worldVectorToInches
    /// from dividing by zero.
    /// </summary>
    public static float dpi() => Screen.Dpi == 0f ? 160f : Screen.Dpi;

    public static Vector3 worldVectorToInches(Vector3 vector, Camera? camera = null) =>
        (camera ?? Camera.Main!).WorldToScreen(vector) / dpi();

    public static float worldDistanceToInches(float distance, Camera? camera = null) =>
        worldVectorToInches(new(distance, 0f, 0f), camera).X;

    public static Vector3 inchesToWorldVector(Vector3 vector, Camera? camera = null) =>
        (camera ?? Camera.Main!).ScreenToWorld(vector * dpi());

    public static float inchesToWorldDistance(float distance, Camera? camera = null) =>
        inchesToWorldVector(new(distance, 0f, 0f), camera).X;

    /// <summary>Among names ending in "_WIDTHxHEIGHT", the nearest in shape, and of those the nearest in width.</summary>
    public static string? nameThatBestFitsAspectRatio(IEnumerable<string>? names, float targetWidth, float targetHeight)
    {
        string? best = null;
        var (bestRatioGap, bestWidthGap) = (float.MaxValue, float.MaxValue);
        foreach (var name in names ?? [])
        {
            if (SizeInName(name) is not { } size)
                continue;

            var ratioGap = MathF.Abs(targetWidth / targetHeight - size.X / size.Y);
            var widthGap = MathF.Abs(size.X - targetWidth);
            // A better shape wins whatever its width, and the width gap restarts from that name.
            // For a 960 by 540 target, "a_1920x1080" beats "a_1024x768" because its ratio gap is 0
            // against about 0.44. On a full tie the earlier name stays.
            if (ratioGap < bestRatioGap)
                (best, bestRatioGap, bestWidthGap) = (name, ratioGap, widthGap);
            else if (Scalar.Approximately(ratioGap, bestRatioGap) && widthGap < bestWidthGap)
                (best, bestWidthGap) = (name, widthGap);
        }
        return best;
    }

    /// <summary>
    /// Without an underscore the whole name is read, so "800x600" counts. Anything but two numbers
    /// around one lowercase x gives null, as "a_800x600.png" does, and so does a height of zero or
    /// less, since the caller divides by it.
    /// </summary>
    static Vector2? SizeInName(string name) =>
        name[(name.LastIndexOf('_') + 1)..].Split('x') is [var first, var second]
        && float.TryParse(first, CultureInfo.InvariantCulture, out var width)
        && float.TryParse(second, CultureInfo.InvariantCulture, out var height)
        && height > float.Epsilon
            ? new(width, height)
            : null;

    static Bounds OwnBounds(SceneObject obj)
    {
        var position = obj.Transform.Position;
        if (obj.Get<VectorRenderer>() is { Art: not null } vector)
        {
            var scale = obj.Transform.WorldScale;
            // A mirrored object has a negative scale, so the size is made positive: 2 at a scale
            // of -1.5 becomes 3.
            return new(position + vector.LocalBounds.Center * scale, Vector3.Abs(vector.LocalBounds.Size * scale));
        }
        // Particle effects and objects without a renderer give a zero box at their position, which
        // the callers count as having no size.
        return obj.Get<Renderer>() is { } renderer and not ParticleEffect ? renderer.Bounds : new(position, Vector3.Zero);
    }
}
