using System.Numerics;
using Pawsome.Desktop.Ui;
using Pawsome.Platform.Input;
using Raylib_cs;

namespace Pawsome.Desktop.Input;

/// <summary>
/// The desktop's keyboard, mouse and first gamepad as one input source. It reports keys and pad controls as
/// themselves; the input layer's bindings (<see cref="Pawsome.Platform.Input.InputBindings"/>) turn them into the
/// buttons, axes and keys they work, so a rebound key works at once.
/// <para>
/// Keys: every key the game knows reaches it as itself; key presses are read from raylib's queue of pressed keys,
/// so a key pressed and released between two frames still gives its down and up edges.
/// </para>
/// <para>
/// Mouse: the pointer follows the mouse, mapped from window pixels to the reference layout through the same
/// letterbox the renderer draws with; the left button is the primary pointer button (it works the on-screen
/// controls like a touch), right and middle are the others. Camera look: while the right button is held, mouse
/// movement looks around (drag to look); with <see cref="LookCaptured"/> the cursor is hidden and held by the
/// window, all movement looks and the pointer stays put (no pointer presses then, so nothing is clicked unseen).
/// Look units are reference-layout pixels of mouse travel (right and down are positive; the camera turns the way
/// the mouse goes); the player's sensitivity and invert are the input layer's look scale. The wheel zooms the
/// camera, in notches. raylib has no queue for mouse buttons, so the buttons come from
/// <see cref="IMouseButtonEvents"/> when the host has them (the X server's own button events): a click shorter than
/// one frame still gives its down and its up. Without them the buttons are read once a frame and such a click is not seen.
/// </para>
/// <para>
/// Gamepad (when one is connected): every control of <see cref="PadControl"/> is reported as it goes down and up;
/// the left stick moves (and, pushed well over, holds the d-pad direction, so it works the menus), the right stick looks.
/// </para>
/// <para>Main thread only, polled by the engine at the start of each frame; it owns raylib's key queue (nothing else may call GetKeyPressed). Polling allocates nothing.</para>
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int Pad = 0;
    private const float StickDeadZone = 0.18f;
    private const float TriggerThreshold = 0.5f;
    private const float StickAsDPad = 0.6f;

    private static readonly PadControl[] PadControls = [.. Enum.GetValues<PadControl>().Where(p => p != PadControl.None)];

    private readonly bool[] padHeld = new bool[Enum.GetValues<PadControl>().Length];
    private readonly List<KeyboardKey> heldKeys = new();
    private readonly PointerButtonState pointerButtons = new();
    private readonly IMouseButtonEvents? buttonEvents;
    private Vector2 lastPointer;
    private bool pointerPlaced;
    private bool captureApplied;

    /// <param name="buttonEvents">The mouse button changes one by one, when the host can read them; the caller owns them.</param>
    public RaylibInputSource(IMouseButtonEvents? buttonEvents = null) => this.buttonEvents = buttonEvents;

    /// <summary>Hides the cursor and sends all mouse movement to the camera look (applied at the next poll).</summary>
    public bool LookCaptured { get; set; }

    /// <summary>Look units per second with the right stick pushed all the way.</summary>
    public float StickLookSpeed { get; set; } = 900f;

    public void Poll(InputFeed feed)
    {
        ArgumentNullException.ThrowIfNull(feed);
        if (!Raylib.IsWindowReady())
            return;
        var box = UiLetterbox.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        PollKeys(feed);
        var look = PollMouse(feed, box);
        look += PollPad(feed);
        if (look != Vector2.Zero)
            feed.AddLook(look);
    }

    // ---- keyboard ----

    private void PollKeys(InputFeed feed)
    {
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            var key = (KeyboardKey)code;
            if (heldKeys.Contains(key))
                continue;
            heldKeys.Add(key);
            if (RaylibKeys.TryToGame(key, out var gameKey))
                feed.Press(gameKey);
        }
        // A key already up again was pressed and released since the last frame: it gets both edges.
        for (int i = heldKeys.Count - 1; i >= 0; i--)
        {
            var key = heldKeys[i];
            if (Raylib.IsKeyDown(key))
                continue;
            heldKeys.RemoveAt(i);
            if (RaylibKeys.TryToGame(key, out var gameKey) && !AnotherHeldKeyIs(gameKey))
                feed.Release(gameKey);
        }
    }

    /// <summary>Two keyboard keys may be one game key (Enter and the keypad's): it is up when both are.</summary>
    private bool AnotherHeldKeyIs(Key gameKey)
    {
        for (int i = 0; i < heldKeys.Count; i++)
        {
            if (RaylibKeys.TryToGame(heldKeys[i], out var held) && held == gameKey)
                return true;
        }
        return false;
    }
    // ---- mouse ----

    private Vector2 PollMouse(InputFeed feed, UiLetterbox box)
    {
        if (LookCaptured != captureApplied)
        {
            captureApplied = LookCaptured;
            if (captureApplied)
                Raylib.DisableCursor();
            else
                Raylib.EnableCursor();
        }
        var delta = Raylib.GetMouseDelta() / box.Scale;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            feed.AddWheel(wheel);
        if (captureApplied)
        {
            pointerButtons.ReleaseAll(feed, buttonEvents);
            return delta;
        }
        var position = box.ToReference(Raylib.GetMousePosition());
        if (!pointerPlaced || position != lastPointer)
        {
            feed.MovePointer(position);
            lastPointer = position;
            pointerPlaced = true;
        }
        if (buttonEvents is not null)
        {
            pointerButtons.Apply(feed, buttonEvents, pointerInWindow: Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());
        }
        else
        {
            // raylib's mouse buttons and the game's pointer buttons are numbered alike: left, right, middle.
            for (int b = 0; b < 3; b++)
            {
                var button = (MouseButton)b;
                pointerButtons.Set(feed, (PointerButton)b, Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonPressed(button));
            }
        }
        // Drag to look: the right button held turns the camera.
        return pointerButtons.IsHeld(PointerButton.Secondary) ? delta : Vector2.Zero;
    }

    // ---- gamepad ----

    private Vector2 PollPad(InputFeed feed)
    {
        bool available = Raylib.IsGamepadAvailable(Pad);
        var move = available ? DeadZone(Axis(GamepadAxis.LeftX, GamepadAxis.LeftY)) : Vector2.Zero;
        foreach (var control in PadControls)
        {
            bool down = available && (IsPadDown(control) || StickHolds(control, move));
            if (down == padHeld[(int)control])
                continue;
            padHeld[(int)control] = down;
            if (down)
                feed.Press(control);
            else
                feed.Release(control);
        }
        feed.SetAxis(KeyBindings.Horizontal, move.X);
        feed.SetAxis(KeyBindings.Vertical, -move.Y);
        if (!available)
            return Vector2.Zero;
        var lookStick = DeadZone(Axis(GamepadAxis.RightX, GamepadAxis.RightY));
        if (move != Vector2.Zero || lookStick != Vector2.Zero)
            feed.MarkPadUsed();
        float dt = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
        return lookStick * StickLookSpeed * dt;
    }

    private static Vector2 Axis(GamepadAxis x, GamepadAxis y) => new(Raylib.GetGamepadAxisMovement(Pad, x), Raylib.GetGamepadAxisMovement(Pad, y));

    /// <summary>The left stick pushed well over holds that d-pad direction, so it steps through the menus too.</summary>
    private static bool StickHolds(PadControl control, Vector2 move) => control switch
    {
        PadControl.DPadUp => move.Y < -StickAsDPad,
        PadControl.DPadDown => move.Y > StickAsDPad,
        PadControl.DPadLeft => move.X < -StickAsDPad,
        PadControl.DPadRight => move.X > StickAsDPad,
        _ => false,
    };

    private static bool IsPadDown(PadControl control) => control switch
    {
        PadControl.A => Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown),
        PadControl.B => Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight),
        PadControl.X => Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceLeft),
        PadControl.Y => Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceUp),
        PadControl.LeftBumper => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftTrigger1),
        PadControl.RightBumper => Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightTrigger1),
        PadControl.LeftTrigger => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftTrigger2) || Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > TriggerThreshold,
        PadControl.RightTrigger => Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightTrigger2) || Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > TriggerThreshold,
        PadControl.LeftStickPress => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftThumb),
        PadControl.Start => Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight),
        PadControl.Back => Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleLeft),
        PadControl.DPadUp => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp),
        PadControl.DPadDown => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown),
        PadControl.DPadLeft => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft),
        PadControl.DPadRight => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight),
        PadControl.RightStickPress => Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightThumb),
        _ => false,
    };

    /// <summary>A round dead zone, the rest rescaled to reach 1 at the rim.</summary>
    private static Vector2 DeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (length <= StickDeadZone || !float.IsFinite(length))
            return Vector2.Zero;
        float scaled = (Math.Min(length, 1f) - StickDeadZone) / (1f - StickDeadZone);
        return stick / length * scaled;
    }
}
