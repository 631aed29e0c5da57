/*
 * Setting context fades the two groups against each other over _fadeDuration, while the can's
 * pictures switch at once.
 */
namespace Anatomo.Ui.Items;

/// <summary>Cross-fades a canvas panel between its items and a trash can.</summary>
public sealed class QVCanvasActionPanelTrashAnimation : Component
{
    public CanvasGroup _itemsRoot = null!;

    /// <summary>Seconds.</summary>
    public float _fadeDuration = 0.25f;

    public CanvasGroup _trashRoot = null!;

    /// <summary>The can's two pictures.</summary>
    public SceneObject _trashClosed = null!, _trashOpen = null!;

    Context _context;

    public enum Context
    {
        Items,
        TrashClosed,
        TrashOpen,
    }

    public Context context
    {
        get => _context;
        set
        {
            _context = value;
            // Fades still running from an earlier change must end first, or they would pull the
            // same alphas the other way. Going from TrashClosed to TrashOpen keeps both alpha
            // targets and swaps only the picture.
            Tweens.KillOwnedBy(this);
            _itemsRoot.TweenAlpha(value == Context.Items ? 1f : 0f, _fadeDuration).OwnedBy(this);
            _trashRoot.TweenAlpha(value == Context.Items ? 0f : 1f, _fadeDuration).OwnedBy(this);
            _trashClosed.SetActive(value == Context.TrashClosed);
            _trashOpen.SetActive(value == Context.TrashOpen);
        }
    }
}
