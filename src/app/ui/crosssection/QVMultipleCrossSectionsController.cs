/*
 * Ties two controls together: the left one's maximum and the right one's minimum follow the
 * other's slice edge. Before a drag is applied, OnAboutToMove pushes the neighbour if the thumbs
 * stand too close; after an announced value, OnValueChanged hands the new limit on. Both set
 * _avoidRecursion meanwhile, because a moved neighbour announces its own value.
 */
namespace Anatomo.Ui.CrossSection;

/// <summary>Keeps two cross-section thumbs from crossing: one pushes the other along.</summary>
public sealed class QVMultipleCrossSectionsController : Component
{
    /// <summary>The left control, then the right one.</summary>
    public List<QVCrossSectionControl> _crossSections = [];

    bool _avoidRecursion;

    QVCrossSectionControl first => _crossSections[0];

    QVCrossSectionControl second => _crossSections[1];

    protected override void OnEnabled()
    {
        foreach (var control in _crossSections)
        {
            control.CrossSectionControlValueChanged += OnValueChanged;
            control.CrossSectionControlAboutToProcessMoved += OnAboutToMove;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var control in _crossSections)
        {
            control.CrossSectionControlValueChanged -= OnValueChanged;
            control.CrossSectionControlAboutToProcessMoved -= OnAboutToMove;
        }
    }

    static void push(QVCrossSectionControl control, Vector3 position)
    {
        control.Transform.Position = position;
        control.setScissorToThumb(constrain: true, animateConstraint: false, byUser: false);
    }

    static void refresh(QVCrossSectionControl control)
    {
        // Applies the changed limit to the scissor, then puts the thumb on the slice edge, within
        // the limits.
        control.updateScissorCamera();
        control.setThumbToScissor(byUser: false);
    }

    void OnAboutToMove(QVCrossSectionControl moving)
    {
        // The larger padding wins: with 0.2 and 0.3 and second at 5, first may reach 4.7; at 4.9
        // it pushes second to 5.2.
        var gap = MathF.Max(first.rightPaddingWorld, second.leftPaddingWorld);
        if (first.Transform.Position.X <= second.Transform.Position.X - gap)
            return;

        _avoidRecursion = true;
        if (moving == first)
        {
            push(second, first.Transform.Position.AddX(gap));
            // Read after the push, since second may have been stopped at its own limit; the drag
            // then constrains first against this new maximum.
            first.maxViewportX = second.scissorX;
        }
        else
        {
            push(first, second.Transform.Position.AddX(-gap));
            second.minViewportX = first.scissorX;
        }
        _avoidRecursion = false;
    }

    void OnValueChanged(QVCrossSectionControl changed, float left, float right, bool byUser)
    {
        if (_avoidRecursion)
            return;

        _avoidRecursion = true;
        if (changed != first)
        {
            first.maxViewportX = second.scissorX;
            refresh(first);
        }
        if (changed != second)
        {
            second.minViewportX = first.scissorX;
            refresh(second);
        }
        _avoidRecursion = false;
    }
}
