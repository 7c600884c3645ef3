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

    /// <summary>Counts plays for the interstitial rotation (AdMob, AppLovin, Audience Network); lasts as long as the game runs.</summary>
    public static readonly WorldValue<int> adsPriorityCount = new();

    /// <summary>Dims the menu behind the settings and exit panels.</summary>
    public SceneObject? DialogueBg;
    public SceneObject? SettingsPanel;
    public SceneObject? PnExit;

    /// <summary>The quality button's icon, showing <see cref="LowSprite"/> or <see cref="HighSprite"/>.</summary>
    public Image? QualityImg;
    public int LowSprite = Icons.StarOutline;
    public int HighSprite = Icons.Star;

    /// <summary>Says in words what the quality switch is set to: "Quality: low" or "Quality: high".</summary>
    public Text? QualityLabel;

    /// <summary>A short friendly line, shown for a few seconds when a link button has no address to open.</summary>
    public SceneObject? LinkNote;
    public Text? LinkNoteText;
    public const float NoteSeconds = 3f;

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
                ShowQuality(low: true);
                qualitylow = true;
                break;
            case 1:
                ShowQuality(low: false);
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
        if (Input.GetKeyDown(BackKey.Key)) Back();
    }

    /// <summary>
    /// The back key closes the topmost thing: a placeholder ad, then the settings panel; only with nothing
    /// else open does it open (or close) the exit panel.
    /// </summary>
    public void Back()
    {
        if (BackKey.TakenByAd(World)) return;
        if (isSetOn) Settings();
        else ExitPanel();
    }

    public void PlaySound() => World.Singles.Get<VeltSoundManager>()?.PlayClickSound();

    public void Play()
    {
        PlaySound();
        int plays = ++adsPriorityCount[World];
        switch (plays)
        {
            case 1: Ads.ShowInterstitial_Admob(); break;
            case 2: Ads.ShowAppLovin(); break;
            case 3:
                adsPriorityCount[World] = 0;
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

    /// <summary>Switches the master volume between 0 and 1, and keeps the choice for the next start.</summary>
    public void Sound()
    {
        PlaySound();
        isSoundOn = !isSoundOn;
        World.Audio.MasterVolume = isSoundOn ? 1f : 0f;
        World.Prefs.SetInt(PreferenceKeys.Sound, isSoundOn ? 1 : 0);
        World.Prefs.Save();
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
            ShowQuality(low: false);
        }
        else
        {
            qualitylow = true;
            World.Render.QualityLevel = LowQualityLevel;
            prefs.Quality = 0;
            ShowQuality(low: true);
        }
    }

    public void RateUs()
    {
        PlaySound();
        NoteIfNoLink(Ads.rateUsLink_Android, "Thanks! Rating opens once the game has a store page.");
        Ads.RateUs();
    }

    public void MoreFun()
    {
        PlaySound();
        NoteIfNoLink(Ads.moreAppsLink_Android, "More games are on their way. Check back soon!");
        Ads.MoreApps();
    }

    public void PNPrivacyPolicy()
    {
        PlaySound();
        NoteIfNoLink(Ads.PrivacyPloicyURL_Android, "The privacy page opens once the game has one. Ads here are offline stand-ins.");
        Ads.PrivacyPolicy();
    }

    // A button that seems to do nothing reads as broken: with no address set, say so in a friendly line
    // (the ad service still writes its log line).
    void NoteIfNoLink(string link, string note)
    {
        if (!string.IsNullOrWhiteSpace(link)) return;
        if (LinkNote is not null && LinkNoteText is not null)
        {
            LinkNoteText.Value = note;
            LinkNote.SetActive(true);
            CancelInvoke(nameof(HideLinkNote));
            Invoke(nameof(HideLinkNote), NoteSeconds);
        }
    }

    void HideLinkNote() => LinkNote?.SetActive(false);

    public void Exit()
    {
        PlaySound();
        World.Quit();
    }

    void ShowQuality(bool low)
    {
        if (QualityImg is not null) QualityImg.Icon = low ? LowSprite : HighSprite;
        if (QualityLabel is not null) QualityLabel.Value = low ? "Quality: low" : "Quality: high";
    }

    static void Grow(SceneObject panel)
    {
        panel.SetActive(true);
        PanelMotion.Grow(panel, PanelSeconds);
    }

    static void Shrink(SceneObject panel, Action whenHidden) => PanelMotion.Shrink(panel, PanelSeconds, whenHidden);

    // The dim stays while the other panel is still open, so the menu behind never takes a click through it.
    void HideSettings()
    {
        SettingsPanel?.SetActive(false);
        if (!isExitOn) DialogueBg?.SetActive(false);
    }

    void HideExit()
    {
        if (!isSetOn) DialogueBg?.SetActive(false);
        PnExit?.SetActive(false);
    }
}
