namespace Anatomo.Foundation;

public static class QVGameObjectUtils
{
    /// <summary>Switches the renderers, and unless told otherwise the colliders, of every active object in a subtree.</summary>
    public static void setVisible(SceneObject? obj, bool visible, bool includeColliders = true)
    {
        if (!obj.Exists())
            return;

        obj.GetAllInChildren<Renderer>().ForEach(renderer => renderer.Enabled = visible);
        if (includeColliders)
            obj.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = visible);
    }
}
