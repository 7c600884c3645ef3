using System.Numerics;
using Housewarming.Desktop.Rendering;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Raylib_cs;
using Color = Housewarming.Engine.Color;
using Image = Housewarming.Engine.UI.Image;
using RColor = Raylib_cs.Color;

namespace Housewarming.Desktop.UI;

/// <summary>
/// Draws every canvas of the world over the scene, lowest sort order first, each tree parents before children:
/// rounded images with bar and radial fills, icons, labels, group alpha, button tints, and scroll views clipped
/// to their viewports. Allocates nothing per frame, a label showing a new text included.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    const int CornerSegments = 8;

    /// <summary>Big round corners (a sun, a dial) need more segments to stay smooth; small ones need few.</summary>
    static int SegmentsFor(float radiusPixels) => Math.Clamp((int)(radiusPixels / 3f), CornerSegments, 48);

    readonly UiFonts fonts;
    readonly RenderTargets? pictures;
    readonly Vector2[] fan = new Vector2[8];
    /// <summary>The canvases drawn last frame: one not among them is new, and its labels get their layouts.</summary>
    readonly List<Canvas> drawnCanvases = new(16);
    /// <summary>The codepoints of the line being drawn; grows to the longest line shown.</summary>
    int[] codepointBuffer = new int[256];
    float scale = 1f;
    bool clipping;
    UiRect clip;

    /// <summary>Call after the window exists; loads the shipped fonts. <paramref name="pictures"/> holds the rendered pictures images may show.</summary>
    public CanvasRenderer(RenderTargets? pictures = null)
    {
        fonts = new UiFonts();
        this.pictures = pictures;
    }

    public void Draw(World world, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        scale = UiScreenMapping.CanvasScale(height);
        var root = UiScreenMapping.Root(width, height);
        // Radial fills wind either way; let both show.
        Rlgl.DisableBackfaceCulling();
        var canvases = world.Ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            if (!drawnCanvases.Contains(canvas)) GiveLabelsLayouts(canvas.Owner);
            DrawNode(canvas.Owner, root, 1f, Color.White, isCanvasRoot: true);
        }
        drawnCanvases.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled) drawnCanvases.Add(canvases[i]);
        if (clipping) Raylib.EndScissorMode();
        clipping = false;
        // The culling switch applies when the batch is drawn, so draw it before switching back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => fonts.Dispose();

    /// <summary>
    /// Gives every label under a canvas that has just come up its layout, hidden panels and empty labels included,
    /// so a panel that opens later or a banner that gets its first text draws without allocating.
    /// </summary>
    static void GiveLabelsLayouts(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Text text) TextLayout.Of(text);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) GiveLabelsLayouts(children[i]);
    }

    void DrawNode(SceneObject obj, in UiNode node, float alpha, Color tint, bool isCanvasRoot)
    {
        bool masked = false;
        bool outerClipping = clipping;
        var outerClip = clip;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Canvas when !isCanvasRoot:
                    return;
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    break;
                case Button button:
                    tint *= button.CurrentTint;
                    break;
                case RectMask:
                    masked = true;
                    break;
            }
        }
        if (alpha <= 0.002f) return;

        var bounds = node.Bounds;
        if (masked)
        {
            var area = clipping ? clip.Intersect(bounds) : bounds;
            if (area.Width <= 0f || area.Height <= 0f) return;
            SetClip(true, area);
        }

        bool visible = !clipping || Overlaps(bounds, clip);
        if (visible)
        {
            var quad = UiScreenMapping.ToScreen(node, scale);
            float unit = scale * node.Scale.Y;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Image { IsActiveAndEnabled: true } image:
                        DrawImage(image, quad, unit, alpha, tint);
                        break;
                    case Text { IsActiveAndEnabled: true } text:
                        DrawText(text, quad, unit, alpha, tint);
                        break;
                }
            }
        }

        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            DrawNode(child, UiLayout.Child(node, child), alpha, tint, isCanvasRoot: false);
        }

        if (masked) SetClip(outerClipping, outerClip);
    }

    void SetClip(bool on, UiRect area)
    {
        if (on)
        {
            var (x, y, w, h) = UiScreenMapping.ToPixels(area, scale);
            Raylib.BeginScissorMode(x, y, w, h);
        }
        else if (clipping) Raylib.EndScissorMode();
        clipping = on;
        clip = area;
    }

    static bool Overlaps(UiRect a, UiRect b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    void DrawImage(Image image, in ScreenQuad quad, float unit, float alpha, Color tint)
    {
        var colour = image.Color * tint;
        float a = colour.A * alpha;
        bool hasOutline = image.OutlineWidth > 0f && image.Icon == 0;
        if (a <= 0.002f && !hasOutline) return;
        if (image.FillMethod != FillMethod.None && image.FillAmount <= 0f) return;

        var origin = Begin(quad);
        var min = origin + quad.LocalMin;
        var size = quad.Size;
        var fill = ToRaylib(colour, a);
        float radius = image.CornerRadius * unit;

        if (image.Texture is not null) DrawPicture(image.Texture, min, size, fill);
        else if (image.Icon != 0) DrawIcon(image.Icon, min, size, fill);
        else if (image.FillMethod == FillMethod.None || image.FillAmount >= 1f) DrawRect(min, size, radius, fill);
        else if (image.FillMethod == FillMethod.Radial360) DrawPie(min, size, radius, image, fill);
        else
        {
            var (barMin, barSize) = UiScreenMapping.BarFill(min, size, image.FillMethod, image.FillOrigin, image.FillAmount);
            DrawRect(barMin, barSize, radius, fill);
        }

        if (hasOutline)
        {
            var outline = ToRaylib(image.OutlineColor * tint, image.OutlineColor.A * tint.A * alpha);
            float roundness = Roundness(radius, size);
            Raylib.DrawRectangleRoundedLinesEx(new Rectangle(min, size), roundness, SegmentsFor(radius), image.OutlineWidth * unit, outline);
        }
        End(quad);
    }

    /// <summary>A rendered picture fitted into the rect, keeping its aspect; nothing until it has been drawn.</summary>
    void DrawPicture(Housewarming.Engine.Rendering.RenderTexture handle, Vector2 min, Vector2 size, RColor tint)
    {
        if (pictures is null || !pictures.TryGetDrawn(handle, out var texture)) return;
        float fit = MathF.Min(size.X / handle.Width, size.Y / handle.Height);
        var drawn = new Vector2(handle.Width * fit, handle.Height * fit);
        var at = min + (size - drawn) * 0.5f;
        // Render textures are stored upside down.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, handle.Width, -handle.Height), new Rectangle(at, drawn), Vector2.Zero, 0f, tint);
    }

    static void DrawRect(Vector2 min, Vector2 size, float radius, RColor colour)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var rect = new Rectangle(min, size);
        if (radius < 0.5f) Raylib.DrawRectangleRec(rect, colour);
        else Raylib.DrawRectangleRounded(rect, Roundness(radius, size), SegmentsFor(radius), colour);
    }

    static float Roundness(float radius, Vector2 size) => Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(size.X, size.Y)), 0f, 1f);

    void DrawPie(Vector2 min, Vector2 size, float radius, Image image, RColor colour)
    {
        float side = MathF.Min(size.X, size.Y);
        if (radius >= side * 0.49f)
        {
            // A round image (a dial, a timer) fills as a round pie.
            var (from, to) = UiScreenMapping.SectorAngles(image.FillOrigin, image.FillClockwise, image.FillAmount);
            Raylib.DrawCircleSector(min + size * 0.5f, side * 0.5f, from, to, 48, colour);
            return;
        }
        int count = UiScreenMapping.RadialFan(min, size, image.FillOrigin, image.FillClockwise, image.FillAmount, fan);
        if (count < 3) return;
        for (int i = 1; i + 1 < count; i++) Raylib.DrawTriangle(fan[0], fan[i], fan[i + 1], colour);
    }

    void DrawIcon(int codepoint, Vector2 min, Vector2 size, RColor colour)
    {
        float fontSize = MathF.Min(size.X, size.Y);
        if (fontSize < 1f) return;
        float advance = fonts.IconAdvance(codepoint) * fontSize;
        var position = new Vector2(min.X + (size.X - advance) * 0.5f, min.Y + (size.Y - fontSize) * 0.5f);
        Raylib.DrawTextCodepoint(fonts.Icons, codepoint, position, fontSize, colour);
    }

    unsafe void DrawText(Text text, in ScreenQuad quad, float unit, float alpha, Color tint)
    {
        if (text.Value.Length == 0) return;
        var colour = text.Color * tint;
        float a = colour.A * alpha;
        float fontSize = text.FontSize * unit;
        if (a <= 0.002f || fontSize < 1f) return;

        var layout = TextLayout.For(text, quad.Size.X / fontSize, quad.Size.Y / fontSize, fonts);
        var lines = layout.Lines;
        fontSize *= layout.Shrink;
        var font = text.Bold ? fonts.Bold : fonts.Regular;
        var tintColour = ToRaylib(colour, a);
        var origin = Begin(quad);
        var min = origin + quad.LocalMin;
        var size = quad.Size;
        int column = (int)text.Alignment % 3;
        int row = (int)text.Alignment / 3;
        float blockHeight = TextLayout.BlockHeight(lines.Length, text.LineSpacing) * fontSize;
        float y = row switch { 0 => min.Y, 1 => min.Y + (size.Y - blockHeight) * 0.5f, _ => min.Y + size.Y - blockHeight };
        float lineStep = fontSize * text.LineSpacing * TextLayout.LineGap;
        bool turned = IsTurned(quad);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            float width = line.Width * fontSize;
            float x = column switch { 0 => min.X, 1 => min.X + (size.X - width) * 0.5f, _ => min.X + size.X - width };
            var position = turned ? new Vector2(x, y) : new Vector2(MathF.Round(x), MathF.Round(y));
            int count = Codepoints(layout.Source, line);
            fixed (int* codepoints = codepointBuffer)
                Raylib.DrawTextCodepoints(font, codepoints, count, position, fontSize, 0f, tintColour);
            y += lineStep;
        }
        End(quad);
    }

    /// <summary>Reads a line's codepoints into the shared buffer, leaving out carriage returns; returns how many.</summary>
    int Codepoints(string text, TextLine line)
    {
        if (codepointBuffer.Length < line.Length) Array.Resize(ref codepointBuffer, Math.Max(line.Length, codepointBuffer.Length * 2));
        int count = 0;
        for (int i = line.Start; i < line.End;)
        {
            int codepoint = FontGlyphs.NextCodepoint(text, ref i);
            if (codepoint != '\r') codepointBuffer[count++] = codepoint;
        }
        return count;
    }

    /// <summary>Turns the drawing about the pivot when the element is turned; returns where its pivot is drawn.</summary>
    static Vector2 Begin(in ScreenQuad quad)
    {
        if (!IsTurned(quad)) return quad.PivotPoint;
        Rlgl.PushMatrix();
        Rlgl.Translatef(quad.PivotPoint.X, quad.PivotPoint.Y, 0f);
        Rlgl.Rotatef(quad.RotationDegrees, 0f, 0f, 1f);
        return Vector2.Zero;
    }

    static void End(in ScreenQuad quad)
    {
        if (IsTurned(quad)) Rlgl.PopMatrix();
    }

    static bool IsTurned(in ScreenQuad quad) => MathF.Abs(quad.RotationDegrees) > 0.01f;

    static RColor ToRaylib(Color colour, float alpha) =>
        new(colour.R8, colour.G8, colour.B8, (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));
}
