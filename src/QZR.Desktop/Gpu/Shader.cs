using Raylib_cs;

namespace QZR.Desktop;

/// <summary>A compiled program. All its settings are one array of vectors named "u", so that a draw costs one call to set them.</summary>
internal sealed unsafe class Shader
{
    private const string Version = "#version 330\n";

    private readonly uint _id;
    private readonly int _settings;

    public Shader(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(Version + vertex, Version + fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The graphics driver refused a shader.");
        _id = shader.Id;
        _settings = Raylib.GetShaderLocation(shader, "u");
    }

    public void Use() => Rlgl.EnableShader(_id);

    public void Set<T>(T settings) where T : unmanaged =>
        Rlgl.SetUniform(_settings, &settings, (int)ShaderUniformDataType.Vec4, sizeof(T) / sizeof(Vector4));
}
