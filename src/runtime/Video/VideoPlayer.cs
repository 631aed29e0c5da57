namespace Anatomo.Runtime.Video;

/// <summary>Plays a clip over a camera's view, as large as fits. The colour of the clip's corner fills the rest.</summary>
public sealed class VideoPlayer : Component, IOverlay
{
    public VideoClip? Clip;
    public Camera TargetCamera = null!;

    /// <summary>Overlay canvases with a greater sorting order are drawn over the clip.</summary>
    public int SortingOrder;

    VideoDecoder? decoder;
    AudioSource? speaker;
    float time;

    public event Action? Ended;

    /// <summary>Raised with the reason, in place of <see cref="Ended"/>.</summary>
    public event Action<string>? Failed;

    public bool IsPlaying => decoder is not null;

    int IOverlay.OverlayOrder => SortingOrder;

    public void Play()
    {
        Stop();
        if (Clip is null)
            return;

        time = 0f;
        decoder = VideoDecoder.Open(Clip.File);
        if (decoder?.AdvanceTo(0f) != true)
            Fail();
    }

    public void Stop()
    {
        decoder?.Dispose();
        decoder = null;
        speaker.OrNull()?.Stop();
    }

    void IOverlay.DrawOverlay(DisplayList list)
    {
        if (decoder?.Picture is not { } picture)
            return;

        var view = TargetCamera.PixelRect;
        var size = new Vector2(picture.Width, picture.Height);
        size *= MathF.Min(view.Width / size.X, view.Height / size.Y);
        list.FillRect(view, Matrix3x2.Identity, picture.GetPixel(0, 0));
        list.DrawTexture(picture, new Rect(view.Center - size / 2f, size), Matrix3x2.Identity, Color.White);
    }

    protected override void OnFrame()
    {
        if (decoder is null)
            return;

        // The frame before the first one loaded the scene, and its length must not count.
        if (time == 0f)
            StartSound();
        time += time == 0f ? Clock.FrameLength : Clock.RealDelta;

        if (!decoder.AdvanceTo(time))
        {
            Fail();
        }
        else if (time >= decoder.Length)
        {
            Stop();
            Ended?.Invoke();
        }
    }

    protected override void OnDisabled() => Stop();

    void StartSound()
    {
        speaker ??= Owner.Add<AudioSource>();
        speaker.Clip = Clip?.Sound;
        if (speaker.Clip is not null)
            speaker.Play();
    }

    void Fail()
    {
        Stop();
        Failed?.Invoke($"The video \"{Path.GetFileName(Clip?.File)}\" cannot be played.");
    }
}
