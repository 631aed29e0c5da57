/*
 * Gives the object model tests a component that logs its life cycle and carries fields of many
 * kinds for loading and copying. The callbacks append the object's name and the event to one
 * static list, so the order between several objects can be read from it. Content refers to the
 * fields and to methods such as Take by name, so renaming them breaks the loaded texts as well as
 * the tests.
 */
namespace Anatomo.Tests.Runtime.Scenes;

/// <summary>Writes down everything that happens to it, in one list with all its kind.</summary>
public class Witness : Component
{
    /// <summary>
    /// Being static, the list outlives the objects that write to it, so their destruction can still
    /// be read; entries stay until they are cleared.
    /// </summary>
    public static readonly List<string> Seen = [];

    public Transform? friend;
    public List<Note> notes = [];
    public SceneObject? template;
    public Witness[] others = [];
    public SceneEvent<float> happened = new();
    public float amount;
    public bool destroysItself;

    /// <summary>
    /// The attribute keeps this field out of copies, which start with its default value.
    /// </summary>
    [Transient]
    public int mood;

    public void Take(float value) => amount = value;

    public void Hear(string text) => Seen.Add($"{Name} heard {text}");

    protected override void OnCreated()
    {
        // The entry is written before the possible self-destruction, so even such an object leaves
        // a trace of its creation.
        Seen.Add($"{Name} created");
        if (destroysItself)
            Destroy();
    }

    protected override void OnEnabled() => Seen.Add($"{Name} enabled");

    protected override void OnStarted() => Seen.Add($"{Name} started");

    protected override void OnFrame() => Seen.Add($"{Name} frame");

    protected override void OnDisabled() => Seen.Add($"{Name} disabled");

    protected override void OnDestroyed() => Seen.Add($"{Name} destroyed");

    /// <summary>
    /// Always throws, to show that a faulty handler is logged under its text and does not stop the
    /// sender.
    /// </summary>
    void OnPoke() => throw new InvalidOperationException("Ouch");

    /// <summary>
    /// A plain object rather than a component, so the reference in it shows whether copying looks
    /// inside nested data.
    /// </summary>
    public sealed class Note
    {
        public SceneObject? about;
        public string text = "";
    }
}
