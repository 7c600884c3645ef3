using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Home;

/// <summary>
/// Reveals a variant made of several parts (a table and its chairs): starts each part's own reveal a fixed
/// time after the one before, so they may overlap, and reports the task complete once, when every part has
/// finished, whichever finishes last.
/// </summary>
public sealed class MultipleObjectAnimate : Component
{
    /// <summary>The parts, each a direct child carrying a <see cref="PropsAnimator"/>.</summary>
    public SceneObject[] AnimateObjects = [];
    public float WaitInNext;
    public RenderTexture? MyImg;
    public string MyPref = "";

    public int id;
    public int animcount;
    public bool completed;

    /// <summary>Creates the variant key as "not placed" the first time the variant is shown.</summary>
    protected override void Start()
    {
        if (!World.Prefs.HasKey(MyPref)) World.Prefs.SetInt(MyPref, 0);
    }

    public void PlayAnim()
    {
        if (id >= AnimateObjects.Length) return;
        AnimateObjects[id].GetComponent<PropsAnimator>()?.PlayAnim();
        Invoke(nameof(PlayAnim), WaitInNext);
        id++;
    }

    public void AnimComplete()
    {
        Log("Multiple Anim com");
        animcount++;
        if (animcount != AnimateObjects.Length || completed) return;
        Log("Multiple Anim completed");
        completed = true;
        if (World.Singles.Get<MainGameManager>() is { } manager) manager.CompleteCurrentTask(MyPref);
        else World.Prefs.SetInt(MyPref, 1);
    }

    /// <summary>Lets the whole reveal play again: a restyled prop is revealed anew.</summary>
    public void Rewind()
    {
        id = 0;
        animcount = 0;
        completed = false;
        foreach (var part in AnimateObjects) part.GetComponent<PropsAnimator>()?.Rewind();
    }
}
