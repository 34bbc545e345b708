using BeltSim.Platform;
using Raylib_cs;

namespace BeltSim.Window.Input;

/// <summary>
/// The keyboard in the input phase: Tab, Shift+Tab and the arrows move the focus; Enter presses
/// the focused button; a button's own key presses it, so Space presses the toy's main action, the
/// button that carries Space, wherever the focus is. A key going down is the pointer going down on the button, its release the
/// pointer released over it (the click), as with the mouse, so that holding a key is holding the
/// button. One button is held at a time, by the mouse or by a key.
/// </summary>
internal sealed class KeyboardInput
{
    /// <summary>The Raylib key of every name a button can carry, in the order of <see cref="ButtonKeys.Names"/>.</summary>
    private static readonly Dictionary<string, KeyboardKey> Codes = new()
    {
        ["Space"] = KeyboardKey.Space, ["Backspace"] = KeyboardKey.Backspace, ["Delete"] = KeyboardKey.Delete,
        ["Insert"] = KeyboardKey.Insert, ["Home"] = KeyboardKey.Home, ["End"] = KeyboardKey.End,
        ["PageUp"] = KeyboardKey.PageUp, ["PageDown"] = KeyboardKey.PageDown,
        ["A"] = KeyboardKey.A, ["B"] = KeyboardKey.B, ["C"] = KeyboardKey.C, ["D"] = KeyboardKey.D, ["E"] = KeyboardKey.E,
        ["F"] = KeyboardKey.F, ["G"] = KeyboardKey.G, ["H"] = KeyboardKey.H, ["I"] = KeyboardKey.I, ["J"] = KeyboardKey.J,
        ["K"] = KeyboardKey.K, ["L"] = KeyboardKey.L, ["M"] = KeyboardKey.M, ["N"] = KeyboardKey.N, ["O"] = KeyboardKey.O,
        ["P"] = KeyboardKey.P, ["Q"] = KeyboardKey.Q, ["R"] = KeyboardKey.R, ["S"] = KeyboardKey.S, ["T"] = KeyboardKey.T,
        ["U"] = KeyboardKey.U, ["V"] = KeyboardKey.V, ["W"] = KeyboardKey.W, ["X"] = KeyboardKey.X, ["Y"] = KeyboardKey.Y,
        ["Z"] = KeyboardKey.Z,
        ["0"] = KeyboardKey.Zero, ["1"] = KeyboardKey.One, ["2"] = KeyboardKey.Two, ["3"] = KeyboardKey.Three, ["4"] = KeyboardKey.Four,
        ["5"] = KeyboardKey.Five, ["6"] = KeyboardKey.Six, ["7"] = KeyboardKey.Seven, ["8"] = KeyboardKey.Eight, ["9"] = KeyboardKey.Nine,
        ["F1"] = KeyboardKey.F1, ["F2"] = KeyboardKey.F2, ["F3"] = KeyboardKey.F3, ["F4"] = KeyboardKey.F4, ["F5"] = KeyboardKey.F5,
        ["F6"] = KeyboardKey.F6, ["F7"] = KeyboardKey.F7, ["F8"] = KeyboardKey.F8, ["F9"] = KeyboardKey.F9, ["F10"] = KeyboardKey.F10,
        ["F12"] = KeyboardKey.F12,
    };

    private static readonly (KeyboardKey Key, FocusStep Step)[] Arrows =
        [(KeyboardKey.Left, FocusStep.Left), (KeyboardKey.Right, FocusStep.Right), (KeyboardKey.Up, FocusStep.Up), (KeyboardKey.Down, FocusStep.Down)];

    /// <summary>The key that holds a button down, and that button; null when no key holds one.</summary>
    private (KeyboardKey Key, SceneObject Button)? held;

    public KeyboardFocus Focus { get; } = new();

    /// <summary>The key names that a button can carry and this window knows (all of them).</summary>
    public static IEnumerable<string> KnownNames => Codes.Keys;

    /// <summary>Reads this frame's keys; call in the engine's input phase.</summary>
    public void Read(Engine engine)
    {
        var scene = engine.Scene!;
        Release(engine);
        Focus.Check(scene);
        if (KeyPresses.WentDown(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            Focus.Cycle(scene, forwards: !(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)));
        foreach (var (key, step) in Arrows)
            if (KeyPresses.WentDown(key) || Raylib.IsKeyPressedRepeat(key))
                Focus.Move(scene, step);
        // Indexed loops: this runs every frame, and an interface's enumerator would be allocated.
        for (int i = 0; i < scene.Buttons.Count; i++)
        {
            var obj = scene.Buttons[i];
            if (obj.Button?.Key is { } name && KeyPresses.WentDown(Codes[name]) && obj.Button.Interactable && obj.ActiveInScene)
            {
                Hold(engine, Codes[name], obj);
                break;
            }
        }
        if (Focus.Focused is { } focused && (KeyPresses.WentDown(KeyboardKey.Enter) || KeyPresses.WentDown(KeyboardKey.KpEnter)))
            Hold(engine, KeyPresses.WentDown(KeyboardKey.Enter) ? KeyboardKey.Enter : KeyboardKey.KpEnter, focused);
    }

    /// <summary>Lets go of a button a key holds, away from it (no click): the window covers the scene.</summary>
    public void LetGo(Engine engine)
    {
        if (held is { } h && engine.Input.Held == h.Button)
            engine.PointerUp(null);
        held = null;
    }

    private void Hold(Engine engine, KeyboardKey key, SceneObject button)
    {
        if (held is null && engine.PointerDown(button))
            held = (key, button);
    }

    /// <summary>A key let go: released over its button, which the engine then clicks (unless the mouse took the hold meanwhile).</summary>
    private void Release(Engine engine)
    {
        if (held is not { } h || Raylib.IsKeyDown(h.Key))
            return;
        held = null;
        if (engine.Input.Held == h.Button)
            engine.PointerUp(h.Button);
    }
}
