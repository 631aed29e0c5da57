namespace Anatomo.Toolkit.Splines;

/// <summary>Two end pieces in a row, and a fill stretched between them.</summary>
public class Slice3Horizontal : SliceBase
{
    /// <summary>The end pieces, with their pivots on their outer edges.</summary>
    public SceneObject left = null!, right = null!;

    /// <summary>The middle piece, with its pivot in its centre.</summary>
    public SceneObject fill = null!;

    public override SceneObject?[] allPieces() => [left, fill, right];

    public override void alignObjectsToMatch(SceneObject obj)
    {
        if (obj == left)
            MatchY(right, left);
        else if (obj == right)
            MatchY(left, right);
    }

    public override void calculateScalesAndPositions()
    {
        var from = PlaceOf(left).X + SizeOf(left).X;
        var to = PlaceOf(right).X - SizeOf(right).X;
        fill.Transform.LocalPosition = ((PlaceOf(left) + PlaceOf(right)) / 2f) with { X = (from + to) / 2f };
        if (HasRenderer(fill))
            StretchX(fill, MathF.Abs(to - from));
        base.calculateScalesAndPositions();
    }

    public override Bounds bounds() => Bounds.Between(left.Transform.Position, right.Transform.Position);
}
