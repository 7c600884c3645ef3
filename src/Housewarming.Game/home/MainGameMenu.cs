using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Scenes;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;
using Housewarming.Game.Ads;
using Housewarming.Game.Story;

namespace Housewarming.Game.Home;

/// <summary>
/// The main menu's buttons: play (with an interstitial from a different network each time), the settings
/// panel with sound and quality switches, the store links, and the exit confirmation, which the back key
/// also opens and closes. Panels grow and shrink on real time, so they play at any time scale.
/// </summary>
public sealed class MainGameMenu : Component
{

    /// <summary>The engine's quality levels the two settings stand for; the engine clamps to its highest level.</summary>
    public const int HighQualityLevel = 5;
    public const int LowQualityLevel = 0;

    public const float PanelSeconds = 0.2f;
    public const float BannerDelay = 0.5f;

    static readonly WorldValue<int> PriorityCount = new();

    /// <summary>Counts plays for the interstitial rotation (AdMob, AppLovin, Audience Network); lasts as long as the game runs.</summary>
    public static int adsPriorityCount
    {
        get => PriorityCount.Current;
        set => PriorityCount.Current = value;
    }

    /// <summary>Dims the menu behind the settings and exit panels.</summary>
    public SceneObject? DialogueBg;
    public SceneObject? SettingsPanel;
    public SceneObject? PnExit;

    /// <summary>The quality button's icon, showing <see cref="LowSprite"/> or <see cref="HighSprite"/>.</summary>
    public Image? QualityImg;
    public int LowSprite = Icons.StarOutline;
    public int HighSprite = Icons.Star;

    public SceneObject? SoundOnBtn;
    public SceneObject? SoundOffBtn;

    public bool isSetOn;
    public bool isExitOn;
    public bool isSoundOn = true;
    public bool qualitylow = true;

    AdsManager Ads => AdsManager.GetInstance(World);

    protected override void Start()
    {
        switch (Preferences.Of(World).Quality)
        {
            case 0:
                ShowQualityIcon(LowSprite);
                qualitylow = true;
                break;
            case 1:
                ShowQualityIcon(HighSprite);
                qualitylow = false;
                break;
        }

        // The switch follows the volume the player left, so coming back muted, the first press turns sound on.
        float volume = World.Audio.MasterVolume;
        isSoundOn = volume > 0f;
        SoundOnBtn?.SetActive(isSoundOn);
        SoundOffBtn?.SetActive(!isSoundOn);

        Ads.ShowBanner(BannerDelay);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) ExitPanel();
    }

    public void PlaySound() => VeltSoundManager.Instance?.PlayClickSound();

    public void Play()
    {
        PlaySound();
        adsPriorityCount++;
        switch (adsPriorityCount)
        {
            case 1: Ads.ShowInterstitial_Admob(); break;
            case 2: Ads.ShowAppLovin(); break;
            case 3:
                adsPriorityCount = 0;
                Ads.ShowInterstitial_FB();
                break;
        }
        World.Scenes.Load(SceneNames.LoadingScene);
    }

    public void Settings()
    {
        PlaySound();
        if (SettingsPanel is null) return;
        if (isSetOn)
        {
            isSetOn = false;
            Shrink(SettingsPanel, HideSettings);
        }
        else
        {
            isSetOn = true;
            DialogueBg?.SetActive(true);
            Grow(SettingsPanel);
        }
    }

    public void ExitPanel()
    {
        PlaySound();
        if (PnExit is null) return;
        if (isExitOn)
        {
            isExitOn = false;
            Shrink(PnExit, HideExit);
        }
        else
        {
            isExitOn = true;
            DialogueBg?.SetActive(true);
            Grow(PnExit);
        }
    }

    /// <summary>Switches the master volume between 0 and 1. Not saved: it lasts until the game closes.</summary>
    public void Sound()
    {
        PlaySound();
        isSoundOn = !isSoundOn;
        World.Audio.MasterVolume = isSoundOn ? 1f : 0f;
    }

    public void Quality()
    {
        PlaySound();
        var prefs = Preferences.Of(World);
        if (qualitylow)
        {
            qualitylow = false;
            World.Render.QualityLevel = HighQualityLevel;
            prefs.Quality = 1;
            ShowQualityIcon(HighSprite);
        }
        else
        {
            qualitylow = true;
            World.Render.QualityLevel = LowQualityLevel;
            prefs.Quality = 0;
            ShowQualityIcon(LowSprite);
        }
    }

    public void RateUs()
    {
        PlaySound();
        Ads.RateUs();
    }

    public void MoreFun()
    {
        PlaySound();
        Ads.MoreApps();
    }

    public void PNPrivacyPolicy()
    {
        PlaySound();
        Ads.PrivacyPolicy();
    }

    public void Exit()
    {
        PlaySound();
        World.Quit();
    }

    void ShowQualityIcon(int icon)
    {
        if (QualityImg is not null) QualityImg.Icon = icon;
    }

    static void Grow(SceneObject panel)
    {
        panel.SetActive(true);
        PanelMotion.Grow(panel, PanelSeconds);
    }

    static void Shrink(SceneObject panel, Action whenHidden) => PanelMotion.Shrink(panel, PanelSeconds, whenHidden);

    void HideSettings()
    {
        SettingsPanel?.SetActive(false);
        DialogueBg?.SetActive(false);
    }

    void HideExit()
    {
        DialogueBg?.SetActive(false);
        PnExit?.SetActive(false);
    }
}
