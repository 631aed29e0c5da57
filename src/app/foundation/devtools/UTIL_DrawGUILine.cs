/*
 * Draws a line as a filled rectangle, turned and moved into place through the GUI matrix, which is
 * put back afterwards.
 */
namespace Anatomo.Foundation.DevTools;

/// <summary>Straight lines in the immediate-mode overlay.</summary>
public static class UTIL_DrawGUILine
{
    public static void DrawLine(Rect rect, Color? color = null, float width = 1f) => DrawLine(rect.Min, rect.Max, color, width);

    public static void DrawLine(Vector2 pointA, Vector2 pointB, Color? color = null, float width = 1f)
    {
        var (matrix, way) = (Gui.Matrix, pointB - pointA);
        Gui.Matrix = Matrix3x2.CreateRotation(MathF.Atan2(way.Y, way.X)) * Matrix3x2.CreateTranslation(pointA) * matrix;
        // The half pixel centres the stroke: width 1 spans 0 to 1, width 3 spans -1 to 2.
        Gui.Fill(new Rect(0f, 0.5f - width / 2f, way.Length(), width), color ?? Gui.ContentColor);
        Gui.Matrix = matrix;
    }
}
