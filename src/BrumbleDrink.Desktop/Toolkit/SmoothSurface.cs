using System.Numerics;
using System.Runtime.InteropServices;
using BrumbleDrink.Desktop.Rendering;
using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Ui;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Draws at the target's own resolution with every edge smoothed by one shader: each shape is a quad a pixel wider
/// than itself, and each pixel takes the share of it the shape covers, from its signed distance to the shape's edge.
/// Text is sampled from its atlas at four points of each pixel. Everything is blended premultiplied, so a texture
/// painted here over transparency is drawn back over anything with the colours it would have had there.
/// </summary>
/// <param name="textures">Where the pictures and atlases the game names by handle are found.</param>
internal sealed class SmoothSurface(RaylibTextures textures) : ISurface
{
    private const int GlOne = 1, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    // What the shader does with a shape.
    private const float Text4 = 0, Texture = 1, Flat = 2, Box = 3, Frame = 4, Radial = 5, Oval = 6, Wedge = 7, Edges = 8;

    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    /// <summary>Where raylib binds each shader input it links (vertexPosition, vertexTexCoord, vertexColor, vertexTangent, vertexTexCoord2).</summary>
    private const uint PositionInput = 0, TexCoordInput = 1, ColorInput = 3, TangentInput = 4, TexCoord2Input = 5;

    /// <summary>Vertices drawn in one call at most: the shapes of a whole screen, usually.</summary>
    private const int Capacity = 6 * 2048;

    /// <summary>Each quad reaches this far past its shape, in pixels: the feather's half and room for rounding.</summary>
    private const float Reach = 1;

    /// <summary>Where each vertex lies in the target, and what the fragments are told of their shape.</summary>
    private const string Placing = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexTangent;
        in vec2 vertexTexCoord2;
        in vec4 vertexColor;
        uniform vec2 size;
        out vec2 local;
        out vec4 shape;
        flat out float kind;
        flat out vec4 rays;
        out vec4 color;
        void main()
        {
            local = vertexTexCoord;
            shape = vertexTangent;
            kind = vertexTexCoord2.x;
            // A pie slice's two straight sides, turned inwards: worked out once a corner rather than once a pixel.
            rays = vec4(-sin(shape.y), cos(shape.y), sin(shape.z), -cos(shape.z));
            color = vertexColor;
            // Row 0 on top, as raylib draws into a texture.
            gl_Position = vec4(2.0 * vertexPosition.x / size.x - 1.0, 1.0 - 2.0 * vertexPosition.y / size.y, 0.0, 1.0);
        }
        """;

    private const string Inputs = """
        #version 330
        in vec2 local;
        in vec4 shape;
        flat in float kind;
        flat in vec4 rays;
        in vec4 color;
        uniform sampler2D texture0;
        out vec4 finalColor;
        """;

    /// <summary>What every shape's shader knows: the distance to a rounded box's edge, and the share of a pixel inside an edge.</summary>
    private const string Measures = Inputs + """

