namespace Engine.Raylib.Shaders;

internal static partial class ShaderSources
{
    /// <summary>
    /// The interface's code-made pictures, smooth-edged at any size: each quad carries its shape in its normal (kind
    /// plus a fraction for the corner radius or the band width, then the hs width and height in pixels) and its
    /// pixel offset from the shape's centre in its texture coordinate; the edge is a signed distance faded over one pixel.
    /// The shape's kind and parameter ride in the corner's z; the texture coordinate runs from -1 to 1 across the quad,
    /// whose size in pixels the shader reads back from how fast that coordinate changes from pixel to pixel.
    /// Its text variant draws the glyphs of a font atlas instead, their coverage as alpha.
    /// </summary>
    public const string InterfaceVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragUv;
        out float fragShape;
        out vec4 fragColor;
        void main()
        {
            fragUv = vertexTexCoord;
            fragShape = -vertexPosition.z * 8.0;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The fragment stage of one variant. Software drawing may do the work of every branch of a shader at every pixel,
    /// so each kind of work has a program of its own: text (a glyph's coverage), the rounded shapes (rectangles,
    /// rounded ones, circles, rings, frames), the pointed ones (triangles and arrows, whose edges cost the most), and
    /// radial fills of any shape, which are drawn one at a time anyway.
    /// </summary>
    public static string InterfaceFragmentFor(InterfaceVariant variant) => InterfaceFragment.Replace("#version 330",
        "#version 330\n" + variant switch
        {
            InterfaceVariant.Text => "#define TEXT 1\n#define POINTED 0\n#define SWEPT 0",
            InterfaceVariant.Pointed => "#define TEXT 0\n#define POINTED 1\n#define SWEPT 0",
            InterfaceVariant.Swept => "#define TEXT 0\n#define POINTED 0\n#define SWEPT 1",
            _ => "#define TEXT 0\n#define POINTED 0\n#define SWEPT 0",
        });

    private const string InterfaceFragment = """
        #version 330
        in vec2 fragUv;
        in float fragShape;
        in vec4 fragColor;
        uniform vec3 sweep;
        uniform float margin;
        uniform sampler2D texture0;
        out vec4 finalColor;

        float roundedBox(vec2 p, vec2 hs, float r)
        {
            vec2 q = abs(p) - hs + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        float ellipse(vec2 p, vec2 hs)
        {
            float k = length(p / hs);
            return (k - 1.0) * min(hs.x, hs.y);
        }

        float triangleUp(vec2 p, vec2 hs)
        {
            // Apex at the top middle, base along the bottom (window y grows downward).
            vec2 a = vec2(0.0, -hs.y), b = vec2(-hs.x, hs.y), c = vec2(hs.x, hs.y);
            vec2 e0 = b - a, e1 = c - b, e2 = a - c;
            vec2 v0 = p - a, v1 = p - b, v2 = p - c;
            vec2 pq0 = v0 - e0 * clamp(dot(v0, e0) / dot(e0, e0), 0.0, 1.0);
            vec2 pq1 = v1 - e1 * clamp(dot(v1, e1) / dot(e1, e1), 0.0, 1.0);
            vec2 pq2 = v2 - e2 * clamp(dot(v2, e2) / dot(e2, e2), 0.0, 1.0);
            float s = sign(e0.x * e2.y - e0.y * e2.x);
            vec2 d = min(min(vec2(dot(pq0, pq0), s * (v0.x * e0.y - v0.y * e0.x)),
                             vec2(dot(pq1, pq1), s * (v1.x * e1.y - v1.y * e1.x))),
                             vec2(dot(pq2, pq2), s * (v2.x * e2.y - v2.y * e2.x)));
            return -sqrt(d.x) * sign(d.y);
        }

        // Rectangles, rounded ones, circles, rings and frames (the band of the given width along a rounded rectangle's
        // edge); one rounded box serves the boxy ones.
        float rounded(vec2 p, vec2 hs, float kind, float param, float shorter)
        {
            bool frame = kind > 5.5;
            float band = max(param * shorter, 1.0);
            float radius = kind < 0.5 ? 0.0 : frame ? max(shorter * 0.7 - band * 0.5, 0.0) : min(param * 2.0 * shorter, shorter);
            float box = roundedBox(p, frame ? hs - band * 0.5 : hs, radius);
            if (kind < 1.5) return box;
            if (kind < 2.5) return ellipse(p, hs);
            if (kind < 3.5) return max(length(p) - shorter, -(length(p) - shorter * (1.0 - param)));
            return abs(box) - band * 0.5;
        }

        // A triangle, or an arrow pointing right: a shaft on the left joined to a head on the right.
        float pointed(vec2 p, vec2 hs, float kind)
        {
            if (kind < 4.5) return triangleUp(p, hs);
            float neck = -hs.x + 2.0 * hs.x * 0.55;
            float shaft = roundedBox(p - vec2((neck - hs.x) * 0.5, 0.0), vec2((neck + hs.x) * 0.5, hs.y * 0.38), 0.0);
            vec2 q = vec2(p.y, -(p.x - (neck + hs.x) * 0.5));
            float head = triangleUp(q, vec2(hs.y, (hs.x - neck) * 0.5));
            return min(shaft, head);
        }

        void main()
        {
        #if TEXT
            // Text: a glyph atlas keeps each pixel's coverage in its red channel (a one-channel atlas, whose alpha
            // reads 1) or in its alpha (a grey-and-alpha atlas, whose grey is white).
            vec4 texel = texture(texture0, fragUv);
            finalColor = vec4(fragColor.rgb, fragColor.a * min(texel.r, texel.a));
        #else
            float kind = floor(fragShape + 0.0005);
            float param = clamp(fract(fragShape + 0.0005) / 0.999, 0.0, 1.0);
            vec2 extent = 1.0 / vec2(length(vec2(dFdx(fragUv.x), dFdy(fragUv.x))), length(vec2(dFdx(fragUv.y), dFdy(fragUv.y))));
            vec2 hs = max(extent - margin, vec2(0.01));
            vec2 p = fragUv * extent;
            float shorter = min(hs.x, hs.y);
        #if POINTED
            float d = pointed(p, hs, kind);
        #elif SWEPT
            float d = kind > 3.5 && kind < 5.5 ? pointed(p, hs, kind) : rounded(p, hs, kind, param, shorter);
        #else
            float d = rounded(p, hs, kind, param, shorter);
        #endif
            float alpha = clamp(0.5 - d, 0.0, 1.0);
        #if SWEPT
            // A radial fill: only the part of the turn from sweep.x through sweep.y radians (window angles run clockwise).
            float angle = atan(p.y, p.x);
            float from = sweep.y >= 0.0 ? sweep.x : sweep.x + sweep.y;
            float rel = mod(angle - from, 6.2831853);
            float span = abs(sweep.y);
            float edge = rel <= span ? min(rel, span - rel) : -min(rel - span, 6.2831853 - rel);
            alpha *= clamp(0.5 + edge * length(p), 0.0, 1.0);
        #endif
            finalColor = vec4(fragColor.rgb, fragColor.a * alpha);
        #endif
        }
        """;
}
