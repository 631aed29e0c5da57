/*
 * Declares components that carry at most a few public fields and no behaviour, plus a static class
 * whose one method is empty, so no control or state passes between them.
 */
namespace Anatomo.Foundation.DevTools;

// The settings of tools that work inside an editor. None of them does anything while the app runs.

public sealed class UTIL_CombineMeshes : Component
{
    public SceneObject? existingMeshesRoot;
}

public sealed class UTIL_SvgToMesh : Component
{
    /// <summary>
    /// All three start as true, so a component added without settings has each of them on.
    /// </summary>
    public bool saveMeshToFile = true, destroyThisScriptWhenConverted = true, useSharedGradientShape = true;
}

public sealed class OptimizeMeshUtil : Component
{
    public Mesh? mesh;
}

public sealed class QVSortingOrderAdditiveTool : Component
{
    [SortingLayerName]
    public int sortingLayer;

    /// <summary>
    /// Starts at 0, as does the layer above, until set.
    /// </summary>
    public int addAmount;
}

public sealed class VisualizeForceField : Component;

public sealed class UTIL_DrawCanvasiPhoneX : Component;

public sealed class UTIL_DrawiPhoneX : Component;

public sealed class UTIL_TestAllLanguages : Component;

public sealed class SubdivideMesh : Component;

public sealed class UTIL_FlattenLeaves : Component;

public sealed class UTIL_MoveChildren : Component;

public sealed class UTIL_ReplaceSpriteWith : Component;

public sealed class CleanupScene : Component;

public sealed class FindMissingComponents : Component;

public sealed class SpawnLabelBounds : Component;

public static class Build
{
    public static void Prebuild()
    {
    }
}
