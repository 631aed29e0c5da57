namespace Anatomo.Body.Navigation;

/// <summary>After a restart or a change of profile, has the navigation controller continue the child's latest saved game.</summary>
public sealed class ResumeLatestGame : Component
{
    protected override void OnCreated()
    {
        if (NavigationState.gameIdentifier.IsNullOrEmpty() && QVSerializationRecordIndex.fileRecordAtIndex(0) is { } latest)
            NavigationState.prepareToLoad(latest.serializerIdentifier, true);
    }
}
