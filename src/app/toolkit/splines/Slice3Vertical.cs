namespace Anatomo.Toolkit.Splines;

/// <summary>Two end pieces in a column, and a fill stretched between them. The fill turns over when the ends overlap.</summary>
public class Slice3Vertical : SliceBase
{
    /// <summary>The end pieces, with their pivots on their outer edges.</summary>
    public SceneObject top = null!, bottom = null!;

    /// <summary>The middle piece, with its pivot in its centre.</summary>
    public SceneObject fill = null!;

    public override SceneObject?[] allPieces() => [top, fill, bottom];

    public override void alignObjectsToMatch(SceneObject obj)
    {
        if (obj == top)
            MatchX(bottom, top);
        else if (obj == bottom)
            MatchX(top, bottom);
    }

    public override void calculateScalesAndPositions()
    {
        var from = PlaceOf(bottom).Y + SizeOf(bottom).Y;
        var to = PlaceOf(top).Y - SizeOf(top).Y;
        fill.Transform.LocalPosition = ((PlaceOf(bottom) + PlaceOf(top)) / 2f) with { Y = (from + to) / 2f };
        if (HasRenderer(fill))
            StretchY(fill, to - from);
        base.calculateScalesAndPositions();
    }

    public override Bounds bounds() => Bounds.Between(bottom.Transform.Position, top.Transform.Position);
}
