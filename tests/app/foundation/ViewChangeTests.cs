/*
 * Loads one small scene and checks what reacts when the camera or the window changes. The first
 * test counts announcements from the two notifiers; the second reads the scales of objects that
 * counteract camera size, camera distance or a parent's scale. Changes are made between steps,
 * because the components respond only when frames run.
 */
namespace Anatomo.Tests.Foundation;

public sealed class ViewChangeTests : GameTest
{
    const string View = """
        - name: Camera
          tag: MainCamera
          components: [{ Camera: { orthographicSize: 8 } }, QVCameraChangeNotifier, QVOrientationChangeNotifier]
        - { name: Marker, position: [2, 0], components: { QVInverseScaleByCameraSize: { posX: true, minScale: 0.25 } } }
        - { name: Far, position: [3, 4], components: { QVInverseScaleByCameraDistance: { invertInversion: true } } }
        - { name: Big, scale: 2, children: { name: Steady, components: QVInverseLossyScale } }
        """;

    /// <summary>
    /// Turning the camera is not a change that counts. Halving its size and resizing the window
    /// before the next step adds one camera change, not two, and a 900 by 900 window is not
    /// landscape.
    /// </summary>
    [Fact]
    public void NotifiersAnnounceAtFirstAndThenOncePerChange()
    {
        var (cameraChanges, windowChanges) = (0, 0);
        QVCameraChangeNotifier.CameraChangedGlobal += _ => cameraChanges++;
        QVOrientationChangeNotifier.OrientationChanged += _ => windowChanges++;
        Load(View);
        Step(3);
        Assert.Equal((2, 1), (cameraChanges, windowChanges));

        Camera.Main!.Transform.Angle = 30f;
        Step();
        Assert.Equal(2, cameraChanges);

        Camera.Main.OrthographicSize = 4f;
        Screen.Resize(900, 900);
        Step(3);
        Assert.Equal((3, 2, false), (cameraChanges, windowChanges, QVOrientationChangeNotifier.isLandscape()));
    }

    /// <summary>
    /// With a base size of 8, size 4 gives 0.5 and x 2 becomes 1. Size 1 gives 0.125: the scale
    /// stops at `minScale` 0.25, but the position does not, so x is 2 × 0.125 = 0.25. Doubling the
    /// window height halves the scale too. Far is 5 away, hence 1/5.
    /// </summary>
    [Theory]
    [InlineData(4f, 800, 0.5f, 1f)]
    [InlineData(1f, 800, 0.25f, 0.25f)]
    [InlineData(8f, 1600, 0.5f, 1f)]
    public void InverseScalesFollowTheCamera(float cameraSize, int windowHeight, float scale, float x)
    {
        Load(View);
        Camera.Main!.OrthographicSize = cameraSize;
        Screen.Resize(1280, windowHeight);
        Step();
        AssertNear(scale, Find<Transform>("Marker").LocalScale.X);
        AssertNear(x, Find<Transform>("Marker").LocalPosition.X);
        AssertNear(0.2f, Find<Transform>("Far").LocalScale.X);
        AssertNear(1f, Find<Transform>("Steady").WorldScale.X);
    }
}
