/*
 * Fills a new or a given mesh from a source and names it one generation after that source.
 */
using System.Text.RegularExpressions;

namespace Anatomo.Toolkit.Meshes;

/// <summary>Copies meshes, counting the generations in their names: "body", "z0_body", "z1_body".</summary>
public static class z_MeshUtility
{
    public static Mesh DeepCopy(Mesh src)
    {
        var copy = new Mesh();
        Copy(copy, src);
        return copy;
    }

    public static void Copy(Mesh dest, Mesh src)
    {
        dest.CopyFrom(src);
        dest.Name = IncrementPrefix("z", src.Name);
    }

    public static string IncrementPrefix(string prefix, string name)
    {
        var match = Regex.Match(name, $"^{Regex.Escape(prefix)}([0-9]*)_");
        // Without a match the group is empty, so parsing fails and the whole name is prefixed;
        // "z_body" has no digits and becomes "z0_z_body".
        return int.TryParse(match.Groups[1].Value, out var number) ? $"{prefix}{number + 1}_{name[match.Length..]}" : $"{prefix}0_{name}";
    }
}
