using Housewarming.Engine;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>
/// Glides the main camera between the gallery's views (the shape stage and the three corners) on real
/// time, from the view buttons or the keys 1 to 4, and marks the button of the view on show.
/// </summary>
public sealed class GalleryViews : Component
{
    public const int Shapes = 0;
    public const int Physics = 1;
    public const int Walking = 2;
    public const int Figure = 3;

    public CameraPreset[] Presets = [];
    public SceneObject? Camera;
    public Image[] Buttons = [];
    public Color ButtonColor = Color.FromHex("#5EC8E5");
    public Color CurrentButtonColor = Color.FromHex("#FFB43C");
    public float Seconds = 0.8f;

    /// <summary>The view asked for last (the camera may still be on its way there).</summary>
    public int Current { get; private set; }

    protected override void Start() => MarkButtons();

    protected override void Update()
    {
        for (int i = 0; i < Presets.Length && i < 9; i++)
            if (Input.GetKeyDown(Key.D1 + i)) Show(i);
    }

    public void Show(int view)
    {
        if (view < 0 || view >= Presets.Length || Camera is null) return;
        Current = view;
        var preset = Presets[view];
        Tween.Cancel(Camera);
        Tween.Move(Camera, preset.Position, Seconds).RealTime();
        Tween.Rotate(Camera, preset.EulerAngles, Seconds, RotateMode.ShortestWay).RealTime();
        MarkButtons();
        Log($"Gallery view {preset.Name}");
    }

    void MarkButtons()
    {
        for (int i = 0; i < Buttons.Length; i++) Buttons[i].Color = i == Current ? CurrentButtonColor : ButtonColor;
    }
}
