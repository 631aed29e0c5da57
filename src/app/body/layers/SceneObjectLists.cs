/*
 * Switches every object in a list on or off, skipping missing ones.
 */
namespace Anatomo.Body.Layers;

static class SceneObjectLists
{
    public static void SetAllActive(this List<SceneObject> objects, bool active)
    {
        foreach (var each in objects)
            each.OrNull()?.SetActive(active);
    }
}
