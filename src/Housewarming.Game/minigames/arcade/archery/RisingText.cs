using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// A points label ("+50") that floats up from where an arrow landed and fades out over two seconds. It is a
/// label of the range's HUD kept over its point of the world, so it always faces the camera; a point off the
/// screen or under the HUD's panels still shows its label, slid along the edge of the clear part of the screen.
/// </summary>
public sealed class RisingText : Component
{
    public Color color = Color.White;

    /// <summary>The label it moves and fades.</summary>
    public Text? text;

    /// <summary>The camera the point is seen through; unset, the object named "Main Camera" or the scene's main camera.</summary>
    public Camera? cam;

    /// <summary>The point of the world the label floats from.</summary>
    public Vector3 worldPosition;

    /// <summary>Canvas units the whole label keeps clear of the top (the HUD's panels), each side and the bottom.</summary>
    public float clearTop, clearSide, clearBottom;

    /// <summary>Seconds the label stays at full colour before it starts to fade.</summary>
    public float hold;

    float held;

    Vector3 rise;
    float alpha;
    float life_loss;
    bool setUp;

    public float Alpha => alpha;

    /// <summary>Called when the label has faded out; unset, the label destroys itself.</summary>
    public Action<RisingText>? Finished;

    protected override void Start()
    {
        if (!setUp) Begin();
        cam ??= World.Find("Main Camera")?.GetComponent<Camera>() ?? World.Render.MainCamera;
        Follow();
    }

    /// <summary>Full colour, rising one unit a second, gone in two seconds.</summary>
    public void Begin()
    {
        alpha = 1f;
        rise = new Vector3(0f, 1f, 0f);
        life_loss = 0.5f;
        held = 0f;
        setUp = true;
        if (text is not null) text.Color = color;
        Follow();
    }

    static readonly string[] BandLabels = ["+0", "+10", "+20", "+30", "+40", "+50"];

    /// <summary>Sets the label, how long it lasts and how fast it rises.</summary>
    public void setup(int points, float duration, float riseSpeed)
    {
        // The target's points come in tens, so their labels are made once.
        if (text is not null) text.Value = points % 10 == 0 && (uint)(points / 10) < (uint)BandLabels.Length ? BandLabels[points / 10] : "+" + points;
        alpha = 1f;
        life_loss = 1f / duration;
        rise = new Vector3(0f, riseSpeed, 0f);
        setUp = true;
        Follow();
    }

    /// <summary>Full colour for <paramref name="holdSeconds"/>, then a fade over <paramref name="fadeSeconds"/>.</summary>
    public void Linger(float holdSeconds, float fadeSeconds)
    {
        hold = holdSeconds;
        held = 0f;
        life_loss = 1f / fadeSeconds;
    }

    protected override void Update()
    {
        worldPosition += rise * Time.Delta;
        if (held < hold) held += Time.Delta;
        else alpha -= Time.Delta * life_loss;
        if (text is not null) text.Color = color.WithAlpha(MathF.Max(alpha, 0f));
        if (alpha <= 0f)
        {
            if (Finished is { } finished) finished(this);
            else World.Destroy(Owner);
            return;
        }
        Follow();
    }

    void Follow()
    {
        if (cam is null || GetComponent<RectTransform>() is not { } rect) return;
        var screen = cam.WorldToScreenPoint(worldPosition, World.Screen);
        var at = World.Screen.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var half = rect.SizeDelta * 0.5f;
        float right = World.Screen.CanvasWidth - clearSide - half.X, bottom = Screen.ReferenceHeight - clearBottom - half.Y;
        at.X = Math.Clamp(at.X, MathF.Min(clearSide + half.X, right), right);
        at.Y = Math.Clamp(at.Y, MathF.Min(clearTop + half.Y, bottom), bottom);
        rect.AnchoredPosition = at;
    }
}
