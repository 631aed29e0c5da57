namespace Anatomo.Body.Skin;

/// <summary>Draws a hair as a line through a chain of bones.</summary>
public sealed class SkinHairProceduralHair : Component
{
    /// <summary>The root. Each further link is the first child of the one before.</summary>
    public Transform hairParent = null!;

    /// <summary>A line in world space.</summary>
    public LineRenderer hairVisual = null!;

    [Transient]
    public List<Transform> hairTransforms = [];

    public void updateLineRenderer()
    {
        var points = hairVisual.Points;
        for (var i = 0; i < hairTransforms.Count; i++)
            points[i] = hairTransforms[i].Position;
    }

    /// <summary>Collects the chain anew, and draws it.</summary>
    public void editorUpdateLineRenderer()
    {
        hairTransforms = [hairParent];
        while (hairTransforms[^1].ChildCount > 0)
            hairTransforms.Add(hairTransforms[^1].Children[0]);
        hairVisual.PointCount = hairTransforms.Count;
        updateLineRenderer();
    }

    protected override void OnCreated() => editorUpdateLineRenderer();

    // Late, so that the line keeps up with the tweens that pull and grow the hair.
    protected override void OnLateFrame() => updateLineRenderer();
}
