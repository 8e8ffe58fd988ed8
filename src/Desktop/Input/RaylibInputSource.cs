using System.Numerics;
using Pawsome.Desktop.Ui;
using Pawsome.Platform.Input;
using Raylib_cs;

namespace Pawsome.Desktop.Input;

/// <summary>
/// The desktop's keyboard, mouse and first gamepad as one input source, following <see cref="KeyBindings"/>.
/// <para>
/// Keys: every key the game knows reaches it as itself; key presses are read from raylib's queue of pressed keys,
/// so a key pressed and released between two frames still gives its down and up edges. Movement keys set the axes,
/// and bound keys hold their named buttons (a button held by two keys or by a key and the pad stays held until all
/// let go).
/// </para>
/// <para>
/// Mouse: the pointer follows the mouse, mapped from window pixels to the reference layout through the same
/// letterbox the renderer draws with; the left button is the primary pointer button (it works the on-screen
/// controls like a touch), right and middle are the others. Camera look: while the right button is held, mouse
/// movement looks around (drag to look); with <see cref="LookCaptured"/> the cursor is hidden and held by the
/// window, all movement looks and the pointer stays put (no pointer presses then, so nothing is clicked unseen).
/// Look units are reference-layout pixels of mouse travel times <see cref="LookSensitivity"/> (right and down are
/// positive; the camera turns the way the mouse goes). The wheel zooms the camera, in notches. raylib has no
/// queue for mouse buttons, so the buttons come from <see cref="IMouseButtonEvents"/> when the host has them (the
/// X server's own button events): a click shorter than one frame still gives its down and its up. Without them
/// the buttons are read once a frame and such a click is not seen.
/// </para>
/// <para>
/// Gamepad (when one is connected): left stick moves, right stick looks, A jumps, triggers and bumpers are
/// LT/RT/LB/RB, X and Y are the K and N keys, Start is P, B is Escape.
/// </para>
/// <para>Main thread only, polled by the engine at the start of each frame; it owns raylib's key queue (nothing else may call GetKeyPressed). Polling allocates nothing.</para>
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int Pad = 0;
    private const float StickDeadZone = 0.18f;
    private const float TriggerThreshold = 0.5f;

    private readonly IReadOnlyList<KeyBinding> bindings;
    private readonly int[] buttonSlot;
    private readonly string[] buttonNames;
    private readonly int[] buttonHolders;
    private readonly int[] keyHolders = new int[Enum.GetValues<Key>().Length];
    private readonly bool[] padHeld;
    private readonly string[] axisNames;
    private readonly float[] axisValues;
    private readonly List<KeyboardKey> heldKeys = new();
    private readonly PointerButtonState pointerButtons = new();
    private readonly IMouseButtonEvents? buttonEvents;
    private Vector2 lastPointer;
    private bool pointerPlaced;
    private bool captureApplied;

    /// <param name="buttonEvents">The mouse button changes one by one, when the host can read them; the caller owns them.</param>
    public RaylibInputSource(IReadOnlyList<KeyBinding>? bindings = null, IMouseButtonEvents? buttonEvents = null)
    {
        this.buttonEvents = buttonEvents;
        this.bindings = bindings ?? KeyBindings.Default;
        buttonSlot = new int[this.bindings.Count];
        padHeld = new bool[this.bindings.Count];
        var names = new List<string>();
        var axes = new List<string> { KeyBindings.Horizontal, KeyBindings.Vertical };
        for (int i = 0; i < this.bindings.Count; i++)
        {
            var binding = this.bindings[i];
            buttonSlot[i] = -1;
            if (binding.Kind == BindingKind.Button)
            {
                int slot = names.IndexOf(binding.Target);
                if (slot < 0)
                {
                    slot = names.Count;
                    names.Add(binding.Target);
                }
                buttonSlot[i] = slot;
            }
            else if (binding.Kind is BindingKind.AxisPositive or BindingKind.AxisNegative && !axes.Contains(binding.Target))
            {
                axes.Add(binding.Target);
            }
        }
        buttonNames = names.ToArray();
        buttonHolders = new int[buttonNames.Length];
        axisNames = axes.ToArray();
        axisValues = new float[axisNames.Length];
    }

    /// <summary>Hides the cursor and sends all mouse movement to the camera look (applied at the next poll).</summary>
    public bool LookCaptured { get; set; }

    /// <summary>Look units per reference pixel of mouse travel.</summary>
    public float LookSensitivity { get; set; } = 1f;

    /// <summary>Look units per second with the right stick pushed all the way.</summary>
    public float StickLookSpeed { get; set; } = 900f;

    public IReadOnlyList<KeyBinding> Bindings => bindings;

    public void Poll(InputFeed feed)
    {
        ArgumentNullException.ThrowIfNull(feed);
        if (!Raylib.IsWindowReady())
            return;
        var box = UiLetterbox.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        PollKeys(feed);
        var look = PollMouse(feed, box);
        look += PollPad(feed);
        SetAxes(feed);
        if (look != Vector2.Zero)
            feed.AddLook(look * LookSensitivity);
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
                KeyboardKeyChanged(feed, gameKey, down: true);
        }
        // A key already up again was pressed and released since the last frame: it gets both edges.
        for (int i = heldKeys.Count - 1; i >= 0; i--)
        {
            var key = heldKeys[i];
            if (Raylib.IsKeyDown(key))
                continue;
            heldKeys.RemoveAt(i);
            if (RaylibKeys.TryToGame(key, out var gameKey))
                KeyboardKeyChanged(feed, gameKey, down: false);
        }
    }

    private void KeyboardKeyChanged(InputFeed feed, Key key, bool down)
    {
        HoldKey(feed, key, down);
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (buttonSlot[i] >= 0 && (binding.Key == key || binding.AlternateKey == key))
                HoldButton(feed, buttonSlot[i], down);
        }
    }

    private void HoldKey(InputFeed feed, Key key, bool down)
    {
        ref int holders = ref keyHolders[(int)key];
        if (down)
        {
            if (holders++ == 0)
                feed.Press(key);
        }
        else if (holders > 0 && --holders == 0)
        {
            feed.Release(key);
        }
    }

    private void HoldButton(InputFeed feed, int slot, bool down)
    {
        ref int holders = ref buttonHolders[slot];
        if (down)
        {
            if (holders++ == 0)
                feed.Press(buttonNames[slot]);
        }
        else if (holders > 0 && --holders == 0)
        {
            feed.Release(buttonNames[slot]);
        }
    }

    private void SetAxes(InputFeed feed)
    {
        for (int a = 0; a < axisNames.Length; a++)
        {
            float keys = 0f;
            for (int i = 0; i < bindings.Count; i++)
            {
                var binding = bindings[i];
                if (binding.Kind is not (BindingKind.AxisPositive or BindingKind.AxisNegative) || binding.Target != axisNames[a])
                    continue;
                if (IsKeyboardHeld(binding.Key) || IsKeyboardHeld(binding.AlternateKey))
                    keys += binding.Kind == BindingKind.AxisPositive ? 1f : -1f;
            }
            feed.SetAxis(axisNames[a], Math.Clamp(keys + axisValues[a], -1f, 1f));
            axisValues[a] = 0f;
        }
    }

    private bool IsKeyboardHeld(Key key)
    {
        if (key == Key.None)
            return false;
        for (int i = 0; i < heldKeys.Count; i++)
        {
            if (RaylibKeys.TryToGame(heldKeys[i], out var held) && held == key)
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
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.Pad == PadControl.None)
                continue;
            bool down = available && IsPadDown(binding.Pad);
            if (down == padHeld[i])
                continue;
            padHeld[i] = down;
            if (buttonSlot[i] >= 0)
                HoldButton(feed, buttonSlot[i], down);
            else if (binding.Kind == BindingKind.Key)
                HoldKey(feed, binding.Key, down);
        }
        if (!available)
            return Vector2.Zero;
        var move = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
        AddAxis(KeyBindings.Horizontal, move.X);
        AddAxis(KeyBindings.Vertical, -move.Y);
        var lookStick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY)));
        float dt = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
        return lookStick * StickLookSpeed * dt;
    }

    private void AddAxis(string name, float value)
    {
        for (int a = 0; a < axisNames.Length; a++)
        {
            if (axisNames[a] == name)
                axisValues[a] += value;
        }
    }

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
