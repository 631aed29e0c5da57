using Anatomo.Tests.Closeups;
using Layer = Anatomo.Body.AMODefinitions.BodyLayer;

namespace Anatomo.Tests.Body;

/// <summary>A picture taken with the camera button is what the screen showed.</summary>
public class BodyScreenshotTests : MealTest
{
    [Fact]
    public void EveryPictureInARowIsTheScreenAsItWas()
    {
        QVUserData.createNewUser(setToCurrentUser: true);
        Open("BodyScene");
        Run(1f);
        var shooter = Find<QVCameraScreenshot>();
        var navigation = Find<BodyNavigationController>();
        Find<QVSettingsManager>().toggleLabels();

        // Through layers with and without the cross-section, while the view pans and the body moves.
        Layer[] layers = [Layer.Nervous, Layer.Skin, Layer.Nervous, Layer.Muscular, Layer.Skeletal, Layer.Nervous];
        var shots = 0;
        foreach (var layer in layers)
        {
            navigation.setLayerVisible(layer, visible: true, isolate: true);
            for (var i = 0; i < 3; i++, shots++)
            {
                // The flash of the last picture has faded by then.
                Camera.Main!.Transform.Position += new Vector3(0.05f, 0.02f, 0f);
                Run(1.2f);
                var screen = Rendering.CaptureScreen();
                shooter.takeScreenshot();
                Step(2);
                var file = Assert.Single(Directory.GetFiles(QVCameraScreenshot.screenshotFolder(), "*.png"));
                var picture = Texture.Decode(File.ReadAllBytes(file))!;
                File.Delete(file);
                Assert.True(
                    Resembles(picture, screen),
                    $"Picture {shots + 1}, on the {layer} layer, is not what the screen showed.");
            }
        }
    }

    /// <summary>Compares a grid of points in the middle, clear of the buttons, allowing for edges that fall between pixels.</summary>
    static bool Resembles(Texture picture, Texture screen)
    {
        const int Steps = 16;
        var alike = 0;
        for (var i = 0; i < Steps; i++)
        {
            for (var j = 0; j < Steps; j++)
            {
                var (u, v) = (0.2f + 0.6f * i / (Steps - 1), 0.15f + 0.7f * j / (Steps - 1));
                var a = picture.GetPixel((int)(u * picture.Width), (int)(v * picture.Height));
                var b = screen.GetPixel((int)(u * screen.Width), (int)(v * screen.Height));
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 40)
                    alike++;
            }
        }
        return alike > Steps * Steps * 3 / 4;
    }
}
