namespace Anatomo.Runtime.Animation;

/// <summary>One clip whose time is set from outside. It stands at its start until then, and holds its last pose from 1 on.</summary>
public sealed class ClipPlayer : AnimationPlayer
{
    Pose? pose;

    /// <summary>0 is the clip's start and 1 its end.</summary>
    public float NormalizedTime { get; set; }

    private protected override void Step(float seconds)
    {
        if (Graph.Layers is not [{ Resting: var clip }])
            return;

        pose ??= new Pose(Channels);
        pose.Clear();
        pose.Mix(clip, NormalizedTime * clip.Period);
        pose.Show();
    }
}
