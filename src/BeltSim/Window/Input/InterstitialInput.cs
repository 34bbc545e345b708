using System.Numerics;
using BeltSim.Platform;
using BeltSim.Window.Drawing;
using Raylib_cs;

namespace BeltSim.Window.Input;

/// <summary>
/// The input while an interstitial covers the window, and the back key just before one does. Its
/// close is pressed by a click that began on it, by Escape, or by Tab (which puts the focus on it)
/// and then Enter. Nothing that began before the advert showed closes it: a held button is released
/// away (no click), and an Escape that goes down while an advert is about to show is held for a
/// moment: if the advert shows meanwhile, the Escape was meant for it and is dropped; else it is the
/// back key, a moment late.
/// </summary>
internal sealed class InterstitialInput
{
    /// <summary>How long an Escape is held while an advert is about to show: about a person's reaction time.</summary>
    public const double BackGrace = 0.5;

    private bool closePressed;
    private double? backHeldSince;

    /// <summary>The keyboard's focus is on the close (Tab put it there).</summary>
    public bool CloseFocused { get; private set; }

    /// <summary>Escape in the scene's input phase: the back key now, or held while an advert is about to show.</summary>
    public void Back(Engine engine)
    {
        if (engine.Adverts.InterstitialComing)
            backHeldSince ??= engine.Time;
        else
            engine.PressBack();
    }

    /// <summary>Each frame, before the scene's input: an Escape held for an advert that did not show becomes the back key.</summary>
    public void Settle(Engine engine)
    {
        if (backHeldSince is not { } since)
            return;
        if (engine.Adverts.Showing is not null)
            backHeldSince = null;
        else if (engine.Time - since >= BackGrace - 1e-6)
        {
            backHeldSince = null;
            engine.PressBack();
        }
    }

    /// <summary>This frame's input while the advert covers the window; true when a held button was let go.</summary>
    public bool Read(Engine engine, Vector2 mouse)
    {
        bool letGo = false;
        bool onClose = Raylib.CheckCollisionPointRec(mouse, SceneRenderer.InterstitialClose);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            closePressed = onClose;
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            if (engine.Input.Held is not null)
            {
                engine.PointerUp(null);
                letGo = true;
            }
            if (closePressed && onClose)
                Close(engine);
            closePressed = false;
        }
        if (KeyPresses.WentDown(KeyboardKey.Tab))
            CloseFocused = true;
        if (KeyPresses.WentDown(KeyboardKey.Escape)
            || (CloseFocused && (KeyPresses.WentDown(KeyboardKey.Enter) || KeyPresses.WentDown(KeyboardKey.KpEnter))))
            Close(engine);
        return letGo;
    }

    private void Close(Engine engine)
    {
        engine.Adverts.CloseInterstitial();
        CloseFocused = false;
    }
}
