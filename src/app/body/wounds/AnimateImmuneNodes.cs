namespace Anatomo.Body.Wounds;

/// <summary>Pulses a group of lymph nodes. The first child of each child pulses, which leaves the child itself free to swell.</summary>
public sealed class AnimateImmuneNodes : Component
{
    /// <summary>The range of the scale that a node pulses to.</summary>
    public float minScaleTo = 0.85f, maxScaleTo = 0.9f;

    /// <summary>The range of half a pulse, in seconds.</summary>
    public float minDuration = 0.8f, maxDuration = 1f;

    /// <summary>The range of the wait before the first pulse, in seconds.</summary>
    public float minStartDelay, maxStartDelay = 0.1f;

    /// <summary>So many are started in each frame; above 0.</summary>
    public int nodesPerFrame = 40;

    readonly List<Tween> _tweens = [];
    readonly Dictionary<Transform, Vector3> _restScales = [];

    public void setTimeScale(float timeScale)
    {
        foreach (var tween in _tweens)
            tween.TimeScale = timeScale;
    }

    protected override void OnEnabled() => StartTask(StartNodes());

    protected override void OnDisabled()
    {
        StopTasks();
        Tweens.KillOwnedBy(this);
        _tweens.Clear();

        // Starting again from a shrunken size would flatten the pulse a little more each time.
        foreach (var (node, scale) in _restScales)
            node.LocalScale = scale;
    }

    IEnumerable<Wait> StartNodes()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            StartNode(Transform.Children[i].Children[0]);
            if (i % nodesPerFrame == 0)
                yield return Wait.EndOfFrame;
        }
    }

    void StartNode(Transform node)
    {
        _restScales[node] = node.LocalScale;
        var pulse = node.TweenScale(Rng.Range(minScaleTo, maxScaleTo), Rng.Range(minDuration, maxDuration));
        _tweens.Add(pulse.Eased(Ease.InOutSine).Yoyo().Delayed(Rng.Range(minStartDelay, maxStartDelay)).OwnedBy(this));
    }
}
