/*
 * Shows one line of dialogue at a time, typed out by a routine beside a panel and portraits.
 * PrintInstruction sets the portraits and panel, then swaps the running routine for one that types
 * the new line; Reset stops it and hides everything. Both work through the typing field, which
 * holds the current routine and goes back to null when the line is finished or reset.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Story;

/// <summary>
/// The dialogue box of the intro's phone call and of the talk with the house's seller: a panel, the
/// line typed a letter at a time, and the portrait of whoever speaks (1 Rodi, 2 Mr.Devo, 0 nobody).
/// A line stays until <see cref="Reset"/>.
/// </summary>
public sealed class RuntimeInstruction : Component
{
    public static RuntimeInstruction? Instance => Single<RuntimeInstruction>.Instance;

    public float letterPause = 0.2f;
    public string message = "";
    public Text? messagetext;
    public Image? InstructionBg;
    public SceneObject? PlayerAvatar;
    public SceneObject? DealerAvatar;

    readonly TypedLines typed = new();
    Routine? typing;

    protected override void Wake()
    {
        if (!World.Singles.Register(this)) return;
        if (messagetext is not null) messagetext.Value = "";
    }

    protected override void OnDestroy() => World.Singles.Unregister(this);

    public void PrintInstruction(string Inst, int avatarValue)
    {
        // Any other value leaves the portraits as they were.
        switch (avatarValue)
        {
            case 1: ShowPortraits(player: true, dealer: false); break;
            case 2: ShowPortraits(player: false, dealer: true); break;
            case 0: ShowPortraits(player: false, dealer: false); break;
        }
        if (messagetext is not null)
        {
            messagetext.Enabled = true;
            messagetext.Value = "";
        }
        if (InstructionBg is not null) InstructionBg.Enabled = true;
        message = Inst;
        // The old routine must stop first, or both would keep writing their prefixes into the same
        // text.
        StopRoutine(typing);
        typing = StartRoutine(Type(Inst));
    }

    public void Reset()
    {
        StopRoutine(typing);
        typing = null;
        if (messagetext is not null)
        {
            messagetext.Value = "";
            messagetext.Enabled = false;
        }
        if (InstructionBg is not null) InstructionBg.Enabled = false;
        ShowPortraits(player: false, dealer: false);
    }

    void ShowPortraits(bool player, bool dealer)
    {
        PlayerAvatar?.SetActive(player);
        DealerAvatar?.SetActive(dealer);
    }

    /// <summary>
    /// Each step shows the next prefix, plays the typing sound, then waits a frame plus
    /// letterPause, so ten prefixes at 0.2 take a little over 2 seconds. The pause is read again at
    /// each step, so changing it acts mid-line.
    /// </summary>
    IEnumerator<Wait> Type(string line)
    {
        var prefixes = typed.Prefixes(line);
        for (int i = 0; i < prefixes.Length; i++)
        {
            if (messagetext is not null) messagetext.Value = prefixes[i];
            World.Singles.Get<VeltSoundManager>()?.PlayTypeSound();
            yield return Wait.NextFrame;
            yield return Wait.Seconds(letterPause);
        }
        typing = null;
    }
}
