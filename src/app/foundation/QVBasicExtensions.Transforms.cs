/*
 * Edits single coordinates of a transform, turns points about a pivot, and reparents, clears, tags
 * and names objects in the hierarchy. The setters read a whole vector, change a copy with the
 * vector extensions and assign it back, since changing the copy alone would not move anything.
 * Names with Local work relative to the parent, the other position setters in the world. The
 * overloads that take Euler angles convert them and pass on to the quaternion ones.
 * DestroyChildren is the shared end of the clearing methods.
 */
using System.Globalization;

namespace Anatomo.Foundation;

// Transforms and their hierarchy. Each setter changes the named coordinates and keeps the others.
public static partial class QVBasicExtensions
{
    public static void SetPositionX(this Transform t, float newX) => t.Position = t.Position.SetX(newX);

    public static void SetPositionY(this Transform t, float newY) => t.Position = t.Position.SetY(newY);

    public static void SetPositionZ(this Transform t, float newZ) => t.Position = t.Position.SetZ(newZ);

    public static void SetPositionXY(this Transform t, Vector2 xy) => t.Position = t.Position.SetXY(xy);

    /// <summary>
    /// The z of the argument is ignored; the transform keeps its own.
    /// </summary>
    public static void SetPositionXY(this Transform t, Vector3 xy) => t.SetPositionXY(xy.XY());

    public static void SetPositionXY(this Transform t, float x, float y) => t.SetPositionXY(new Vector2(x, y));

    /// <summary>
    /// Starts from the argument and puts the transform's own height into it: (1, 9, 3) given to a
    /// transform at (4, 5, 6) moves it to (1, 5, 3).
    /// </summary>
    public static void SetPositionXZ(this Transform t, Vector3 xz) => t.Position = xz.SetY(t.Position.Y);

    public static void SetLocalPositionX(this Transform t, float newX) => t.LocalPosition = t.LocalPosition.SetX(newX);

    public static void SetLocalPositionY(this Transform t, float newY) => t.LocalPosition = t.LocalPosition.SetY(newY);

    public static void SetLocalPositionZ(this Transform t, float newZ) => t.LocalPosition = t.LocalPosition.SetZ(newZ);

    public static void SetLocalPositionXY(this Transform t, Vector2 pt) => t.LocalPosition = t.LocalPosition.SetXY(pt);

    public static void SetLocalPositionXY(this Transform t, Vector3 pt) => t.SetLocalPositionXY(pt.XY());

    public static void SetLocalScaleX(this Transform t, float newX) => t.LocalScale = t.LocalScale.SetX(newX);

    public static void SetLocalScaleY(this Transform t, float newY) => t.LocalScale = t.LocalScale.SetY(newY);

    public static void SetLocalScaleZ(this Transform t, float newZ) => t.LocalScale = t.LocalScale.SetZ(newZ);

    /// <summary>
    /// The three angles are read together, one is replaced, and all three are written back as the
    /// new local rotation.
    /// </summary>
    public static void SetLocalRotationEulerX(this Transform t, float newX) => t.LocalEuler = t.LocalEuler.SetX(newX);

    public static void SetLocalRotationEulerY(this Transform t, float newY) => t.LocalEuler = t.LocalEuler.SetY(newY);

    public static void SetLocalRotationEulerZ(this Transform t, float newZ) => t.LocalEuler = t.LocalEuler.SetZ(newZ);

    /// <summary>From the space of the transform's parent into the world.</summary>
    public static Vector3 ParentTransformPoint(this Transform t, Vector3 pt) => t.Parent?.PointToWorld(pt) ?? pt;

    /// <summary>From the world into the space of the transform's parent.</summary>
    public static Vector3 ParentInverseTransformPoint(this Transform t, Vector3 pt) => t.Parent?.PointToLocal(pt) ?? pt;

    /// <summary>
    /// Rotates the offset from the pivot, then adds the pivot again. A half turn about z takes (3,
    /// 0, 0) round (1, 0, 0) to (-1, 0, 0): the offset 2 becomes -2.
    /// </summary>
    public static Vector3 RotateAroundPivot(this Vector3 Point, Vector3 Pivot, Quaternion Angle) => Pivot + Angle.Rotate(Point - Pivot);

    public static Vector3 RotateAroundPivot(this Vector3 Point, Vector3 Pivot, Vector3 Euler) =>
        Point.RotateAroundPivot(Pivot, Rotations.FromEuler(Euler));

    /// <summary>Moves the transform round the pivot without turning it.</summary>
    public static void RotateAroundPivot(this Transform Me, Vector3 Pivot, Quaternion Angle) =>
        Me.Position = Me.Position.RotateAroundPivot(Pivot, Angle);

    /// <summary>
    /// Like the quaternion overload it calls, this changes the position only.
    /// </summary>
    public static void RotateAroundPivot(this Transform Me, Vector3 Pivot, Vector3 Euler) =>
        Me.RotateAroundPivot(Pivot, Rotations.FromEuler(Euler));

    /// <summary>
    /// Starts from the current position, so repeated calls with t at 0.5 halve the remaining way
    /// each time: 8 units, then 4, then 2.
    /// </summary>
    public static void LerpPosition(this Transform self, Vector3 position, float t) =>
        self.Position = Vectors.Lerp(self.Position, position, t);

    /// <summary>Takes over the world position, the world rotation and the local scale.</summary>
    public static void CopyFrom(this Transform target, Transform source)
    {
        target.Position = source.Position;
        target.Rotation = source.Rotation;
        // The scale is relative to each parent, so under parents of different scale the two can
        // still differ in world size.
        target.LocalScale = source.LocalScale;
    }

    public static void SetParentZeroOut(this Transform transform, Transform? target)
    {
        // The old world placement need not survive, because the three local values are overwritten
        // next. With a null target there is no parent, and the transform ends at the world origin.
        transform.SetParent(target, keepWorld: false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>The children go at the end of the frame.</summary>
    public static void DestroyChildren(this Transform obj)
    {
        // Destruction waits for the end of the frame, so code that runs later in the same frame
        // can still meet these children.
        foreach (var child in obj.Children)
            child.Owner.Destroy();
    }

    public static void DestroyChildren(this SceneObject obj) => obj.Transform.DestroyChildren();

    /// <summary>
    /// Empties the transform of children only; the transform and its own components stay.
    /// </summary>
    public static void Clear(this Transform transform) => transform.DestroyChildren();

    /// <summary>Tags the object and its descendants, as far as they are active.</summary>
    public static void SetTagInAllChildren(this SceneObject obj, string tag)
    {
        // Objects that are inactive now keep their old tag, so one that is switched on later needs
        // another call.
        foreach (var place in obj.GetAllInChildren<Transform>().Where(place => place.Owner.IsActive))
            place.Owner.Tag = tag;
    }

    public static string GetTransformPath(this Transform theTransform, bool hasAnteriorSlash = false) =>
        hasAnteriorSlash ? theTransform.Owner.Path : theTransform.Owner.nameAndPath();

    /// <summary>
    /// Drops the first character, the leading slash: "/Root/Child" becomes "Root/Child". An empty
    /// path would throw.
    /// </summary>
    public static string nameAndPath(this SceneObject obj) => obj.Path[1..];

    /// <summary>A text that belongs to this transform and this keyword alone.</summary>
    public static string Key(this Transform t, string keyword) => t.Id.ToString(CultureInfo.InvariantCulture) + keyword;
}
