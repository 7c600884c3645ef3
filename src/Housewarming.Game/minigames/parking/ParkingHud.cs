using System.Globalization;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The parking HUD's own lines: the level number, the first level's hint of the keys, the hit flash, and the pause button.</summary>
public sealed class ParkingHud : Component
{
    public LevelLoader? loader;
    public Text? levelLabel;
    public SceneObject? firstLevelHint;
    /// <summary>The hits counter's panel, which flashes red at every counted hit.</summary>
    public Image? hitsPanel;
    public Color hitFlash = new(0.9f, 0.25f, 0.2f);

    int shownLevel = -2;
    int shownHits;
    Color hitsColor;

    protected override void Start()
    {
        if (hitsPanel is not null) hitsColor = hitsPanel.Color;
    }

    protected override void Update()
    {
        int hits = loader?.triggerManager?.CollisionCount ?? 0;
        if (hits > shownHits && hitsPanel is not null)
        {
            hitsPanel.Color = hitFlash;
            Engine.Tweens.Tween.Color(hitsPanel, hitsColor, 0.6f);
            hitsPanel.Transform.LocalScale = new System.Numerics.Vector3(1.25f);
            Engine.Tweens.Tween.Scale(hitsPanel.Owner, System.Numerics.Vector3.One, 0.35f);
        }
        shownHits = hits;
        int level = loader?.CurrentLevel ?? -1;
        if (level != shownLevel)
        {
            shownLevel = level;
            if (levelLabel is not null) levelLabel.Value = level < 0 ? "" : "Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
            firstLevelHint?.SetActive(level == 0);
        }
    }

    /// <summary>The pause button: the hub's pause panel.</summary>
    public void PausePressed()
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        loader?.GetComponent<MiniGameLink>()?.RequestPause();
    }
}
