using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// The court's HUD beyond the manager's own labels: the level number, the first level's hint, the pause button's
/// target, and the points tag that rides over the lit hoop.
/// </summary>
public sealed class BasketHud : Component
{
    public Basketball_game_manager? manager;
    public MiniGameLink? hubLink;
    public Camera? camera;
    public Text? level_label;
    public SceneObject? hint;
    public Text? hoop_tag;

    /// <summary>Where the points tag floats from the lit rim, in metres: by the board's top corner, clear of the ball's way in.</summary>
    public Vector3 tag_offset = new(0.95f, 0.95f, 0.45f);

    int shownHoop = -2;
    RectTransform? tagRect;

    /// <summary>The level number on screen and, on the first level, how to throw.</summary>
    public void ShowLevel(int levelNo)
    {
        if (level_label is not null) level_label.Value = $"LEVEL {levelNo + 1}";
        hint?.SetActive(levelNo == 0);
        shownHoop = -2;
    }

    public void Pause() => hubLink?.RequestPause();

    protected override void LateUpdate()
    {
        if (manager is null || hoop_tag is null || camera is null) return;
        var hoops = manager.hoops_root;
        int index = manager.ShownHoop;
        bool visible = !manager.GameEnd && hoops is not null && (uint)index < (uint)hoops.ChildCount;
        if (hoop_tag.Owner.ActiveSelf != visible) hoop_tag.Owner.SetActive(visible);
        if (!visible) return;

        var hoop = hoops!.GetChild(index);
        if (index != shownHoop)
        {
            shownHoop = index;
            int points = hoop.GetComponent<HoopScript>()?.my_score ?? 0;
            hoop_tag.Value = HoopScript.PointText(points);
        }
        tagRect ??= hoop_tag.GetComponent<RectTransform>();
        var pixels = camera.WorldToScreenPoint(hoop.Transform.Position + tag_offset, World.Screen);
        if (tagRect is not null) tagRect.AnchoredPosition = World.Screen.ScreenToCanvas(new Vector2(pixels.X, pixels.Y));
    }
}
