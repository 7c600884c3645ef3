using System.Numerics;
using Housewarming.Game.Story;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Tweens;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>The gallery's buttons: grow and shrink the pop-up panel (on real time, like every game panel) and play sounds.</summary>
public sealed class GalleryPanel : Component
{
    public SceneObject? Popup;
    public SceneObject? PopupWindow;
    public AudioSource? Sounds;
    public AudioSource? Music;

    // Escape is back here too: it closes the pop-up when it is open.
    protected override void Update()
    {
        if (Input.GetKeyDown(Housewarming.Game.Home.BackKey.Key) && !Housewarming.Game.Home.BackKey.TakenByAd(World) && Popup is { ActiveSelf: true }) ClosePopup();
    }

    public void OpenPopup()
    {
        Click();
        if (Popup is null || PopupWindow is null) return;
        Popup.SetActive(true);
        PopupWindow.Transform.LocalScale = Vector3.Zero;
        PanelMotion.Grow(PopupWindow, 0.3f).OnComplete(() => Log("Gallery pop-up opened"));
    }

    public void ClosePopup()
    {
        Click();
        if (Popup is null || PopupWindow is null) return;
        var popup = Popup;
        PanelMotion.Shrink(PopupWindow, 0.3f, () =>
        {
            popup.SetActive(false);
            Log("Gallery pop-up closed");
        });
    }

    public void PlayJingle() => Sounds?.PlayOneShot(GameSounds.Win);

    public void SetMusic(bool on)
    {
        Click();
        if (Music is null) return;
        if (on) Music.Play();
        else Music.Stop();
    }

    void Click() => Sounds?.PlayOneShot(GameSounds.Click);
}
