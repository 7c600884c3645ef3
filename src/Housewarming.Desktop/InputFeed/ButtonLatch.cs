namespace Housewarming.Desktop.InputFeed;

/// <summary>
/// Turns one mouse button's presses, as they came, into a button state per frame that never loses a click:
/// a press and release between two frames (a touchpad tap) is down for one frame and up the next, as a
/// short press would be; a press that follows a release the frames never showed (the button let go and
/// pressed again within one frame) first shows the release. A held press or a drag reads as it is.
/// </summary>
public sealed class ButtonLatch
{
    bool lastDown;
    bool pressPending;

    /// <param name="downNow">Whether the button is down now.</param>
    /// <param name="presses">How many times it went down since the last frame.</param>
    /// <returns>Whether the game sees the button down this frame.</returns>
    public bool Next(bool downNow, int presses)
    {
        bool down;
        if (pressPending)
        {
            pressPending = false;
            down = true;
        }
        else if (presses > 0 && lastDown)
        {
            // Held last frame and pressed again since: it was let go in between, and the game must see that first.
            pressPending = true;
            down = false;
        }
        else down = downNow || presses > 0;
        lastDown = down;
        return down;
    }
}
