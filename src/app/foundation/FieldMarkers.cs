namespace Anatomo.Foundation;

/// <summary>Tells an authoring tool how to present a field. The running app reads none of these.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class FieldMarkerAttribute : Attribute;

/// <summary>Hidden while a flag field has a value.</summary>
public sealed class HideIfAttribute(string fieldName, bool fieldValue) : FieldMarkerAttribute
{
    public string FieldName { get; set; } = fieldName;
    public bool FieldValue { get; set; } = fieldValue;
}

/// <summary>Shown only while a flag field is set, or, inverted, while it is not.</summary>
public sealed class HideUnlessAttribute(string fieldName, bool inverted = false) : FieldMarkerAttribute
{
    public string FieldName { get; set; } = fieldName;
    public bool Inverted { get; set; } = inverted;
}

/// <summary>Shown only while an enumeration field has the named member.</summary>
public sealed class HideUnlessAttributeEnum(string fieldName, string fieldTarget) : FieldMarkerAttribute
{
    public string FieldName { get; set; } = fieldName;
    public string FieldTarget { get; set; } = fieldTarget;
}

/// <summary>Names a parameter of the animator that another field holds.</summary>
public sealed class QVAnimatorParamAttribute(string animatorfieldName) : FieldMarkerAttribute
{
    public string animatorfieldName { get; set; } = animatorfieldName;
}

/// <summary>An enumeration that is edited as a set of flags.</summary>
public sealed class QVEnumFlagAttribute(string? name = null) : FieldMarkerAttribute
{
    public string? enumName { get; set; } = name;
}

/// <summary>A list whose order the author chooses.</summary>
public sealed class QVReorderableAttribute : FieldMarkerAttribute;

/// <summary>An integer that holds one layer. Scene files write the layer's name.</summary>
public sealed class QVLayerAttribute : LayerNameAttribute;

/// <summary>An integer that holds layers as bits.</summary>
public sealed class QVLayerMaskAttribute : FieldMarkerAttribute;

public sealed class QVQualityLevelAttribute : FieldMarkerAttribute;

public sealed class QVReadOnlyAttribute : FieldMarkerAttribute;

/// <summary>A text that holds an object's tag.</summary>
public sealed class QVTagAttribute : FieldMarkerAttribute;
