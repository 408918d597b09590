namespace Engine.Raylib.Shaders;

internal static partial class ShaderSources
{
    /// <summary>
    /// The world's shapes, drawn as instances of one mesh per kind: unit meshes placed by each instance's matrix (a
    /// capsule's is scaled by its radius and stretched per corner by its body length),
    /// lit by a sun and the sky, with darker box edges so planks read one by one, a rim of light under water so a
    /// figure stays readable at depth, and fog: toward the horizon colour in the air and toward the colour of the
    /// water at that depth along the part of the view that runs under the surface.
    /// </summary>
    public const string ShapeVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float boxEdges;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec3 fragLocal;
        out vec4 fragColor;
        out vec3 fragEmission;
        out vec3 fragBoxSize;

        // Each instance's spare matrix row carries its look: colour and emission packed as 8-bit channels, alpha
        // and whether its edges are shaded, and for a capsule its body length over its radius (negative otherwise).
        vec3 unpack(float v) { return vec3(floor(v / 65536.0), mod(floor(v / 256.0), 256.0), mod(v, 256.0)) / 255.0; }

        void main()
        {
            mat4 m = instanceTransform;
            vec4 look = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec3 local = vertexPosition;
            if (look.w >= 0.0) local = vertexNormal + vec3(0.0, vertexTexCoord.x * look.w, 0.0);
            vec3 scale = vec3(length(m[0].xyz), length(m[1].xyz), length(m[2].xyz));
            fragLocal = vertexPosition;
            fragWorld = (m * vec4(local, 1.0)).xyz;
            // Rotation times scale: the normal goes through the rotation and the inverse scale.
            fragNormal = mat3(m) * (vertexNormal / max(scale * scale, vec3(1e-8)));
            fragColor = vec4(unpack(look.x), mod(look.z, 256.0) / 255.0);
            fragEmission = unpack(look.y);
            fragBoxSize = (boxEdges > 0.5 && look.z >= 256.0) ? scale : vec3(0.0);
            gl_Position = mvp * m * vec4(local, 1.0);
        }
        """;

    public const string ShapeFragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec3 fragLocal;
        in vec4 fragColor;
        in vec3 fragEmission;
        in vec3 fragBoxSize;
        uniform float edgeShade;
        out vec4 finalColor;
        """ + Common + """
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPos - fragWorld;
            float dist = length(toEye);
            vec3 eye = toEye / max(dist, 1e-4);
            if (dot(n, eye) < 0.0) n = -n;
            float sun = max(dot(n, toSun), 0.0);
            float light = 0.52 + 0.16 * (0.5 + 0.5 * n.y) + 0.40 * sun;
            vec3 color = fragColor.rgb * light;
            if (fragBoxSize.x > 0.0)
            {
                // Distance to the nearest edge of the face: the second smallest gap to a side, in world units.
                vec3 gap = (0.5 - abs(fragLocal)) * fragBoxSize;
                float b = max(min(gap.x, gap.y), min(max(gap.x, gap.y), gap.z));
                float width = max(0.012, fwidth(b) * 1.2);
                color *= mix(edgeShade, 1.0, smoothstep(0.0, width, b));
            }
            if (fragWorld.y < 0.0)
            {
                float under = 1.0 - exp(fragWorld.y / 22.0);
                color *= mix(1.0, 0.7, under);
                float rim = pow(1.0 - max(dot(n, eye), 0.0), 2.5);
                color += rimColor * rim * 0.9;
            }
            color += fragEmission;
            finalColor = applyFog(vec4(color, fragColor.a), fragWorld, dist);
        }
        """;

    /// <summary>Uniforms and functions the shape, water and backdrop shaders share.</summary>
    private const string Common = """

        uniform vec3 viewPos;
        uniform vec3 toSun;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 waterShallow;
        uniform vec3 waterDeep;
        uniform vec3 rimColor;
        uniform vec2 waterLook;
        uniform float time;

        vec3 waterAt(float y)
        {
            float t = 1.0 - exp(min(y, 0.0) / waterLook.x);
            return mix(waterShallow, waterDeep, t);
        }

        float underFraction(float a, float b)
        {
            if (a < 0.0 && b < 0.0) return 1.0;
            if (a >= 0.0 && b >= 0.0) return 0.0;
            return (a < 0.0 ? -a : -b) / max(abs(a - b), 1e-4);
        }

        vec4 applyFog(vec4 color, vec3 world, float dist)
        {
            float under = underFraction(viewPos.y, world.y);
            if (under > 0.0)
            {
                float thick = 1.0 - exp(-dist * under / waterLook.y);
                vec3 water = waterAt(0.5 * (min(viewPos.y, 0.0) + min(world.y, 0.0)));
                color.rgb = mix(color.rgb, water, thick);
                color.a = mix(color.a, 1.0, thick);
            }
            float air = smoothstep(fogRange.x, fogRange.y, dist * (1.0 - under));
            color.rgb = mix(color.rgb, fogColor, air);
            color.a = mix(color.a, 1.0, air);
            return color;
        }

        """;
}