        float roundBox(vec2 p, vec2 extent, float r)
        {
            vec2 q = abs(p) - extent + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        float covered(float distance) { return clamp(0.5 - distance, 0.0, 1.0); }

        void main()
        {
            vec4 c = color;

        """;

    /// <summary>
    /// How each kind of shape covers its pixels, from <see cref="Flat"/> on: each a shader of its own, since a software
    /// renderer runs every branch of a shader for every pixel, and every shape would pay for the costliest.
    /// </summary>
    private static readonly string[] Coverage =
    [
        // Flat: a gradient's quad covers its pixels whole.
        "",
        // Box
        "c.a *= covered(roundBox(local, shape.xy, shape.z));",
        // Frame
        """
        float outer = shape.z > 0.0 ? shape.z + shape.w : 0.0;
        c.a *= covered(roundBox(local, shape.xy + shape.w, outer)) * (1.0 - covered(roundBox(local, shape.xy, shape.z)));
        """,
        // Radial
        "c.a *= clamp(1.0 - length(local) / shape.x, 0.0, 1.0);",
        // Oval
        """
        vec2 r = shape.xy;
        float k0 = length(local / r), k1 = length(local / (r * r));
        c.a *= covered(k1 > 0.0 ? k0 * (k0 - 1.0) / k1 : -min(r.x, r.y));
        """,
        // Wedge
        """
        float from = dot(local, rays.xy), to = dot(local, rays.zw);
        float inside = shape.z - shape.y <= 3.14159265 ? min(from, to) : max(from, to);
        c.a *= covered(length(local) - shape.x) * covered(-inside);
        """,
        // Edges: a triangle's distances to its three sides, inside positive; a side it shares with its neighbour is cut
        // hard, so the two fill the pixels along it once between them.
        """
        int hard = int(round(shape.w));
        float cover = 1.0;
        for (int i = 0; i < 3; i++)
            cover *= (hard & (1 << i)) != 0 ? step(0.0, shape[i]) : covered(-shape[i]);
        c.a *= cover;
        """,
    ];

    private static string Shapes(int kind) => Measures + Coverage[kind] + """

            finalColor = vec4(c.rgb * c.a, c.a);
        }
        """;

    /// <summary>Text: four samples a pixel, at the centres of its quarters, as smooth as text painted twice as large and halved.</summary>
    private const string Letters = Inputs + """

        void main()
        {
            vec2 dx = dFdx(local) * 0.25, dy = dFdy(local) * 0.25;
            vec4 sum = texture(texture0, local - dx - dy) + texture(texture0, local + dx - dy)
                + texture(texture0, local - dx + dy) + texture(texture0, local + dx + dy);
            vec4 c = color * sum * 0.25;
            finalColor = vec4(c.rgb * c.a, c.a);
        }
        """;

    /// <summary>A painted texture, one texel a pixel, its texels premultiplied already.</summary>
    private const string Painted = Inputs + """

        void main()
        {
            finalColor = texture(texture0, local) * vec4(color.rgb * color.a, color.a);
        }
        """;

    /// <summary>The shaders of the texts, the pictures and each kind of shape, each compiled the first time it draws.</summary>
    private static readonly Lazy<Shader>[] Programs =
    [
        new(() => Raylib.LoadShaderFromMemory(Placing, Letters), LazyThreadSafetyMode.None),
        new(() => Raylib.LoadShaderFromMemory(Placing, Painted), LazyThreadSafetyMode.None),
        .. Coverage.Select((_, kind) => new Lazy<Shader>(() => Raylib.LoadShaderFromMemory(Placing, Shapes(kind)), LazyThreadSafetyMode.None)),
    ];

    private const int TextProgram = 0, PictureProgram = 1, FirstShapeProgram = 2;

    /// <summary>One corner of a triangle as the shader takes it: where, its place in its shape, the shape's measures, what to do, the colour.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public Vector2 At;
        public Vector2 Local;
        public Vector4 Shape;
        public Vector2 Kind;
        public Color Color;
    }

    private readonly Vertex[] _vertices = new Vertex[Capacity];
    private int _count;
    private uint _array, _buffer;
    private readonly int[] _sizeLocations = [.. Programs.Select(_ => -1)];

    /// <summary>Which of <see cref="Programs"/> the triangles waiting are drawn with.</summary>
    private int _program;
    private (float Width, float Height) _size;

    /// <summary>The texture the triangles waiting to be drawn sample: shapes draw with whichever is bound.</summary>
    private uint _texture;

    /// <summary>Room for the glyphs of a long line; a longer one borrows more.</summary>
    private GlyphQuad[] _quads = new GlyphQuad[256];

    /// <summary>
    /// The last triangles drawn and not yet sent to the driver, each with where its corners wait in the buffer: a
    /// triangle that shares a side with one of them changes how that side is cut (see <see cref="Triangle"/>).
    /// </summary>
    private readonly (Vector2 A, Vector2 B, Vector2 C, bool Opaque, int At)[] _recent = new (Vector2, Vector2, Vector2, bool, int)[8];
    private int _recentCount;

    /// <summary>A distance to a side that no pixel is ever near: the side does not cut.</summary>
    private const float Open = 1e6f;

    /// <summary>Whole pixels outside which nothing is drawn, whatever the clips (a partial repaint's area), or null.</summary>
    public (int Left, int Top, int Right, int Bottom)? Limit { get; set; }

    /// <summary>Starts drawing into whatever raylib draws to, <paramref name="width"/> by <paramref name="height"/> pixels; the blending is premultiplied.</summary>
    public void Begin(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactors(GlOne, GlOneMinusSrcAlpha, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        _size = (width, height);
        _texture = Rlgl.GetTextureIdDefault();
        _program = FirstShapeProgram;
        _recentCount = 0;
    }

    public void End()
    {
        Flush();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Repaints the pixels of <paramref name="target"/> inside <paramref name="area"/> (right and bottom excluded) from
    /// <paramref name="drawing"/>, whose pixels are the target's; the pixels outside keep what they had.
    /// </summary>
    public void Repaint(RenderTexture2D target, (int Left, int Top, int Right, int Bottom) area, DrawList drawing)
    {
        Raylib.BeginTextureMode(target);
        Begin(target.Texture.Width, target.Texture.Height);
        Limit = area;
        Unclip();
        drawing.Replay(this, (area.Left, area.Top, area.Right, area.Bottom));
        Limit = null;
        Flush();
        Raylib.EndScissorMode();
        End();
        Raylib.EndTextureMode();
    }

    public void Clear(Tint color)
    {
        Flush();
        Raylib.ClearBackground(RaylibSurface.ToColor(color));
    }

    public void Fill(Rect r, Tint color) => RoundBox(r, 0, RaylibSurface.ToColor(color));

    public void Gradient(Rect r, Tint top, Tint bottom)
    {
        var (first, second) = (RaylibSurface.ToColor(top), RaylibSurface.ToColor(bottom));
        Shape(Flat);
        Quad(Plain(r.X, r.Y, first), Plain(r.X, r.Bottom, second), Plain(r.Right, r.Bottom, second), Plain(r.Right, r.Y, first));
    }

    public void RoundRect(Rect r, float radius, Tint color) => RoundBox(r, radius, RaylibSurface.ToColor(color));

    public void RoundOutline(Rect r, float radius, float thickness, Tint color)
    {
        if (thickness <= 0 || r.Width < 0 || r.Height < 0)
            return;
        radius = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        var (hw, hh) = (r.Width / 2, r.Height / 2);
        Banded(new Vector2(r.X + hw, r.Y + hh), hw + thickness, hh + thickness, radius + thickness, new Vector4(hw, hh, radius, thickness), RaylibSurface.ToColor(color));
    }

    /// <summary>
    /// An outline reaching <paramref name="halfWidth"/> and <paramref name="halfHeight"/> from <paramref name="centre"/>, drawn as
    /// four bands <paramref name="band"/> deep along its sides rather than one quad over all it surrounds: inside, no pixel is covered.
    /// </summary>
    private void Banded(Vector2 centre, float halfWidth, float halfHeight, float band, Vector4 shape, Color color)
    {
        Shape(Frame);
        var (a, b) = (halfWidth + Reach, halfHeight + Reach);
        var depth = band + 2 * Reach;
        Vertex Local(float x, float y) => new() { At = centre + new Vector2(x, y), Local = new Vector2(x, y), Shape = shape, Kind = new Vector2(Frame, 0), Color = color };
        void Part(float left, float top, float right, float bottom) => Quad(Local(left, top), Local(left, bottom), Local(right, bottom), Local(right, top));
        if (2 * depth >= Math.Min(a, b) * 2)
        {
            Part(-a, -b, a, b);
            return;
        }
        Part(-a, -b, a, -b + depth);
        Part(-a, b - depth, a, b);
        Part(-a, -b + depth, -a + depth, b - depth);
        Part(a - depth, -b + depth, a, b - depth);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Tint color)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0 || thickness <= 0)
            return;
        Oriented((from + to) / 2, along / length, length / 2, thickness / 2, new Vector4(length / 2, thickness / 2, 0, 0), Box, RaylibSurface.ToColor(color));
    }

    public void Circle(Vector2 centre, float radius, Tint color)
    {
        if (radius > 0)
            Oriented(centre, Vector2.UnitX, radius, radius, new Vector4(radius, radius, radius, 0), Box, RaylibSurface.ToColor(color));
    }

    public void Ellipse(Vector2 centre, float radiusX, float radiusY, Tint color)
    {
        if (radiusX > 0 && radiusY > 0)
            Oriented(centre, Vector2.UnitX, radiusX, radiusY, new Vector4(radiusX, radiusY, 0, 0), Oval, RaylibSurface.ToColor(color));
    }

    public void Ring(Vector2 centre, float inner, float outer, Tint color)
    {
        if (outer > inner && inner >= 0)
            Banded(centre, outer, outer, outer, new Vector4(inner, inner, inner, outer - inner), RaylibSurface.ToColor(color));
    }

    public void Sector(Vector2 centre, float radius, float from, float to, Tint color)
    {
        if (radius > 0 && to > from)
            Oriented(centre, Vector2.UnitX, radius, radius, new Vector4(radius, from * MathF.PI / 180, Math.Min(to, from + 360) * MathF.PI / 180, 0), Wedge, RaylibSurface.ToColor(color));
    }

    public void Glow(Vector2 centre, float radius, Tint color)
    {
        if (radius > 0)
            Oriented(centre, Vector2.UnitX, radius, radius, new Vector4(radius, 0, 0, 0), Radial, RaylibSurface.ToColor(color));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Tint color)
    {
        var tint = RaylibSurface.ToColor(color);
        // Turned the same way on screen, so every side's inward normal turns the same way.
        if (Cross(b - a, c - a) < 0)
            (b, c) = (c, b);
        if (Cross(b - a, c - a) <= 1e-4f)
            return;
        Span<Vector2> corners = [a, b, c];
        // A side shared with a triangle drawn just before (two halves of a quad, a fan's stripes, a band under a
        // curve) would leave the pixels along it partly covered by each, the background showing through between
        // them. Between opaque ones the earlier is left uncut there, so the later one's smoothed side lies over
        // it, not over the background; translucent ones are both cut hard there, to fill each pixel once.
        var opaque = tint.A == 255;
        var hard = 0;
        Shape(Edges);
        Room(3);
        for (var r = 0; r < _recentCount; r++)
        {
            var earlier = _recent[r];
            for (var i = 0; i < 3; i++)
            {
                if (Side(earlier, corners[i], corners[(i + 1) % 3]) is not { } side)
                    continue;
                if (opaque && earlier.Opaque)
                    Uncut(earlier.At, side);
                else
                {
                    hard |= 1 << i;
                    Cut(earlier.At, side);
                }
            }
        }
        Remember(a, b, c, opaque);

        // Each side pushed out by the reach: the widened triangle's corners are where the pushed sides meet.
        Span<Vector2> inward = stackalloc Vector2[3];
        Span<float> offset = stackalloc float[3];
        for (var i = 0; i < 3; i++)
        {
            var side = corners[(i + 1) % 3] - corners[i];
            inward[i] = Vector2.Normalize(new Vector2(-side.Y, side.X));
            offset[i] = Vector2.Dot(inward[i], corners[i]);
        }
        for (var i = 0; i < 3; i++)
        {
            // Corner i joins the side before it and its own.
            var before = (i + 2) % 3;
            var p = Meet(inward[before], offset[before] - Reach, inward[i], offset[i] - Reach) ?? corners[i];
            var distances = new Vector4(Vector2.Dot(inward[0], p) - offset[0], Vector2.Dot(inward[1], p) - offset[1], Vector2.Dot(inward[2], p) - offset[2], hard);
            _vertices[_count++] = new Vertex { At = p, Shape = distances, Kind = new Vector2(Edges, 0), Color = tint };
        }
    }

    /// <summary>Which side of <paramref name="triangle"/> runs between <paramref name="from"/> and <paramref name="to"/>, or null.</summary>
    private static int? Side((Vector2 A, Vector2 B, Vector2 C, bool Opaque, int At) triangle, Vector2 from, Vector2 to)
    {
        static bool Near(Vector2 p, Vector2 q) => Vector2.DistanceSquared(p, q) < 1e-6f;
        Span<Vector2> corners = [triangle.A, triangle.B, triangle.C];
        for (var i = 0; i < 3; i++)
        {
            var (p, q) = (corners[i], corners[(i + 1) % 3]);
            if ((Near(p, from) && Near(q, to)) || (Near(p, to) && Near(q, from)))
                return i;
        }
        return null;
    }

    private void Remember(Vector2 a, Vector2 b, Vector2 c, bool opaque)
    {
        if (_recentCount == _recent.Length)
        {
            Array.Copy(_recent, 1, _recent, 0, _recent.Length - 1);
            _recentCount--;
        }
        _recent[_recentCount++] = (a, b, c, opaque, _count);
    }

    /// <summary>Leaves side <paramref name="side"/> of the triangle waiting at <paramref name="at"/> uncut.</summary>
    private void Uncut(int at, int side)
    {
        for (var v = at; v < at + 3; v++)
            _vertices[v].Shape = Set(_vertices[v].Shape, side, Open);
    }

    /// <summary>Cuts side <paramref name="side"/> of the triangle waiting at <paramref name="at"/> hard.</summary>
    private void Cut(int at, int side)
    {
        var flags = (int)_vertices[at].Shape.W | (1 << side);
        for (var v = at; v < at + 3; v++)
            _vertices[v].Shape.W = flags;
    }

    private static Vector4 Set(Vector4 v, int i, float value) => i switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Where the lines n·p = d and m·p = e cross, or null for parallel lines.</summary>
    private static Vector2? Meet(Vector2 n, float d, Vector2 m, float e)
    {
        var det = n.X * m.Y - n.Y * m.X;
        if (MathF.Abs(det) < 1e-6f)
            return null;
        return new Vector2((d * m.Y - e * n.Y) / det, (n.X * e - m.X * d) / det);
    }

    public void Text(IFace font, GlyphRun line, Vector2 at, float size, Tint color)
    {
        var atlas = textures.Atlas(font.Atlas);
        if (atlas.Id == 0 || line.Glyphs.Length == 0)
            return;
        if (_quads.Length < line.Glyphs.Length)
            _quads = new GlyphQuad[line.Glyphs.Length * 2];
        var count = font.Place(line, at, size, _quads);
        var tint = RaylibSurface.ToColor(color);
        var colours = textures.Atlas(font.ColourAtlas);
        var own = RaylibSurface.ColourGlyphTint(tint);
        for (var i = 0; i < count; i++)
        {
            var quad = _quads[i];
            var (sheet, shade) = quad.Colour ? (colours, own) : (atlas, tint);
            if (sheet.Id == 0)
                continue;
            var (w, h) = ((float)sheet.Width, (float)sheet.Height);
            var (source, to) = (quad.Source, quad.Destination);
            var (u0, v0, u1, v1) = (source.X / w, source.Y / h, source.Right / w, source.Bottom / h);
            // Both atlases hold straight colour, which the letters' shader multiplies by the tint and premultiplies.
            Use(TextProgram, sheet.Id);
            Quad(Mapped(to.X, to.Y, u0, v0, Text4, shade), Mapped(to.X, to.Bottom, u0, v1, Text4, shade),
                Mapped(to.Right, to.Bottom, u1, v1, Text4, shade), Mapped(to.Right, to.Y, u1, v0, Text4, shade));
        }
    }

    public void Picture(TextureHandle picture, Rect r, Tint tint)
    {
        if (textures.Picture(picture) is not { } painted)
            return;
        var color = RaylibSurface.ToColor(tint);
        Use(PictureProgram, painted.Target.Texture.Id);
        // Painted textures are stored bottom row first.
        Quad(Mapped(r.X, r.Y, 0, 1, Texture, color), Mapped(r.X, r.Bottom, 0, 0, Texture, color),
            Mapped(r.Right, r.Bottom, 1, 0, Texture, color), Mapped(r.Right, r.Y, 1, 1, Texture, color));
    }

    public void Clip(Rect r)
    {
        Flush();
        var (left, top, right, bottom) = ((int)r.X, (int)r.Y, (int)r.X + (int)r.Width, (int)r.Y + (int)r.Height);
        if (Limit is { } limit)
            (left, top, right, bottom) = (Math.Max(left, limit.Left), Math.Max(top, limit.Top), Math.Min(right, limit.Right), Math.Min(bottom, limit.Bottom));
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public void Unclip()
    {
        Flush();
        if (Limit is { } limit)
            Raylib.BeginScissorMode(limit.Left, limit.Top, limit.Right - limit.Left, limit.Bottom - limit.Top);
        else
            Raylib.EndScissorMode();
    }

    private void RoundBox(Rect r, float radius, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0)
            return;
        var (hw, hh) = (r.Width / 2, r.Height / 2);
        Oriented(new Vector2(r.X + hw, r.Y + hh), Vector2.UnitX, hw, hh, new Vector4(hw, hh, Math.Clamp(radius, 0, Math.Min(hw, hh)), 0), Box, color);
    }

    /// <summary>
    /// A quad centred on <paramref name="centre"/>, its first axis along <paramref name="along"/>, reaching
    /// <paramref name="halfAlong"/> and <paramref name="halfAcross"/> each way plus the feather; each corner carries its
    /// place in the quad's own axes and the shape's measures.
    /// </summary>
    private void Oriented(Vector2 centre, Vector2 along, float halfAlong, float halfAcross, Vector4 shape, float kind, Color color)
    {
        Shape(kind);
        var across = new Vector2(-along.Y, along.X);
        var (a, b) = (halfAlong + Reach, halfAcross + Reach);
        Vertex Local(float x, float y) => new() { At = centre + along * x + across * y, Local = new Vector2(x, y), Shape = shape, Kind = new Vector2(kind, 0), Color = color };
        Quad(Local(-a, -b), Local(-a, b), Local(a, b), Local(a, -b));
    }

    private static Vertex Plain(float x, float y, Color color) => new() { At = new Vector2(x, y), Kind = new Vector2(Flat, 0), Color = color };

    private static Vertex Mapped(float x, float y, float u, float v, float kind, Color color) =>
        new() { At = new Vector2(x, y), Local = new Vector2(u, v), Kind = new Vector2(kind, 0), Color = color };

    private void Quad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        Room(6);
        _vertices[_count++] = a;
        _vertices[_count++] = b;
        _vertices[_count++] = c;
        _vertices[_count++] = a;
        _vertices[_count++] = c;
        _vertices[_count++] = d;
    }

    /// <summary>Draws the next triangles with <paramref name="program"/>, sampling <paramref name="texture"/>: those waiting are drawn first if they differ.</summary>
    private void Use(int program, uint texture)
    {
        if (texture == _texture && program == _program)
            return;
        Flush();
        (_program, _texture) = (program, texture);
    }

    /// <summary>Draws the next triangles as shapes of <paramref name="kind"/>, which sample nothing: whichever texture is bound serves.</summary>
    private void Shape(float kind)
    {
        var program = FirstShapeProgram + (int)kind - (int)Flat;
        if (_program == program)
            return;
        Flush();
        _program = program;
    }

    private void Room(int vertices)
    {
        if (_count + vertices > Capacity)
            Flush();
    }

    /// <summary>Draws the triangles waiting, in one call.</summary>
    private unsafe void Flush()
    {
        _recentCount = 0;
        if (_count == 0)
            return;
        // A software driver compiles a shader at its first draw: the start's log shows what each one cost.
        var first = !Programs[_program].IsValueCreated;
        var shader = Programs[_program].Value;
        if (_array == 0)
            Prepare();
        if (_sizeLocations[_program] < 0)
            _sizeLocations[_program] = Raylib.GetShaderLocation(shader, "size");
        Rlgl.EnableShader(shader.Id);
        var size = new Vector2(_size.Width, _size.Height);
        Rlgl.SetUniform(_sizeLocations[_program], &size, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_texture);
        Rlgl.EnableVertexArray(_array);
        fixed (Vertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_buffer, vertices, _count * sizeof(Vertex), 0);
        Rlgl.DrawVertexArray(0, _count);
        if (first)
            StartLog.Mark($"shader {_program} compiled and drawn first");
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _count = 0;
    }

    /// <summary>Makes the vertex buffer and tells the driver where each of the shader's inputs lies in a vertex.</summary>
    private unsafe void Prepare()
    {
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        fixed (Vertex* vertices = _vertices)
            _buffer = Rlgl.LoadVertexBuffer(vertices, Capacity * sizeof(Vertex), true);
        // Raylib links every shader with its inputs at the same places, so one vertex array serves them all, whichever
        // inputs the first one to draw happens to leave unused.
        void Input(uint location, int components, int type, bool normalized, int offset)
        {
            Rlgl.SetVertexAttribute(location, components, type, normalized, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(location);
        }
        Input(PositionInput, 2, GlFloat, false, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.At)));
        Input(TexCoordInput, 2, GlFloat, false, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Local)));
        Input(TangentInput, 4, GlFloat, false, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Shape)));
        Input(TexCoord2Input, 2, GlFloat, false, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Kind)));
        Input(ColorInput, 4, GlUnsignedByte, true, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Color)));
        Rlgl.DisableVertexArray();
    }
}
