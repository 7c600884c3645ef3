using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Raylib_cs;
using Color = Housewarming.Engine.Color;

namespace Housewarming.Desktop.Rendering;

/// <summary>Draws every enabled camera of the world in depth order into the current window.</summary>
public sealed class SceneRenderer : IDisposable
{
    readonly GpuMeshes meshes = new();
    readonly StaticScenery scenery = new();
    readonly LightingShader shader;
    readonly FlatDrawer flats = new();
    readonly List<Camera> cameras = new();
    readonly List<MeshRenderer> transparent = new();
    readonly List<float> transparentDepth = new();
    readonly RenderTargets targets;
    RenderTexture2D target;
    bool hasTarget;

    /// <summary>Call after the window exists.</summary>
    public SceneRenderer(RenderTargets? targets = null)
    {
        shader = new LightingShader();
        this.targets = targets ?? new RenderTargets();
    }

    /// <summary>The off-screen pictures cameras draw into.</summary>
    public RenderTargets Targets => targets;

    /// <summary>Draw calls and triangles of the last frame, for the benchmark.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public StaticScenery Scenery => scenery;

    /// <summary>
    /// Draws the 3D and 2D world; the caller has begun drawing and clears nothing itself. Pictures that ask to be
    /// drawn are drawn first, each in a texture pass of its own, so a caller that draws into a texture of its own
    /// gets the pictures only on a frame drawn straight to the window.
    /// </summary>
    public void Draw(World world, int width, int height)
    {
        DrawCalls = 0;
        Triangles = 0;
        var settings = world.Render;
        var objects = settings.Objects;
        scenery.Update(objects.MeshRenderers, meshes);
        // Pictures first: a texture pass cannot run inside the scaled pass below.
        DrawPictures(objects.Cameras, settings);
        SortCameras(objects.Cameras);

        float scale = settings.RenderScale;
        int w = Math.Max(1, width), h = Math.Max(1, height);
        // A 2D board is cheap to draw and its thin hands and rings break up when scaled, so a scene with an
        // orthographic camera is drawn at full scale whatever the quality level.
        bool scaled = scale < 0.999f && !AnyOrthographic(cameras);
        if (scaled)
        {
            w = Math.Max(1, (int)MathF.Round(width * scale));
            h = Math.Max(1, (int)MathF.Round(height * scale));
            EnsureTarget(w, h);
            Raylib.BeginTextureMode(target);
        }

        if (cameras.Count == 0) Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], settings, w, h);

        if (scaled)
        {
            Raylib.EndTextureMode();
            // The target's alpha is lowered wherever something translucent drew: copy it without blending.
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>Bursts marked to fly over the UI, drawn through every camera after the canvases.</summary>
    public void DrawOverUi(World world, int width, int height)
    {
        var particles = world.Render.Objects.Particles;
        bool any = false;
        for (int i = 0; i < particles.Count && !any; i++) any = particles[i].OverUi && particles[i].IsPlaying;
        if (!any) return;
        float aspect = Math.Max(1, width) / (float)Math.Max(1, height);
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            Rlgl.DrawRenderBatchActive();
            var savedProjection = Rlgl.GetMatrixProjection();
            var savedView = Rlgl.GetMatrixModelview();
            var (view, projection) = RaylibSpace.ForCamera(camera, aspect);
            Rlgl.SetMatrixProjection(RaylibSpace.ToRaylib(projection));
            Rlgl.SetMatrixModelView(RaylibSpace.ToRaylib(view));
            Rlgl.DisableBackfaceCulling();
            FlatDrawer.DrawParticles(particles, camera, overUi: true);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedView);
        }
    }

    static bool AnyOrthographic(List<Camera> cameras)
    {
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].Orthographic) return true;
        return false;
    }

    /// <summary>Draws each camera that has a picture asking to be drawn into it, once, unless its key's picture was kept.</summary>
    void DrawPictures(List<Camera> enabled, RenderSettings settings)
    {
        targets.Sweep();
        for (int i = 0; i < enabled.Count; i++)
        {
            var picture = enabled[i].TargetTexture;
            if (picture is null || !picture.NeedsRender) continue;
            if (targets.TryReuseDrawn(picture))
            {
                picture.MarkRendered();
                continue;
            }
            var texture = targets.Get(picture);
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginTextureMode(texture);
            DrawCamera(enabled[i], settings, picture.Width, picture.Height, allowFog: false);
            Raylib.EndTextureMode();
            picture.MarkRendered();
        }
    }

    void SortCameras(List<Camera> enabled)
    {
        cameras.Clear();
        for (int i = 0; i < enabled.Count; i++)
        {
            if (enabled[i].TargetTexture is not null) continue;
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > enabled[i].Depth) at--;
            cameras.Insert(at, enabled[i]);
        }
    }

    /// <param name="allowFog">Off for pictures: a close look at one model needs no haze and keeps its own backdrop.</param>
    void DrawCamera(Camera camera, RenderSettings settings, int width, int height, bool allowFog = true)
    {
        float aspect = width / (float)height;
        bool fog = allowFog && settings.FogDensity > 0f && !camera.Orthographic;
        Rlgl.DrawRenderBatchActive();
        if (camera.ClearMode == CameraClearMode.SolidColor || !DepthClear.Clear())
            Raylib.ClearBackground(RaylibSpace.ToColor(fog ? settings.FogColor : camera.BackgroundColor));

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        var (view, projection) = RaylibSpace.ForCamera(camera, aspect);
        Rlgl.SetMatrixProjection(RaylibSpace.ToRaylib(projection));
        Rlgl.SetMatrixModelView(RaylibSpace.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(RaylibSpace.CullFaceFront);

        var frustum = Frustum.FromViewProjection(camera.ViewProjection(aspect));
        var eye = camera.Transform.Position;
        shader.SetScene(settings, settings.Sun, eye, fog);
        DrawSolids(settings.Objects.MeshRenderers, frustum, eye, camera.Transform.Forward);

        Rlgl.SetCullFace(RaylibSpace.CullFaceBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        flats.DrawSprites(settings.Objects.Sprites, camera, frustum);
        FlatDrawer.DrawLines(settings.Objects.Lines, camera);
        FlatDrawer.DrawParticles(settings.Objects.Particles, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
    }

    void DrawSolids(List<MeshRenderer> renderers, Frustum frustum, Vector3 eye, Vector3 forward)
    {
        var chunks = scenery.Chunks;
        for (int i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            if (!frustum.Intersects(chunk.Bounds)) continue;
            shader.SetSurface(Color.White, Color.Black, chunk.Unlit);
            Raylib.DrawMesh(chunk.Mesh, shader.Material, Matrix4x4.Identity);
            DrawCalls++;
            Triangles += chunk.Triangles;
        }

        transparent.Clear();
        transparentDepth.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (StaticScenery.IsMerged(r) || r.Material.Color.A <= 0f) continue;
            var world = r.Transform.WorldMatrix;
            if (!frustum.Intersects(r.Mesh.LocalBounds.Transformed(world))) continue;
            if (r.Material.IsTransparent)
            {
                // Farthest first, so nearer glass blends over what is behind it.
                float depth = Vector3.Dot(world.Translation - eye, forward);
                int at = transparent.Count;
                while (at > 0 && transparentDepth[at - 1] < depth) at--;
                transparent.Insert(at, r);
                transparentDepth.Insert(at, depth);
                continue;
            }
            DrawRenderer(r, world);
        }

        if (transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparent.Count; i++) DrawRenderer(transparent[i], transparent[i].Transform.WorldMatrix);
        Rlgl.EnableDepthMask();
    }

    void DrawRenderer(MeshRenderer r, Matrix4x4 world)
    {
        var material = r.Material;
        shader.SetSurface(material.Color, material.Emission, material.Unlit);
        var mesh = meshes.Get(r.Mesh);
        Raylib.DrawMesh(mesh, shader.Material, RaylibSpace.ToRaylib(world));
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    void EnsureTarget(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height) return;
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        hasTarget = true;
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
        targets.Dispose();
        scenery.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }
}
