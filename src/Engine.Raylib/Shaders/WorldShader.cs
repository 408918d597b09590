using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Shaders;

/// <summary>
/// One compiled shader with its material and the locations of the uniforms every world shader shares (view, sun,
/// fog, water). Uniform values are set without allocating.
/// </summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private readonly int _viewPos;
    private readonly int _toSun;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _waterShallow;
    private readonly int _waterDeep;
    private readonly int _rimColor;
    private readonly int _waterLook;
    private readonly int _time;
    private Material _material;

    public WorldShader(string vertex, string fragment)
    {
        Shader = RL.LoadShaderFromMemory(vertex, fragment);
        if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException("A world shader did not compile (see the log).");
        _viewPos = Location("viewPos");
        _toSun = Location("toSun");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _waterShallow = Location("waterShallow");
        _waterDeep = Location("waterDeep");
        _rimColor = Location("rimColor");
        _waterLook = Location("waterLook");
        _time = Location("time");
        _material = RL.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    public ref Material Material => ref _material;

    public int Location(string name) => RL.GetShaderLocation(Shader, name);

    /// <summary>The uniforms that stay the same for a whole frame.</summary>
    public void SetFrame(in WorldLook look)
    {
        Set(_viewPos, look.ViewPosition);
        Set(_toSun, look.ToSun);
        Set(_fogColor, look.FogColor);
        Set(_fogRange, look.FogRange);
        Set(_waterShallow, look.WaterShallow);
        Set(_waterDeep, look.WaterDeep);
        Set(_rimColor, look.RimColor);
        Set(_waterLook, look.WaterLook);
        Set(_time, look.Time);
    }

    /// <summary>The colour DrawMesh hands the shader as colDiffuse.</summary>
    public void SetColor(Color color) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    public void Set(int location, float value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    public void Set(int location, Vector2 value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);
    }

    public void Set(int location, Vector4 value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
    }

    public void Set(int location, Vector3 value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    /// <summary>Unloads the material, its maps and, with it, the shader.</summary>
    public void Dispose() => RL.UnloadMaterial(_material);
}
