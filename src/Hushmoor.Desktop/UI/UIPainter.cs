using System.Numerics;
using Hushmoor.Engine;
using Raylib_cs;
using EngineColor = Hushmoor.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// Draws in UI reference units: rectangles, rounded panels, circles and text, scaled to the window
/// by the current <see cref="ScreenScale"/>, with the DejaVu Sans shipped beside the program.
/// </summary>
public sealed class UIPainter : IDisposable
{
    const int AtlasSize = 64;

    // Room for each text at a few sizes: the text size setting tries larger ones first.
    const int FittedLimit = 4096;

    readonly Font _regular;
    readonly Font _bold;
    readonly bool _ownFonts;
    readonly bool _ownBold;
    readonly Dictionary<(string Text, float Size, bool Bold, float Width), (string Line, float Width)[]> _fitted = new();

    public UIPainter(Action<string> logOnce)
    {
        var (regular, problem) = ShippedFont.Regular.Find(AppContext.BaseDirectory);
        var (bold, boldProblem) = ShippedFont.Bold.Find(AppContext.BaseDirectory);
        if (regular is null)
        {
            logOnce($"{Capital(problem!)}; using the built-in font");
            _regular = _bold = Raylib.GetFontDefault();
            return;
        }
        if (bold is null) logOnce($"{Capital(boldProblem!)}; bold texts use the regular font");
        _regular = Load(regular);
        _bold = bold is null ? _regular : Load(bold);
        _ownFonts = true;
        _ownBold = bold is not null;
    }

    public ScreenScale Screen { get; set; } = ScreenScale.For(1280, 720);

    /// <summary>How much larger than designed texts are drawn, as far as each one's box lets it grow (the text size setting).</summary>
    public float TextScale { get; set; } = 1f;

    static string Capital(string line) => char.ToUpperInvariant(line[0]) + line[1..];

