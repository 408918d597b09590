namespace Engine.Raylib.Shaders;

internal static partial class ShaderSources
{
    /// <summary>
    /// Flat colours straight from the corners: what the library's own shader draws with its white texture, without
    /// reading that texture at every pixel. For the soft marks on the water and the interface's soft discs.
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
}
