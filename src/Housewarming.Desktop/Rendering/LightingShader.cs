/*
 * Compiles the GLSL program for solid meshes and feeds its uniforms from the engine's settings.
 * The constructor needs a live window, since it compiles on the GPU, and it looks up the uniform
 * locations once. For each camera SetScene sends light, ambient, eye and fog; then, before each
 * mesh, SetSurface puts the colour into Material and the glow and unlit flag into uniforms, and
 * the caller draws with that Material. Uniform values stay in the GPU program between draws, so
 * whatever was set last applies to the next mesh.
 */
using System.Numerics;
using Housewarming.Engine.Rendering;
using Raylib_cs;
using Color = Housewarming.Engine.Color;

namespace Housewarming.Desktop.Rendering;

/// <summary>
/// The one shader solid meshes are drawn with: a sun, hemisphere ambient, a little specular, exponential
/// fog, per pixel. Positions and normals are in engine world space (see <see cref="RaylibSpace"/>).
/// </summary>
public sealed unsafe class LightingShader : IDisposable
{
    /// <summary>
    /// World position goes to the fragment stage for the view and fog distances. The normal is
    /// extended with w = 0 so that translation cannot move it.
    /// </summary>
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Interpolation changes a normal's length, hence the normalize. Ambient blends by n.y: 1 gives
    /// pure sky, -1 pure ground, 0 half of each. An unlit surface keeps its base colour but still
    /// receives emission and fog. Fog keeps exp(-density * distance) of the colour: density 0.02 at
    /// distance 50 leaves about 37%.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 emission;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            vec3 toEye = normalize(viewPosition - fragPosition);
            float diffuse = max(dot(n, toLight), 0.0);
            float specular = diffuse > 0.0 ? pow(max(dot(n, normalize(toLight + toEye)), 0.0), 32.0) * 0.18 : 0.0;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse) + lightColor * specular;
            vec3 color = mix(lit, base.rgb, unlit) + emission;
            float fog = exp(-fogDensity * length(viewPosition - fragPosition));
            finalColor = vec4(mix(fogColor, color, clamp(fog, 0.0, 1.0)), base.a);
        }
        """;

    readonly int lightDirection, lightColor, ambientSky, ambientGround, viewPosition, fogColor, fogDensity, emission, unlit;
    /// <summary>
    /// Starts at a value no ordinary glow has, so the first SetSurface sends the uniform even for
    /// black; lastUnlit does the same.
    /// </summary>
    Vector3 lastEmission = new(-1f);
    float lastUnlit = -1f;

    public LightingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // These names must match the uniforms in the GLSL text exactly, because the lookup is by
        // string.
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>A material that draws with this shader; its albedo colour is the tint (colDiffuse).</summary>
    internal Raylib_cs.Material Material;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Light, ambient and fog for one camera's view.</summary>
    public void SetScene(RenderSettings settings, Light? sun, Vector3 eye, bool fog)
    {
        // lightDirection points from the sun towards the scene and must have unit length, as the
        // shader negates it and uses it directly in dot products. Without a sun the light colour
        // is zero, leaving only ambient.
        var direction = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        var light = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        Set(lightDirection, direction);
        Set(lightColor, light);
        Set(ambientSky, Rgb(settings.SkyColor) * settings.AmbientIntensity);
        Set(ambientGround, Rgb(settings.AmbientColor) * settings.AmbientIntensity);
        Set(viewPosition, eye);
        Set(fogColor, Rgb(settings.FogColor));
        // Zero density turns fog off without a second shader: exp(0) is 1, so the surface colour
        // passes unchanged.
        Set(fogDensity, fog ? Math.Max(0f, settings.FogDensity) : 0f);
    }

    /// <summary>Per draw: colour, glow and unlit flag; uniforms are only sent when they change.</summary>
    public void SetSurface(Color color, Color glow, bool isUnlit)
    {
        // Written on every call, with no cache: raylib reads the albedo colour from the material
        // when the mesh is drawn.
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.ToColor(color);
        var g = Rgb(glow);
        if (g != lastEmission)
        {
            lastEmission = g;
            Set(emission, g);
        }
        float u = isUnlit ? 1f : 0f;
        if (u != lastUnlit)
        {
            lastUnlit = u;
            Set(unlit, u);
        }
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// The value is a by-value parameter on the stack, so its address can be taken without pinning.
    /// </summary>
    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);

    // Unloading the material also unloads its shader.
    public void Dispose() => Raylib.UnloadMaterial(Material);
}
