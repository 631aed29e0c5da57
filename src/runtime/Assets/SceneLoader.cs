namespace Anatomo.Runtime.Assets;

/// <summary>Replaces the loaded scene. An unknown or faulty scene is logged and leaves the old one running.</summary>
public static class SceneLoader
{
    /// <summary>Long enough for the catalog to start and for the loads that follow from it to complete first.</summary>
    const int FramesOfAnAsyncLoad = 3;

    static readonly Queue<(string Name, int DueFrame, Request<bool> Request)> Pending = new();

    /// <summary>The scenes that have a number, the first being the one the app starts in.</summary>
    public static IReadOnlyList<string> NumberedScenes => [.. Content.Project.Require("numberedScenes").Items.Select(name => name.Text)];

    public static bool Exists(string name) => Content.FindScene(name) is not null;

    /// <summary>Loads at the end of this frame, so the caller's objects stay usable until then.</summary>
    public static void Load(string name) => Ask(name, Clock.Frame);

    public static void Load(int number) => Load(NumberedScenes.ElementAtOrDefault(number) ?? $"number {number}");

    /// <summary>Loads a few frames later, after the assets asked for meanwhile. Completes with whether it succeeded.</summary>
    public static Request<bool> LoadAsync(string name) => Ask(name, Clock.Frame + FramesOfAnAsyncLoad);

    /// <summary>For hosts, between frames.</summary>
    public static bool LoadNow(string name)
    {
        if (Content.FindScene(name) is not { } file)
        {
            Log.Error($"Unknown scene \"{name}\".");
            return false;
        }

        try
        {
            LoadNow(name, DataNode.Load(file));
            return true;
        }
        catch (ContentException problem)
        {
            Log.Error(problem.Message);
            return false;
        }
    }

    /// <summary>Throws <see cref="ContentException"/>.</summary>
    public static void LoadNow(string name, DataNode objects) => Stage.Replace(name, [.. SceneBuilder.Build(objects).Roots]);

    internal static void CompleteRequests()
    {
        Catalog.CompleteRequests();
        if (Pending.TryPeek(out var next) && next.DueFrame <= Clock.Frame)
            Pending.Dequeue().Request.Complete(() => LoadNow(next.Name));
    }

    static Request<bool> Ask(string name, int dueFrame)
    {
        var request = new Request<bool>();
        Pending.Enqueue((name, dueFrame, request));
        return request;
    }
}
