using System.Numerics;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// A coarse picture of how near the big fixed boxes in view come, drawn on the CPU each frame so
/// that what lies wholly behind them can be skipped. It errs only towards drawing: a box marks a
/// pixel only where it covers the whole pixel, at the farthest depth it has there, and a tested
/// box counts as hidden only when every pixel its outline touches, grown by one, is marked
/// nearer than the box's nearest corner. A box reaching behind the near plane is clipped as an
/// occluder and always drawn when tested. Depth is kept as 1/w (larger is nearer, 0 is nothing):
/// across a flat face it runs straight in screen space.
/// </summary>
public sealed class OcclusionPicture
{
    public const int Width = 128;
    public const int Height = 72;

    const int MaxPolygon = 12;

    readonly float[] _depth = new float[Width * Height];
    readonly Vector2[] _polygon = new Vector2[MaxPolygon];
    readonly Vector3[] _clip = new Vector3[MaxPolygon];
    readonly Vector3[] _corners = new Vector3[8];
    readonly Vector2[] _screen = new Vector2[8];
    readonly Vector3[] _planes = new Vector3[3];
    Matrix4x4 _view;
    float _xScale;
    float _yScale;
    float _near;

    /// <summary>Pixels some occluder covers this frame.</summary>
    public int Covered { get; private set; }

    /// <summary>
    /// Starts an empty picture for a view (<paramref name="view"/> as from
    /// <see cref="Matrix4x4.CreateLookAt"/>, <paramref name="projection"/> a centred perspective).
    /// </summary>
    public void Begin(Matrix4x4 view, Matrix4x4 projection, float near)
    {
        Array.Clear(_depth);
        Covered = 0;
        _view = view;
        _xScale = projection.M11;
        _yScale = projection.M22;
        _near = near;
    }

    /// <summary>
    /// Marks a box (the unit cube moved by <paramref name="transform"/>, row vectors) seen from
    /// <paramref name="eye"/>: the outline of its faces turned to the eye when it lies wholly
    /// before the near plane, else each such face clipped on its own.
    /// </summary>
    public void AddBox(Matrix4x4 transform, Vector3 eye)
    {
        var inFront = true;
        for (var c = 0; c < 8; c++)
        {
            var local = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
            var v = Vector3.Transform(Vector3.Transform(local, transform), _view);
            _corners[c] = v;
            if (-v.Z <= _near) inFront = false;
            else _screen[c] = Project(v);
        }
        var planeCount = 0;
        for (var face = 0; face < 6; face++)
        {
            if (!FacePlane(face, eye, transform, out var plane)) continue;
            if (inFront) _planes[planeCount++] = plane;
            else FillFace(face, plane);
        }
        if (inFront && planeCount > 0) FillOutline(planeCount);
    }

    /// <summary>Whether the box between the corners is hidden behind what the picture holds.</summary>
    public bool Hides(Vector3 min, Vector3 max)
    {
        if (Covered == 0) return false;
        var nearest = 0f;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (var c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
            var v = Vector3.Transform(corner, _view);
            if (-v.Z <= _near) return false;
            var p = Project(v);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
            nearest = MathF.Max(nearest, -1f / v.Z);
        }
        var x0 = Math.Max(0, (int)MathF.Floor(lo.X) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Floor(hi.X) + 1);
        var y0 = Math.Max(0, (int)MathF.Floor(lo.Y) - 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Floor(hi.Y) + 1);
        if (x0 > x1 || y0 > y1) return false;
        // A hair nearer than the box itself, so a box never hides behind its own faces.
        var limit = nearest * 1.0001f;
        for (var y = y0; y <= y1; y++)
        {
            var row = _depth.AsSpan(y * Width + x0, x1 - x0 + 1);
            foreach (var d in row)
                if (d <= limit) return false;
        }
        return true;
    }

    /// <summary>A view-space point on the picture, in pixels from its top left.</summary>
    Vector2 Project(Vector3 v)
    {
        var w = -v.Z;
        return new Vector2((v.X * _xScale / w + 1f) * 0.5f * Width, (1f - v.Y * _yScale / w) * 0.5f * Height);
    }

    /// <summary>
    /// The face's plane as 1/w over the picture's pixels (x, y, constant), when the face is
    /// turned to the eye.
    /// </summary>
    bool FacePlane(int face, Vector3 eye, Matrix4x4 transform, out Vector3 plane)
    {
        plane = default;
        var axis = face / 2;
        var sign = face % 2 == 0 ? 1f : -1f;
        var a = Axis(transform, (axis + 1) % 3);
        var b = Axis(transform, (axis + 2) % 3);
        var normal = Vector3.Cross(a, b);
        if (Vector3.Dot(normal, Axis(transform, axis)) * sign < 0f) normal = -normal;
        normal = Vector3.Normalize(normal);
        var centre = transform.Translation + Axis(transform, axis) * (0.5f * sign);
        if (Vector3.Dot(eye - centre, normal) <= 1e-4f) return false;
        // In view space n·p + d = 0 with p = (x w / sx, y w / sy, -w) for the picture's ndc x, y gives
        // 1/w = (n.z - n.x x / sx - n.y y / sy) / d.
        var n = Vector3.TransformNormal(normal, _view);
        var d = -Vector3.Dot(n, Vector3.Transform(centre, _view));
        if (MathF.Abs(d) < 1e-6f) return false;
        var ax = -n.X / (_xScale * d) * (2f / Width);
        var ay = n.Y / (_yScale * d) * (2f / Height);
        var c = (n.Z + n.X / _xScale - n.Y / _yScale) / d;
        plane = new Vector3(ax, ay, c);
        return true;
    }

