namespace Anatomo.Input;

/// <summary>Something that wants the mouse wheel. Positions are screen pixels; the axis value is 1 or -1 for each notch.</summary>
public interface QVIMouseWheelInputHandler
{
    /// <summary>Higher is asked first.</summary>
    int priority();

    bool shouldAcceptInput(Vector2 mousePosition, float axisValue);

    void handleInput(Vector2 mousePosition, float axisValue);

    /// <summary>Whether what it has handled is kept from the handlers after it.</summary>
    bool swallowsInput();
}

/// <summary>Passes each notch of the wheel down the scene's handlers. A scene with handlers needs one of these.</summary>
public sealed class QVMouseWheelInput : Component
{
    static QVMouseWheelInput? _instance;

    readonly List<QVIMouseWheelInputHandler> _handlers = [];

    public static QVMouseWheelInput? instance => _instance = _instance.OrNull() ?? Stage.Find<QVMouseWheelInput>();

    public static void addHandler(QVIMouseWheelInputHandler? handler)
    {
        if (instance?._handlers is not { } handlers)
        {
            Log.Info("QVMouseWheelInput instance is null!");
        }
        else if (handler is not null)
        {
            var firstLower = handlers.FindIndex(other => other.priority() < handler.priority());
            handlers.Insert(firstLower < 0 ? handlers.Count : firstLower, handler);
        }
    }

    public static void removeHandler(QVIMouseWheelInputHandler handler) => instance?._handlers.Remove(handler);

    protected override void OnCreated() => _instance = this;

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnFrame()
    {
        // Over a canvas, the wheel belongs to whatever scrolls there.
        if (Mouse.WheelNotches == 0 || CanvasRaycaster.TopmostAt(Mouse.Position) is not null)
            return;

        for (var i = 0; i < Math.Abs(Mouse.WheelNotches); i++)
            dispatch(Mouse.Position, Math.Sign(Mouse.WheelNotches));
    }

    void dispatch(Vector2 mousePosition, float axisValue)
    {
        foreach (var handler in _handlers.ToArray())
        {
            if (!handler.shouldAcceptInput(mousePosition, axisValue))
                continue;

            handler.handleInput(mousePosition, axisValue);
            if (handler.swallowsInput())
                return;
        }
    }
}
