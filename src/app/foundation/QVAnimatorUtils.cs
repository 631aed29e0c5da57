/*
 * Tells whether an animator exists and is playing a clip.
 */
namespace Anatomo.Foundation;

public static class QVAnimatorUtils
{
    public static bool IsClipPlaying(Animator? anim) => anim.Exists() && anim.IsPlayingClip;
}
