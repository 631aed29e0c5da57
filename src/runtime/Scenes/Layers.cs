namespace Anatomo.Runtime.Scenes;

/// <summary>A set of layers. Scene data writes a list of names, or "Everything".</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask Everything => new(~0);

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask Of(params string[] names) =>
        names.Select(Layers.IndexOf).Where(layer => layer >= 0).Aggregate(0, (bits, layer) => bits | 1 << layer);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}

/// <summary>The names of the 32 layers, from the project file.</summary>
[ProcessWide]
public static class Layers
{
    internal static Dictionary<string, int> ByName { get; set; } = new() { ["Default"] = 0 };

    /// <summary>-1 for an unknown name.</summary>
    public static int IndexOf(string name) => ByName.GetValueOrDefault(name, -1);
}

/// <summary>The sorting layers from back to front. "Default" has id 0 wherever it stands, so compare them by position.</summary>
[ProcessWide]
public static class SortingLayers
{
    const int IdStep = 100;

    static int defaultPosition;

    public static IReadOnlyList<string> Names
    {
        get;
        internal set
        {
            field = value;
            defaultPosition = value.ToList().IndexOf("Default");
        }
    } = ["Default"];

    /// <summary>0 for an unknown name.</summary>
    public static int IdOf(string name)
    {
        for (var position = 0; position < Names.Count; position++)
        {
            if (Names[position] == name)
                return IdAt(position);
        }
        return 0;
    }

    public static int IdAt(int position) => position == defaultPosition ? 0 : (position + 1) * IdStep;

    /// <summary>An unknown id stands where "Default" does.</summary>
    public static int PositionOf(int id) => id > 0 && id % IdStep == 0 && id / IdStep <= Names.Count ? id / IdStep - 1 : defaultPosition;

    public static string NameOf(int id) => Names[PositionOf(id)];
}
