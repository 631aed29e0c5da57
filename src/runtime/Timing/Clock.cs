namespace Anatomo.Runtime.Timing;

/// <summary>Game time in seconds. Only the host moves it, by the frame lengths it gives to <see cref="Game.Step"/>.</summary>
public static class Clock
{
    public const float FrameLength = 1f / 60f;
    const float LongestFrame = 0.1f;

    static double now;
    static double realNow;
    static double sceneStart;
    static double physicsOwed;
    static float frameDelta = FrameLength;

    /// <summary>The scaled length of this frame; inside a physics step, of that step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsDelta : frameDelta;

    public static float RealDelta { get; private set; } = FrameLength;
    public static float PhysicsDelta { get; set; } = 0.02f;
    public static float Scale { get; set; } = 1f;
    public static int Frame { get; private set; }
    public static bool InPhysicsStep { get; internal set; }

    public static float Now => (float)now;
    public static float RealNow => (float)realNow;
    public static float SinceSceneLoad => (float)(now - sceneStart);

    /// <summary>How far the frame has run past the last physics step, as a fraction of a step.</summary>
    public static float PhysicsLead => Scalar.Clamp01((float)physicsOwed / PhysicsDelta);

    internal static void Advance(float seconds)
    {
        RealDelta = MathF.Min(seconds, LongestFrame);
        frameDelta = RealDelta * Scale;
        realNow += RealDelta;
        now += frameDelta;
        physicsOwed += frameDelta;
        Frame++;
    }

    internal static bool TakePhysicsStep()
    {
        var step = MathF.Max(PhysicsDelta, 1e-3f);
        if (physicsOwed < step - 1e-6)
            return false;

        physicsOwed -= step;
        return true;
    }

    internal static void MarkSceneLoad() => sceneStart = now;
}
