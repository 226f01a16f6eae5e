using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using Shader = Raylib_cs.Shader;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;

/// <summary>
/// The one shader of the 3D pass, instanced (per-instance model matrix and colour): wrapped Lambert from the sun,
/// a sky/ground hemisphere ambient so faces turned away from the sun still read as different planes, and
/// exponential distance fog. Unlit batches keep only the fog. Works in raylib axes (the caller converts).
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>Attribute slots of the instance data; above raylib's own mesh attributes (0..7).</summary>
    public const int InstanceTransformLocation = 10;
    public const int InstanceColorLocation = 14;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceTransform;
        layout(location = 14) in vec4 instanceColor;
        uniform mat4 viewProj;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            // Cofactors: the inverse transpose up to a scale the fragment stage normalises away.
            // A mirroring model has a negative determinant; the sign keeps its normals facing out.
            mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float side = dot(m[0], cof[0]) < 0.0 ? -1.0 : 1.0;
            fragNormal = side * (cof * vertexNormal);
            fragPosition = world.xyz;
            fragColor = instanceColor;
            gl_Position = viewProj * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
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
            vec3 rgb = fragColor.rgb;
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
            finalColor = vec4(rgb, fragColor.a);
        }
        """;

    private readonly int _viewProj, _lightDir, _lightColor, _ambient, _viewPos, _fogDensity, _fogColor, _unlit;
    private int _unlitValue = -1;

    public LitShader()
    {
        RaylibThread.AssertOwner();
        Shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(Shader))
            throw new InvalidOperationException("The 3D shader did not compile (GLSL 330 needs OpenGL 3.3).");
        _viewProj = Rl.GetShaderLocation(Shader, "viewProj");
        _lightDir = Rl.GetShaderLocation(Shader, "lightDir");
        _lightColor = Rl.GetShaderLocation(Shader, "lightColor");
        _ambient = Rl.GetShaderLocation(Shader, "ambient");
        _viewPos = Rl.GetShaderLocation(Shader, "viewPos");
        _fogDensity = Rl.GetShaderLocation(Shader, "fogDensity");
        _fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        _unlit = Rl.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>Makes the shader current and sets the per-frame uniforms; vectors in raylib axes, <paramref name="viewProj"/> in raylib's matrix layout.</summary>
    public void Begin(Matrix4x4 viewProj, LightSetup light, Vector3 lightDir, Vector3 viewPos)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProj, viewProj);
        var dir = lightDir.LengthSquared() > 1e-12f ? Vector3.Normalize(lightDir) : -Vector3.UnitY;
        Rl.SetShaderValue(Shader, _lightDir, dir, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _lightColor, Rgb(light.LightColor), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _ambient, Rgb(light.Ambient), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _viewPos, viewPos, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _fogDensity, MathF.Max(light.FogDensity, 0f), ShaderUniformDataType.Float);
        Rl.SetShaderValue(Shader, _fogColor, Rgb(light.FogColor), ShaderUniformDataType.Vec3);
    }

    /// <summary>Only touches the uniform when the value changes; call between <see cref="Begin"/> and the end of the pass.</summary>
    public void SetUnlit(bool unlit)
    {
        int value = unlit ? 1 : 0;
        if (value == _unlitValue) return;
        _unlitValue = value;
        Rl.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Int);
    }

    public void Dispose() => Rl.UnloadShader(Shader);

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
