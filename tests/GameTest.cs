// The runtime's services are static, so a process runs one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Anatomo.Tests;

/// <summary>Gives each test a fresh headless game, and fails it on any error line that it did not ask for.</summary>
public abstract partial class GameTest : IDisposable
{
    protected HeadlessHost Host { get; } = new(seed: 1, App.Components, typeof(GameTest).Assembly);

    protected Hand Hand => Host.Hand;

    public virtual void Dispose()
    {
        Host.Dispose();
        var failures = Host.LogLines.FindAll(line => line.IsFailure);
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    /// <summary>Makes an object with one component, set up before its creation.</summary>
    protected static T Make<T>(Action<T>? setUp = null, Transform? parent = null) where T : Component, new() =>
        new SceneObject(typeof(T).Name, parent).Add(setUp);

    protected static void AssertNear(float expected, float actual, float tolerance = 1e-3f) => Assert.Equal(expected, actual, tolerance);

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        AssertNear(expected.WithZ(), actual.WithZ(), tolerance);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    /// <summary>Loads a scene written in the test. Files are looked for in tests/scenes and in the content folder.</summary>
    protected static void Load(string yaml) =>
        SceneLoader.LoadNow("Test", DataNode.Parse(yaml, Path.Combine(Content.Folders[^1], "scenes", "inline.yaml")));

    /// <summary>Opens a shipped or test scene and runs its first frame.</summary>
    protected void Open(string scene)
    {
        Assert.True(App.Start(scene), string.Join('\n', Host.LogLines));
        Step();
    }

    /// <summary>A wide window, a tall one and a large one: the shapes a scene must look right in.</summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 800 }, { 800, 1280 }, { 1920, 1080 } };

    /// <summary>Opens a scene in a window of the given size.</summary>
    protected void Open(string scene, int width, int height)
    {
        Screen.Resize(width, height);
        Open(scene);
    }

    /// <summary>The first component of a kind, active or not; with a name, the first on an object of that name.</summary>
    protected static T Find<T>(string? name = null) where T : Component =>
        Stage.FindAll<T>(includeInactive: true).First(component => name is null || component.Name == name);

    protected void Step(int frames = 1) => Host.Step(frames);

    protected void Run(float seconds) => Host.Run(seconds);

    /// <summary>Asserts that a line with this text was logged, and forgives it if it is an error.</summary>
    protected void AssertLogged(string text) =>
        Assert.True(Host.LogLines.RemoveAll(line => line.Text.Contains(text)) > 0, $"Nothing logged \"{text}\".");
}
