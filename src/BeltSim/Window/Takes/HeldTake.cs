using BeltSim.Platform.Scenes;
using BeltSim.Takes;
using BeltSim.Window.Audio;

namespace BeltSim.Window.Takes;

/// <summary>
/// A take being heard for a cue while "Record my voice" is held, on a thread of its own: the level
/// of the last block and the seconds left (for the meter), then the take shaped and saved as
/// `record` saves it, and the cue's clip read again, or why there is none.
/// </summary>
internal sealed class HeldTake
{
    private volatile bool letGo;
    private double level, left = Listening.MostSeconds;

    public HeldTake(SoundCue cue, Action<SoundCue> retake)
    {
        Cue = cue;
        Done = Task.Run(() => Take(retake));
    }

    public SoundCue Cue { get; }

    /// <summary>Whether a take was saved, and the line that says where it went or why not.</summary>
    public Task<(bool Saved, string Line)> Done { get; }

    /// <summary>The last block's peak, 0 to 1; and the seconds still to go.</summary>
    public (double Level, double SecondsLeft) Meter => (Volatile.Read(ref level), Volatile.Read(ref left));

    /// <summary>True while the microphone is being listened to (from the press to the release, or to the time's end).</summary>
    public bool IsListening => !letGo && !Done.IsCompleted;

    public void LetGo() => letGo = true;

    private (bool, string) Take(Action<SoundCue> retake)
    {
        (bool Saved, string Line) result;
        using (var microphone = PulseRecorder.Open(null, null, out string? problem))
        {
            if (microphone is null)
                return (false, problem!);
            var heard = Listening.Until(microphone, Listening.MostSeconds, () => letGo, (l, s) =>
            {
                Volatile.Write(ref level, l);
                Volatile.Write(ref left, s);
            });
            result = CueTake.Keep(Cue.Scene.Name, Cue.Name, Cue.Sound.Role, heard);
        }
        if (result.Saved)
            retake(Cue);
        return result;
    }
}
