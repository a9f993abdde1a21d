using System.Numerics;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// The lighting of the world: each surface takes the one directional light by how squarely it faces it
/// (Lambert), plus the ambient light, times its material colour and picture; alpha passes through for see-through
/// materials.
/// </summary>
internal sealed class WorldShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            float facing = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(surface.rgb * (ambientColor + lightColor * facing), surface.a);
        }
        """;

    private readonly int directionLocation;
    private readonly int colorLocation;
    private readonly int ambientLocation;

    public WorldShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The world's lighting shader did not compile; the graphics driver needs OpenGL 3.3.");
        }
        directionLocation = Raylib.GetShaderLocation(Shader, "lightDirection");
        colorLocation = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLocation = Raylib.GetShaderLocation(Shader, "ambientColor");
    }

    public Shader Shader { get; }

    public void SetLight(WorldLighting lighting)
    {
        Raylib.SetShaderValue(Shader, directionLocation, Vector3.Normalize(lighting.direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, colorLocation, lighting.color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLocation, lighting.ambient, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
