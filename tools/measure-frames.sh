#!/usr/bin/env bash
# What a player feels of the window, measured under Xvfb with Mesa's software renderer at 1280x720:
#   start    time from the process start to the first frame on the screen (median of 5 starts; from the
#            game's own "first frame presented" line, or, for a build without it, from the start until a
#            one-frame run has exited)
#   memory   resident memory at the main menu, 8 s after the start (all start-up pictures painted by then)
#   demo     the 600-sprite demo (--demo): mean and 95th-percentile frame time, uncapped
#   battle   the benchmarks' 300 against 300 battle through the game's camera (--battle): mean and p95
# Each build given (a folder holding MageLegions.Desktop.dll; default this tree's Release build) is run in
# turn, round after round, so builds compared side by side share the machine's load; the load average is
# printed with each figure. Usage: tools/measure-frames.sh [-r ROUNDS] [BUILD_DIR ...]
set -uo pipefail
cd "$(dirname "$0")/.."
rounds=3
if [ "${1:-}" = "-r" ]; then rounds="$2"; shift 2; fi
builds=("$@")
[ ${#builds[@]} -eq 0 ] && builds=(src/Desktop/bin/Release/net10.0)
xvfb=(xvfb-run -a -s "-screen 0 1280x720x24")
load() { cut -d' ' -f1 /proc/loadavg; }

start_ms() {
  local dll="$1/MageLegions.Desktop.dll" data out t0 t1 all=()
  for i in 1 2 3 4 5; do
    data="$(mktemp -d)"
    t0=$(date +%s%N)
    out="$(timeout 120 "${xvfb[@]}" dotnet "$dll" --fixed-step --frames 1 --data-dir "$data" 2>&1)"
    t1=$(date +%s%N)
    rm -rf "$data"
    local ms="$(grep -oE '^first frame presented [0-9]+' <<<"$out" | grep -oE '[0-9]+$')"
    [ -z "$ms" ] && ms="exit:$(( (t1 - t0) / 1000000 ))"
    all+=("$ms")
  done
  printf '%s\n' "${all[@]}" | sed 's/exit://' | sort -n | sed -n 3p | tr '\n' ' '
  grep -q exit: <<<"${all[*]}" && echo "(until exit)" || echo "(first frame)"
}

menu_mb() {
  local dll="$1/MageLegions.Desktop.dll" data
  data="$(mktemp -d)"
  timeout 120 "${xvfb[@]}" sh -c "dotnet '$dll' --frames 900 --data-dir '$data' >/dev/null 2>&1 & p=\$!; sleep 8; grep VmRSS /proc/\$p/status; wait \$p" | awk '{printf "%.0f MB\n", $2 / 1024}'
  rm -rf "$data"
}

frames() {
  local dll="$1/MageLegions.Desktop.dll" data
  shift
  data="$(mktemp -d)"
  timeout 300 "${xvfb[@]}" dotnet "$dll" --stats --uncapped --data-dir "$data" "$@" 2>&1 | grep -E '^frames ' |
    sed -E 's/^frames ([0-9]+), ([0-9.]+) fps average, ([0-9.]+) ms per frame \(95th percentile ([0-9.]+) ms.*/mean \3 ms, p95 \4 ms/'
  rm -rf "$data"
}

for r in $(seq "$rounds"); do
  for b in "${builds[@]}"; do
    echo "round $r, $b (load $(load)):"
    echo "  start  $(start_ms "$b")"
    echo "  memory $(menu_mb "$b") at the menu"
    echo "  demo   $(frames "$b" --demo --frames 600)"
    echo "  battle $(frames "$b" --battle --fixed-step --frames 1200)"
  done
done
