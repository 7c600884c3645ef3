using System.Runtime.InteropServices;

namespace Housewarming.Desktop.InputFeed;

/// <summary>
/// Every press and release of the left and right mouse buttons, as the X server sends them, on a connection
/// of its own. The window library keeps only each button's state at its last poll, so a press released
/// before that poll (a touchpad's tap-to-click sends both at once) never shows there; here each one is
/// counted. The events are the server's raw button events, which every client may ask for beside the
/// window's own; they come for the whole screen, so a press counts only while the pointer is on the game's
/// window. Null from <see cref="TryOpen"/> where there is no X server or no input extension to ask.
/// </summary>
public sealed unsafe class X11ButtonEvents : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int RawButtonRelease = 16;
    const int AllMasterDevices = 1;
    const int XEventSize = 192;
    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    const int CookieExtension = 32;
    const int CookieEvType = 36;
    const int CookieData = 48;
    const int RawDetail = 56;

    IntPtr display;
    readonly int opcode;
    readonly byte[] buttonMap;

    X11ButtonEvents(IntPtr display, int opcode, byte[] buttonMap)
    {
        this.display = display;
        this.opcode = opcode;
        this.buttonMap = buttonMap;
    }

    /// <summary>The left button: whether it is down, and how often it went down since the last <see cref="Drain"/>.</summary>
    public ButtonActivity Left;

    public ButtonActivity Right;

    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (Select(display) is { } opcode)
            {
                // Left-handed players swap the buttons; raw events come before that swap.
                var map = new byte[32];
                int count = XGetPointerMapping(display, map, map.Length);
                return new X11ButtonEvents(display, opcode, map[..Math.Clamp(count, 0, map.Length)]);
            }
            XCloseDisplay(display);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Asks for raw button events on the root window; the input extension's number, or null without one that sends them.</summary>
    static int? Select(IntPtr display)
    {
        if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0) return null;
        // Raw events reach every client that asks only from version 2.1 on.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major * 100 + minor < 201) return null;
        byte* mask = stackalloc byte[3];
        mask[0] = 0;
        mask[1] = 1 << (RawButtonPress - 8);
        mask[2] = 1 << (RawButtonRelease - 16);
        var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = mask };
        if (XISelectEvents(display, XDefaultRootWindow(display), &selection, 1) != 0) return null;
        XFlush(display);
        return opcode;
    }

    /// <summary>Reads every button event that came since the last call; presses count only when <paramref name="pointerOnWindow"/>.</summary>
    public void Drain(bool pointerOnWindow)
    {
        Left.Presses = 0;
        Right.Presses = 0;
        if (display == IntPtr.Zero) return;
        byte* ev = stackalloc byte[XEventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != opcode) continue;
            if (XGetEventData(display, ev) == 0) continue;
            int type = *(int*)(ev + CookieEvType);
            int detail = *(int*)(*(byte**)(ev + CookieData) + RawDetail);
            XFreeEventData(display, ev);
            if (type is RawButtonPress or RawButtonRelease) Apply(Logical(detail), type == RawButtonPress, pointerOnWindow);
        }
    }

    int Logical(int physical) => physical >= 1 && physical <= buttonMap.Length ? buttonMap[physical - 1] : physical;

    void Apply(int button, bool press, bool pointerOnWindow)
    {
        ref var activity = ref Left;
        if (button == 3) activity = ref Right;
        else if (button != 1) return;
        if (!press) activity.Down = false;
        else if (pointerOnWindow)
        {
            activity.Down = true;
            activity.Presses++;
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XGetPointerMapping(IntPtr display, byte[] map, int count);

    [DllImport("libX11.so.6")]
    static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XNextEvent(IntPtr display, byte* ev);

    [DllImport("libX11.so.6")]
    static extern int XGetEventData(IntPtr display, byte* cookie);

    [DllImport("libX11.so.6")]
    static extern void XFreeEventData(IntPtr display, byte* cookie);

    [DllImport("libXi.so.6")]
    static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    static extern int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}

/// <summary>One button's presses since the last frame and whether it is down now.</summary>
public struct ButtonActivity
{
    public bool Down;
    public int Presses;
}