    static Vector3 Axis(Matrix4x4 t, int i) => i switch
    {
        0 => new Vector3(t.M11, t.M12, t.M13),
        1 => new Vector3(t.M21, t.M22, t.M23),
        _ => new Vector3(t.M31, t.M32, t.M33),
    };

    /// <summary>The outline of the whole box: the convex hull of its corners on the picture.</summary>
    void FillOutline(int planeCount)
    {
        var count = Hull();
        Fill(count, planeCount);
    }

    /// <summary>One face, cut where it passes the near plane.</summary>
    void FillFace(int face, Vector3 plane)
    {
        var axis = face / 2;
        var bit = face % 2 == 0 ? 1 << axis : 0;
        var j = 1 << ((axis + 1) % 3);
        var k = 1 << ((axis + 2) % 3);
        Span<int> ring = [bit, bit | j, bit | j | k, bit | k];
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            var p = _corners[ring[i]];
            var q = _corners[ring[(i + 1) % 4]];
            var pIn = -p.Z > _near;
            var qIn = -q.Z > _near;
            if (pIn) _clip[count++] = p;
            if (pIn != qIn) _clip[count++] = Vector3.Lerp(p, q, (-_near - p.Z) / (q.Z - p.Z));
        }
        if (count < 3) return;
        for (var i = 0; i < count; i++) _polygon[i] = Project(_clip[i]);
        _planes[0] = plane;
        Fill(count, 1);
    }

    /// <summary>The convex hull of the eight projected corners into the polygon (monotone chain), its size returned.</summary>
    int Hull()
    {
        Span<Vector2> points = stackalloc Vector2[8];
        _screen.CopyTo(points);
        for (var i = 1; i < 8; i++)
            for (var j = i; j > 0 && (points[j].X < points[j - 1].X || (points[j].X == points[j - 1].X && points[j].Y < points[j - 1].Y)); j--)
                (points[j], points[j - 1]) = (points[j - 1], points[j]);
        var count = 0;
        for (var i = 0; i < 8; i++)
        {
            while (count >= 2 && Turn(_polygon[count - 2], _polygon[count - 1], points[i]) <= 0f) count--;
            _polygon[count++] = points[i];
        }
        var lower = count + 1;
        for (var i = 6; i >= 0; i--)
        {
            while (count >= lower && Turn(_polygon[count - 2], _polygon[count - 1], points[i]) <= 0f) count--;
            _polygon[count++] = points[i];
        }
        return count - 1;
    }

    static float Turn(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>
    /// Marks the pixels the convex polygon covers whole. Across a row the left edge of a convex
    /// shape is furthest right at the row's top or bottom, and the right edge furthest left, so
    /// the spans at both lines bound the row. Each pixel takes the farthest of the planes at its
    /// farthest corner.
    /// </summary>
    void Fill(int count, int planeCount)
    {
        var top = float.MaxValue;
        var bottom = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            top = MathF.Min(top, _polygon[i].Y);
            bottom = MathF.Max(bottom, _polygon[i].Y);
        }
        var r0 = Math.Max(0, (int)MathF.Ceiling(top));
        var r1 = Math.Min(Height, (int)MathF.Floor(bottom));
        if (r0 >= r1) return;
        var (left, right) = SpanAt(count, r0);
        for (var r = r0; r < r1; r++)
        {
            var (nextLeft, nextRight) = SpanAt(count, r + 1);
            var c0 = Math.Max(0, (int)MathF.Ceiling(MathF.Max(left, nextLeft)));
            var c1 = Math.Min(Width, (int)MathF.Floor(MathF.Min(right, nextRight)));
            for (var c = c0; c < c1; c++) Mark(r * Width + c, c, r, planeCount);
            (left, right) = (nextLeft, nextRight);
        }
    }

    void Mark(int index, int column, int row, int planeCount)
    {
        var depth = float.MaxValue;
        for (var i = 0; i < planeCount; i++)
        {
            var p = _planes[i];
            depth = MathF.Min(depth, p.X * (p.X > 0f ? column : column + 1) + p.Y * (p.Y > 0f ? row : row + 1) + p.Z);
        }
        if (depth <= _depth[index]) return;
        if (_depth[index] == 0f) Covered++;
        _depth[index] = depth;
    }

    /// <summary>Where the horizontal line at <paramref name="y"/> enters and leaves the polygon.</summary>
    (float Left, float Right) SpanAt(int count, float y)
    {
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            var a = _polygon[i];
            var b = _polygon[(i + 1) % count];
            if ((a.Y - y) * (b.Y - y) > 0f) continue;
            if (a.Y == b.Y)
            {
                left = MathF.Min(left, MathF.Min(a.X, b.X));
                right = MathF.Max(right, MathF.Max(a.X, b.X));
                continue;
            }
            var x = a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }
        return (left, right);
    }
}
