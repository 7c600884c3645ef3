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
    Routine? typing;

    protected override void Start() => SetText("");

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
        StopRoutine(typing);
        typing = null;
        SetText("");
        CancelInvoke();
        instId = 0;
        PopIn();
        isPopOut = false;
    }

    void PopOut()
    {
        Scale(Cir1, 1f, Ease.OutFlash, () =>
            Scale(Cir2, 1f, Ease.OutFlash, () =>
            {
                World.Singles.Get<VeltSoundManager>()?.PlayPopUpSound();
                Scale(Cir3, 1f, Ease.OutFlash, StartTyping);
            }));
    }

    void PopIn()
    {
        if (!isPopOut && IsIn(Cir1) && IsIn(Cir2) && IsIn(Cir3)) return; // already in: nothing to shrink
        // A pop-out still on its way is dropped, so it cannot come back out behind the pop-in.
        foreach (var circle in (ReadOnlySpan<SceneObject?>)[Cir1, Cir2, Cir3])
            if (circle is not null) Tween.Cancel(circle);
        Scale(Cir3, 0f, Ease.Default, () =>
            Scale(Cir2, 0f, Ease.Default, () =>
                Scale(Cir1, 0f, Ease.Default, null)));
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
        StopRoutine(typing);
        typing = StartRoutine(Type(message));
    }

    IEnumerator<Wait> Type(string line)
    {
        var prefixes = typed.Prefixes(line);
        for (int i = 0; i < prefixes.Length; i++)
        {
            SetText(prefixes[i]);
            World.Singles.Get<VeltSoundManager>()?.PlayTypeSound();
            yield return Wait.NextFrame;
            yield return Wait.Seconds(letterPause);
        }
        typing = null;
        Invoke(nameof(Reset), HoldSeconds);
    }

    void SetText(string value)
    {
        if (messagetext is not null) messagetext.Value = value;
    }
}
