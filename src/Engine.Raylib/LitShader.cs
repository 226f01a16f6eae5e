/*
 * Builds and drives the GLSL program of the 3D pass in four variants: plain instanced, facade,
 * baked and baked with a clip plane. All share two source strings; the constructor switches parts
 * on by inserting defines after the version line, compiles the result and looks up the uniform
 * locations. For each pass the caller runs Begin, then SetClipPlane or SetUnlit as needed, then
 * issues its draws. The location constants tell the mesh renderer where to bind instance data, so
 * they must agree with the numbers written in the GLSL.
 */
using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using Shader = Raylib_cs.Shader;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;

/// <summary>
/// The one shader of the 3D pass, instanced (per-instance model matrix and colour): wrapped Lambert from the sun and
/// a sky/ground hemisphere ambient so faces turned away from the sun still read as different planes, both per vertex,
/// and exponential distance fog per pixel. Unlit batches keep only the fog. Works in raylib axes (the caller converts).
/// The facade variant also reads a <see cref="FacadeInstance"/>'s window grid and paints it before the light.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>Attribute slots of the instance data; above raylib's own mesh attributes (0..7).</summary>
    public const int InstanceTransformLocation = 10;
    /// <summary>
    /// A mat4 attribute takes four consecutive slots, one per column, so the transform fills 10 to
    /// 13 and the colour comes next. The same number is written out in VertexSource.
    /// </summary>
    public const int InstanceColorLocation = 14;

    /// <summary>The facade variant's six grid vectors, in slots our meshes leave empty (colour, tangent, second UV...).</summary>
    public const int FacadeGridLocation = 3;
    /// <summary>
    /// Slots 3 to 8, one vec4 each, matching the layout lines in FacadeVertexInputs. The renderer
    /// loops to this count both to bind the slots and to switch them off again.
    /// </summary>
    public const int FacadeGridVectors = 6;

    /// <summary>
    /// The first line must stay exactly as it is, since the constructor finds it to insert defines.
    /// Wrapped diffuse reaches zero at a dot product of -0.3 instead of 0, so a face edge-on to the
    /// sun still gets 0.3 / 1.3, about 0.23. Baked vertices with a zero normal keep light at 1 and
    /// pass their colour through. FACADE reads the matrix m, which exists only without BAKED, so
    /// those two cannot be combined. On a plane scaled to 8 wide, x from -0.5 to 0.5 gives
    /// gridPos.x from 0 to 8.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        #ifdef BAKED
        in vec4 vertexColor;
        #else
        layout(location = 10) in mat4 instanceTransform;
        layout(location = 14) in vec4 instanceColor;
        #endif
        uniform mat4 viewProj;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int unlit;
        out vec3 fragPosition;
        #ifdef FACADE
        out vec3 fragLight;
        #endif
        out vec4 fragColor;

        const float wrap = 0.3;
        const vec3 skyTint = vec3(1.06, 1.08, 1.16);
        const vec3 groundTint = vec3(0.78, 0.72, 0.66);

        void main()
        {
            // Light per vertex: exact on the flat faces most of the city is made of, and under software GL the
            // fragment stage is the one that pays for every pixel of overdraw.
            vec3 light = vec3(1.0);
        #ifdef BAKED
            // Already placed and normalised on the CPU; a zero normal marks an unlit vertex.
            vec4 world = vec4(vertexPosition, 1.0);
            bool shaded = dot(vertexNormal, vertexNormal) > 0.25;
            vec3 n = vertexNormal;
            fragColor = vertexColor;
        #else
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            bool shaded = unlit == 0;
            vec3 n = vec3(0.0, 1.0, 0.0);
            if (shaded)
            {
                // Cofactors: the inverse transpose up to a scale the normalisation takes away.
                // A mirroring model has a negative determinant; the sign keeps its normals facing out.
                mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
                float side = dot(m[0], cof[0]) < 0.0 ? -1.0 : 1.0;
                n = normalize(side * (cof * vertexNormal));
            }
            fragColor = instanceColor;
        #endif
            if (shaded)
            {
                float diffuse = max((dot(n, -lightDir) + wrap) / (1.0 + wrap), 0.0);
                vec3 hemi = ambient * mix(groundTint, skyTint, n.y * 0.5 + 0.5);
                light = hemi + lightColor * diffuse;
            }
            fragPosition = world.xyz;
            // Every interpolated value costs per triangle under software GL: plain meshes carry colour and light as one.
        #ifdef FACADE
            fragLight = light;
        #else
            fragColor.rgb *= light;
        #endif
            gl_Position = viewProj * world;
        #ifdef FACADE
            // Metres on the placed plane: x across from its -X edge, y up from its -Z edge (the vertex is read through
            // the Z mirror, hence the sign).
            gridPos = vec2((vertexPosition.x + 0.5) * length(m[0]), (0.5 - vertexPosition.z) * length(m[2]));
            rows = gridRows;
            columns = gridColumns;
            panes = gridPanes;
            bars = gridBars;
            glass = gridGlass;
            lit = gridLit;
            // A few depth steps towards the eye: the plane lies a hand's width off its wall and must win far away too.
            gl_Position.z -= 3.0e-7 * gl_Position.w;
        #endif
        }
        """;

    /// <summary>
    /// Added to the vertex source only for the facade variant. The outputs are flat because each
    /// holds one value for the whole instance and must reach the fragment stage unblended; gridPos
    /// alone is interpolated. Names and types must match the flat inputs in FragmentSource, or the
    /// program will not link.
    /// </summary>
    private const string FacadeVertexInputs = """
        layout(location = 3) in vec4 gridRows;
        layout(location = 4) in vec4 gridColumns;
        layout(location = 5) in vec4 gridPanes;
        layout(location = 6) in vec4 gridBars;
        layout(location = 7) in vec4 gridGlass;
        layout(location = 8) in vec4 gridLit;
        out vec2 gridPos;
        flat out vec4 rows;
        flat out vec4 columns;
        flat out vec4 panes;
        flat out vec4 bars;
        flat out vec4 glass;
        flat out vec4 lit;
        """;

    /// <summary>
    /// The order of tests in windows decides what covers what: horizontal bars first, then the
    /// grid's outer limits, piers, lit panes and last the glass. With a row pitch of 3, p.y = 7.5
    /// falls in row 2 at height 1.5 within it. With bars starting at 1 and spaced by 3, p.y = 4.1
    /// is nearest bar 1, centred at 4. The hash depends only on row, column and seed, so a pane
    /// keeps its state from frame to frame; it adds 1 so that the column -1 used for continuous
    /// bands never becomes a negative unsigned value.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform vec3 fogColor;
        out vec4 finalColor;
        #ifdef CLIP
        uniform vec4 clipPlane;
        #endif

        #ifdef FACADE
        in vec3 fragLight;
        in vec2 gridPos;
        flat in vec4 rows;     // count, pitch, band bottom, band top
        flat in vec4 columns;  // first band bottom, count, pitch, glass width
        flat in vec4 panes;    // pier width, pane width, pane inset, lit share
        flat in vec4 bars;     // start, spacing, height, seed
        flat in vec4 glass;    // colour, highest bar
        flat in vec4 lit;      // colour, pier shade

        float hash(float a, float b, float seed)
        {
            uint h = uint(seed) * 0x9E3779B1u;
            h ^= uint(a + 1.0) * 0x85EBCA77u + (h << 6) + (h >> 2);
            h ^= uint(b + 1.0) * 0xC2B2AE3Du + (h << 6) + (h >> 2);
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            return float(h & 0xFFFFFFu) / 16777216.0;
        }

        // The grid's colour here: glass, a lit pane, a pier or bar, or the wall itself. Never discarded, so the
        // plane stays opaque and hides its wall from the depth test.
        vec3 windows(vec2 p, vec3 wall)
        {
            vec3 pier = wall * lit.w;
            float seed = bars.w;
            if (bars.y > 0.0)
            {
                float k = floor((p.y - bars.x) / bars.y + 0.5);
                if (k >= 1.0 && bars.x + k * bars.y <= glass.w && abs(p.y - (bars.x + k * bars.y)) < bars.z * 0.5
                    && p.x >= 0.0 && p.x <= columns.y * columns.z) return pier;
            }
            float row = floor(p.y / rows.y);
            float col = floor(p.x / columns.z);
            if (row < 0.0 || row >= rows.x || col < 0.0 || col >= columns.y) return wall;
            float lowest = columns.x;
            float highest = (rows.x - 1.0) * rows.y + rows.w;
            float line = floor(p.x / columns.z + 0.5);
            if (panes.x > 0.0 && line >= 1.0 && line < columns.y && abs(p.x - line * columns.z) < panes.x * 0.5
                && p.y >= lowest && p.y <= highest) return pier;
            float fy = p.y - row * rows.y;
            float bottom = row < 0.5 ? columns.x : rows.z;
            float fx = abs(p.x - (col + 0.5) * columns.z);
            if (fy < bottom || fy > rows.w || fx > columns.w * 0.5) return wall;
            if (panes.y > 0.0 && fx < panes.y * 0.5 && fy >= bottom + panes.z && fy <= rows.w - panes.z
                && hash(row, col, seed) < panes.w)
                return lit.rgb * (0.92 + 0.12 * hash(row, col, seed + 7.0));
            // A continuous band is one pane of glass per floor; separate strips vary one by one.
            float shadeCol = columns.w >= columns.z ? -1.0 : col;
            return glass.rgb * (0.86 + 0.28 * hash(row, shadeCol, seed + 3.0));
        }
        #endif

        void main()
        {
        #ifdef CLIP
            // A mirrored view keeps only what stands on the mirror's side.
            if (dot(fragPosition, clipPlane.xyz) < clipPlane.w) discard;
        #endif
            vec3 rgb = fragColor.rgb;
        #ifdef FACADE
            rgb = windows(gridPos, rgb) * fragLight;
        #endif
            if (fogDensity > 0.0)
            {
                float keep = exp(-fogDensity * length(fragPosition - viewPos));
                rgb = mix(fogColor, rgb, keep);
            }
            finalColor = vec4(rgb, fragColor.a);
        }
        """;

    /// <summary>The facade variant: the same light, with the <see cref="WindowGrid"/> of each instance painted first.</summary>
    public static LitShader Facade() => new(facade: true);

    /// <summary>The variant for <see cref="BakedGeometry"/>: vertices already in the world, colour per vertex.</summary>
    public static LitShader Baked() => new(facade: false, baked: true);

    /// <summary>The baked variant that drops what lies behind a plane (<see cref="SetClipPlane"/>), for mirrored views.</summary>
    public static LitShader BakedClipped() => new(facade: false, baked: true, clip: true);

    /// <summary>
    /// A uniform that a variant does not use has location -1, as clipPlane does without CLIP.
    /// OpenGL ignores writes to -1, so Begin can set the same list for each variant.
    /// </summary>
    private readonly int _viewProj, _lightDir, _lightColor, _ambient, _viewPos, _fogDensity, _fogColor, _unlit, _clipPlane;
    /// <summary>
    /// Last value sent to the unlit uniform. Starting at -1, which is neither 0 nor 1, makes the
    /// first SetUnlit call send. Uniforms keep their value in the program between passes, so this
    /// stays true across Begin as long as SetUnlit is the only writer.
    /// </summary>
    private int _unlitValue = -1;

    /// <summary>
    /// The plain instanced variant, compiled with no defines.
    /// </summary>
    public LitShader() : this(facade: false)
    {
    }

    /// <summary>
    /// Throws InvalidOperationException when raylib reports the program as not valid, so a
    /// constructed object has passed that check.
    /// </summary>
    private LitShader(bool facade, bool baked = false, bool clip = false)
    {
        RaylibThread.AssertOwner();
        string vertex = VertexSource, fragment = FragmentSource;
        if (facade)
        {
            // GLSL wants the version directive before any other statement, so the define goes
            // straight after it. The vertex stage also gets its extra inputs here, while the
            // fragment stage already carries its own inside an #ifdef.
            vertex = vertex.Replace("#version 330\n", "#version 330\n#define FACADE\n" + FacadeVertexInputs + "\n");
            fragment = fragment.Replace("#version 330\n", "#version 330\n#define FACADE\n");
        }
        // Only the vertex stage differs for baked geometry; the fragment stage receives the same
        // position and colour either way.
        if (baked) vertex = vertex.Replace("#version 330\n", "#version 330\n#define BAKED\n");
        if (clip) fragment = fragment.Replace("#version 330\n", "#version 330\n#define CLIP\n");
        Shader = Rl.LoadShaderFromMemory(vertex, fragment);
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
        _clipPlane = Rl.GetShaderLocation(Shader, "clipPlane");
    }

    /// <summary>The plane (raylib axes: normal xyz, offset w) the clipped variant cuts at; call after <see cref="Begin"/>.</summary>
    public void SetClipPlane(Vector4 plane)
    {
        // Skipped for variants compiled without CLIP. The shader discards points whose dot product
        // with the normal is below w: for normal (0, 1, 0) and w = 2, a point at height 1.5 is
        // dropped and one at 2 is kept.
        if (_clipPlane >= 0) Rl.SetShaderValue(Shader, _clipPlane, plane, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Owned by this object: loaded in the constructor and released by Dispose, so a copy of the
    /// struct must not be used after that.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>Makes the shader current and sets the per-frame uniforms; vectors in raylib axes, <paramref name="viewProj"/> in raylib's matrix layout.</summary>
    public void Begin(Matrix4x4 viewProj, LightSetup light, Vector3 lightDir, Vector3 viewPos)
    {
        // Has to come before SetUniformMatrix, which writes to whichever program is current.
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProj, viewProj);
        // Normalising a zero vector would give NaN and spoil the lighting, so a direction shorter
        // than about 1e-6 becomes straight down. The vector points the way the light travels and
        // the shader negates it, so with that fallback upward faces get full diffuse.
        var dir = lightDir.LengthSquared() > 1e-12f ? Vector3.Normalize(lightDir) : -Vector3.UnitY;
        Rl.SetShaderValue(Shader, _lightDir, dir, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _lightColor, Rgb(light.LightColor), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _ambient, Rgb(light.Ambient), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _viewPos, viewPos, ShaderUniformDataType.Vec3);
        // Zero turns fog off in the shader, and negative densities are raised to zero. Otherwise
        // the share of colour kept is exp(-density * distance): 0.01 at distance 100 keeps about
        // 0.37.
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

    /// <summary>
    /// The colour uniforms are vec3, so only these three components are sent, unscaled and
    /// unclamped.
    /// </summary>
    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
