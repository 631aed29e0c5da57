namespace Anatomo.Runtime.Data;

/// <summary>Lets scene files set, and copies carry, a property or a non-public field. Public fields need no mark.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneDataAttribute : Attribute;

/// <summary>Marks a public field as run-time state: scene files cannot set it and copies start without it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;

/// <summary>Marks a class whose instances are shared, not duplicated, when an object that refers to one is copied.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAssetAttribute : Attribute;

/// <summary>Scene files write this integer as the name of a layer.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class LayerNameAttribute : Attribute;

/// <summary>Scene files write this integer as the name of a sorting layer.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerNameAttribute : Attribute;
