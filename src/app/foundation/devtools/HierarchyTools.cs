namespace Anatomo.Foundation.DevTools;

/// <summary>Puts every active descendant under a new parent of its own.</summary>
public sealed class UTIL_AddParentToAllChildren : Component
{
    public string parentName = "Scale";

    public void addParentToAllChildren()
    {
        foreach (var child in GetAllInChildren<Transform>().Skip(1))
        {
            var parent = new SceneObject(parentName, Transform).Transform;
            parent.LocalPosition = child.LocalPosition;
            child.SetParent(parent);
        }
    }
}

/// <summary>Colours every sprite, vector image and painted mesh of the active descendants.</summary>
public sealed class UTIL_ColorChildren : Component
{
    public Color color = Color.White;

    /// <summary>Off, each keeps its own opacity.</summary>
    public bool overwriteOpacity = true;

    public void colorChildren()
    {
        foreach (var renderer in GetAllInChildren<Renderer>().Where(each => each is SpriteRenderer or VectorRenderer))
            renderer.Color = overwriteOpacity ? color : color.WithAlpha(renderer.Color.A);

        foreach (var paint in GetAllInChildren<VertexColorPaint>())
        {
            if (overwriteOpacity)
                paint.color = color;
            else
                paint.tintColor = color.WithAlpha(paint.color.A / 255f);
        }
    }
}

/// <summary>Lifts the vector art of markers onto a sorting layer, at order 100 or above.</summary>
public sealed class UTIL_FixPoiMarkers : Component
{
    const int LowestOrder = 100;

    [SortingLayerName]
    public int sortingLayer;

    public void Fix()
    {
        foreach (var renderer in GetAllInChildren<VectorRenderer>(includeInactive: true))
        {
            renderer.SortingLayer = sortingLayer;
            renderer.SortingOrder += renderer.SortingOrder < LowestOrder ? LowestOrder : 0;
        }
    }
}

/// <summary>Lengthens or shortens the line of every label below this object, shown or not.</summary>
public sealed class UTIL_ScaleTextDefinitionDeltas : Component
{
    public float _scaleBy = 0.25f;

    /// <summary>Removes this component afterwards, so that the lines cannot be scaled twice.</summary>
    public bool _autoRemoveComponent = true;

    public void ScaleLabelDeltas()
    {
        foreach (var definition in GetAllInChildren<QVLabelDefinition>(includeInactive: true))
        {
            Log.Info("Scaling: " + definition.labelKey);
            foreach (var anchor in definition.anchors)
                anchor.delta *= _scaleBy;
        }

        if (_autoRemoveComponent)
            DestroyNow();
    }
}

/// <summary>Turns each mirroring by a negative x scale into a half turn about y.</summary>
public sealed class UTIL_TranslateNegativeScaleToYRotation : Component
{
    public void translateNegativeScale()
    {
        foreach (var mirrored in GetAllInChildren<Transform>().Where(each => each.LocalScale.X < 0f))
        {
            mirrored.LocalScale *= new Vector3(-1f, 1f, 1f);
            mirrored.LocalEuler = mirrored.LocalEuler with { Y = -180f };
            mirrored.LocalAngle = -mirrored.LocalAngle;
        }
    }
}
