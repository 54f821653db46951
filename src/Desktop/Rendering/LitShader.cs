using System.Numerics;
using Raylib_cs;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>
/// Vertex colour × material colour × (ambient + sun) + emission; unlit for shadows. Four programs: a flat-shaded
/// mesh (every corner of a face carries the face's normal) is lit per vertex, which gives the picture per-pixel
/// lighting gives for a fraction of the software renderer's pixel work; a smooth one (bodies, tree tops) per pixel;
/// and each in a form that samples no texture, for surfaces of vertex and material colour alone.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string Inputs = """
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
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float lit;
        uniform float extrude;
        uniform float flatColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragEmission;

        """;

    // Rims (flatColor) take the material colour as it is, unlit and without emission.
    private const string Place = """
            fragTexCoord = vertexTexCoord;
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec4 tint = vertexColor * colDiffuse;
            fragEmission = flatColor > 0.5 ? vec3(0.0) : emission;
            if (extrude > 0.0)
            {
                vec4 world = matModel * vec4(vertexPosition, 1.0);
                world.xyz += normal * extrude;
                gl_Position = matProjection * matView * world;
            }
            else gl_Position = mvp * vec4(vertexPosition, 1.0);

        """;

    private const string FlatVertex = Inputs + """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        void main()
        {
        """ + Place + """
            float lambert = max(dot(normal, -sunDirection), 0.0);
            vec3 light = mix(vec3(1.0), ambient + sunColor * lambert, lit);
            fragColor = flatColor > 0.5 ? colDiffuse : vec4(tint.rgb * light, tint.a);
        }
        """;

    private const string SmoothVertex = Inputs + """
        out vec3 fragNormal;
        out float fragLit;
        void main()
        {
        """ + Place + """
            fragNormal = normal;
            fragLit = flatColor > 0.5 ? 0.0 : lit;
            fragColor = flatColor > 0.5 ? colDiffuse : tint;
        }
        """;

    private const string FlatTextured = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragEmission;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(texel.rgb * fragColor.rgb + fragEmission, texel.a * fragColor.a);
        }
        """;

    private const string FlatPlain = """
        #version 330
        in vec4 fragColor;
        in vec3 fragEmission;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor.rgb + fragEmission, fragColor.a);
        }
        """;

    private const string SmoothHead = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragEmission;
        in vec3 fragNormal;
        in float fragLit;
        uniform sampler2D texture0;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        vec4 shade(vec4 base)
        {
            float lambert = max(dot(normalize(fragNormal), -sunDirection), 0.0);
            vec3 light = mix(vec3(1.0), ambient + sunColor * lambert, fragLit);
            return vec4(base.rgb * light + fragEmission, base.a);
        }

        """;

    private const string SmoothTextured = SmoothHead + "void main() { finalColor = shade(texture(texture0, fragTexCoord) * fragColor); }\n";

    private const string SmoothPlain = SmoothHead + "void main() { finalColor = shade(fragColor); }\n";

    private readonly LitProgram[] _programs =
    {
        new(FlatVertex, FlatPlain), new(FlatVertex, FlatTextured), new(SmoothVertex, SmoothPlain), new(SmoothVertex, SmoothTextured),
    };

    /// <summary>The program for a mesh that is flat-shaded or not, showing a texture or not.</summary>
    public Shader For(bool flat, bool textured) => _programs[(flat ? 0 : 2) + (textured ? 1 : 0)].Shader;

    public void SetLighting(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient)
    {
        foreach (var p in _programs) p.SetLighting(sunDirection, sunColor, ambient);
    }

    public void SetEmission(Vector3 emission)
    {
        foreach (var p in _programs) p.SetEmission(emission);
    }

    public void SetLit(bool lit)
    {
        foreach (var p in _programs) p.SetLit(lit);
    }

    /// <summary>Pushes vertices out along their normals by this many metres and paints them one flat colour; 0 draws normally.</summary>
    public void SetRim(float metres)
    {
        foreach (var p in _programs) p.SetRim(metres);
    }

    public void Dispose()
    {
        foreach (var p in _programs) p.Dispose();
    }
}
