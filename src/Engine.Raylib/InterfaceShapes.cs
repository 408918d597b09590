using System.Numerics;
using Engine.Raylib.Shaders;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the interface's code-made pictures as quads through a smooth-edge shader, so neighbouring pictures share
/// one batch. The shader comes in variants, since software drawing may do the work of every branch at every pixel:
/// the rounded shapes, the pointed ones, radial fills, and text (<see cref="BeginText"/>), which reads the font
/// atlases' coverage. It is switched off (<see cref="End"/>) before a texture is drawn. Each corner carries the shape's kind
/// and parameter in its z and runs its texture coordinate from -1 to 1 across the quad.
/// </summary>
internal sealed class InterfaceShapes : IDisposable
{
    /// <summary>Pixels added around a quad so the faded edge is not cut.</summary>
    private const float Margin = 1.5f;
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Rectangles, rounded ones, circles, rings and frames.</summary>
    private readonly ShapeProgram _rounded;
    /// <summary>Triangles and arrows, whose edges cost the most: kept out of the shader every other picture runs.</summary>
    private readonly ShapeProgram _pointed;
    /// <summary>Radial fills of any shape, one at a time.</summary>
    private readonly ShapeProgram _swept;
    /// <summary>Glyphs of a font atlas, their coverage as alpha.</summary>
    private readonly ShapeProgram _text;
    /// <summary>
    /// Corner colours only, for the soft discs and the inner rectangles of big shapes (<see cref="ShapeInterior"/>): no
    /// texture read or edge at each of the many pixels they cover.
    /// </summary>
    private readonly ShapeProgram _plain;
    private ShapeProgram? _active;

    /// <summary>The window's size in pixels, for pictures drawn only where they show.</summary>
    public Vector2 Window { get; set; }

    public InterfaceShapes()
    {
        _rounded = new ShapeProgram(InterfaceVariant.Rounded);
        _pointed = new ShapeProgram(InterfaceVariant.Pointed);
        _swept = new ShapeProgram(InterfaceVariant.Swept);
        _text = new ShapeProgram(InterfaceVariant.Text);
        _plain = new ShapeProgram(ShaderSources.PlainVertex, ShaderSources.PlainFragment, "plain");
    }

    /// <summary>Text from here on: the library's text drawing goes through the shader's text variant.</summary>
    public void BeginText() => Activate(_text);

    /// <summary>The whole picture of <paramref name="sprite"/> (a plain rectangle when null) filling <paramref name="rect"/>.</summary>
    public void Draw(Sprite? sprite, Rectangle rect, Color color)
    {
        if (sprite?.Parts is { } parts) DrawParts(parts, rect, color);
        else if (sprite?.Shape == SpriteShape.SoftCircle) SoftDisc(rect, color);
        else Quad(sprite?.Shape ?? SpriteShape.Rect, Parameter(sprite), rect, color);
    }

