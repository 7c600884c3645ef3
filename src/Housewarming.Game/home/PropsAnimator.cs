using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.Tweens;
using Housewarming.Game.Story;

namespace Housewarming.Game.Home;

/// <summary>
/// Reveals one variant of a prop once the player has confirmed it: the whole object pops, or its pieces bob,
/// pop or push out along their depth one after the other, each step with a pop sound. When it has finished it
/// reports the task complete (or tells the multiple-object reveal it belongs to) and marks its variant as the
/// one placed. Its piece counters never go back, so it plays once per visit of the home scene unless the player
/// restyles the prop (<see cref="Rewind"/>).
/// </summary>
public sealed class PropsAnimator : Component
{
    public const float KeyDelay = 1f;

    /// <summary>The reveal styles; the numbers are fixed.</summary>
    public enum Animation
    {
        popupSingle = 0,
        UpDownWithPopUp = 1,
        MultiplePopUp = 2,
        Znegative = 3,
    }

    /// <summary>The variant key "Obj" + n + "ch" + k; the home game manager gives it at start.</summary>
    public string MyPref = "";
    public Animation AnimationType;

    public float PopupTime;
    public float PopupFactor = 1f;

    public SceneObject[] UpdownObjects = [];
    public float UpdownFactor;
    public float UpdownTime;
    public bool useFactorPercent;
    public float FactorPercent;

    /// <summary>Pieces that pop one after the other; after bobbing, a list (even an empty one) goes on to pop.</summary>
    public SceneObject[]? PopUpObjects;
    public float MultiplePopupTime;
    public float MultiplePopupFactor = 1f;

    public SceneObject[] ZNegObjects = [];
    public float ZnegFactor;
    public float ZnegTime;

    /// <summary>The variant's picture on its variant button, rendered from the variant itself.</summary>
    public RenderTexture? MyImg;

    public int UDId;
    public int MultiplePopId;
    public int ZnegId;
    public bool completed;

    protected override void Start() => Invoke(nameof(LateStart), KeyDelay);

    /// <summary>Creates the variant key as "not placed" the first time the variant is shown.</summary>
    public void LateStart()
    {
        if (!World.Prefs.HasKey(MyPref)) World.Prefs.SetInt(MyPref, 0);
    }

    public void PlayAnim()
    {
        switch (AnimationType)
        {
            case Animation.popupSingle: SinglePopUp(); break;
            case Animation.UpDownWithPopUp: UpDownPopUp(); break;
            case Animation.MultiplePopUp: MultiplePopUp(); break;
            case Animation.Znegative: ZNegative(); break;
        }
    }

    /// <summary>Lets the reveal play again from its first piece: a restyled prop is revealed anew.</summary>
    public void Rewind()
    {
        UDId = 0;
        MultiplePopId = 0;
        ZnegId = 0;
        completed = false;
    }

    void SinglePopUp()
    {
        PlayPop();
        var s = Transform.LocalScale;
        Tween.Scale(Owner, s * PopupFactor, PopupTime / 2f)
            .OnComplete(() => Tween.Scale(Owner, s, PopupTime / 2f).OnComplete(AnimComplete));
    }

    void UpDownPopUp()
    {
        if (UDId >= UpdownObjects.Length)
        {
            if (PopUpObjects is not null) MultiplePopUp();
            else AnimComplete();
            return;
        }
        var piece = UpdownObjects[UDId++];
        PlayPop();
        var at = piece.Transform.LocalPosition;
        float top = useFactorPercent ? at.Y + at.Y * FactorPercent / 100f : at.Y + UpdownFactor;
        Tween.LocalMove(piece, at with { Y = top }, UpdownTime / 2f).OnComplete(() =>
        {
            Tween.LocalMove(piece, at, UpdownTime / 2f);
            UpDownPopUp();
        });
    }

    void MultiplePopUp()
    {
        if (PopUpObjects is null || MultiplePopId >= PopUpObjects.Length)
        {
            AnimComplete();
            return;
        }
        Log("MultiplePopUp");
        var piece = PopUpObjects[MultiplePopId++];
        PlayPop();
        var s = piece.Transform.LocalScale;
        Tween.Scale(piece, s * MultiplePopupFactor, MultiplePopupTime / 2f).OnComplete(() =>
        {
            Tween.Scale(piece, s, MultiplePopupTime / 2f);
            MultiplePopUp();
        });
    }

    void ZNegative()
    {
        if (ZnegId >= ZNegObjects.Length)
        {
            AnimComplete();
            return;
        }
        var piece = ZNegObjects[ZnegId++];
        PlayPop();
        var at = piece.Transform.LocalPosition;
        Tween.LocalMove(piece, at with { Z = at.Z + ZnegFactor }, ZnegTime / 2f).OnComplete(() =>
        {
            Tween.LocalMove(piece, at, ZnegTime / 2f);
            ZNegative();
        });
    }

    /// <summary>
    /// A part of a multiple-object reveal tells its parent; a reveal of its own reports the task once. Either way
    /// the variant key is then 1. A reveal of its own hands its key to the manager's completion, which writes it
    /// with the rest in one save, or not at all should the completion fail.
    /// </summary>
    public void AnimComplete()
    {
        var group = Owner.Parent?.GetComponent<MultipleObjectAnimate>();
        if (group is not null)
        {
            World.Prefs.SetInt(MyPref, 1);
            group.AnimComplete();
            return;
        }
        if (completed) return;
        Log("prop Anim completed");
        completed = true;
        if (World.Singles.Get<MainGameManager>() is { } manager) manager.CompleteCurrentTask(MyPref);
        else World.Prefs.SetInt(MyPref, 1);
    }

    void PlayPop() => World.Singles.Get<VeltSoundManager>()?.PlayPopUpSound();
}
