namespace Anatomo.Toolkit.Meshes;

// These keep the settings with which a scene's layout was imported. None of them does anything while the app runs.

public class MBMLLoader : Component
{
    public sealed class LayerMapping
    {
        public int oldLayerBitmask;
        public int newLayer;
        public string note = "";
    }

    /// <summary>The description of the layout.</summary>
    public TextAsset? mbmlFile;

    /// <summary>The description of the physics.</summary>
    public TextAsset? phyXMLFile;

    /// <summary>World units for each imported unit.</summary>
    public float scale = 0.01f;

    public LayerMapping[] layerMap = [];
}

public sealed class BodySceneLoader : MBMLLoader;

public sealed class EarSceneLoader : MBMLLoader
{
    public SceneObject? nerveSparklePrefab;
    public EarAnimationController? animationController;
}

public sealed class IntestineSceneLoader : MBMLLoader
{
    public QVParticleSystem? foodSpawner, foodBitsSpawner;
}

public sealed class IntestineLiningSceneLoader : MBMLLoader
{
    public QVPhysics2DParticleSystem? foodSpawner, foodBitsSpawner;
}

public sealed class MBMLMetaData : Component
{
    public string metaData = "";
}

/// <summary>The bounds of the imported scene.</summary>
public sealed class MBMLSceneInfo : Component
{
    public float bottom;
    public float left;
    public float top;
    public float right;
}

public sealed class PhyXMLColliderData : Component
{
    public int layers;
    public int collisionType;
    public int group;
}