    /// <summary>Each part of a picture in its place within <paramref name="rect"/>, turned about its own centre.</summary>
    private void DrawParts(IReadOnlyList<SpritePart> parts, Rectangle rect, Color color)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var size = new Vector2(part.Size.X * rect.Width, part.Size.Y * rect.Height);
            // The unit square has y up; the window has y down.
            var centre = new Vector2(rect.X + part.Center.X * rect.Width, rect.Y + (1f - part.Center.Y) * rect.Height);
            var area = new Rectangle(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
            var b = Math.Clamp(part.Brightness, 0f, 1f);
            var tint = new Color((byte)(color.R * b), (byte)(color.G * b), (byte)(color.B * b), color.A);
            var turned = part.Rotation != 0f;
            if (turned)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(centre.X, centre.Y, 0f);
                Rlgl.Rotatef(-part.Rotation, 0f, 0f, 1f);
                Rlgl.Translatef(-centre.X, -centre.Y, 0f);
            }
            if (part.Sweep < 360f) Swept(part.Shape, part.Parameter, area, tint, part.SweepStart, part.Sweep);
            else Quad(part.Shape, part.Parameter, area, tint);
            if (turned) Rlgl.PopMatrix();
        }
    }

    /// <summary>
    /// A soft disc as rings of triangles whose corners carry the fade, in the corners' colours alone: such a disc often
    /// covers the whole window, where a per-pixel edge (or even a texture read) would cost far more than it shows.
    /// </summary>
    private void SoftDisc(Rectangle rect, Color color)
    {
        Activate(_plain);
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var radii = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
        if (Rlgl.GetMatrixTransform().Equals(Matrix4x4.Identity))
        {
            SoftGrid(centre, radii, color);
            return;
        }
        var corners = SoftDiscCorners.Corners;
        Rlgl.CheckRenderBatchLimit(corners.Length);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < corners.Length; i++) SoftCorner(centre + corners[i].Offset * radii, color, corners[i].Alpha);
        Rlgl.End();
    }

    /// <summary>An upright soft disc as window-aligned cells over the part of the window it covers.</summary>
    private void SoftGrid(Vector2 centre, Vector2 radii, Color color)
    {
        var (first, last) = SoftDiscCorners.GridSpan(centre, radii, Window);
        Rlgl.Begin(DrawMode.Quads);
        for (var y = first.Y; y < last.Y; y += SoftDiscCorners.Cell)
        {
            var y1 = MathF.Min(y + SoftDiscCorners.Cell, last.Y);
            for (var x = first.X; x < last.X; x += SoftDiscCorners.Cell)
            {
                var x1 = MathF.Min(x + SoftDiscCorners.Cell, last.X);
                if (!SoftDiscCorners.Touches(new Vector2(x, y), new Vector2(x1, y1), centre, radii)) continue;
                Rlgl.CheckRenderBatchLimit(4);
                GridCorner(new Vector2(x, y), centre, radii, color);
                GridCorner(new Vector2(x, y1), centre, radii, color);
                GridCorner(new Vector2(x1, y1), centre, radii, color);
                GridCorner(new Vector2(x1, y), centre, radii, color);
            }
        }
        Rlgl.End();
    }

    private static void GridCorner(Vector2 p, Vector2 centre, Vector2 radii, Color color) =>
        SoftCorner(p, color, SoftDiscCorners.AlphaAt(((p - centre) / radii).Length()));

    private static void SoftCorner(Vector2 p, Color color, float alpha)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, (byte)(color.A * alpha));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The part of the picture a turn from <paramref name="startDegrees"/> through <paramref name="sweepDegrees"/> covers (window angles, clockwise from the right).</summary>
    public void DrawSwept(Sprite? sprite, Rectangle rect, Color color, float startDegrees, float sweepDegrees) =>
        Swept(sprite?.Shape ?? SpriteShape.Rect, Parameter(sprite), rect, color, startDegrees, sweepDegrees);

    private void Swept(SpriteShape shape, float parameter, Rectangle rect, Color color, float startDegrees, float sweepDegrees)
    {
        Activate(_swept);
        Rlgl.DrawRenderBatchActive();
        _swept.SetSweep(new Vector3(startDegrees * DegreesToRadians, sweepDegrees * DegreesToRadians, 1f));
        // A part of the turn is not at full colour inside, but a hollow stays empty.
        var (fill, inner) = Interior(shape, parameter, rect, color);
        Corners(shape, parameter, rect, color, fill == InteriorFill.Clear ? inner : Vector2.Zero);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Back to the library's own shader, for textures (and the soft discs' own).</summary>
    public void End()
    {
        if (_active is null) return;
        _active = null;
        RL.EndShaderMode();
    }

    public void Dispose()
    {
        End();
        _rounded.Dispose();
        _pointed.Dispose();
        _swept.Dispose();
        _text.Dispose();
        _plain.Dispose();
    }

    /// <summary>Makes the program for <paramref name="shape"/>, whole, the one in use.</summary>
    private void Begin(SpriteShape shape) => Activate(shape is SpriteShape.Triangle or SpriteShape.Arrow ? _pointed : _rounded);

    private void Activate(ShapeProgram program)
    {
        if (_active == program) return;
        // Changing shader draws what is batched so far with the one it was meant for.
        if (_active is not null) RL.EndShaderMode();
        _active = program;
        RL.BeginShaderMode(program.Shader);
    }

    private void Quad(SpriteShape shape, float parameter, Rectangle rect, Color color)
    {
        Begin(shape);
        var (fill, inner) = Interior(shape, parameter, rect, color);
        Corners(shape, parameter, rect, color, inner);
        if (fill != InteriorFill.Solid) return;
        // The inner rectangle is at full colour: its corners' colours alone draw it, on the very edges of the strips.
        Activate(_plain);
        var (centre, extent) = Frame(rect);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        PlainCorner(centre, extent, -inner.X, -inner.Y);
        PlainCorner(centre, extent, -inner.X, inner.Y);
        PlainCorner(centre, extent, inner.X, inner.Y);
        PlainCorner(centre, extent, inner.X, -inner.Y);
        Rlgl.End();
    }

    /// <summary>The inner rectangle of a picture, as a share of its quad's half size on each axis.</summary>
    private static (InteriorFill Fill, Vector2 Inner) Interior(SpriteShape shape, float parameter, Rectangle rect, Color color)
    {
        if (color.A == 0) return (InteriorFill.None, Vector2.Zero);
        var (_, extent) = Frame(rect);
        var (fill, half) = ShapeInterior.Of(shape, parameter, extent - new Vector2(Margin));
        return fill == InteriorFill.None ? (fill, Vector2.Zero) : (fill, half / extent);
    }

    /// <summary>A picture's centre and its quad's half size, the smooth edge's margin included.</summary>
    private static (Vector2 Centre, Vector2 Extent) Frame(Rectangle rect)
    {
        var half = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
        return (new Vector2(rect.X, rect.Y) + half, half + new Vector2(Margin));
    }

    /// <summary>
    /// The quad of one picture, for the program in use: whole, or when <paramref name="inner"/> is not zero the four
    /// strips round that inner rectangle (a share of the half size on each axis), which is then left out.
    /// </summary>
    private static void Corners(SpriteShape shape, float parameter, Rectangle rect, Color color, Vector2 inner = default)
    {
        var code = -(Kind(shape) + parameter * 0.999f) / 8f;
        var (centre, extent) = Frame(rect);
        if (inner == Vector2.Zero)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Piece(centre, extent, new Vector4(-1f, -1f, 1f, 1f), code);
            Rlgl.End();
            return;
        }
        Span<Vector4> pieces = stackalloc Vector4[ShapeInterior.PieceCount];
        ShapeInterior.Pieces(inner, pieces);
        Rlgl.CheckRenderBatchLimit(4 * ShapeInterior.Strips);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < ShapeInterior.Strips; i++) Piece(centre, extent, pieces[i], code);
        Rlgl.End();
    }

    /// <summary>One piece (u0, v0, u1, v1) of a quad, its corners in the order the library's rectangles run.</summary>
    private static void Piece(Vector2 centre, Vector2 extent, Vector4 piece, float code)
    {
        Corner(centre, extent, piece.X, piece.Y, code);
        Corner(centre, extent, piece.X, piece.W, code);
        Corner(centre, extent, piece.Z, piece.W, code);
        Corner(centre, extent, piece.Z, piece.Y, code);
    }

    private static void Corner(Vector2 centre, Vector2 extent, float u, float v, float code)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(centre.X + u * extent.X, centre.Y + v * extent.Y, code);
    }

    private static void PlainCorner(Vector2 centre, Vector2 extent, float u, float v) =>
        Rlgl.Vertex2f(centre.X + u * extent.X, centre.Y + v * extent.Y);

    /// <summary>The shape's one parameter: a rounded rectangle's corner, a ring's or frame's band.</summary>
    private static float Parameter(Sprite? sprite) => sprite?.Shape switch
    {
        SpriteShape.RoundedRect => sprite.CornerRadius,
        SpriteShape.Ring or SpriteShape.RoundedFrame => sprite.Thickness,
        _ => 0f,
    };

    /// <summary>The shape's number in the shader.</summary>
    private static int Kind(SpriteShape shape) => shape switch
    {
        SpriteShape.RoundedRect => 1,
        SpriteShape.Circle or SpriteShape.SoftCircle => 2,
        SpriteShape.Ring => 3,
        SpriteShape.Triangle => 4,
        SpriteShape.Arrow => 5,
        SpriteShape.RoundedFrame => 6,
        _ => 0,
    };

    /// <summary>One compiled variant of the interface shader with the locations of its uniforms.</summary>
    private sealed class ShapeProgram : IDisposable
    {
        private readonly int _sweepLocation;

        public ShapeProgram(InterfaceVariant variant)
            : this(ShaderSources.InterfaceVertex, ShaderSources.InterfaceFragmentFor(variant), variant.ToString())
        {
        }

        public ShapeProgram(string vertex, string fragment, string name)
        {
            Shader = RL.LoadShaderFromMemory(vertex, fragment);
            if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException($"The interface shader ({name}) did not compile (see the log).");
            // A variant that does not use a uniform has none: its location is then -1, and setting it does nothing.
            _sweepLocation = RL.GetShaderLocation(Shader, "sweep");
            var margin = RL.GetShaderLocation(Shader, "margin");
            if (margin >= 0) RL.SetShaderValue(Shader, margin, Margin, ShaderUniformDataType.Float);
        }

        public Shader Shader { get; }

        public void SetSweep(Vector3 sweep)
        {
            if (_sweepLocation >= 0) RL.SetShaderValue(Shader, _sweepLocation, sweep, ShaderUniformDataType.Vec3);
        }

        public void Dispose() => RL.UnloadShader(Shader);
    }
}
