namespace Engine.Raylib.Shaders;

internal static partial class ShaderSources
{
    /// <summary>
    /// Everything behind the world, per pixel from the view ray: the sky above the horizon, the sea's depths under a
    /// camera in the air, and under water the water's colour at the depth the ray reaches, soft light shafts that fade
    /// with depth, drifting motes at two distances and the bright underside of the surface overhead.
    /// </summary>
    public const string BackdropVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform vec3 viewForward;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec2 lens;
        uniform vec3 skyTop;
        out vec3 fragColor;
        """ + Common + """
        // The colour is worked out per corner of a coarse grid over the window: everything here changes slowly
        // across the screen, and the window's pixels then only blend between corners. A corner is coloured along the
        // ray through the point of the window its texture coordinate holds, which may lie a pixel or two from where
        // it is drawn.
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec2 ndc = vertexTexCoord;
            vec3 dir = normalize(viewForward + viewRight * ndc.x * lens.x + viewUp * ndc.y * lens.y);
            vec3 color;
            if (viewPos.y >= 0.0)
            {
                if (dir.y >= 0.0) color = mix(fogColor, skyTop, pow(clamp(dir.y * 1.6, 0.0, 1.0), 0.7));
                else
                {
                    float reach = viewPos.y / max(-dir.y, 1e-4);
                    color = mix(waterAt(-6.0), fogColor, smoothstep(fogRange.x, fogRange.y, reach));
                }
            }
            else
            {
                color = waterAt(viewPos.y + dir.y * waterLook.y * 0.8);
                if (dir.y > 0.0)
                {
                    // The surface overhead: bright close by, lost in the water's colour far away.
                    float reach = -viewPos.y / dir.y;
                    vec3 underside = mix(waterShallow * 1.6, vec3(0.85, 0.97, 1.0), 0.45);
                    color = mix(color, underside, exp(-reach / waterLook.y) * smoothstep(0.0, 0.08, dir.y));
                }
                // Light shafts slanting down from the surface, fading with depth.
                vec3 p = viewPos + dir * 14.0;
                float slant = p.x + p.y * 0.35;
                float shafts = pow(0.5 + 0.5 * sin(slant * 0.55 + time * 0.15) * sin(slant * 0.23 - time * 0.09), 5.0);
                color += vec3(0.50, 0.78, 0.85) * shafts * 0.5 * (0.25 + 0.75 * exp(min(p.y, 0.0) / 14.0)) * exp(min(viewPos.y, 0.0) / 70.0);
            }
            fragColor = color;
        }
        """;

    public const string BackdropFragment = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragColor, 1.0); }
        """;

    /// <summary>
    /// The sea's surface: a grid laid over the window and dropped onto the water's plane, so its corners are spread
    /// evenly on the screen; each corner is shaded (gentle waves, the sky at grazing angles, a glint of sun; from below,
    /// a bright rippling sheet) and the pixels blend between corners. A corner is shaded at the point on the water its
    /// texture coordinate holds (x and z), which may lie a pixel or two from where it is drawn.
    /// </summary>
    public const string WaterVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform vec4 seaColor;
        uniform vec3 skyTop;
        uniform float waveHeight;
        out vec4 fragColor;
        """ + Common + """
        // Gentle waves as a slope field: two crossing swells moving with time.
        vec3 waveNormal(vec2 p, float dist)
        {
            // Far off, the grid's corners are too far apart to follow the swells: the sea calms into a smooth sheet.
            float amplitude = waveHeight * exp(-dist / 45.0);
            float c1 = cos(p.x * 0.42 + p.y * 0.12 + time * 1.3);
            float c2 = cos(p.x * 1.3 - p.y * 1.1 + time * 2.4);
            vec2 slope = vec2(0.42 * c1 + 0.9 * c2, 0.12 * c1 - 0.75 * c2);
            return normalize(vec3(-slope.x * amplitude, 1.0, -slope.y * amplitude));
        }

        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec3 world = vec3(vertexTexCoord.x, 0.0, vertexTexCoord.y);
            vec3 toEye = viewPos - world;
            float dist = length(toEye);
            vec3 n = waveNormal(world.xz, dist);
            vec3 eye = toEye / max(dist, 1e-4);
            if (viewPos.y >= 0.0)
            {
                float facing = clamp(dot(n, eye), 0.0, 1.0);
                float grazing = (1.0 - facing) * (1.0 - facing);
                float fresnel = grazing * grazing;
                vec3 color = mix(seaColor.rgb * (0.85 + 0.25 * n.y), mix(fogColor, skyTop, 0.35), fresnel * 0.8);
                vec3 halfway = normalize(toSun + eye);
                color += vec3(1.0, 0.97, 0.88) * pow(max(dot(n, halfway), 0.0), 120.0) * 0.8;
                float alpha = mix(seaColor.a, 1.0, fresnel);
                float air = smoothstep(fogRange.x, fogRange.y, dist);
                fragColor = vec4(mix(color, fogColor, air), mix(alpha, 1.0, air));
            }
            else
            {
                float ripple = 0.5 + 0.5 * sin(world.x * 1.7 + time * 1.4) * sin(world.z * 1.3 - time);
                vec3 color = mix(waterShallow * 1.7, vec3(0.88, 0.98, 1.0), 0.3 + 0.35 * ripple + 2.4 * (1.0 - n.y));
                float thick = 1.0 - exp(-dist / waterLook.y);
                // Far off it becomes the colour the backdrop shows along the same ray, so the two meet without a seam.
                vec3 far = waterAt(viewPos.y - eye.y * waterLook.y * 0.8);
                fragColor = vec4(mix(color, far, thick), 0.92);
            }
        }
        """;

    public const string WaterFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;
}
