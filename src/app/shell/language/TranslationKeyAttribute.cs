namespace Anatomo.Shell.Language;

/// <summary>Marks a text, or a list of texts, that scene data must fill with keys of the language tables. Empty is allowed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TranslationKeyAttribute : Attribute
{
    /// <summary>The name of a flag beside the field; while that flag is off, the text is shown as it is and need not be a key.</summary>
    public string? When { get; init; }
}
