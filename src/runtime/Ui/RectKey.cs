/*
 * Turns the rect value of a scene object into the anchors, pivot and offsets of its CanvasRect.
 * Apply takes the word fill, a map that goes to Read, or anything else as a plain size. Read
 * settles the anchors and pivot first, since the edge offsets depend on them. RectReference works
 * apart from this and resolves text in CanvasRect fields to an object's rect.
 */
namespace Anatomo.Runtime.Ui;

/// <summary>The <c>rect:</c> key of scene files; docs/canvas.md describes it.</summary>
sealed class RectKey : IObjectKey
{
    /// <summary>
    /// The order must match the numeric values of TextAnchor, because ReadPlace casts an index in
    /// this list to it.
    /// </summary>
    static readonly string[] PlaceNames =
        ["top-left", "top", "top-right", "left", "center", "right", "bottom-left", "bottom", "bottom-right"];

    public string Key => "rect";

    public void Apply(SceneObject target, DataNode value, DataScope scope)
    {
        var rect = target.Add<CanvasRect>();
        if (value.Text == "fill")
            rect.FillParent();
        else if (value.IsMap)
            Read(rect, value.Allow("anchor", "pivot", "at", "size", "stretch", "span", "margin"), scope);
        else
            rect.SizeDelta = scope.Read<Vector2>(value);
    }

    static void Read(CanvasRect rect, DataNode node, DataScope scope)
    {
        var anchor = ReadPlace(node["anchor"], scope) ?? new Vector2(0.5f);
        var stretch = ReadStretch(node["stretch"]);
        // A written span overrides anchor and stretch here, though anchor still sets the default
        // pivot. Otherwise a stretched axis runs from 0 to 1: anchor [0.5, 1] with stretch x gives
        // (0, 1) to (1, 1).
        var span = node["span"] is { } fractions
            ? scope.Read<Vector4>(fractions)
            : new Vector4(anchor * (Vector2.One - stretch), Vector2.Max(anchor, stretch).X, Vector2.Max(anchor, stretch).Y);
        rect.AnchorMin = new Vector2(span.X, span.Y);
        rect.AnchorMax = new Vector2(span.Z, span.W);
        rect.Pivot = ReadPlace(node["pivot"], scope) ?? anchor;

        var size = node["size"] is { } written ? scope.Read<Vector2>(written) : new Vector2(100f);
        var margin = node["margin"] is { } sides ? scope.Read<Padding>(sides) : default;
        // Edges relative to the pivot: size 100 with pivot 0.5 gives -50 and 50. An axis whose
        // anchors differ takes its margins instead and ignores the size; the far margin is negated
        // to point inward.
        var (min, max) = (-size * rect.Pivot, size * (Vector2.One - rect.Pivot));
        if (span.X != span.Z)
            (min.X, max.X) = (margin.Left, -margin.Right);
        if (span.Y != span.W)
            (min.Y, max.Y) = (margin.Bottom, -margin.Top);

        var shift = node["at"] is { } at ? scope.Read<Vector2>(at) : Vector2.Zero;
        rect.SetOffsets(min + shift, max + shift);
    }

    static Vector2? ReadPlace(DataNode? node, DataScope scope) => node switch
    {
        null => null,
        { IsList: true } => scope.Read<Vector2>(node),
        _ when Array.IndexOf(PlaceNames, node.Text) is >= 0 and var index => ((TextAnchor)index).Fraction(),
        _ => throw node.Error($"Expected [x, y] or one of {string.Join(", ", PlaceNames)}."),
    };

    static Vector2 ReadStretch(DataNode? node) => node?.Text switch
    {
        null => Vector2.Zero,
        "x" => Vector2.UnitX,
        "y" => Vector2.UnitY,
        "both" => Vector2.One,
        _ => throw node.Error("Expected x, y or both."),
    };
}

/// <summary>Lets a field refer to the rect of an object that leaves out <c>rect:</c> and so would get one only when created.</summary>
sealed class RectReference : IValueReader
{
    public bool TryRead(Type type, DataNode node, DataScope scope, out object? value)
    {
        value = type == typeof(CanvasRect) && node.IsText ? CanvasRect.Of(scope.Read<SceneObject>(node)) : null;
        return value is not null;
    }
}
