using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Arcade.Shared;

/// <summary>
/// The swipe thrower on a ball or an egg: it rests, held still, until the player swipes; the swipe's direction
/// on the screen pushes it sideways and up, and the swipe's quickness sends it forward (a quicker flick throws
/// farther). Holding longer than <see cref="MaxHoldSeconds"/> throws at once with the swipe so far. One throw
/// per object: the thrower switches itself off after it, and the thrown object goes <see cref="auto_destroy_timer"/>
/// seconds later. A game that reuses its objects calls <see cref="Rearm"/> to hold one still for the next throw,
/// which also calls off that removal.
/// </summary>
public sealed class ThrowScript : Component
{
    /// <summary>Where the pointer comes from.</summary>
    public enum PLATFORM
    {
        PC = 0,
        MOBILE = 1,
    }

    /// <summary>A press held this long throws by itself.</summary>
    public const float MaxHoldSeconds = 0.3f;

    /// <summary>A swipe this short or shorter throws nothing.</summary>
    public const float MinSwipeSeconds = 0.05f;

    /// <summary>Swipes are measured in thousandths of the screen.</summary>
    public const float ViewportUnits = 1000f;

    public PLATFORM platform = PLATFORM.PC;

    /// <summary>Sideways and upward impulse per unit of swipe.</summary>
    public float force_xy = 1f;

    /// <summary>Forward impulse × seconds: divided by the swipe's duration.</summary>
    public float force_z = 50f;

    public bool auto_destroy = true;

    /// <summary>Seconds from the throw to the thrown object's removal.</summary>
    public int auto_destroy_timer = 5;

    Vector2 start_position;
    Vector2 end_position;
    Vector2 swipe;
    double start_time;
    double end_time;
    float hold_duration;
    bool drag_active;
    Rigidbody? body;
    Vector2 current_position;
    IThrowListener? listener;

    public bool DragActive => drag_active;

    /// <summary>The impulse of the last throw (zero before it); the spin starts from it.</summary>
    public Vector3 LastImpulse { get; private set; }

    /// <summary>The impulse a swipe of <paramref name="swipeUnits"/> over <paramref name="seconds"/> gives, in world axes.</summary>
    public Vector3 ImpulseFor(Vector2 swipeUnits, float seconds) =>
        new(swipeUnits.X * force_xy, swipeUnits.Y * force_xy, force_z / seconds);

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        listener = World.FindObjectOfType<IThrowListener>();
        Hold();
    }

    /// <summary>Ready for another throw: held still where it is, the pending removal called off.</summary>
    public void Rearm()
    {
        CancelInvoke(nameof(Expire));
        drag_active = false;
        LastImpulse = Vector3.Zero;
        Enabled = true;
        Hold();
    }

    /// <summary>Put away by a game that reuses it: no throw and no removal until <see cref="Rearm"/>.</summary>
    public void Disarm()
    {
        CancelInvoke(nameof(Expire));
        drag_active = false;
        Enabled = false;
    }

    void Hold()
    {
        body ??= GetComponent<Rigidbody>();
        if (body is null) return;
        body.IsKinematic = true;
    }

    /// <summary>The thrown object's time is up.</summary>
    void Expire() => World.Destroy(Owner);

    protected override void Update()
    {
        current_position = ReadPointer(out bool pressed, out bool held, out bool released);
        if (pressed && !World.Ui.IsPointerOverUi)
        {
            // A press on a button (the pause, say) is the button's, not a swipe.
            drag_active = true;
            start_time = Time.Now;
            start_position = current_position;
            return;
        }
        if (held && drag_active)
        {
            hold_duration = (float)(Time.Now - start_time);
            if (hold_duration > MaxHoldSeconds) Release();
            return;
        }
        if (released && drag_active) Release();
    }

    /// <summary>The pointer in thousandths of the screen, origin at the bottom-left, and what it did this frame.</summary>
    Vector2 ReadPointer(out bool pressed, out bool held, out bool released)
    {
        pressed = held = released = false;
        Vector2 pixels;
        if (platform == PLATFORM.PC)
        {
            pixels = Input.PointerPosition;
            pressed = Input.PointerPressed;
            held = Input.PointerHeld && !pressed;
            released = Input.PointerReleased;
        }
        else
        {
            if (Input.TouchCount == 0) return current_position;
            var touch = Input.GetTouch(0);
            pixels = touch.Position;
            pressed = touch.Phase == TouchPhase.Began;
            held = touch.Phase is TouchPhase.Moved or TouchPhase.Stationary;
            released = touch.Phase == TouchPhase.Ended;
        }
        var screen = World.Screen;
        return new Vector2(pixels.X / Math.Max(1, screen.Width), 1f - pixels.Y / Math.Max(1, screen.Height)) * ViewportUnits;
    }

    void Release()
    {
        drag_active = false;
        end_time = Time.Now;
        end_position = current_position;
        swipe = end_position - start_position;
        float duration = (float)(end_time - start_time);
        if (duration <= MinSwipeSeconds) return;

        var impulse = ImpulseFor(swipe, duration);
        LastImpulse = impulse;
        if (body is not null) body.IsKinematic = false;
        Owner.SetParent(null);
        body?.AddImpulse(impulse);
        GetComponent<Rotator>()?.StartRotation(impulse);
        listener?.Throw();
        // Switched off, not removed: its delayed removal still comes, and a game can rearm it.
        if (auto_destroy) Invoke(nameof(Expire), auto_destroy_timer);
        Enabled = false;
    }
}
