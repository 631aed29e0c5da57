namespace Anatomo.Ui.Items;

/// <summary>
/// Keeps a carried item moving, far too little to see. Food is bitten only while it moves, and a mouse,
/// unlike a finger, can hold it perfectly still.
/// </summary>
public sealed class HandTremor : Component
{
    float nudge = 0.001f;

    protected override void OnFrame()
    {
        if (Get<TouchTransformBehavior>() is not { isPanning: true } drag)
            return;

        nudge = -nudge;
        drag.panBy(new(nudge, 0f, 0f));
    }
}
