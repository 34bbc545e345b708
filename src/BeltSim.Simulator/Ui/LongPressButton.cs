using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// Fires <see cref="onLongPress"/> once when its button is held for <see cref="holdDuration"/>
/// seconds. Idle until the pointer goes down, holding until the hold lasts long enough, then
/// long-pressed until the pointer is released. The hold is measured on the frame clock, so a
/// change of the date and time during a hold does not break it.
/// </summary>
[RequiresButton]
public sealed class LongPressButton : Behaviour
{
    [FieldRange(0.3, 5.0, "Hold duration in seconds")]
    public float holdDuration = 0.5f;

    public SceneEvent? onLongPress;

    private bool isPointerDown;
    private bool isLongPressed;
    private TimeSpan pressTime;
    private Button? button;
    private Wait? delay;

    protected override void OnCreate()
    {
        button = Self.Button;
        // The polling interval is made once and yielded again by every poll.
        delay = Wait.Seconds(0.1);
    }

    protected override void OnPointerDown()
    {
        isPointerDown = true;
        pressTime = FrameClock;
        StartSequence(Timer());
    }

    protected override void OnPointerUp()
    {
        isPointerDown = false;
        isLongPressed = false;
    }

    /// <summary>
    /// Polls the current hold. A Timer left from an earlier press reads the same flags and press
    /// time as the newest one, so a hold fires at most one long press.
    /// </summary>
    private IEnumerator Timer()
    {
        while (isPointerDown && !isLongPressed)
        {
            double held = (FrameClock - pressTime).TotalSeconds;
            if (held < holdDuration)
            {
                yield return delay;
                continue;
            }
            isLongPressed = true;
            // A button that is not interactable ends the hold without firing.
            if (button!.Interactable && onLongPress is not null)
                onLongPress.Invoke();
        }
    }
}
