namespace Anatomo.Shell.Navigation;

/// <summary>Marks a text as the name of a scene.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class QVSceneStringAttribute : Attribute
{
    /// <summary>Not a scene but a navigation target: it starts play over from the opening scene.</summary>
    public const string kDashboardScene = "Quorvel Dashboard";
}
