using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Story;

/// <summary>
/// The home scene's screen transitions. A caller starts one with <see cref="Fade"/>, makes its change
/// while the screen is covered and leaves the uncover to the fader. Covers and uncovers run on real
/// time, so they play over a paused mini-game; the hold between them is a delayed call on game time.
/// </summary>
public sealed class Fader : Component
{
    /// <summary>The kinds of cover; the values are fixed, callers may pass them as numbers.</summary>
#pragma warning disable CS8981 // every caller in the game knows the kinds by this name
    public enum transition
#pragma warning restore CS8981
    {
        fadeInOut = 0,
        gates = 1,
        radial = 2,
    }

    /// <summary>How far each gate sits to its side of the meeting point when open, in canvas units.</summary>
    public const float GateOpenOffset = 1040f;


    public static Fader? Instance => Single<Fader>.Instance;

    /// <summary>Length of the uncover of the transition in progress; every <see cref="Fade"/> sets it.</summary>
    public float FadeOutsec;

    public SceneObject? LeftGate;
    public SceneObject? RightGate;

    /// <summary>Fills like a clock hand: 0 shows nothing, 1 covers the screen.</summary>
    public Image? RadialImg;

    /// <summary>Full screen; alpha 0 is clear, 1 opaque.</summary>
    public Image? FadeImg;

    protected override void Wake() => World.Singles.Register(this);

    protected override void OnDestroy()
    {
        World.Singles.Unregister(this);
    }

    /// <summary>
    /// Covers the screen over <paramref name="fadeintime"/> seconds, holds, then uncovers over
    /// <paramref name="FadeoutTime"/>. The gates hold for their cover time whatever <paramref name="waitTime"/> says.
    /// A kind outside the three only records the uncover time.
    /// </summary>
    public void Fade(float fadeintime, float waitTime, float FadeoutTime, transition curtrans)
    {
        FadeOutsec = FadeoutTime;
        switch (curtrans)
        {
            case transition.fadeInOut: FadeIn(fadeintime, waitTime); break;
            case transition.gates: GatesClose(fadeintime, waitTime); break;
            case transition.radial: RadialFillIn(fadeintime, waitTime); break;
        }
    }

    public void FadeIn(float fadeInTime, float FadeWait)
    {
        if (Missing(FadeImg, nameof(FadeImg))) return;
        FadeImg.Owner.SetActive(true);
        Tween.Alpha(FadeImg, 1f, fadeInTime).RealTime().OnComplete(() => Invoke(nameof(FadeOut), FadeWait));
    }

    public void FadeOut()
    {
        if (Missing(FadeImg, nameof(FadeImg))) return;
        var image = FadeImg;
        Tween.Alpha(image, 0f, FadeOutsec).RealTime().OnComplete(() => image.Owner.SetActive(false));
    }

    public void RadialFillIn(float fillTime, float fillwait)
    {
        if (Missing(RadialImg, nameof(RadialImg))) return;
        RadialImg.Owner.SetActive(true);
        Tween.Fill(RadialImg, 1f, fillTime).RealTime().OnComplete(() => Invoke(nameof(RadialFadeOut), fillwait));
    }

    public void RadialFadeOut()
    {
        if (Missing(RadialImg, nameof(RadialImg))) return;
        var image = RadialImg;
        // At an even pace: an easing that slows at the end leaves the last of the wipe standing for a while as a
        // thin dark line from the top edge down to the middle of the screen, over the home's roof.
        Tween.Fill(image, 0f, FadeOutsec).Ease(Ease.Linear).RealTime().OnComplete(() => image.Owner.SetActive(false));
    }

    /// <param name="closeWait">Unused: the gates stay shut for as long as they took to close.</param>
    public void GatesClose(float closetime, float closeWait)
    {
        if (Missing(LeftGate, nameof(LeftGate)) || Missing(RightGate, nameof(RightGate))) return;
        LeftGate.SetActive(true);
        RightGate.SetActive(true);
        Tween.LocalMove(LeftGate, Vector3.Zero, closetime).RealTime().OnComplete(() => Invoke(nameof(GateOpen), closetime));
        Tween.LocalMove(RightGate, Vector3.Zero, closetime).RealTime();
    }

    public void GateOpen()
    {
        if (Missing(LeftGate, nameof(LeftGate)) || Missing(RightGate, nameof(RightGate))) return;
        var left = LeftGate;
        var right = RightGate;
        // On a window wider than 16:9 the gates slide on until their inner edges leave the screen.
        float open = MathF.Max(GateOpenOffset, World.Screen.CanvasWidth * 0.5f);
        Tween.LocalMove(left, new Vector3(-open, 0f, 0f), FadeOutsec).RealTime().OnComplete(() => left.SetActive(false));
        Tween.LocalMove(right, new Vector3(open, 0f, 0f), FadeOutsec).RealTime().OnComplete(() => right.SetActive(false));
    }

    bool Missing([NotNullWhen(false)] object? cover, string field)
    {
        if (cover is not null) return false;
        Log($"Fader has no {field}; that transition cannot run.", LogSeverity.Warning);
        return true;
    }
}
