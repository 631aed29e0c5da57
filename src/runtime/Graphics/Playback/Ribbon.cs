/*
 * Draws a line renderer as a filled outline with round ends. Draw reduces the line's points to
 * joints and hashes them; only a changed hash has the sides, the outline and, for two colours, the
 * strip built anew, and otherwise the kept shapes are recorded again with the current matrix and
 * tint. The scratch buffers are static and shared between ribbons, so a span taken from one holds
 * good only until its next Take, and ribbons must be drawn one at a time.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>The area that a line covers. One colour fills it as a path; two shade a strip of triangles that is cut to that path.</summary>
sealed class Ribbon
{
    const int CapSteps = 8;
    const float LongestMiter = 2f;

    /// <summary>The cosine of the turn at which a miter is that long.</summary>
    const float SharpTurn = -0.5f;

    /// <summary>The strip overhangs the outline by this factor, so that only the outline's smooth edge shows.</summary>
    const float Overhang = 1.6f;

    static readonly Scratch<Joint> Joints = new();
    static readonly Scratch<Vector2> Corners = new();
    static readonly Scratch<SKColor> CornerColors = new();

    readonly NativePaths path = new(1);
    NativeTriangles? strip;
    Outline outline;
    ulong builtFrom;
    long stamp;

    public void Draw(DisplayList list, LineRenderer line, in Matrix3x2 matrix, Color tint)
    {
        var joints = JointsOf(line);
        if (joints.Length < 2)
            return;

        var isShaded = line.StartColor != line.EndColor;
        // Two colours are baked into the strip, so they count towards the signature; a single
        // colour is applied while recording and can change without a rebuild.
        var signature = SignatureOf(joints, isShaded ? line.StartColor : default, isShaded ? line.EndColor : default);
        if (signature != builtFrom)
        {
            (builtFrom, stamp) = (signature, Stamps.Next());
            // The sides come first because the outline and the strip both read them. The outline
            // must be done before the strip, which reuses the same corner scratch.
            SpreadSides(joints);
            TraceOutline(joints);
            if (isShaded)
                BuildStrip(joints, line.StartColor, line.EndColor);
        }

        if (!isShaded)
        {
            list.DrawOutline(outline, this, stamp, matrix, line.StartColor * tint);
            return;
        }
        list.PushClip(outline, this, stamp, matrix);
        list.DrawTriangles(strip!, outline.Bounds, null, stamp, matrix, tint);
        list.PopClip();
    }

    /// <summary>The line's points without those that repeat, each with its fraction of the length and its radius.</summary>
    static Span<Joint> JointsOf(LineRenderer line)
    {
        var points = line.Points;
        // A loop of three points or more visits its first point again at the end.
        var total = points.Length + (line.Loop && points.Length > 2 ? 1 : 0);
        var joints = Joints.Take(total);
        var (count, length) = (0, 0f);
        for (var i = 0; i < total; i++)
        {
            var point = points[i % points.Length].XY();
            var step = count == 0 ? 0f : Vector2.Distance(joints[count - 1].Point, point);
            // The step is measured from the last joint kept, so tiny steps add up until they
            // count. The negated test also skips a distance that is not a number.
            if (count > 0 && !(step > 1e-5f))
                continue;
            length += step;
            joints[count++] = new Joint { Point = point, Fraction = length };
        }

        joints = joints[..count];
        foreach (ref var joint in joints)
        {
            joint.Fraction /= length;
            joint.Radius = MathF.Abs(line.WidthAt(joint.Fraction)) / 2;
        }
        return joints;
    }

    /// <summary>
    /// Reads the joints as 64-bit words, three to a joint of 24 bytes; a size that is no multiple
    /// of eight would lose the tail. Side is still zero here, as SpreadSides runs later.
    /// </summary>
    static ulong SignatureOf(ReadOnlySpan<Joint> joints, Color start, Color end)
    {
        var signature = Stamps.Mix((uint)start.ToSkia(), (ulong)(uint)end.ToSkia() << 32);
        foreach (var word in MemoryMarshal.Cast<Joint, ulong>(joints))
            signature = Stamps.Mix(signature, word);
        return signature;
    }

    /// <summary>
    /// Sets each Side to the offset from the joint to the outline on the left, lengthened so that
    /// the edges of both stretches meet. A right angle gives 1 / cos 45° = 1.41 radii, and the
    /// factor stops at 2. Needs at least two joints.
    /// </summary>
    static void SpreadSides(Span<Joint> joints)
    {
        var before = Vector2.Normalize(joints[1].Point - joints[0].Point);
        for (var i = 0; i < joints.Length; i++)
        {
            var after = i + 1 < joints.Length ? Vector2.Normalize(joints[i + 1].Point - joints[i].Point) : before;
            var along = (before + after).Normalized();
            var miter = 1 / MathF.Max(Vector2.Dot(along, after), 1 / LongestMiter);
            joints[i].Side = new Vector2(-along.Y, along.X) * (joints[i].Radius * miter);
            before = after;
        }
    }

    void TraceOutline(ReadOnlySpan<Joint> joints)
    {
        var corners = Corners.Take(2 * (3 * joints.Length + CapSteps));
        var count = 0;
        for (var i = 0; i < joints.Length; i++)
            count += TraceSide(joints, i, 1, corners[count..]);
        // Sweeps half a circle in steps of 22.5 degrees from the left side to the right. Steps 0
        // and 8 are left out because the sides supply those corners.
        for (var step = 1; step < CapSteps; step++)
            corners[count++] = joints[^1].Point + joints[^1].Side.Rotated(-180f * step / CapSteps);
        for (var i = joints.Length - 1; i >= 0; i--)
            count += TraceSide(joints, i, -1, corners[count..]);
        for (var step = 1; step < CapSteps; step++)
            corners[count++] = joints[0].Point - joints[0].Side.Rotated(-180f * step / CapSteps);
        path.AddPolygon(corners[..count]);
        // Where a line crosses itself the outline goes round twice, which the even-odd rule would
        // leave as a hole.
        outline = path.Finish(0, SKPathFillType.Winding);
    }

    /// <summary>
    /// Writes a joint's corners on the left of someone who walks the line forward (1) or back (-1), and returns their number. A sharp
    /// turn is blunted, because its miter would be cut short and starve the stretches beside it.
    /// </summary>
    static int TraceSide(ReadOnlySpan<Joint> joints, int i, int way, Span<Vector2> corners)
    {
        var (point, radius) = (joints[i].Point, joints[i].Radius);
        corners[0] = point + joints[i].Side * way;
        if (i == 0 || i == joints.Length - 1)
            return 1;

        var before = Vector2.Normalize(point - joints[i - way].Point);
        var after = Vector2.Normalize(joints[i + way].Point - point);
        if (Vector2.Dot(before, after) > SharpTurn)
            return 1;

        // On a right turn the left side is the outside and gets a corner one radius beyond the
        // tip; an inside goes through the joint itself.
        var isOutside = before.X * after.Y < before.Y * after.X;
        corners[0] = point + new Vector2(-before.Y, before.X) * radius;
        corners[1] = isOutside ? point + Vector2.Normalize(before - after) * radius : point;
        corners[2] = point + new Vector2(-after.Y, after.X) * radius;
        return 3;
    }

    void BuildStrip(ReadOnlySpan<Joint> joints, Color start, Color end)
    {
        var corners = Corners.Take(2 * (joints.Length + 2));
        var colors = CornerColors.Take(corners.Length);
        // The extra pair beyond each end reaches 1.6 radii out to cover the round cap, in that
        // end's colour.
        for (var i = -1; i <= joints.Length; i++)
        {
            var joint = joints[Math.Clamp(i, 0, joints.Length - 1)];
            var side = joint.Side * Overhang;
            var overCap = i < 0 ? side.Rotated(90) : i == joints.Length ? side.Rotated(-90) : Vector2.Zero;
            var at = 2 * (i + 1);
            (corners[at], corners[at + 1]) = (joint.Point + overCap + side, joint.Point + overCap - side);
            colors[at] = colors[at + 1] = Color.Lerp(start, end, joint.Fraction).ToSkia();
        }
        strip ??= new NativeTriangles();
        strip.Set(corners, colors, [], []);
    }

    struct Joint
    {
        public Vector2 Point;
        public Vector2 Side;
        public float Fraction;
        public float Radius;
    }
}
