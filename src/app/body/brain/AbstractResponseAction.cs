namespace Anatomo.Body.Brain;

/// <summary>Something that shows beside the brain what a region does.</summary>
public abstract class AbstractResponseAction : Component
{
    protected static readonly Color Faded = Color.White.WithAlpha(0f);

    public abstract void showResponse(bool toShow);
}
