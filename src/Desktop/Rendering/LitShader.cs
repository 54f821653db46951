/*
 * Compiles one GLSL program that serves lit surfaces, unlit shadows and flat-coloured rims, with
 * uniforms choosing between them. The constructor looks up the uniform locations once, and the
 * setters write through them. Values stay in the program until they are set again, so each pass
 * must set the modes it depends on. Construction needs an open OpenGL context.
 */
using Raylib_cs;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>Vertex colour × material colour × (ambient + sun) + emission; unlit for shadows.</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The attribute and matrix names are the ones Raylib binds by itself, so renaming them breaks
    /// the link. A rim is moved in world space, between the model and view steps, so its width does
    /// not grow with the object's scale; mvp has those steps already merged and cannot be used for
    /// it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform float extrude;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            if (extrude > 0.0)
            {
                vec4 world = matModel * vec4(vertexPosition, 1.0);
                world.xyz += fragNormal * extrude;
                gl_Position = matProjection * matView * world;
            }
            else gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// sunDirection is the way the light travels and must have unit length, as it is not normalised
    /// here. A face towards the sun gets ambient + sunColor, one turned away only ambient. With lit
    /// at 0 the light is 1, leaving the base colour as it is. Emission is added after the light, so
    /// it also shows in the dark.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform float lit;
        uniform float flatColor;
        out vec4 finalColor;
        void main()
        {
            if (flatColor > 0.5) { finalColor = colDiffuse; return; }
            vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float lambert = max(dot(normalize(fragNormal), -sunDirection), 0.0);
            vec3 light = mix(vec3(1.0), ambient + sunColor * lambert, lit);
            finalColor = vec4(base.rgb * light + emission, base.a);
        }
        """;

    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _emission;
    private readonly int _lit;
    private readonly int _extrude;
    private readonly int _flat;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _lit = Raylib.GetShaderLocation(Shader, "lit");
        _extrude = Raylib.GetShaderLocation(Shader, "extrude");
        _flat = Raylib.GetShaderLocation(Shader, "flatColor");
    }

    public Shader Shader { get; }

    public void SetLighting(System.Numerics.Vector3 sunDirection, System.Numerics.Vector3 sunColor, System.Numerics.Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetEmission(System.Numerics.Vector3 emission) => Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);

    /// <summary>
    /// A float because the shader uses it as a blend factor between full brightness and computed
    /// light.
    /// </summary>
    public void SetLit(bool lit) => Raylib.SetShaderValue(Shader, _lit, lit ? 1f : 0f, ShaderUniformDataType.Float);

    /// <summary>Pushes vertices out along their normals by this many metres and paints them one flat colour; 0 draws normally.</summary>
    public void SetRim(float metres)
    {
        // Both uniforms change together: 0.02 turns on the offset and the flat colour, 0 turns
        // both off. The rim mode lasts until SetRim(0) is called.
        Raylib.SetShaderValue(Shader, _extrude, metres, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _flat, metres > 0f ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
