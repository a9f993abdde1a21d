using System.Numerics;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// The lighting of the world: each surface takes the one directional light by how squarely it faces it
/// (Lambert), plus the ambient light, times its material colour and picture; alpha passes through for see-through
/// materials. Vertices come already placed in the world, normals included. The light is worked out at each vertex
/// and blended across the triangle, which for diffuse light on our shapes looks the same as working it out at each
/// pixel, and leaves a software driver only a multiply per pixel. It comes in two builds: with a picture, and
/// plain for surfaces without one, which then skip the texture read that a software driver pays for at every pixel.
/// </summary>
internal sealed class WorldShader : IDisposable
{
    private const string VertexCode = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        void main()
        {
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
            float facing = max(dot(normalize(vertexNormal), -lightDirection), 0.0);
            fragLight = ambientColor + lightColor * facing;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        in vec2 fragTexCoord;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            vec4 surface = colDiffuse;
        #endif
            finalColor = vec4(surface.rgb * fragLight, surface.a);
        }
        """;

    private readonly int directionLocation;
    private readonly int colorLocation;
    private readonly int ambientLocation;

    public WorldShader(bool textured)
    {
        var header = textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n";
        Shader = Raylib.LoadShaderFromMemory(header + VertexCode, header + FragmentCode);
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
