using Housewarming.Engine;
using Housewarming.Game.Scenes;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Home;

/// <summary>The loading scene's bar: it fills in three seconds, whatever the home scene holds, then the home scene loads.</summary>
public sealed class MainGameLoading : Component
{
    public const float FillSeconds = 3f;

    /// <summary>The progress bar, filled from 0 to 1.</summary>
    public Image? Filler;

    protected override void Start()
    {
        if (Filler is null) return;
        Tween.Fill(Filler, 1f, FillSeconds).RealTime().OnComplete(LoadHome);
    }

    void LoadHome() => World.Scenes.Load(SceneNames.Gameplay);
}
