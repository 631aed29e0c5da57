namespace Anatomo.Closeups.Teeth;

/// <summary>The pool of the foam bubbles that brushing leaves and water washes away.</summary>
public sealed class ToothBrushBubbles : Component
{
    /// <summary>The template of a bubble.</summary>
    public SceneObject bubblesPrefab = null!;

    /// <summary>The pool's size. One more bubble takes the oldest one's place.</summary>
    public int bubblesMax = 100;

    /// <summary>The least and the most seconds that a bubble lasts; 0 is for ever.</summary>
    public Vector2 lifetimeRange;

    /// <summary>The tooth's outer surface. A bubble goes to the point of it nearest where it was made, so that foam never sits on the cut face.</summary>
    public QVCurvePath? surface;

    BrushBubble[] bubblesQueue = [];

    public void addParticle(Vector3 pos)
    {
        if (surface.Exists())
            pos = surface.worldPositionInterpolate(surface.closestTOnCurveWorldPosition(pos)).SetZ(pos.Z);

        var bubble = Array.Find(bubblesQueue, bubble => !bubble.go.ActiveSelf) ?? bubblesQueue.MinBy(bubble => bubble.instantiateTime);
        bubble?.deinit();
        bubble?.init(pos);
    }

    public void removeParticle() => Array.Find(bubblesQueue, bubble => bubble.go.ActiveSelf)?.deinit();

    protected override void OnCreated()
    {
        bubblesQueue = new BrushBubble[bubblesMax];
        foreach (ref var bubble in bubblesQueue.AsSpan())
        {
            bubble = new BrushBubble(bubblesPrefab.Copy(Transform)) { lifetime = Rng.Range(lifetimeRange.X, lifetimeRange.Y) };
            bubble.deinit();
        }
    }

    public sealed class BrushBubble(SceneObject obj)
    {
        public readonly SceneObject go = obj;
        public float instantiateTime;
        public float lifetime = 25f;
        public float currentTime;

        public void init(Vector3 pos)
        {
            go.SetActive(true);
            go.Transform.Position = pos;
            currentTime = 0f;
            instantiateTime = Clock.Now;
            shake();
        }

        public void deinit()
        {
            go.SetActive(false);
            Tweens.Kill(go.Transform);
        }

        /// <summary>Turns the bubble the short way to upright, again and again, and ages it.</summary>
        public void shake() => go.Transform.TweenLocalAngle(360f, 2f).Loop().OnUpdate(Age);

        void Age()
        {
            if (lifetime > 0f && (currentTime += Clock.Delta) > lifetime)
                deinit();
        }
    }
}
