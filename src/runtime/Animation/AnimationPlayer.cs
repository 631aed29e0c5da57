/*
 * Keeps a static list of enabled players and steps them once per StepAll. OnEnabled puts a player
 * on the list, and StepAll drops those that have stopped running once all have had their turn.
 * Scene data arrives through Read, which has AnimationReader fill Graph, Channels and Calls for
 * the subclass's Step to use.
 */
namespace Anatomo.Runtime.Animation;

/// <summary>Poses objects by clips from scene data, after the frame's components and tweens. See docs/animation.md.</summary>
public abstract class AnimationPlayer : Component, IReadsOwnData
{
    static readonly string[] Settings = ["enabled", "keepsStateWhenInactive", "timeScale"];
    static readonly List<AnimationPlayer> Running = [];

    bool isListed;

    [SceneData]
    internal AnimationGraph Graph { get; set; } = AnimationGraph.Empty;

    [SceneData]
    internal Channel[] Channels { get; set; } = [];

    /// <summary>What the clips' events call.</summary>
    [SceneData]
    internal SceneEvent[] Calls { get; set; } = [];

    /// <summary>Players that a clip switches on take their first step in the same frame.</summary>
    internal static void StepAll()
    {
        // Goes by index because a step may enable a player, which appends to Running; a foreach
        // would throw then.
        for (var i = 0; i < Running.Count; i++)
        {
            try
            {
                if (Running[i].IsRunning)
                    Running[i].Step(Clock.Delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, Running[i]);
            }
        }
        // The flag is refreshed before the removal that relies on it, so it matches the list and
        // OnEnabled cannot add a player twice.
        Running.ForEach(static player => player.isListed = player.IsRunning);
        Running.RemoveAll(static player => !player.isListed);
    }

    void IReadsOwnData.Read(DataNode fields, DataScope scope)
    {
        if (!fields.IsMap && !fields.IsNothing)
            throw fields.Error("Expected a map of tracks, states or layers.");

        // Keys outside Settings are animation data; with none of them, the graph is left
        // untouched.
        var isSetting = fields.Entries.Where(entry => entry.Key != "id").ToLookup(entry => Settings.Contains(entry.Key));
        scope.Fill(this, fields with { Entries = [.. isSetting[true]] });
        if (isSetting.Contains(false))
            new AnimationReader(scope) { PlaysOnce = this is ClipPlayer }.Read(this, fields with { Entries = [.. isSetting[false]] });
    }

    protected override void OnCreated()
    {
        foreach (var channel in Channels)
            channel.JoinPeers();
    }

    protected override void OnEnabled()
    {
        if (!isListed)
            Running.Add(this);
        isListed = true;
    }

    private protected abstract void Step(float seconds);
}
