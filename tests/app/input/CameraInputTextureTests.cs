/*
 * Drives the camera input against fake cameras, permissions and dialogs held by the host. Cameras
 * and refusals are set up first, then the component is started, which steps a few frames so that a
 * picture reaches the shared material. From there the tests switch, disable or destroy the input
 * and read the results from the material, the target transform, the average colour or the sound
 * variable. One group covers what happens with no usable camera, when fallback pictures are shown
 * instead.
 */
namespace Anatomo.Tests.Input;

public sealed class CameraInputTextureTests : GameTest
{
    readonly Material material = new();

    /// <summary>
    /// The target starts at scale 2 on both axes. Shrinking one gives 2 × 9/16 = 1.125, growing one
    /// gives 2 × 16/9 = 3.556, and a vertically mirrored picture turns y negative. The picture's
    /// rotation of 90 is undone by an angle of 360 - 90 = 270.
    /// </summary>
    [Theory]
    [InlineData(CameraInputTexture.ModifyAspectRatio.ModifyY, true, 2f, -1.125f)]
    [InlineData(CameraInputTexture.ModifyAspectRatio.ModifySmallest, false, 2f, 1.125f)]
    [InlineData(CameraInputTexture.ModifyAspectRatio.ModifyLargest, false, 3.556f, 2f)]
    public void TheFrontCameraIsShownUprightAndInShape(CameraInputTexture.ModifyAspectRatio modifier, bool mirrored, float x, float y)
    {
        Host.Cameras.Add(isFrontFacing: false);
        Host.Cameras.Add().Picture = FakeCamera.Plain(200) with { Rotation = 90, IsVerticallyMirrored = mirrored };
        var target = Make<CameraAspectInfo>(info => info.modifyToFitAspectRatio = modifier).Transform;
        target.LocalScale = new(2f);
        Start(input => input.transforms.Add(target));
        AssertNear(new Vector3(x, y, 2f), target.LocalScale);
        AssertNear(270f, target.Angle);
    }

    /// <summary>
    /// A plain picture of 51 averages 51 / 255 = 0.2. The switch comes just before disabling, so
    /// enabling again has to open the second camera, whose 255 averages to white.
    /// </summary>
    [Fact]
    public void TheMeanColourFollowsASwitchAndTheCameraReopensAfterDisabling()
    {
        var (dark, bright) = (Host.Cameras.Add(), Host.Cameras.Add());
        (dark.Picture, bright.Picture) = (FakeCamera.Plain(51), FakeCamera.Plain(255));
        var average = Make<WebCamTextureAverageColor>(meter => meter.textureMaterial = material);
        var input = Start();
        Run(1.1f);
        AssertNear(0.2f, average.color.R);

        input.switchCameras();
        input.Enabled = false;
        // Both cameras must be closed at once, without a frame in between.
        Assert.False(dark.IsOpen || bright.IsOpen);
        input.Enabled = true;
        Run(1.1f);
        Assert.Equal(Color.White, average.color);
        input.DestroyNow();
        Assert.Equal((false, null), (bright.IsOpen, material.MainTexture));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void WithoutACameraOrConsentThePicturesTakeTurns(bool hasCamera, int alerts)
    {
        if (hasCamera)
            Host.Cameras.Add();
        Host.Permissions.Refused.Add(Permission.Camera);
        var input = Start(input => input.fallbackTextures = ["Test disc", "Test bar"]);
        // The picture shown at the start is taken from the material, as the event is subscribed to
        // only afterwards. Two switches then make three entries from two pictures, the last equal
        // to the first.
        List<Texture?> shown = [material.MainTexture];
        input.FallbackImageUsed += (_, picture) => shown.Add(picture);
        input.switchCameras();
        input.switchCameras();
        Step();

        // An alert is expected only when a camera exists and consent is refused; with no camera
        // there is nothing to ask for.
        Assert.Equal((3, 2, alerts), (shown.Count, shown.OfType<Texture>().Distinct().Count(), Host.Dialogs.Shown.Count));
        Assert.Same(shown[0], material.MainTexture);
        AssertLogged("Either user has denied access to camera or no camera available");
    }

    /// <summary>
    /// With no camera the switch moves to the next fallback picture, so it is heard; with exactly
    /// one there is nothing to switch to. Adding up the values, not the events, means a return to 0
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void ASwitchIsHeardUnlessThereIsJustOneCamera(int cameras, int expected)
    {
        for (var i = 0; i < cameras; i++)
            Host.Cameras.Add();
        var input = Start();
        var (sounds, pulses) = (Make<QVAudioVariableMasterList>(), 0);
        input.registerAudioVariables(sounds);
        var variable = sounds.audioVariableInfoForName("Change Camera Input")!;
        variable.ValueChanged += changed => pulses += (int)changed.value;
        input.switchCameras();
        Assert.Equal(expected, pulses);
    }

    /// <summary>
    /// `setUp` goes to `Make`, while the material is added afterwards, so the input has to pick it
    /// up during the five steps. Tests must add cameras and refusals before calling this.
    /// </summary>
    CameraInputTexture Start(Action<CameraInputTexture>? setUp = null)
    {
        var input = Make(setUp);
        input.materials.Add(material);
        Step(5);
        return input;
    }
}
