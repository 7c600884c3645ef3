using Housewarming.Engine;
using Housewarming.Game.Story;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>Sends Rodi on his first stroll a moment after the home world first shows.</summary>
public sealed class RodiWakeUp : Component
{
    public float Delay = 1f;

    protected override void Start() => Invoke(nameof(Begin), Delay);

    public void Begin() => GetComponent<PlayerContoller>()?.InitialStateSet();
}
