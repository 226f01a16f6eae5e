using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// The one shader of the 3D pass: wrapped Lambert from the sun, a sky/ground hemisphere ambient so faces that turn
/// away from the sun still read as different planes, and exponential distance fog. Unlit draws keep only the fog.
/// Works in raylib axes (uniforms are converted by the caller).
/// </summary>
internal sealed class LitShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform vec3 fogColor;
        uniform int unlit;
        out vec4 finalColor;

        const float wrap = 0.3;
        const vec3 skyTint = vec3(1.06, 1.08, 1.16);
        const vec3 groundTint = vec3(0.78, 0.72, 0.66);

        void main()
        {
            vec3 rgb = colDiffuse.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                float diffuse = max((dot(n, -lightDir) + wrap) / (1.0 + wrap), 0.0);
                vec3 hemi = ambient * mix(groundTint, skyTint, n.y * 0.5 + 0.5);
                rgb *= hemi + lightColor * diffuse;
            }
            if (fogDensity > 0.0)
            {
                float keep = exp(-fogDensity * length(fragPosition - viewPos));
                rgb = mix(fogColor, rgb, keep);
            }
            finalColor = vec4(rgb, colDiffuse.a);
        }
        """;

    private readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogDensity, _fogColor, _unlit;
    private int _unlitValue = -1;

    public LitShader()
    {
        RaylibThread.AssertOwner();
        Shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(Shader))
            throw new InvalidOperationException("The 3D shader did not compile (GLSL 330 needs OpenGL 3.3).");
        _lightDir = Rl.GetShaderLocation(Shader, "lightDir");
        _lightColor = Rl.GetShaderLocation(Shader, "lightColor");
        _ambient = Rl.GetShaderLocation(Shader, "ambient");
        _viewPos = Rl.GetShaderLocation(Shader, "viewPos");
        _fogDensity = Rl.GetShaderLocation(Shader, "fogDensity");
        _fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        _unlit = Rl.GetShaderLocation(Shader, "unlit");
    }

    /// <summary>Owned by the material that draws with it; unloading that material unloads this shader.</summary>
    public Shader Shader { get; }

    /// <summary>Per-frame uniforms, directions and positions already in raylib axes.</summary>
    public void SetFrame(LightSetup light, Vector3 raylibLightDir, Vector3 raylibViewPos)
    {
        var dir = raylibLightDir.LengthSquared() > 1e-12f ? Vector3.Normalize(raylibLightDir) : -Vector3.UnitY;
        Rl.SetShaderValue(Shader, _lightDir, dir, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _lightColor, Rgb(light.LightColor), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _ambient, Rgb(light.Ambient), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _viewPos, raylibViewPos, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _fogDensity, MathF.Max(light.FogDensity, 0f), ShaderUniformDataType.Float);
        Rl.SetShaderValue(Shader, _fogColor, Rgb(light.FogColor), ShaderUniformDataType.Vec3);
        SetUnlit(false);
    }

    public void SetUnlit(bool unlit)
    {
        int value = unlit ? 1 : 0;
        if (value == _unlitValue) return;
        _unlitValue = value;
        Rl.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Int);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
