namespace Anatomo.Runtime.Ui;

/// <summary>Finds and calls pointer handlers. Like named messages, pointer events reach disabled components too.</summary>
static class Handlers
{
    /// <summary>An event bubbles from the graphic that was hit to the nearest object that handles its kind.</summary>
    public static SceneObject? Nearest<T>(Graphic? hit) where T : class => (hit.OrNull()?.GetInParents<T>() as Component)?.Owner;

    public static void Call<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> call)
    {
        for (var i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is T handler)
                    call(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, target);
            }
        }
    }
}
