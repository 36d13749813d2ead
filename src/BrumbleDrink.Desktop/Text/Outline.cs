using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// The outline of one glyph as HarfBuzz traces it from the font's own tables, flattened into straight lines in pixels,
/// y down from the baseline: what <see cref="OutlineRasteriser"/> fills. Curves are cut finely enough that no line strays
/// more than a tenth of a pixel from them; a damaged glyph's points are taken as they come, however far they reach.
/// </summary>
internal sealed unsafe partial class Outline
{
    /// <summary>How far, in pixels, a line may stray from the curve it stands for.</summary>
    private const float Tolerance = 0.1f;

    /// <summary>The most lines one curve is cut into: a damaged glyph's curve may claim to loop around the world.</summary>
    private const int MostPieces = 64;

    private const string Library = "libHarfBuzzSharp";

    /// <summary>The tracing callbacks, made once for every outline and every thread (HarfBuzz's draw functions are immutable once made).</summary>
    private static readonly nint Funcs = MakeFuncs();

    private float[] _lines = new float[256];
    private float _scale;
    private float _startX, _startY, _x, _y;

    /// <summary>The lines traced, four numbers each (from x, y, to x, y).</summary>
    public ReadOnlySpan<float> Lines => _lines.AsSpan(0, Count * 4);

    public int Count { get; private set; }

    /// <summary>The smallest box around the lines, in pixels; empty when there are none.</summary>
    public (float Left, float Top, float Right, float Bottom) Bounds { get; private set; }

    /// <summary>Starts over for a glyph drawn at <paramref name="scale"/> pixels to the design unit.</summary>
    public void Begin(float scale)
    {
        (_scale, Count, Bounds) = (scale, 0, (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue));
        (_startX, _startY, _x, _y) = (0, 0, 0, 0);
    }

    /// <summary>Traces glyph <paramref name="glyph"/> of the HarfBuzz font <paramref name="font"/> into the lines (the font held by its file's lock).</summary>
    public void Trace(nint font, uint glyph)
    {
        var self = GCHandle.Alloc(this);
        try
        {
            hb_font_draw_glyph(font, glyph, Funcs, GCHandle.ToIntPtr(self));
        }
        finally
        {
            self.Free();
        }
        Close();
    }

    /// <summary>Moves every line by (<paramref name="dx"/>, <paramref name="dy"/>) pixels and keeps each point inside a box of the given size.</summary>
    public void Place(float dx, float dy, int width, int height)
    {
        for (var i = 0; i < Count * 4; i += 2)
        {
            _lines[i] = Math.Clamp(_lines[i] + dx, 0, width);
            _lines[i + 1] = Math.Clamp(_lines[i + 1] + dy, 0, height);
        }
    }

    private void MoveTo(float x, float y)
    {
        Close();
        (_startX, _startY) = (_x, _y) = Point(x, y);
    }

    private void LineTo(float x, float y)
    {
        var (tx, ty) = Point(x, y);
        Add(tx, ty);
    }

    private void QuadraticTo(float cx, float cy, float x, float y)
    {
        var (x0, y0) = (_x, _y);
        var (x1, y1) = Point(cx, cy);
        var (x2, y2) = Point(x, y);
        var pieces = Pieces(Deviation(x0 - 2 * x1 + x2, y0 - 2 * y1 + y2) / 4);
        for (var i = 1; i <= pieces; i++)
        {
            var t = i / (float)pieces;
            var u = 1 - t;
            Add(u * u * x0 + 2 * u * t * x1 + t * t * x2, u * u * y0 + 2 * u * t * y1 + t * t * y2);
        }
    }

