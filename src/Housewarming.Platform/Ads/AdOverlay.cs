using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Platform.Ads;

/// <summary>The placeholder full-screen ad: a rewarded one counts down on real time before it can be closed.</summary>
public sealed class AdOverlay : Component
{
    public ShownAd Ad = new("", AdKind.Interstitial, "");
    public SceneObject? CloseButton;
    public Text? Countdown;
    public float SecondsLeft;
    public float ResumeTimeScale = 1f;
    public Action<bool>? Closed;
    public AdScreen? Screen;

    int shownSecond = -1;
    bool closed;

    public bool CanClose => SecondsLeft <= 0f;

    protected override void Wake() => Refresh();

    protected override void Update()
    {
        // On a phone the back key closes an ad once it may be closed; here Escape does, in any scene.
        if (Input.GetKeyDown(Key.Escape)) Screen?.BackKey();
        if (SecondsLeft <= 0f) return;
        SecondsLeft -= Time.RealDelta;
        Refresh();
    }

    /// <summary>Closes the ad if its close button is showing; the network's closed event follows.</summary>
    public bool CloseAd()
    {
        if (closed || !CanClose) return false;
        closed = true;
        World.Clock.TimeScale = ResumeTimeScale;
        World.Destroy(Owner);
        Closed?.Invoke(Ad.Kind == AdKind.Rewarded);
        return true;
    }

    void Refresh()
    {
        CloseButton?.SetActive(CanClose);
        if (Countdown is null) return;
        Countdown.Owner.SetActive(!CanClose);
        int second = (int)MathF.Ceiling(SecondsLeft);
        if (second == shownSecond) return;
        shownSecond = second;
        Countdown.Value = $"Your reward in {second} s";
    }
}
