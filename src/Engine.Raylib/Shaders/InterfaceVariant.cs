namespace Engine.Raylib.Shaders;

/// <summary>The variants of the interface shader (see <see cref="ShaderSources.InterfaceFragmentFor"/>).</summary>
internal enum InterfaceVariant
{
    Rounded,
    Pointed,
    Swept,
    Text,
}
