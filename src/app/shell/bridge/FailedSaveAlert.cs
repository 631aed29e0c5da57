namespace Anatomo.Shell.Bridge;

/// <summary>Tells the grown-up, once in a run, that a file could not be saved. It outlives its scene.</summary>
public sealed class FailedSaveAlert : Component
{
    bool isDue;

    protected override void OnCreated() => Owner.SurvivesSceneLoads = true;

    protected override void OnEnabled() => Log.Written += Notice;

    protected override void OnDisabled() => Log.Written -= Notice;

    protected override void OnFrame()
    {
        if (!isDue)
            return;

        Enabled = false;
        External.DashboardShowAlert("", AlertText.Of("Save_Failed_Message"), AlertText.Of("OK"));
    }

    void Notice(LogLine line) => isDue |= line.Context is FailedSave;
}
