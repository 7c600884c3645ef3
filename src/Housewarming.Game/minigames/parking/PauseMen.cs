/*
 * Switches one level between playing and paused through the world clock's TimeScale, 0 while a
 * panel is up and 1 while driving. The instruction dialogue belongs to the level's ParkingManager,
 * which is looked up on each use, while the pause panel and the car's sound are handled here.
 * Start finds the player's vehicle by tag, and Pause and Resume later use that reference to
 * silence and restore its audio.
 */
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.UI;
using Housewarming.Game.Story;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The level's menu: the information button that opens and closes the instruction dialogue (the only way out of
/// the pause every level starts with), the first-play throttle hint, and the stand-alone pause, retry and exit.
/// </summary>
public sealed class PauseMen : Component
{
    public const float ThrottleHintSeconds = 4f;

    public SceneObject? PauseMenu;
    public Text? LoadingText;
    public Text? AllScore;
    public SceneObject? loading;
    public string garageName = "Garage Bus";
    public SceneObject? ThrottleInstImg;
    public SceneObject? RightBtn, LeftBtn, GearBtn;
    public SceneObject? PlayerCar;

    protected override void Start()
    {
        PlayerCar = World.FindWithTag(ParkingTags.ParkingVehicle);
        StartRoutine(HideLoading());
    }

    IEnumerator<Wait> HideLoading()
    {
        yield return Wait.Seconds(4f);
        loading?.SetActive(false);
    }

    /// <summary>
    /// Null when no controller is found or when an alarm has retired it, so the information button
    /// does nothing until Rearm clears Retired after a paid continue.
    /// </summary>
    ParkingManager? Manager => World.FindObjectOfType<ParkingManager>() is { Retired: false } manager ? manager : null;

    /// <summary>The information button: opens the level's instruction (pausing) or closes it (playing on).</summary>
    public void OpenInfoDialgue()
    {
        if (Manager is not { } manager) return;
        if (!manager.InformationShown)
        {
            manager.ShowInformationDialogue();
            return;
        }
        World.Clock.TimeScale = 1f;
        manager.InformationDialogue?.SetActive(false);
        // A flag of 0, also when never saved, goes on to the hint and the lock; with 1, closing
        // the dialogue only resumes play.
        if (World.Prefs.GetInt(ParkingKeys.Tutorial) != 0) return;
        ThrottleInstImg?.SetActive(true);
        Lock(true);
        Invoke(nameof(EndThrottleHint), ThrottleHintSeconds);
    }

    /// <summary>The hint goes after 4 s, and with it the lock on the steering and gear buttons.</summary>
    void EndThrottleHint()
    {
        HideThrottleInst();
        Lock(false);
    }

    void Lock(bool locked)
    {
        Lock(RightBtn, locked);
        Lock(LeftBtn, locked);
        Lock(GearBtn, locked);
    }

    static void Lock(SceneObject? obj, bool locked)
    {
        // PressHold refuses a press on a non-interactable Button but accepts one where there is no
        // Button, so the graphic's raycast target is switched as well. A hold already begun still
        // ends normally, as its release does not check the Button.
        if (obj?.GetComponent<Button>() is { } button) button.Interactable = !locked;
        if (obj?.GetComponent<Graphic>() is { } graphic) graphic.RaycastTarget = !locked;
    }

    public void HideThrottleInst() => ThrottleInstImg?.SetActive(false);

    public void Pause()
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        PauseMenu?.SetActive(true);
        if (AllScore is not null) AllScore.Value = "Total Score is :   " + World.Prefs.GetInt(ParkingKeys.Cash);
        World.Clock.TimeScale = 0f;
        SetCarSound(false);
    }

    public void Resume()
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        PauseMenu?.SetActive(false);
        World.Clock.TimeScale = 1f;
        SetCarSound(true);
    }

    public void Retry()
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        if (LoadingText is not null) LoadingText.Value = "Please Wait...";
        PauseMenu?.SetActive(false);
        // Undoes the 0 set by Pause before the active scene is loaded again.
        World.Clock.TimeScale = 1f;
        World.Scenes.Load(World.Scenes.ActiveName);
        loading?.SetActive(true);
    }

    public void Exit()
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        World.Clock.TimeScale = 1f;
        if (LoadingText is not null) LoadingText.Value = "Please Wait...";
        // Without that scene the level stays loaded, with the clock already running again.
        if (World.Scenes.Exists(garageName)) World.Scenes.Load(garageName);
        else Log($"No scene '{garageName}' to go back to.", LogSeverity.Warning);
    }

    public void SetTrue(SceneObject obj) => obj.SetActive(true);

    public void SetFalse(SceneObject obj) => obj.SetActive(false);

    void SetCarSound(bool on)
    {
        // Does nothing if Start found no tagged vehicle or it has no CarAudio.
        if (PlayerCar?.GetComponent<CarAudio>() is not { } audio) return;
        audio.Enabled = on;
        audio.audioSource?.Mute = !on;
    }
}
