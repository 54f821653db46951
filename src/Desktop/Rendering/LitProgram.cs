/*
 * Compiles a vertex and fragment source pair, looks up the uniform locations once and forwards
 * values to them. Emission, lit and rim values are compared with the last one sent and skipped
 * when equal, while lighting is sent on each call. Those remembered values belong to this one
 * program, so a caller that switches between programs has to set each of them.
 */
using System.Numerics;
using Raylib_cs;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>One compiled program of the lit shader and its uniforms, each sent only when its value changes.</summary>
internal sealed class LitProgram : IDisposable
{
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _emission;
    private readonly int _lit;
    private readonly int _extrude;
    private readonly int _flat;
    /// <summary>
    /// NaN compares unequal to everything, itself included, so the first call of each setter gets
    /// past its equality check and sends its value.
    /// </summary>
    private Vector3 _lastEmission = new(float.NaN);
    private float _lastLit = float.NaN;
    private float _lastExtrude = float.NaN;

    public LitProgram(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // A uniform missing from the linked program gets location -1, and OpenGL ignores values
        // sent there.
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _lit = Raylib.GetShaderLocation(Shader, "lit");
        _extrude = Raylib.GetShaderLocation(Shader, "extrude");
        _flat = Raylib.GetShaderLocation(Shader, "flatColor");
    }

    public Shader Shader { get; }

    public void SetLighting(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetEmission(Vector3 emission)
    {
        if (emission == _lastEmission) return;
        _lastEmission = emission;
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
    }

    public void SetLit(bool lit)
    {
        float value = lit ? 1f : 0f;
        if (value == _lastLit) return;
        _lastLit = value;
        Raylib.SetShaderValue(Shader, _lit, value, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Both uniforms hang on metres alone, so one remembered value guards the pair: 0.04 sends
    /// extrude 0.04 and flatColor 1, and 0 sends 0 and 0, which brings normal shading back.
    /// </summary>
    public void SetRim(float metres)
    {
        if (metres == _lastExtrude) return;
        _lastExtrude = metres;
        Raylib.SetShaderValue(Shader, _extrude, metres, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _flat, metres > 0f ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
