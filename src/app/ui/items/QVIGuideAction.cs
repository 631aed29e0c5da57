namespace Anatomo.Ui.Items;

/// <summary>Something that can act out its own use.</summary>
public interface QVIGuideAction
{
    /// <summary>Does what a child would do with it, and answers the object that is left in its place.</summary>
    SceneObject performGuideAction();
}
