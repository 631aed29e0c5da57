namespace Anatomo.Tests.Input;

/// <summary>Loads objects in front of a touchable camera at the origin, on which a world unit is 80 pixels.</summary>
public abstract class TouchTest : GameTest
{
    const string Rig = """
        - name: Camera
          tag: MainCamera
          position: [0, 0, -10]
          components: [Camera, QVCameraLayer2D, QVCameraChangeNotifier, QVOrientationChangeNotifier, QVMouseWheelInput]
        """;

    protected static Camera View => Camera.Main!;

    protected static Vector2 At(float x, float y) => View.WorldToScreen(new(x, y, 0f)).XY();

    protected static Transform Place(string name) => Find<Transform>(name);

    protected void Show(string objects)
    {
        Load($"{Rig}\n{objects}");
        Step();
    }

    protected void Resize(int width, int height)
    {
        Screen.Resize(width, height);
        Step(2);
    }
}