    static Font Load(string path)
    {
        // Latin-1 covers the game's texts (coins, accents in names); the atlas is filtered for scaling.
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public static RayColor ToRay(EngineColor c, float alpha = 1f) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f),
            (byte)(Math.Clamp(c.A * alpha, 0f, 1f) * 255f));

    public void Rect(RectF r, EngineColor c, float alpha = 1f) => Raylib.DrawRectangleRec(ToRayRect(r), ToRay(c, alpha));

    public void RoundedRect(RectF r, EngineColor c, float alpha = 1f, float roundness = 0.3f) =>
        Raylib.DrawRectangleRounded(ToRayRect(r), roundness, 8, ToRay(c, alpha));

    public void Outline(RectF r, EngineColor c, float thickness, float alpha = 1f) =>
        Raylib.DrawRectangleLinesEx(ToRayRect(r), MathF.Max(1f, thickness * Screen.Scale), ToRay(c, alpha));

    public void Circle(Vector2 centre, float radius, EngineColor c, float alpha = 1f) =>
        Raylib.DrawCircleV(Screen.ToWindow(centre), radius * Screen.Scale, ToRay(c, alpha));

    /// <summary>A filled triangle in any winding (Raylib culls the other one, so it is put right here).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color, float alpha = 1f)
    {
        var (wa, wb, wc) = (Screen.ToWindow(a), Screen.ToWindow(b), Screen.ToWindow(c));
        var cross = (wb.X - wa.X) * (wc.Y - wa.Y) - (wb.Y - wa.Y) * (wc.X - wa.X);
        if (cross > 0f) (wb, wc) = (wc, wb);
        Raylib.DrawTriangle(wa, wb, wc, ToRay(color, alpha));
    }

    public void Line(Vector2 a, Vector2 b, float thickness, EngineColor c, float alpha = 1f) =>
        Raylib.DrawLineEx(Screen.ToWindow(a), Screen.ToWindow(b), MathF.Max(1f, thickness * Screen.Scale), ToRay(c, alpha));

    public Vector2 Measure(string text, float size, bool bold) =>
        Raylib.MeasureTextEx(bold ? _bold : _regular, text, size, size * 0.02f);

    /// <summary>
    /// Text placed inside a rect (reference units): aligned horizontally, centred vertically, lines
    /// split on '\n' and wrapped at spaces where they would run past the rect's sides. A text shown
    /// at a <paramref name="scale"/> (a view growing or shrinking) keeps the lines it has at its own
    /// size, so its animation lays it out once.
    /// </summary>
    public void Text(RectF r, string text, float size, TextAlign align, bool bold, EngineColor c, float alpha = 1f, float scale = 1f)
    {
        if (string.IsNullOrEmpty(text)) return;
        var font = bold ? _bold : _regular;
        size *= Grown(r, text, size, bold, scale);
        var lines = Fitted(text, size, bold, scale == 1f ? r.Width : r.Width / scale);
        size *= scale;
        var lineHeight = size * 1.15f;
        var y = r.Y + (r.Height - lineHeight * lines.Length) / 2f;
        var colour = ToRay(c, alpha);
        foreach (var (line, laidOut) in lines)
        {
            var width = laidOut * scale;
            var x = align switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.X + r.Width - width,
                _ => r.X + (r.Width - width) / 2f,
            };
            Raylib.DrawTextEx(font, line, Screen.ToWindow(new Vector2(x, y)), size * Screen.Scale, size * 0.02f * Screen.Scale, colour);
            y += lineHeight;
        }
    }

    /// <summary>
    /// How much of <see cref="TextScale"/> the text takes: the most that keeps every line inside its
    /// box's width and the lines within the box's height (or the height they had as designed, when
    /// that was more), never less than its designed size. Each size tried is wrapped once and kept,
    /// so a frame that draws the same texts allocates nothing, whatever their boxes do.
    /// </summary>
    float Grown(RectF r, string text, float size, bool bold, float scale)
    {
        if (TextScale <= 1f) return 1f;
        var width = scale == 1f ? r.Width : r.Width / scale;
        var height = MathF.Max(r.Height / scale, Fitted(text, size, bold, width).Length * size * 1.15f);
        var grown = TextScale;
        while (grown > 1f && !Fits(Fitted(text, size * grown, bold, width), size * grown, width, height)) grown = MathF.Max(1f, grown - 0.05f);
        return grown;
    }

    static bool Fits((string Line, float Width)[] lines, float size, float width, float height)
    {
        if (lines.Length * size * 1.15f > height + 0.5f) return false;
        foreach (var (_, laidOut) in lines)
            if (laidOut > width + 0.5f) return false;
        return true;
    }

    // Texts rarely change, so each is wrapped, split into lines and measured once (drawing a frame
    // allocates nothing); a typewriter's growing line only fills the cache faster.
    (string Line, float Width)[] Fitted(string text, float size, bool bold, float width) =>
        _fitted.TryGetValue((text, size, bold, width), out var fitted) ? fitted : Fit(text, size, bold, width);

    // Apart from the look-up, as the measuring lambdas' captures would otherwise be allocated on every call.
    (string Line, float Width)[] Fit(string text, float size, bool bold, float width)
    {
        if (_fitted.Count >= FittedLimit) _fitted.Clear();
        var wrapped = width <= 0f ? text : TextWrap.Fit(text, width, t => Measure(t, size, bold).X);
        return _fitted[(text, size, bold, width)] = wrapped.Split('\n').Select(line => (line, Measure(line, size, bold).X)).ToArray();
    }

    public void BeginClip(RectF r)
    {
        var w = Screen.ToWindow(r);
        Raylib.BeginScissorMode((int)w.X, (int)w.Y, (int)MathF.Ceiling(w.Width), (int)MathF.Ceiling(w.Height));
    }

    public static void EndClip() => Raylib.EndScissorMode();

    Rectangle ToRayRect(RectF r)
    {
        var w = Screen.ToWindow(r);
        return new Rectangle(w.X, w.Y, w.Width, w.Height);
    }

    public void Dispose()
    {
        if (!_ownFonts) return;
        Raylib.UnloadFont(_regular);
        if (_ownBold) Raylib.UnloadFont(_bold);
    }
}
