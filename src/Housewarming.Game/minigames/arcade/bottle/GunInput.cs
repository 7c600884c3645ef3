using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// The desktop's ways to work the gun's buttons: Space fires and R reloads, each only while its button may be
/// pressed, and a left click on the scene itself (a press and release away from the buttons, without a drag and
/// without a second finger) fires too. Nothing fires while the game is paused: the pause panel covers the
/// buttons, and the keys and clicks keep to the same rule.
/// </summary>
public sealed class GunInput : Component
{
    /// <summary>Canvas units a press may travel and still count as a click on the scene.</summary>
    public const float ClickSlop = 14f;

    public Button? FireBtn;
    public Button? ReloadBtn;

    /// <summary>Clicks dry when fired empty.</summary>
    public GunController? gun;
    public Key fireKey = Key.Space;
    public Key reloadKey = Key.R;

    bool pressOnScene;
    Vector2 pressAt;

    protected override void OnDisable() => pressOnScene = false;

    protected override void Update()
    {
        var input = Input;
        if (Time.TimeScale == 0f)
        {
            pressOnScene = false;
            return;
        }
        if (input.GetKeyDown(fireKey)) Fire();
        if (input.GetKeyDown(reloadKey)) Press(ReloadBtn);

        var pointer = World.Ui.PointerCanvasPosition;
        if (input.PointerPressed)
        {
            pressOnScene = !World.Ui.IsPressOnUi && !input.Finger(1).Down;
            pressAt = pointer;
        }
        else if (pressOnScene && (input.Finger(1).Down || Vector2.Distance(pointer, pressAt) > ClickSlop))
            pressOnScene = false;
        if (input.PointerReleased && pressOnScene)
        {
            pressOnScene = false;
            Fire();
        }
    }

    void Fire()
    {
        if (FireBtn is { IsInteractable: true }) FireBtn.OnClick.Invoke();
        else if (gun is { StopShooting: false, BulletsinMag: <= 0f }) gun.PlaySOund(gun.Emptyclip);
    }

    static void Press(Button? button)
    {
        if (button is { IsInteractable: true }) button.OnClick.Invoke();
    }
}
