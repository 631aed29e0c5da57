namespace Anatomo.Runtime.Input;

public enum HitResult
{
    Hit = 1,
    Miss = 2,

    /// <summary>Nothing is hit, and nothing further back may be.</summary>
    Discard = 3,
}

/// <summary>What a pointer is on. The default value is a miss.</summary>
/// <param name="Target">The object whose gestures, and whose ancestors' gestures, get the pointer.</param>
/// <param name="Point">The place that was hit, in world space.</param>
public readonly record struct TouchHit(Transform? Target, HitLayer? Layer, Vector3 Point);

/// <summary>Lets a component refuse hits on its own object, for layers that ask.</summary>
public interface IHitFilter
{
    HitResult Filter(Pointer pointer, in TouchHit hit);
}

/// <summary>Finds what a pointer is on. Layers are asked from front to back until one does not miss.</summary>
public abstract class HitLayer : Component
{
    static readonly List<HitLayer> Running = [];

    /// <summary>While this is not empty, nothing else can be hit.</summary>
    public static HashSet<Transform> ExclusiveTargets { get; } = [];

    /// <summary>When set, the layer misses every pointer that this refuses.</summary>
    public Func<Pointer, bool>? Accepts { get; set; }

    /// <summary>Higher is asked first; equal layers are asked in the order in which they were enabled.</summary>
    public virtual float Priority => 0f;

    public static TouchHit Pick(Pointer pointer)
    {
        StableOrder.Sort(Running, static layer => -layer.Priority);
        foreach (var layer in Running)
        {
            var result = layer.Hit(pointer, out var hit);
            if (result != HitResult.Miss)
                return result == HitResult.Hit ? hit : default;
        }
        return default;
    }

    public abstract HitResult Hit(Pointer pointer, out TouchHit hit);

    /// <summary>Where a screen point of a pointer that was pressed on this layer lies now, in the world's plane at z.</summary>
    public abstract Vector3 Project(Pointer pointer, Vector2 screenPoint, float z);

    protected static bool MayHit(Transform target) => ExclusiveTargets.Count == 0 || ExclusiveTargets.Contains(target);

    /// <summary>The first answer other than a hit from the filters on the hit object.</summary>
    protected static HitResult AskFilters(Pointer pointer, in TouchHit hit)
    {
        var components = hit.Target?.Owner.Components ?? [];
        for (var i = 0; i < components.Count; i++)
        {
            var answer = components[i] is IHitFilter filter && components[i].IsRunning ? filter.Filter(pointer, hit) : HitResult.Hit;
            if (answer != HitResult.Hit)
                return answer;
        }
        return HitResult.Hit;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
