/*
 * Fits box colliders around a nine-slice frame as walls that grow outwards, so their inner faces
 * stay put whatever the thickness. Nothing in the class calls updateBoundsWidth, so call it after
 * changing boundsWidth.
 */
namespace Anatomo.Labels;

/// <summary>Sets the thickness of the walls of the <see cref="Slice9"/> on its object.</summary>
public sealed class QVLabelBounds : Component
{
    /// <summary>In world units.</summary>
    public float boundsWidth = 6f;

    public void updateBoundsWidth()
    {
        if (Get<Slice9>() is not { } frame)
            return;

        var (up, right) = (Vector2.UnitY, Vector2.UnitX);
        FitCorner(frame.topRight, right, up);
        FitCorner(frame.bottomRight, right, -up);
        FitCorner(frame.topLeft, up, -right);
        FitCorner(frame.bottomLeft, -right, -up);
        // An edge is 1 long in its own space and boundsWidth thick.
        Fit(frame.top.GetInChildren<BoxCollider>(), up, new(1f, boundsWidth));
        Fit(frame.right.GetInChildren<BoxCollider>(), right, new(boundsWidth, 1f));
        Fit(frame.bottom.GetInChildren<BoxCollider>(), -up, new(1f, boundsWidth));
        Fit(frame.left.GetInChildren<BoxCollider>(), -right, new(boundsWidth, 1f));
    }

    void FitCorner(SceneObject corner, Vector2 firstSide, Vector2 secondSide)
    {
        // Each corner needs two colliders, one per outward side. With fewer it is left as it is,
        // and further ones are ignored.
        if (corner.GetAllInChildren<BoxCollider>() is not [var first, var second, ..])
            return;

        Fit(first, firstSide, new(boundsWidth));
        Fit(second, secondSide, new(boundsWidth));
    }

    void Fit(BoxCollider? wall, Vector2 side, Vector2 size)
    {
        // Half the thickness outwards: at a width of 6 the top wall is centred at 3 and reaches
        // from 0 to 6.
        wall?.Offset = side * boundsWidth / 2f;
        wall?.Size = size;
    }
}
