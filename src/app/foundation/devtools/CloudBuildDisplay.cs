/*
 * Builds a text label once, when the component starts, and does not refresh it later. OnStarted
 * loads the manifest text from the catalog and passes it to describeBuild, which formats the
 * manifest's fields if Manifest.read accepts them. Without a usable manifest, the line is made
 * from the versions of the loaded assemblies instead.
 */
namespace Anatomo.Foundation.DevTools;

/// <summary>Writes the build's identity in the lower right corner of its canvas rect.</summary>
public sealed class CloudBuildDisplay : Component
{
    /// <summary>The catalog key of the JSON text that a build service may add.</summary>
    const string ManifestKey = "Build Manifest";
    const string EngineName = "Anatomo Runtime";

    /// <summary>The main camera when left out.</summary>
    public Camera? onCamera;

    public float scale = 1f;
    public Color color = Color.White;

    /// <summary>Has no effect.</summary>
    public bool testInEditor = true;

    /// <summary>Has no effect.</summary>
    public bool testManifest;

    /// <param name="manifestJson">Null for a local build.</param>
    public static string describeBuild(string? manifestJson)
    {
        // A manifest whose root is not a JSON object also falls through to the local description.
        if (manifestJson is not null && Manifest.read(manifestJson) is { } build)
        {
            return $"Build: {build.buildNumber}, {EngineName}: {build.engineVersion}, Xcode {build.xcodeVersion}"
                + $", ({build.branch} - {build.commitId})";
        }

        // The module version id tells two compiled builds apart even when their version numbers
        // match; "N" prints it as 32 hex digits without dashes.
        var (app, engine) = (App.Components, typeof(Game).Assembly);
        return $"Build: {app.GetName().Version?.ToString(3)}, {EngineName}: {engine.GetName().Version?.ToString(3)}"
            + $", Build ID: {app.ManifestModule.ModuleVersionId:N}";
    }

    protected override void OnStarted()
    {
        onCamera ??= Camera.Main;
        // The label gets a child object of its own, so scale leaves the owner's transform alone.
        var display = new SceneObject("Cloud Build Display", Transform) { Layer = Owner.Layer };
        display.Transform.LocalScale = new Vector3(scale);

        var label = display.Add<CanvasText>();
        label.Text = describeBuild(Catalog.LoadNow<TextAsset>(ManifestKey)?.Text);
        label.Font = Catalog.LoadNow<Font>("Dynamic Font");
        label.Alignment = TextAnchor.LowerRight;
        label.Color = color;
        // Pivot (1, 0) matches the lower right alignment, so the text grows away from that corner.
        label.Rect.Pivot = Vector2.UnitX;
    }

    sealed record Manifest(
        string? commitId, string? branch, string? buildNumber, string? buildStartTime, string? projectId,
        string? bundleId, string? engineVersion, string? xcodeVersion, string? buildTargetName)
    {
        public static Manifest? read(string json)
        {
            if (Json.Parse(json) is not JsonObject fields)
                return null;

            // The parameter names double as the JSON keys, so renaming one changes which field is
            // read.
            return new Manifest(
                text(nameof(commitId)), text(nameof(branch)), text(nameof(buildNumber)), text(nameof(buildStartTime)),
                text(nameof(projectId)), text(nameof(bundleId)), text(nameof(engineVersion)), text(nameof(xcodeVersion)),
                text(nameof(buildTargetName)));

            // An absent field gives null, which describeBuild prints as nothing.
            string? text(string name) => fields[name]?.ToString();
        }
    }
}
