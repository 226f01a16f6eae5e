/*
 * Compiles four small GLSL programs once, in the constructor, and keeps each with the locations of
 * its two possible uniforms. Reflection and Effect only pick a program; both go through Prepare,
 * which writes the target size and effect strength into it and returns it for the caller to draw
 * with. The uniform values stay in the program until the next such call, so ask for the shader
 * again whenever the size or strength changes. Dispose releases all four programs.
 */
namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Shader = Raylib_cs.Shader;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;

/// <summary>
/// The shaders that read images: the shiny-floor reflection (a render texture looked up where each pixel of the
/// surface lands on the screen, mirrored across), and the camera image effects by material name: "Hidden/Circle"
/// (black outside a circle of "_Radius", 1 reaching the screen's corners) and "Hidden/Greyscale" (colour washed out by
/// "_Power"). Unknown effect names copy the image as it is.
/// </summary>
internal sealed class EffectShaders : IDisposable
{
    /// <summary>
    /// Matched exactly, case included, by the switch in Effect; any other spelling gets the plain
    /// copy.
    /// </summary>
    public const string CircleName = "Hidden/Circle";
    public const string GreyscaleName = "Hidden/Greyscale";

    /// <summary>
    /// The depth shift is multiplied by w so that the perspective divide cancels it, leaving the
    /// same 2.0e-5 offset at every distance.
    /// </summary>
    private const string SurfaceVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // Over the surface it lies on: a few depth steps towards the eye.
            gl_Position.z -= 2.0e-5 * gl_Position.w;
        }
        """;

    /// <summary>
    /// Pixel position is divided by screenSize, so that must be the size of the target being drawn
    /// to. On a 1280-wide target, x = 320.5 gives about 0.25 and reads the image at 0.75. Only the
    /// vertex colour's alpha counts, scaling the reflection's strength.
    /// </summary>
    private const string ReflectionFragment = """
        #version 330
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 screenSize;
        out vec4 finalColor;
        void main()
        {
            // The mirrored camera sees the world turned over left to right.
            vec2 uv = gl_FragCoord.xy / screenSize;
            uv.x = 1.0 - uv.x;
            vec4 c = texture(texture0, uv);
            finalColor = vec4(c.rgb, c.a * fragColor.a);
        }
        """;

    /// <summary>
    /// Shared by the three image effects; vertexColor is not passed on, so a draw tint has no
    /// effect.
    /// </summary>
    private const string ImageVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Distance is measured in pixels over half the diagonal, so the hole stays round on a wide
    /// screen. With value 0.5 at 1280x720 the image is untouched to r = 0.49 and black from 0.5,
    /// about 367 pixels out; value 0 blacks out everything.
    /// </summary>
    private const string CircleFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 screenSize;
        uniform float value;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float r = length(gl_FragCoord.xy - 0.5 * screenSize) / (0.5 * length(screenSize));
            float open = 1.0 - smoothstep(value - 0.01, value, r);
            finalColor = vec4(c * open, 1.0);
        }
        """;

    /// <summary>
    /// The weights sum to 1, so greys and white keep their brightness. Pure red at value 0.5
    /// becomes about (0.65, 0.15, 0.15).
    /// </summary>
    private const string GreyscaleFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float value;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float grey = dot(c, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c, vec3(grey), clamp(value, 0.0, 1.0)), 1.0);
        }
        """;

    private const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0); }
        """;

    /// <summary>
    /// Screen and Value are uniform locations, -1 where the program has no such uniform.
    /// </summary>
    private readonly (Shader Shader, int Screen, int Value) _reflection, _circle, _greyscale, _copy;

    public EffectShaders()
    {
        RaylibThread.AssertOwner();
        _reflection = Load(SurfaceVertex, ReflectionFragment);
        _circle = Load(ImageVertex, CircleFragment);
        _greyscale = Load(ImageVertex, GreyscaleFragment);
        _copy = Load(ImageVertex, CopyFragment);
    }

    /// <summary>The reflection shader made current for a target of this size.</summary>
    public Shader Reflection(int width, int height) => Prepare(_reflection, width, height, 0f);

    /// <summary>The effect shader of a material name, made current with its input.</summary>
    public Shader Effect(string name, float value, int width, int height) => name switch
    {
        CircleName => Prepare(_circle, width, height, value),
        GreyscaleName => Prepare(_greyscale, width, height, value),
        _ => Prepare(_copy, width, height, value),
    };

    private static Shader Prepare((Shader Shader, int Screen, int Value) s, int width, int height, float value)
    {
        // The copy shader has neither uniform, so both writes are skipped for it.
        if (s.Screen >= 0) Rl.SetShaderValue(s.Shader, s.Screen, new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
        if (s.Value >= 0) Rl.SetShaderValue(s.Shader, s.Value, value, ShaderUniformDataType.Float);
        return s.Shader;
    }

    private static (Shader, int, int) Load(string vertex, string fragment)
    {
        var shader = Rl.LoadShaderFromMemory(vertex, fragment);
        if (!Rl.IsShaderValid(shader)) throw new InvalidOperationException("An image shader did not compile (GLSL 330 needs OpenGL 3.3).");
        // These names must match the GLSL above: a renamed uniform yields -1, and Prepare then
        // skips it without an error.
        return (shader, Rl.GetShaderLocation(shader, "screenSize"), Rl.GetShaderLocation(shader, "value"));
    }

    /// <summary>
    /// Needs the OpenGL context still open, so call it before the window closes.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in new[] { _reflection, _circle, _greyscale, _copy }) Rl.UnloadShader(s.Shader);
    }
}
