namespace Engine.Raylib.Shaders;

internal static partial class ShaderSources
{
    /// <summary>
    /// Flat colours straight from the corners: what the library's own shader draws with its white texture, without
    /// reading that texture at every pixel. For the interface's soft discs and inner rectangles.
    /// </summary>
    public const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>
    /// The marks on the water: the corners' colours, and across a soft disc (its corners carry where they lie on it,
    /// the centre 0 and the rim 1 away) the alpha held inside 0.45 and falling straight to clear at the rim. The disc is
    /// the twelve-sided one the water's marks are made of (a corner at angle 0): its rim is where the largest of the
    /// distances along the normals of its sides reaches the sides' distance, so the fall matches a disc of rings blended
    /// corner to corner. A corner at the centre (foam) keeps its alpha.
    /// </summary>
    public const string MarkVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        out vec2 fragDisc;
        void main()
        {
            fragColor = vertexColor;
            fragDisc = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string MarkFragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fragDisc;
        out vec4 finalColor;
        void main()
        {
            // The disc is symmetric about both axes: the sides' normals in one quarter (15, 45, 75 degrees) serve.
            vec2 p = abs(fragDisc);
            float reach = max(max(dot(p, vec2(0.965926, 0.258819)), dot(p, vec2(0.707107, 0.707107))), dot(p, vec2(0.258819, 0.965926)));
            float fall = clamp((1.0 - reach / 0.965926) / 0.55, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * fall);
        }
        """;
}
