#!/usr/bin/env python3
"""Press to sound as a person feels it: from the X button release (sent through XTEST) to the
first sample of the cue at the sound server's sink, recorded from the sink's monitor.

Each recorded sample is timed from the moments the recorder read it (the chunk read soonest
after it, near it). The rig is calibrated against itself: the tone written into an already open
pacat stream (1 ms latency) at known moments is taken to reach the sink at once, and the mean
difference is taken off every figure (the raw figures are printed too).
The same tone is the app's cue (through --sounds), so any gap inside a recorded tone is a
dropout, and a recorded tone shorter than the clip lost its start.
With --pacat, no app plays: the tone is written again and again into one open pacat stream of
that buffer, a plain client, and only its dropouts are counted (the server's own, at that buffer).
Usage (bench/press-to-sound.sh sets the stage):
  press_to_sound.py SINK TONE.wav X Y PRESSES [SECONDS_BETWEEN]
  press_to_sound.py --pacat BUFFER_MS SINK TONE.wav TONES
"""
import ctypes, random, statistics, subprocess, sys, threading, time, wave

RATE = 48000
if sys.argv[1] == "--pacat":
    pacat_buffer, sink, tone, presses = sys.argv[2], sys.argv[3], sys.argv[4], int(sys.argv[5])
    gap = 0.8
else:
    pacat_buffer = None
    sink, tone, x, y, presses = sys.argv[1], sys.argv[2], int(sys.argv[3]), int(sys.argv[4]), int(sys.argv[5])
    gap = float(sys.argv[6]) if len(sys.argv) > 6 else 0.8
with wave.open(tone) as w:
    tone_len = w.getnframes() * RATE // w.getframerate()

chunks = []   # (monotonic ns when read, samples recorded so far)
audio = bytearray()
rec = subprocess.Popen(["parec", "-d", f"{sink}.monitor", "--raw", "--format=s16le", f"--rate={RATE}", "--channels=1",
                        "--latency-msec=1"], stdout=subprocess.PIPE)
def read():
    while True:
        data = rec.stdout.read1(4096)
        if not data:
            return
        audio.extend(data)
        chunks.append((time.monotonic_ns(), len(audio) // 2))
threading.Thread(target=read, daemon=True).start()
time.sleep(1)

def onsets(level=2000, quiet=RATE // 20):
    """Sample numbers where a sound starts after at least 50 ms of silence."""
    n = len(audio) // 2
    samples = memoryview(bytes(audio)).cast("h")
    found, last_loud = [], -quiet
    for i in range(n):
        if abs(samples[i]) > level:
            if i - last_loud >= quiet:
                found.append(i)
            last_loud = i
    return found, samples

def dropped_out(samples, i):
    """A gap inside the tone that starts at sample i: 2 ms or more of near silence before its end."""
    run = 0
    for j in range(i, min(i + tone_len - RATE // 100, len(samples))):
        run = run + 1 if abs(samples[j]) < 200 else 0
        if run >= RATE // 500:
            return True
    return False

def play_through_pacat(buffer_ms, times, between):
    """The tone written into one open pacat stream; returns the moments of the writes."""
    with wave.open(tone) as w:
        raw = w.readframes(w.getnframes())
    player = subprocess.Popen(["pacat", "-d", sink, f"--latency-msec={buffer_ms}", "--raw", "--format=s16le",
                               f"--rate={RATE}", "--channels=1"], stdin=subprocess.PIPE)
    time.sleep(0.5)
    marks = []
    for _ in range(times):
        marks.append(time.monotonic_ns())
        player.stdin.write(raw); player.stdin.flush()
        time.sleep(between)
    player.stdin.close(); player.wait()
    return marks

if pacat_buffer is not None:
    play_through_pacat(pacat_buffer, presses, gap)
    time.sleep(0.5)
    rec.terminate()
    found, samples = onsets()
    print(f"pacat, {pacat_buffer} ms buffer: {len(found)} of {presses} tones recorded, "
          f"{sum(dropped_out(samples, i) for i in found)} with a dropout")
    sys.exit(0)

# The rig's own delay: a pacat stream that is already open (1 ms latency) is given the tone at
# known moments; from the write to its first recorded sample is what the rig itself adds.
marks = play_through_pacat(1, 8, 0.5)

# Presses.
x11 = ctypes.CDLL("libX11.so.6"); xtst = ctypes.CDLL("libXtst.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XFlush.argtypes = [ctypes.c_void_p]
xtst.XTestFakeMotionEvent.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]
xtst.XTestFakeButtonEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
display = x11.XOpenDisplay(None)
xtst.XTestFakeMotionEvent(display, -1, x, y, 0); x11.XFlush(display)
releases = []
for _ in range(presses):
    xtst.XTestFakeButtonEvent(display, 1, 1, 0); x11.XFlush(display)
    time.sleep(0.08)
    xtst.XTestFakeButtonEvent(display, 1, 0, 0); x11.XFlush(display)
    releases.append(time.monotonic_ns())
    time.sleep(gap + random.uniform(0, 1 / 60))   # a random phase against the frame clock
time.sleep(1)
rec.terminate()

found, samples = onsets()
# The recorder hands over what the sink played; each sample was at the sink no later than the
# moment the recorder read it. Near each sample, the chunk read soonest after its samples (the
# least of read time - number / rate over a second around it) gives the sink's clock there; a
# local line keeps samples the recorder may have dropped elsewhere from shifting it.
import bisect
numbers = [n for _, n in chunks]
def when(i):
    lo, hi = bisect.bisect_left(numbers, i - RATE), bisect.bisect_right(numbers, i + RATE)
    return min(t - n * 1e9 / RATE for t, n in chunks[lo:hi] if n >= i) + i * 1e9 / RATE
def nearest_after(t):
    return next((i for i in found if when(i) >= t - 5e6), None)

rig = [(when(i) - t) / 1e6 for t in marks if (i := nearest_after(t)) is not None]
lat, dropouts, shortfalls = [], 0, []
for t in releases:
    i = nearest_after(t)
    if i is None:
        continue
    lat.append((when(i) - t) / 1e6)
    # how much shorter than the clip the recorded tone is: a start cut off (its first samples
    # were due before the cue was played, so the device had already taken them)
    end = max((j for j in range(i, min(i + tone_len + RATE // 50, len(samples))) if abs(samples[j]) > 2000), default=i)
    shortfalls.append((tone_len - (end - i)) * 1000 / RATE)
    dropouts += dropped_out(samples, i)
if not lat:
    print("press to sound: no press reached the sink")
    sys.exit(1)
rig_mean = statistics.mean(rig) if rig else 0.0
cal = [v - rig_mean for v in lat]
print(f"press to sound ms (release to first sample at the sink, calibrated): n={len(cal)} of {presses} "
      f"mean={statistics.mean(cal):.2f} median={statistics.median(cal):.2f} max={max(cal):.2f} "
      f"(raw mean={statistics.mean(lat):.2f} max={max(lat):.2f}); "
      f"tones with a dropout: {dropouts}; tones over 1 ms short of the clip: {sum(v > 1 for v in shortfalls)} "
      f"(most {max(shortfalls):.1f} ms); calibration: open pacat stream to recorded "
      f"mean={rig_mean:.2f} ms over {len(rig)} tones")
