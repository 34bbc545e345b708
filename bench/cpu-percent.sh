# Sourced by the bench scripts. cpu_percent COMMAND...: runs the command in the background and
# prints the whole process's CPU over 10 s, after 6 s to settle, as a share of one core
# (CPU_SETTLE and CPU_SPAN, in seconds, change the two).
cpu_percent() {
    "$@" >/dev/null 2>&1 &
    local pid=$! ticks0 ticks1 span=${CPU_SPAN:-10}
    sleep "${CPU_SETTLE:-6}"
    ticks0=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    sleep "$span"
    ticks1=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    kill "$pid"; wait "$pid" 2>/dev/null || true
    awk "BEGIN { printf \"%.1f\", ($ticks1 - $ticks0) * 100 / $(getconf CLK_TCK) / $span }"
}
