namespace Anatomo.Runtime.Video;

/// <summary>An animated WebP file and the sound that goes with it: <c>{ frames: video/intro.webp, sound: intro }</c>.</summary>
[SharedAsset]
public sealed record VideoClip(string File, AudioClip? Sound)
{
    public static VideoClip FromData(DataNode node, DataScope scope)
    {
        var frames = node.Require("frames");
        var file = Content.FindFile(frames.Text) ?? throw frames.Error($"No file \"{frames.Text}\".");
        return new VideoClip(file, node["sound"] is { } sound ? AudioClip.FromData(sound, scope) : null);
    }
}
