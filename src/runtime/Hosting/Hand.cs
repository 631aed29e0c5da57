namespace Anatomo.Runtime.Hosting;

/// <summary>
/// Plays a person's part in a headless game, through the same queue as the window's events. Points are screen pixels, and every
/// action steps the game for as long as it takes. It uses the mouse unless it is given a finger's number.
/// </summary>
public sealed class Hand(Action step)
{
    const int MouseId = InputQueue.MouseId;

    readonly Dictionary<int, Vector2> places = [];

    public void Hover(Vector2 point) => MoveTo(point, seconds: 0f);

    public void Press(Vector2 point, int finger = MouseId)
    {
        places[finger] = point;
        InputQueue.PointerDown(finger, point);
        step();
    }

    /// <summary>Moves in a straight line at a steady speed.</summary>
    public void MoveTo(Vector2 point, float seconds = 0.3f, int finger = MouseId) => Glide(seconds, (finger, point));

    public void Release(int finger = MouseId)
    {
        InputQueue.PointerUp(finger, places.GetValueOrDefault(finger));
        step();
    }

    /// <summary>Ends a touch as the system does when it takes the finger away.</summary>
    public void Cancel(int finger = MouseId)
    {
        InputQueue.PointerCancel(finger);
        step();
    }

    public void Tap(Vector2 point, int finger = MouseId) => Hold(point, seconds: 0.05f, finger);

    public void Hold(Vector2 point, float seconds, int finger = MouseId)
    {
        Press(point, finger);
        Glide(seconds);
        Release(finger);
    }

    /// <summary>Lets go while still moving, unless it is told to rest first.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f, float restSeconds = 0f, int finger = MouseId)
    {
        Press(from, finger);
        MoveTo(to, seconds, finger);
        if (restSeconds > 0f)
            Glide(restSeconds);
        Release(finger);
    }

    /// <summary>Puts fingers 0 and 1 down side by side, and changes the pixels between them.</summary>
    public void Pinch(Vector2 center, float fromSpan, float toSpan, float seconds = 0.3f)
    {
        var half = Vector2.UnitX / 2f;
        Press(center - half * fromSpan, finger: 0);
        Press(center + half * fromSpan, finger: 1);
        Glide(seconds, (0, center - half * toSpan), (1, center + half * toSpan));
        Release(finger: 0);
        Release(finger: 1);
    }

    /// <summary>Moves several fingers at once.</summary>
    public void Glide(float seconds, params ReadOnlySpan<(int Finger, Vector2 To)> moves)
    {
        for (var framesLeft = Math.Max(1, Scalar.RoundToInt(seconds / Clock.FrameLength)); framesLeft > 0; framesLeft--)
        {
            foreach (var (finger, to) in moves)
            {
                places[finger] = framesLeft == 1 ? to : Vectors.Lerp(places.GetValueOrDefault(finger, to), to, 1f / framesLeft);
                InputQueue.PointerMove(finger, places[finger]);
            }
            step();
        }
    }

    public void Wheel(Vector2 point, float notches)
    {
        Hover(point);
        InputQueue.Wheel(notches);
        step();
    }

    public void Strike(Key key)
    {
        InputQueue.KeyDown(key);
        InputQueue.KeyUp(key);
        step();
    }

    public void Type(string text)
    {
        InputQueue.Text(text);
        step();
    }
}
