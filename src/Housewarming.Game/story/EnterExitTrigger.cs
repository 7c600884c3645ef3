using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Game.Home;

namespace Housewarming.Game.Story;

/// <summary>
/// One of the two volumes at the front door. Walking in through the <see cref="Status.enter"/> one closes
/// the gates over the screen and lifts the roof off behind them, with the Exit, to-do list and Play buttons
/// ready; walking out through the <see cref="Status.exit"/> one puts the roof back under a radial cover and
/// offers Enter again. The to-do list and Play stay up outside too: the home's tasks and games are open
/// wherever he is. Each volume hides itself once it has fired, until the next Enter or Exit press.
/// </summary>
public sealed class EnterExitTrigger : Component, ITriggerEnterHandler
{
    public enum Status
    {
        enter = 0,
        exit = 1,
    }

    /// <summary>Seconds until the transition covers the screen, when the roof changes.</summary>
    public const float CoverSeconds = 1f;

    public Status Type;
    public SceneObject? EnterButton;
    public SceneObject? ExitButton;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(SceneTags.Player)) return;
        var manager = World.Singles.Get<MainGameManager>();
        if (Type == Status.enter)
        {
            World.Singles.Get<Fader>()?.Fade(CoverSeconds, CoverSeconds, CoverSeconds, Fader.transition.gates);
            Invoke(nameof(HideRoof), CoverSeconds);
            ShowDoorButton(indoors: true);
            manager?.ShowListButton();
            manager?.PlayBtn?.SetActive(true);
            // The first-run tutorial hears "Entered" here once the home scene has one.
            return;
        }
        World.Singles.Get<Fader>()?.Fade(CoverSeconds, CoverSeconds, CoverSeconds, Fader.transition.radial);
        Invoke(nameof(ShowRoof), CoverSeconds);
        ShowDoorButton(indoors: false);
    }

    /// <summary>The home's door buttons, where it has them, follow him through the door; else this volume's own button shows.</summary>
    void ShowDoorButton(bool indoors)
    {
        if (World.Singles.Get<DoorButtons>() is { } buttons) buttons.Crossed(indoors);
        else (indoors ? ExitButton : EnterButton)?.SetActive(true);
    }

    public void HideRoof()
    {
        World.Singles.Get<PlayerContoller>()?.HideFloor();
        Owner.SetActive(false);
    }

    public void ShowRoof()
    {
        World.Singles.Get<PlayerContoller>()?.ShowFloor();
        Owner.SetActive(false);
    }
}
