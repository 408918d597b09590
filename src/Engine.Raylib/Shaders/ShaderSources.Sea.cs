namespace Engine.Raylib.Shaders;

internal static partial class ShaderSources
{
    /// <summary>
    /// Everything behind the world, per pixel from the view ray: the sky above the horizon, the sea's depths under a
    /// camera in the air, and under water the water's colour at the depth the ray reaches, soft light shafts that fade
    /// with depth, drifting specks at two distances and the bright underside of the surface overhead.
    /// </summary>
    public const string BackdropVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 viewForward;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec2 lens;
        uniform vec3 skyTop;
        out vec3 fragColor;
        """ + Common + """
        // The colour is worked out per corner of a coarse grid over the window: everything here changes slowly
        // across the screen, and the window's pixels then only blend between corners.
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec2 ndc = gl_Position.xy / gl_Position.w;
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
    /// The sea's surface: a wide grid around the camera, lifted by gentle waves, see-through from above with the sky
    /// in it at grazing angles and a glint of sun; from below, a bright rippling sheet.
    /// </summary>
    public const string WaterVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragWorld;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string WaterFragment = """
        #version 330
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 skyTop;
        uniform float waveHeight;
        out vec4 finalColor;
        """ + Common + """
        // Gentle waves as a slope field: three sines across the sea, moving with time.
        vec3 waveNormal(vec2 p)
        {
            float c1 = cos(p.x * 0.42 + time * 1.3);
            float c2 = cos(p.y * 0.31 - time * 0.9 + p.x * 0.12);
            float c3 = cos((p.x + p.y) * 0.77 + time * 2.1);
            float c4 = cos(p.x * 1.9 - p.y * 1.4 + time * 2.7);
            vec2 slope = vec2(0.42 * c1 + 0.12 * c2 + 0.31 * c3 + 0.5 * c4, 0.31 * c2 + 0.31 * c3 - 0.35 * c4);
            return normalize(vec3(-slope.x * waveHeight, 1.0, -slope.y * waveHeight));
        }

        void main()
        {
            vec3 n = waveNormal(fragWorld.xz);
            vec3 toEye = viewPos - fragWorld;
            float dist = length(toEye);
            vec3 eye = toEye / max(dist, 1e-4);
            if (viewPos.y >= 0.0)
            {
                float facing = clamp(dot(n, eye), 0.0, 1.0);
                float fresnel = pow(1.0 - facing, 4.0);
                vec3 color = mix(colDiffuse.rgb * (0.85 + 0.25 * n.y), mix(fogColor, skyTop, 0.35), fresnel * 0.8);
                vec3 halfway = normalize(toSun + eye);
                color += vec3(1.0, 0.97, 0.88) * pow(max(dot(n, halfway), 0.0), 180.0) * 0.9;
                float alpha = mix(colDiffuse.a, 1.0, fresnel);
                float air = smoothstep(fogRange.x, fogRange.y, dist);
                finalColor = vec4(mix(color, fogColor, air), mix(alpha, 1.0, air));
            }
            else
            {
                float ripple = 0.5 + 0.5 * sin(fragWorld.x * 1.7 + time * 1.4) * sin(fragWorld.z * 1.3 - time);
                vec3 color = mix(waterShallow * 1.7, vec3(0.88, 0.98, 1.0), 0.3 + 0.35 * ripple + 0.3 * (1.0 - n.y) * 8.0);
                float thick = 1.0 - exp(-dist / waterLook.y);
                finalColor = vec4(mix(color, waterAt(viewPos.y * 0.5), thick), 0.92);
            }
        }
        """;
}
