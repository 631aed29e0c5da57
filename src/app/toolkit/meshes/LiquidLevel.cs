namespace Anatomo.Toolkit.Meshes;

/// <summary>The surface of a liquid: its local height eases toward a target and never leaves a band.</summary>
public class LiquidLevel : Component
{
    /// <summary>The rate of the approach, per second.</summary>
    public float targettingSpeed = 5f;

    /// <summary>The highest local y. It must differ from the lowest.</summary>
    public float maxLevel = 1f;

    /// <summary>The lowest local y.</summary>
    public float minLevel = -1f;

    /// <summary>The local y to head for at the start.</summary>
    [SceneData]
    protected float _targetLevel;

    public float targetLevel
    {
        get => _targetLevel;
        set
        {
            _targetLevel = Scalar.Clamp(value, minLevel, maxLevel);
            targetLevelChanged();
        }
    }

    /// <summary>The target from 0 (lowest) to 1 (highest).</summary>
    public float targetLevelNormalized
    {
        get => (_targetLevel - minLevel) / (maxLevel - minLevel);
        set => targetLevel = Scalar.Lerp(minLevel, maxLevel, value);
    }

    public float currentLevel => Transform.LocalPosition.Y;

    protected virtual void targetLevelChanged()
    {
    }

    protected override void OnFrame()
    {
        var level = currentLevel + (_targetLevel - currentLevel) * Clock.Delta * targettingSpeed;
        Transform.LocalPosition = Transform.LocalPosition with { Y = Scalar.Clamp(level, minLevel, maxLevel) };
    }
}
