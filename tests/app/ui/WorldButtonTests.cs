/*
 * Drives on-screen buttons with a simulated hand and checks their intensity, pressed look and
 * selected state. Each test builds its objects from scene text, acts through Hand or a direct
 * call, and uses Run where a value needs time to change. ShowIntensityButton holds the scene for
 * both intensity tests, whose timings are worked out from its rate and pause.
 */
using Anatomo.Tests.Input;

namespace Anatomo.Tests.Ui;

public class WorldButtonTests : TouchTest
{
    [Fact]
    public void TapsFlowInAndTheTopHoldsBeforeItFalls()
    {
        var button = ShowIntensityButton();
        var firstTouches = 0;
        button.UserInteractedWithButton += () => firstTouches++;
        Hand.Tap(At(0, 0));
        Run(0.5f);
        AssertNear(0.1f, button.intensity, 0.01f);

        // The hold adds 0.5 a second to the 0.1 left by the tap, so 2.5 seconds are more than
        // enough to reach 1. The 1.8 seconds after it stay inside the 2 second pause, hence
        // exactly 1. The touch event has been raised once, not once per touch.
        Hand.Hold(At(0, 0), 2.5f);
        Run(1.8f);
        Assert.Equal((1f, 1), (button.intensity, firstTouches));
        Assert.NotEqual(Vector3.One, Place("Art").LocalScale);
        Assert.Single(button.frames, frame => frame.IsActive);

        // By now 12 seconds have passed since the hold: 2 of pause and 10 in which the value fell
        // by 0.5. Half a meter is half a circle, so the line ends near (-1, 0).
        Run(10.2f);
        AssertNear(0.5f, button.intensity, 0.01f);
        AssertNear(new Vector3(-1f, 0f, 0f), Find<LineRenderer>().Points[^1], 0.07f);
        Run(9f);
        Assert.True(Place("Rest").Owner.IsActive);
    }

    [Fact]
    public void SwitchingItOffWindsItsListenersDown()
    {
        var button = ShowIntensityButton();
        Hand.Hold(At(0, 0), 1f);
        List<float> heard = [];
        // Subscribing after the hold leaves out the rising values, so the list holds just the
        // fall, which goes on in small steps while the owner is inactive.
        button.IntensityChanged += (_, value, _) => heard.Add(value);
        button.Owner.SetActive(false);
        Run(0.4f);
        Assert.InRange(heard.Count, 20, 23);
        Assert.Equal(0f, heard[^1]);
    }

    [Fact]
    public void AHomeButtonStaysDownOnlyOnceItHasBeenActivated()
    {
        Show("""
            - name: Home
              collider: { circle: 1 }
              gestures: [tap, press, release]
              components: [{ QVButton: { pressingState: Down } }, QVTrayButtonHome, { TapGesture: { onTap: { call: toggle } } }]
              children: [{ name: Down }]
            """);
        var down = Place("Down").Owner;
        Hand.Press(At(0, 0));
        Assert.True(down.IsActive);
        // x = 3 is outside the circle of radius 1, so this release does not activate the button.
        Hand.MoveTo(At(3, 0));
        Hand.Release();
        Assert.False(down.IsActive);

        // Two plain toggles would cancel out; Down still showing means that the second tap did not
        // let the button up.
        Hand.Tap(At(0, 0));
        Hand.Tap(At(0, 0));
        Assert.True(down.IsActive);
    }

    [Fact]
    public void StateButtonsIsolateTheirLayersAndAnIdlePressLeavesTheOffTint()
    {
        App.Preload();
        Show("""
            - name: States
              components:
                - QVStateBehaviorManager: { states: [{ name: None, uuid: 9 }, { name: A, uuid: 1 }, { name: B, uuid: 2 }] }
                - QVStateNavigationController: { noneState: 9 }
                - QVStateLayer: { id: a, stateUUID: 1, onCamera: Camera, cameraLayerMask: Skin }
                - QVStateLayer: { id: b, stateUUID: 2, onCamera: Camera, cameraLayerMask: Bones }
            - name: Button
              mesh: quad
              collider: { circle: 1 }
              gestures: [tap, press, release]
              components:
                - VertexColorPaint
                - QVSelectStateButton: { stateUUID: 2, meshColor: ., canListenToUserColor: false, onColor: "#FF0000", offColor: "#000000" }
                - TapGesture: { onTap: { call: toggle } }
            """);
        var (controller, paint) = (Find<QVStateNavigationController>(), Find<VertexColorPaint>());
        (bool, bool, string, Color) Look() =>
            (controller.layerVisible(1), controller.layerVisible(2), QVStateBehaviorManager.sharedInstance!.currentState, paint.tintColor);

        controller.setSelectedStateUUID(1, true);
        // Pressing and sliding off must select nothing: state A stays, and the tint goes back to
        // the off colour.
        Hand.Drag(At(0, 0), At(3, 0));
        Assert.Equal((true, false, "A", Color.Black), Look());
        Hand.Tap(At(0, 0));
        Assert.Equal((false, true, "B", Color.Red), Look());
        Find<QVSelectStateButton>().unselectState();
        Assert.Equal((false, false, "None", Color.Black), Look());

        // 9 is the none state, which neither layer carries, so selecting it directly is logged.
        controller.setSelectedStateUUID(9, true);
        AssertLogged("layer that doesn't exist: None");
    }

    QVIntensityButton ShowIntensityButton()
    {
        Show("""
            - name: Button
              collider: { circle: 1 }
              gestures: [tap, press, release]
              components:
                - LineRenderer
                - QVCircularMeter
                - QVIntensityButton: { meter: ., visual: Art, rateOfIncrease: 0.5, pauseAfterReachingMax: 2, frames: [Rest, Stride] }
              children: [{ name: Art }, { name: Rest }, { name: Stride, active: false }]
            """);
        return Find<QVIntensityButton>();
    }
}
