using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Story;

/// <summary>
/// A cartoon thought bubble: three circles that pop out one after another, the last holding the text,
/// which is typed a letter at a time. Each thought of the list stays 2 s, the next replaces it without a
/// new pop-out, and after the last one the circles shrink away.
/// </summary>
public sealed class Thinker : Component
{
    public const float HoldSeconds = 2f;

    public SceneObject? Cir1;
    public SceneObject? Cir2;
    public SceneObject? Cir3;
    public float letterPause = 0.2f;
    public float poptime = 0.15f;
    public string message = "";
    public string[] AllInst = [];
    public Text? messagetext;
    public int instId;
    public bool isPopOut;

    readonly TypedLines typed = new();
    readonly Action popCir2, popCir3, shrinkCir2, shrinkCir1, startTyping;

    // The thought being typed, a letter per delayed call: none once typed (or stopped).
    string[]? typing;
    int typedLetters;
    long letterFrame;

    public Thinker()
    {
        popCir2 = () => Scale(Cir2, 1f, Ease.OutFlash, popCir3);
        popCir3 = () =>
        {
            World.Singles.Get<VeltSoundManager>()?.PlayPopUpSound();
            Scale(Cir3, 1f, Ease.OutFlash, startTyping);
        };
        shrinkCir2 = () => Scale(Cir2, 0f, Ease.Default, shrinkCir1);
        shrinkCir1 = () => Scale(Cir1, 0f, Ease.Default, null);
        startTyping = StartTyping;
    }

    protected override void Start() => SetText("");

    /// <summary>Makes the typed forms of thoughts that will come, so typing them later costs nothing.</summary>
    public void Prepare(string[] thoughts)
    {
        foreach (var thought in thoughts) typed.Prefixes(thought);
    }

    /// <summary>A bubble hidden with its canvas stops typing for good, as it always has.</summary>
    protected override void OnDisable()
    {
        if (!Owner.ActiveInHierarchy) StopTyping();
    }

    public void PrintInstruction(string[] Inst)
    {
        AllInst = Inst;
        PrintNew();
    }

    public void PrintNew()
    {
        if (instId < AllInst.Length)
        {
            Log("Think Call");
            SetText("");
            message = AllInst[instId];
            if (isPopOut) StartTyping();
            else
            {
                isPopOut = true;
                PopOut();
            }
            return;
        }
        instId = 0;
        PopIn();
        isPopOut = false;
    }

    /// <summary>Called by name once a thought has been held: on to the next thought, or close.</summary>
    public void Reset()
    {
        SetText("");
        instId++;
        PrintNew();
    }

    /// <summary>
    /// Closes the bubble at once. The thought being typed stops too: left running, it would carry on
    /// into the shrinking bubble and then bring the bubble back with the list's next thought, long after
    /// Rodi was sent elsewhere.
    /// </summary>
    public void DisableMe()
    {
        StopTyping();
        SetText("");
        CancelInvoke();
        instId = 0;
        PopIn();
        isPopOut = false;
    }

    void PopOut() => Scale(Cir1, 1f, Ease.OutFlash, popCir2);

    void PopIn()
    {
        if (!isPopOut && IsIn(Cir1) && IsIn(Cir2) && IsIn(Cir3)) return; // already in: nothing to shrink
        // A pop-out still on its way is dropped, so it cannot come back out behind the pop-in.
        foreach (var circle in (ReadOnlySpan<SceneObject?>)[Cir1, Cir2, Cir3])
            if (circle is not null) Tween.Cancel(circle);
        Scale(Cir3, 0f, Ease.Default, shrinkCir2);
    }

    bool IsIn(SceneObject? circle) => circle is null || (circle.Transform.LocalScale.X == 0f && !World.Tweens.IsTweening(circle));

    void Scale(SceneObject? circle, float to, Ease ease, Action? then)
    {
        if (circle is null)
        {
            then?.Invoke();
            return;
        }
        var tween = Tween.Scale(circle, new Vector3(to), poptime).Ease(ease);
        if (then is not null) tween.OnComplete(then);
    }

    void StartTyping()
    {
        StopTyping();
        if (!Owner.ActiveInHierarchy) return; // hidden with its canvas before the last circle was out
        typing = typed.Prefixes(message);
        typedLetters = 0;
        TypeLetter();
    }

    /// <summary>
    /// Called by name: shows one more letter with its sound, then waits a frame and the letter pause;
    /// once the whole thought is shown, holds it and moves on.
    /// </summary>
    public void TypeLetter()
    {
        if (typing is null) return;
        if (typedLetters == typing.Length)
        {
            typing = null;
            Invoke(nameof(Reset), HoldSeconds);
            return;
        }
        SetText(typing[typedLetters++]);
        World.Singles.Get<VeltSoundManager>()?.PlayTypeSound();
        letterFrame = Time.FrameCount;
        Invoke(nameof(PauseAfterLetter), 0f);
    }

    /// <summary>Called by name on a frame after a letter: the pause before the next one starts now.</summary>
    public void PauseAfterLetter()
    {
        if (Time.FrameCount == letterFrame) Invoke(nameof(PauseAfterLetter), 0f);
        else Invoke(nameof(TypeLetter), letterPause);
    }

    void StopTyping()
    {
        typing = null;
        CancelInvoke(nameof(TypeLetter));
        CancelInvoke(nameof(PauseAfterLetter));
    }

    void SetText(string value)
    {
        if (messagetext is not null) messagetext.Value = value;
    }
}
