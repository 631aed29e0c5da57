namespace Anatomo.Runtime.Input;

/// <summary>How far in front an object is drawn, for deciding which of several a pointer is on. Greater is in front.</summary>
public readonly record struct DrawRank(Transform Place, int SortingLayer, int SortingOrder) : IComparable<DrawRank>
{
    /// <summary>Decides between equal orders: the smaller is in front.</summary>
    public float Z { get; init; } = Place.Position.Z;

    /// <summary>By the object's own renderer; without one, order 0 on the default sorting layer.</summary>
    public static DrawRank Of(Transform place) =>
        place.Get<Renderer>() is { } renderer ? new(place, renderer.SortingLayer, renderer.SortingOrder) : new(place, 0, 0);

    public int CompareTo(DrawRank other)
    {
        var bySorting = (SortingLayers.PositionOf(SortingLayer), SortingOrder)
            .CompareTo((SortingLayers.PositionOf(other.SortingLayer), other.SortingOrder));
        if (bySorting != 0)
            return bySorting;

        return Scalar.Approximately(Z, other.Z) ? Transform.CompareInTree(Place, other.Place) : other.Z.CompareTo(Z);
    }
}
