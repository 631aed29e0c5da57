/*
 * Drives the app with seeded random input until its clock reaches the given minutes. Each round of
 * Play performs one random action, lets some frames pass and records the picture; at intervals it
 * checks the transforms and feeds the census, whose growth is judged after the last round. A
 * PlayFailure from the run or from Inspect ends the play. The choices share one random source, so
 * adding or reordering a draw changes what a given seed does.
 */
namespace Anatomo.Dev.Playing;

/// <summary>Plays at random, mostly with things that can be touched, and watches for anything going wrong.</summary>
sealed class Monkey(Run run, int seed, string? scene)
{
    const float SecondsBetweenCounts = 5f;

    static readonly string[] Sizes = ["1280x800", "1920x1080", "800x1280", "800x600", "1024x768", "3840x2160", "320x240"];

    // Its own source, so that the app's draws do not change what the monkey does.
    readonly Random random = new(seed);
    readonly DisplayList picture = new();
    readonly Census census = new();

    Hand Hand => run.Hand;
    /// <summary>
    /// Each read draws a new point, so store it where one point is needed twice.
    /// </summary>
    Vector2 Anywhere => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    public void Play(float minutes)
    {
        run.Host.Microphone.HearTone(330f);
        run.Open(scene ?? App.BootScene);
        for (var nextCount = 0f; Clock.RealNow < minutes * 60f;)
        {
            Act();
            Rendering.Record(picture);
            // A numbered scene is exempt: play that began there may wander on to others.
            if (scene is not null && Stage.SceneName != scene && !SceneLoader.NumberedScenes.Contains(scene))
                ReturnTo(scene);
            if (Clock.RealNow >= nextCount)
            {
                Inspect();
                nextCount = Clock.RealNow + SecondsBetweenCounts;
            }
        }
        census.CheckGrowth();
    }

    // A person cannot come back to choose guide mode twice, so its clients must not pile up here either.
    void ReturnTo(string name)
    {
        Stage.Find<QVGuideClientController>()?.Owner.DestroyNow();
        run.Open(name);
    }

    void Act()
    {
        // The bounds are cumulative and tested top down, so a kind's share is its bound less the
        // one before: 28 in 100 are taps, 31 - 28 = 3 are double taps, and the 6 from 94 up only
        // wait.
        switch (random.Next(100))
        {
            case < 28: Hand.Tap(Target()); break;
            case < 31: DoubleTap(Target()); break;
            case < 39: Hand.Hold(Target(), Between(0.2f, 2.5f)); break;
            case < 57: Hand.Drag(Target(), Destination(), Between(0.05f, 0.8f), Between(-0.3f, 0.5f)); break;
            case < 72: Scrub(); break;
            case < 81: UseSeveralFingers(); break;
            case < 84: Hand.Pinch(Anywhere, Between(20f, 400f), Between(20f, 400f)); break;
            case < 89: Hand.Wheel(Target(), random.Next(-4, 5)); break;
            case < 92: Hand.Hover(Target()); break;
            case < 93: Run.Resize(Sizes[random.Next(Sizes.Length)]); break;
            case < 94: Hand.Type("Ab é名@.x"[..random.Next(1, 9)]); break;
            default: run.Host.Run(Between(0.2f, 4f)); break;
        }
        run.Host.Dialogs.Answer = random.Next(2) == 0;
        run.Host.Step(random.Next(1, 20));
    }

    float Between(float least, float most) => least + random.NextSingle() * (most - least);

    Vector2 Target()
    {
        // An object with several matching components is listed once for each, and so is picked
        // more often.
        var touchable =
            Stage.FindAll<Component>().FindAll(each => each is { IsRunning: true } and (Gesture or Graphic { HitTarget: true }));
        // Zero to five tries: one call in six skips the search and takes any point, as does a
        // search whose picks are all rejected.
        for (var tries = random.Next(6); tries > 0 && touchable.Count > 0; tries--)
        {
            var target = touchable[random.Next(touchable.Count)].Owner;
            // The last test draws a number only for navigation objects in a set scene, and turns
            // down 19 of 20 of them.
            if (Targets.PointOn(target) is var point && Targets.IsOnScreen(point) && !LeavesTooOften(target))
                return point;
        }
        return Anywhere;
    }

    // Leaving starts the scene afresh, which would hide whatever builds up in it.
    bool LeavesTooOften(SceneObject target) =>
        scene is not null && target.GetInParents<INavigationEvent>() is not null && random.Next(20) > 0;

    /// <summary>
    /// One in three is another target; the rest are pulled up to 70% towards the middle, so (0, 0)
    /// in a 1000x800 window ends short of (350, 280).
    /// </summary>
    Vector2 Destination() => random.Next(3) == 0 ? Target() : Vector2.Lerp(Anywhere, Screen.Size / 2f, random.NextSingle() * 0.7f);

    void DoubleTap(Vector2 point)
    {
        Hand.Tap(point);
        Hand.Tap(point);
    }

    void Scrub()
    {
        var place = Destination();
        Hand.Press(Target());
        for (var strokes = random.Next(3, 25); strokes > 0; strokes--)
            Hand.MoveTo(place + new Vector2(Between(-25f, 25f), Between(-25f, 25f)), 0.12f);
        Hand.Release();
    }

    void UseSeveralFingers()
    {
        var fingers = Enumerable.Range(0, random.Next(2, 5)).ToArray();
        foreach (var finger in fingers)
            Hand.Press(Target(), finger);
        Hand.Glide(Between(0.1f, 1f), [.. fingers.Select(finger => (finger, Destination()))]);

        // Fingers lift in random order, and each is either cancelled or released, so that none
        // stays down for the next action.
        random.Shuffle(fingers);
        foreach (var finger in fingers)
        {
            if (random.Next(6) == 0)
                Hand.Cancel(finger);
            else
                Hand.Release(finger);
        }
    }

    void Inspect()
    {
        var everything = Stage.FindAll<Transform>(includeInactive: true);
        // Stops at the first transform with a NaN or infinite value, inactive ones included,
        // before the census is taken.
        if (everything.Find(place => !place.Position.IsFinite() || !place.LocalScale.IsFinite()) is { } lost)
            throw new PlayFailure($"{lost.Owner.Path} is at {lost.Position}, scaled {lost.LocalScale}.");

        census.Take(Stage.SceneName, everything);
    }
}
