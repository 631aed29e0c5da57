namespace Anatomo.Runtime.Physics;

/// <summary>What a surface is made of. Materials are named in the project file and compared by identity.</summary>
[SharedAsset]
public sealed class PhysicsMaterial
{
    internal const float UsualFriction = 0.4f;

    static readonly Dictionary<string, PhysicsMaterial> Named = [];

    /// <summary>0 is ice; two surfaces rub with the geometric mean of theirs.</summary>
    public float Friction = UsualFriction;

    /// <summary>The share of the speed that a bounce keeps; the bouncier of two surfaces decides.</summary>
    public float Bounciness;

    /// <summary>Reads the name of one of the project's materials, or the fields of a nameless one.</summary>
    public static PhysicsMaterial FromData(DataNode node, DataScope scope)
    {
        if (Named.TryGetValue(node.Text, out var known))
            return known;

        var material = new PhysicsMaterial();
        var fields = node.IsText ? Content.Project.Require("physicsMaterials")[node.Text] : node;
        scope.Fill(material, fields ?? throw node.Error($"Unknown physics material \"{node.Text}\"."));
        if (node.IsText)
            Named[node.Text] = material;
        return material;
    }
}
