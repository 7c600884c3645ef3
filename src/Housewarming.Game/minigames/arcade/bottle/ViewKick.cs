using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// The view's answer to a shot: the camera's field widens for a moment and settles back, a punch felt without
/// moving the aim.
/// </summary>
public sealed class ViewKick : Component
{
    public Camera? view;
    public GunController? gun;

    /// <summary>Degrees the field of view widens by at the shot.</summary>
    public float punch = 2.2f;

    public float settleSeconds = 0.16f;

    float restField;
    float left;
    int shotsSeen;

    protected override void Start()
    {
        restField = view?.FieldOfView ?? 0f;
        shotsSeen = gun?.ShotsFired ?? 0;
    }

    protected override void LateUpdate()
    {
        if (view is null || gun is null) return;
        if (gun.ShotsFired != shotsSeen)
        {
            shotsSeen = gun.ShotsFired;
            left = settleSeconds;
        }
        if (left <= 0f) return;
        left = Math.Max(0f, left - Time.Delta);
        float share = left / settleSeconds;
        view.FieldOfView = restField + punch * share * share;
    }
}
