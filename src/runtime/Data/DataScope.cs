namespace Anatomo.Runtime.Data;

/// <summary>Where a value is being read: on which object, in which scene, and at which point of the scene's picture.</summary>
public sealed class DataScope
{
    readonly DataNode node;
    readonly DataScope? parent;
    bool isPlaced;

    internal DataScope(SceneBuilder builder, SceneObject? owner, DataNode node, DataScope? parent, DataScope? host)
    {
        Builder = builder;
        Owner = owner;
        Host = host;
        this.node = node;
        this.parent = parent;
        PictureOrigin = ParentOrigin;
    }

    /// <summary>Null while an asset is read outside any scene.</summary>
    public SceneObject? Owner { get; }

    /// <summary>The point of the picture, in world units, at which the owner's origin lies. Subtract it to make a guide local.</summary>
    public Vector2 PictureOrigin { get; private set; }

    internal SceneBuilder Builder { get; }

    /// <summary>For an inline template, the scope of the field in which it is written.</summary>
    internal DataScope? Host { get; }

    internal int Nesting => Host is null ? 0 : Host.Nesting + 1;

    internal Vector2 ParentOrigin => parent?.PictureOrigin ?? Vector2.Zero;

    /// <summary>Reads a value that belongs to no scene, such as an asset or a settings file.</summary>
    public static T ReadAlone<T>(DataNode node)
    {
        var builder = new SceneBuilder(node.File);
        var value = new DataScope(builder, null, node, null, null).Read<T>(node);
        builder.Finish();
        return value;
    }

    public T Read<T>(DataNode value) => (T)Read(typeof(T), value)!;

    public object? Read(Type type, DataNode value) => ValueReader.Read(type, value, this);

    /// <summary>Sets an instance's scene data from a map, leaving the members that the map does not name.</summary>
    public void Fill(object instance, DataNode fields, string? except = null)
    {
        if (!fields.IsMap && !fields.IsNothing)
            throw fields.Error($"Expected the fields of {instance.GetType().Name}.");

        foreach (var (name, value) in fields.Entries.Where(entry => entry.Key != except))
            Builder.Try(value, () => Set(instance, name, value));
    }

    /// <summary>Runs once every object and component of the scene exists.</summary>
    public void Later(Action action) => Builder.Later(() => Builder.Try(node, action));

    /// <summary>A key of this object or else of its nearest ancestor that has it.</summary>
    public DataNode? Inherited(string key) => node[key] ?? parent?.Inherited(key);

    /// <summary>Looks beside the file that holds the node, then beside the scene, then in the content folder and its art folder.</summary>
    public string FindFile(DataNode source, string? relativePath = null) =>
        Content.FindFile(relativePath ?? source.AsText(), source.File, Builder.File)
        ?? throw source.Error($"No file \"{relativePath ?? source.Text}\".");

    /// <summary>Puts the owner on a point of the picture. A written position counts from there.</summary>
    public void PlaceAt(Vector2 picturePoint)
    {
        Owner!.Transform.LocalPosition += (picturePoint - ParentOrigin).WithZ();
        PictureOrigin = ParentOrigin + Owner.Transform.LocalPosition.XY();
        isPlaced = true;
    }

    /// <summary>Makes a piece of art's pivot the owner's origin, and puts the owner where the art is drawn unless it has a place.</summary>
    public void PinArt(Vector2 pivot, bool hasPlaceInPicture)
    {
        if (hasPlaceInPicture && !isPlaced)
            PlaceAt(pivot);
        PictureOrigin = pivot;
    }

    internal void SetPosition(Vector3 position)
    {
        Owner!.Transform.LocalPosition = position;
        PictureOrigin = ParentOrigin + position.XY();
        isPlaced = true;
    }

    void Set(object instance, string name, DataNode source)
    {
        var member = DataMember.Find(instance.GetType(), name) ?? throw source.Error(
            $"{instance.GetType().Name} has no field \"{name}\"; it has "
            + string.Join(", ", DataMember.Of(instance.GetType()).Select(each => each.Name)));
        var value = ValueReader.ReadMember(instance, member, source, this);
        member.Set(instance, value);
        Builder.Bindings.Add(new(instance, member, value, source));
    }
}