    private void CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var (x0, y0) = (_x, _y);
        var (x1, y1) = Point(c1x, c1y);
        var (x2, y2) = Point(c2x, c2y);
        var (x3, y3) = Point(x, y);
        var bend = MathF.Max(Deviation(x0 - 2 * x1 + x2, y0 - 2 * y1 + y2), Deviation(x1 - 2 * x2 + x3, y1 - 2 * y2 + y3));
        var pieces = Pieces(bend * 3 / 4);
        for (var i = 1; i <= pieces; i++)
        {
            var t = i / (float)pieces;
            var u = 1 - t;
            Add(u * u * u * x0 + 3 * u * u * t * x1 + 3 * u * t * t * x2 + t * t * t * x3,
                u * u * u * y0 + 3 * u * u * t * y1 + 3 * u * t * t * y2 + t * t * t * y3);
        }
    }

    /// <summary>Ends the contour with a line back to its start, as a filled shape always closes.</summary>
    private void Close()
    {
        if (_x != _startX || _y != _startY)
            Add(_startX, _startY);
    }

    /// <summary>How many lines a curve bending by <paramref name="error"/> pixels over one line needs: the error falls with the square of the count.</summary>
    private static int Pieces(float error) => float.IsFinite(error) ? Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(error / Tolerance)), 1, MostPieces) : 1;

    private static float Deviation(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>A point of the font's outline in pixels, y down; a point no number can place stands at the origin.</summary>
    private (float X, float Y) Point(float x, float y)
    {
        var (px, py) = (x * _scale, -y * _scale);
        return float.IsFinite(px) && float.IsFinite(py) ? (px, py) : (0, 0);
    }

    private void Add(float x, float y)
    {
        if (Count * 4 + 4 > _lines.Length)
            Array.Resize(ref _lines, _lines.Length * 2);
        var at = Count++ * 4;
        (_lines[at], _lines[at + 1], _lines[at + 2], _lines[at + 3]) = (_x, _y, x, y);
        var (left, top, right, bottom) = Bounds;
        Bounds = (MathF.Min(left, MathF.Min(_x, x)), MathF.Min(top, MathF.Min(_y, y)), MathF.Max(right, MathF.Max(_x, x)), MathF.Max(bottom, MathF.Max(_y, y)));
        (_x, _y) = (x, y);
    }

    private static Outline Of(nint data) => (Outline)GCHandle.FromIntPtr(data).Target!;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMoveTo(nint funcs, nint data, nint state, float x, float y, nint user) => Of(data).MoveTo(x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLineTo(nint funcs, nint data, nint state, float x, float y, nint user) => Of(data).LineTo(x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnQuadraticTo(nint funcs, nint data, nint state, float cx, float cy, float x, float y, nint user) =>
        Of(data).QuadraticTo(cx, cy, x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCubicTo(nint funcs, nint data, nint state, float c1x, float c1y, float c2x, float c2y, float x, float y, nint user) =>
        Of(data).CubicTo(c1x, c1y, c2x, c2y, x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClosePath(nint funcs, nint data, nint state, nint user) => Of(data).Close();

    private static nint MakeFuncs()
    {
        var funcs = hb_draw_funcs_create();
        hb_draw_funcs_set_move_to_func(funcs, (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, nint, void>)&OnMoveTo, 0, 0);
        hb_draw_funcs_set_line_to_func(funcs, (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, nint, void>)&OnLineTo, 0, 0);
        hb_draw_funcs_set_quadratic_to_func(funcs, (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, float, float, nint, void>)&OnQuadraticTo, 0, 0);
        hb_draw_funcs_set_cubic_to_func(funcs, (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, float, float, float, float, nint, void>)&OnCubicTo, 0, 0);
        hb_draw_funcs_set_close_path_func(funcs, (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, nint, void>)&OnClosePath, 0, 0);
        hb_draw_funcs_make_immutable(funcs);
        return funcs;
    }

    [LibraryImport(Library)]
    private static partial nint hb_draw_funcs_create();

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_make_immutable(nint funcs);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_move_to_func(nint funcs, nint func, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_line_to_func(nint funcs, nint func, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_quadratic_to_func(nint funcs, nint func, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_cubic_to_func(nint funcs, nint func, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_close_path_func(nint funcs, nint func, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_font_draw_glyph(nint font, uint glyph, nint funcs, nint data);
}
