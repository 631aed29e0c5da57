using Anatomo.Runtime.Graphics.Playback;

namespace Anatomo.Runtime.Graphics;

/// <summary>
/// Draws a triangle mesh once for each of its material's <see cref="Material.BlendTextures"/>, with vertex alphas that make the
/// layers add up to the painted weights. These are the channels of a colour, kept as (red, green) in the second set of texture
/// coordinates and (blue, alpha) in the third: blue is the first texture, green the second, red the third and alpha the overlay.
/// </summary>
sealed class TextureBlend
{
    const int Overlay = 3;

    // Where a layer is wholly covered any alpha would do, but it must suit the rest of the triangle.
    const float TriangleShare = 1e-3f;

    static readonly string[] TintNames = ["_Color1", "_Color2", "_Color3", "_Color4"];
    static readonly Scratch<Vector3> Corners = new();
    static readonly Scratch<Vector4> Coordinates = new();
    static readonly Scratch<Color32> CornerColors = new();
    static readonly Scratch<int> Indices = new();

    readonly (Mesh Mesh, Material Material)[] layers = [.. TintNames.Select(_ => (new Mesh(), new Material()))];
    long? builtFor;

    public void Draw(Mesh mesh, long stamp, DisplayList list, in Matrix3x2 matrix, Color tint, Material material)
    {
        if (builtFor != stamp)
        {
            for (var layer = 0; layer < layers.Length; layer++)
                Build(layer, mesh);
            builtFor = stamp;
        }

        for (var layer = 0; layer < Math.Min(layers.Length, material.BlendTextures.Length); layer++)
        {
            var (part, look) = layers[layer];
            look.MainTexture = material.BlendTextures[layer];
            (look.TextureScale, look.TextureOffset) = (material.TextureScale, material.TextureOffset);
            part.Draw(list, matrix, tint * material.GetColor(TintNames[layer]), look);
        }
    }

    static T At<T>(ReadOnlySpan<T> values, int vertex, T otherwise) => (uint)vertex < values.Length ? values[vertex] : otherwise;

    /// <summary>The weights in the order of the layers. An unpainted vertex shows the first texture.</summary>
    static Vector4 WeightsOf(Mesh mesh, int vertex)
    {
        var (redGreen, blueAlpha) = (At(mesh.UVs(1), vertex, default), At(mesh.UVs(2), vertex, default));
        var mix = Vector3.Max(new Vector3(blueAlpha.X, redGreen.Y, redGreen.X), Vector3.Zero);
        var sum = Vector3.Sum(mix);
        return new Vector4(sum > 0f ? mix / sum : Vector3.UnitX, blueAlpha.Y);
    }

    /// <summary>The alpha that gives a layer its share of the opacity once the later layers have been laid over it.</summary>
    static float AlphaOf(int layer, Vector4 weights, float opacity)
    {
        if (layer == Overlay)
            return opacity * weights.W;

        var uncovered = 1f;
        for (var later = layer + 1; later < Overlay; later++)
            uncovered -= opacity * weights[later];
        var share = opacity * weights[layer];
        return share > 0f ? share / MathF.Max(uncovered, share) : 0f;
    }

    // Triangles do not share corners here, since a corner's alpha depends on its triangle.
    void Build(int layer, Mesh mesh)
    {
        var triangles = mesh.Triangles;
        var count = triangles.Length - triangles.Length % 3;
        var corners = Corners.Take(count);
        var coordinates = Coordinates.Take(count);
        var colors = CornerColors.Take(count);
        var indices = Indices.Take(count);
        for (var i = 0; i < count; i++)
        {
            var vertex = triangles[i];
            var triangle = triangles.Slice(i - i % 3, 3);
            var mean = (WeightsOf(mesh, triangle[0]) + WeightsOf(mesh, triangle[1]) + WeightsOf(mesh, triangle[2])) / 3f;
            Color color = At(mesh.Colors, vertex, (Color32)Color.White);
            colors[i] = color.WithAlpha(AlphaOf(layer, Vector4.Lerp(WeightsOf(mesh, vertex), mean, TriangleShare), color.A));
            (corners[i], coordinates[i], indices[i]) = (At(mesh.Vertices, vertex, default), At(mesh.UVs(), vertex, default), i);
        }

        var part = layers[layer].Mesh;
        part.SetVertices(corners);
        part.SetUVs(0, coordinates);
        part.SetColors(colors);
        part.SetTriangles(indices);
    }
}
