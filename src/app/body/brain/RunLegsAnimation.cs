namespace Anatomo.Body.Brain;

/// <summary>A picture that is a flip-book while it shows.</summary>
public sealed class RunLegsAnimation : RandomImageFromSetAction
{
    const float SecondsPerFrame = 0.2f;

    /// <summary>One is active at a time.</summary>
    public SceneObject[] frames = [];

    bool isStepping;
    int index;
    float timer;

    public override void showResponse(bool toShow)
    {
        base.showResponse(toShow);
        if (toShow)
            playAnimations();
        else
            stopAnimations();
    }

    public void playAnimations() => isStepping = true;

    public void stopAnimations() => isStepping = false;

    protected override void OnFrame()
    {
        if (!isStepping)
        {
            (index, timer) = (0, 0f);
            return;
        }

        timer += Clock.Delta;
        if (timer <= SecondsPerFrame)
            return;

        timer -= SecondsPerFrame;
        index = (index + 1) % frames.Length;

        // All of them, since the last run may have stopped on any frame.
        for (var i = 0; i < frames.Length; i++)
            frames[i].SetActive(i == index);
    }
}
