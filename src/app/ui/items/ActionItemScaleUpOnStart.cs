namespace Anatomo.Ui.Items;

/// <summary>Grows the object when it appears.</summary>
public sealed class ActionItemScaleUpOnStart : Component
{
    /// <summary>Whether it grows once, or each time it is enabled.</summary>
    public InitType initType;

    public Vector3 scaleFrom;

    public Vector3 scaleTo = Vector3.One;

    /// <summary>Seconds.</summary>
    public float duration = 0.4f;

    public Ease ease = Ease.OutSine;

    public enum InitType
    {
        OnStart,
        OnEnable,
    }

    protected override void OnEnabled()
    {
        if (initType == InitType.OnEnable)
            grow();
    }

    protected override void OnStarted()
    {
        if (initType == InitType.OnStart)
            grow();
    }

    void grow()
    {
        Transform.LocalScale = scaleFrom;
        Transform.TweenScale(scaleTo, duration).Eased(ease);
    }
}
