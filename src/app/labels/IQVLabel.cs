namespace Anatomo.Labels;

/// <summary>A label in the world or on a canvas. A loose one keeps its definition and anchor: they say where it returns to.</summary>
public interface IQVLabel
{
    QVLabelDefinition? currentDefinition { get; set; }

    int currentAnchorIndex { get; set; }

    bool isFreeFloating();

    SceneObject gameObject { get; }
}
