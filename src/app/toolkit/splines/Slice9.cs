/*
 * Resizes a nine-piece frame by moving its corners and stretching only the edges and the fill. Two
 * opposite corners hold the frame's four outer coordinates, and the other two corners are derived
 * from them. After moving a piece, call alignObjectsToMatch to pass its change to the corners,
 * then calculateScalesAndPositions to lay out the rest; setBounds does both.
 */
namespace Anatomo.Toolkit.Splines;

/// <summary>A frame of four corners, four edges and a fill. The bottom left and top right corners define it.</summary>
public class Slice9 : SliceBase
{
    /// <summary>The corners, with their pivots on the frame's outer corners.</summary>
    public SceneObject topLeft = null!, topRight = null!, bottomLeft = null!, bottomRight = null!;

    /// <summary>The edges, with their pivots in the middle of their outer sides.</summary>
    public SceneObject left = null!, right = null!, top = null!, bottom = null!;

    /// <summary>The middle, if the frame has one.</summary>
    public SceneObject? fill;

    public override SceneObject?[] allPieces() => [topLeft, topRight, left, right, bottomLeft, bottomRight, top, bottom, fill];

    /// <summary>Fits the frame to a box in the world.</summary>
    public void setBounds(Bounds b)
    {
        topRight.Transform.Position = b.Max;
        alignObjectsToMatch(topRight);
        bottomLeft.Transform.Position = b.Min;
        alignObjectsToMatch(bottomLeft);
        calculateScalesAndPositions();
    }

    /// <summary>
    /// A moved edge or derived corner hands its coordinate to a defining corner: moving left
    /// changes the x of bottomLeft, and topLeft follows only at the next calculation. A moved
    /// defining corner updates both derived corners at once.
    /// </summary>
    public override void alignObjectsToMatch(SceneObject obj)
    {
        if (obj == left || obj == topLeft)
            MatchX(bottomLeft, obj);
        if (obj == right || obj == bottomRight)
            MatchX(topRight, obj);
        if (obj == top || obj == topLeft)
            MatchY(topRight, obj);
        if (obj == bottom || obj == bottomRight)
            MatchY(bottomLeft, obj);
        if (obj == bottomLeft || obj == topRight)
        {
            MatchX(obj == bottomLeft ? topLeft : bottomRight, obj);
            MatchY(obj == bottomLeft ? bottomRight : topLeft, obj);
        }
    }

    public override void calculateScalesAndPositions()
    {
        // Must precede the spans, which read all four corners.
        MatchX(topLeft, bottomLeft);
        MatchY(topLeft, topRight);
        MatchX(bottomRight, topRight);
        MatchY(bottomRight, bottomLeft);

        var width = SpanAcross(top, topLeft, topRight);
        SpanAcross(bottom, bottomLeft, bottomRight);
        SpanUp(left, bottomLeft, topLeft);
        var height = SpanUp(right, bottomRight, topRight);
        if (fill.Exists())
        {
            // Relies on top and left having just been centred by the spans.
            fill.Transform.LocalPosition = new(PlaceOf(top).X, PlaceOf(left).Y, 0f);
            fill.Transform.LocalScale = fill.Transform.LocalScale with { Z = 1f };
            StretchX(fill, width);
            StretchY(fill, height);
        }
        base.calculateScalesAndPositions();
    }

    /// <summary>
    /// The centre comes from the edges, so it is current only after calculateScalesAndPositions.
    /// </summary>
    public override Bounds bounds() =>
        new((left.Transform.Position + right.Transform.Position) / 2f, topRight.Transform.Position - bottomLeft.Transform.Position);

    /// <summary>
    /// Corners 1 wide at x 0 and 10 leave a gap from 1 to 9: the edge is centred at 5 and stretched
    /// to 8.
    /// </summary>
    float SpanAcross(SceneObject edge, SceneObject leftCorner, SceneObject rightCorner)
    {
        var from = PlaceOf(leftCorner).X + SizeOf(leftCorner).X;
        var to = PlaceOf(rightCorner).X - SizeOf(rightCorner).X;
        edge.Transform.LocalPosition = ((PlaceOf(leftCorner) + PlaceOf(rightCorner)) / 2f) with { X = (from + to) / 2f };
        StretchX(edge, to - from);
        return to - from;
    }

    float SpanUp(SceneObject edge, SceneObject lowerCorner, SceneObject upperCorner)
    {
        var from = PlaceOf(lowerCorner).Y + SizeOf(lowerCorner).Y;
        var to = PlaceOf(upperCorner).Y - SizeOf(upperCorner).Y;
        edge.Transform.LocalPosition = ((PlaceOf(lowerCorner) + PlaceOf(upperCorner)) / 2f) with { Y = (from + to) / 2f };
        StretchY(edge, to - from);
        return to - from;
    }
}
