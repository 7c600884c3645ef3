using Housewarming.Engine;

namespace Housewarming.Game.Scenes.Home;

/// <summary>
/// On a camera that looks into the house: while the camera is on, what would stand in its way (the roof, the
/// street-side wall) is put aside, and it comes back when the camera goes off.
/// </summary>
public sealed class Cutaway : Component
{
    public SceneObject[] Hidden = [];

    protected override void OnEnable()
    {
        foreach (var obj in Hidden) obj.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (var obj in Hidden)
            if (!obj.IsDestroyed) obj.SetActive(true);
    }
}
