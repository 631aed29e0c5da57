namespace Anatomo.Runtime.Graphics;

/// <summary>Holds a mesh and draws it.</summary>
public sealed class MeshRenderer : Renderer
{
    Mesh? ownMesh;

    /// <summary>The mesh as authored, which other objects may share. Setting it drops the private copy.</summary>
    [SceneData]
    public Mesh? SharedMesh
    {
        get;
        set => (field, ownMesh) = (value, null);
    }

    /// <summary>Stands for shadows and motion blur. It is only kept: flat art is drawn without either.</summary>
    public bool IsLit { get; set; } = true;

    /// <summary>This object's private copy of the shared mesh, made on first use and drawn from then on.</summary>
    public Mesh? Mesh
    {
        get => ownMesh ??= SharedMesh?.Clone();
        set => ownMesh = value;
    }

    /// <summary>The private copy if there is one, else the shared mesh.</summary>
    public Mesh? DrawnMesh => ownMesh ?? SharedMesh;

    public override Bounds LocalBounds => DrawnMesh?.Bounds ?? default;

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld) => DrawnMesh?.Draw(list, localToWorld, Color, SharedMaterial);
}
