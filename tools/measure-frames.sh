#!/usr/bin/env bash
# What a player feels of the window, measured under Xvfb with Mesa's software renderer at 1280x720:
#   start    time from the process start to the first frame on the screen (median of 5 starts, from the
#            game's own "first frame presented" line), and the wall time of a one-frame run from the start of
#            xvfb-run until it has exited (the same for builds that do not print the first line)
#   return   the same first frame for a returning player: a data folder made by one earlier start (the smoke
#            run's player accepts the privacy policy, reaches the main menu and begins a battle; the game keeps
#            the preferences and its start-up profile there), copied afresh for each of 5 starts, which open on
#            the main menu
#   memory   resident memory at the main menu, 8 s after the start (all start-up pictures painted by then)
#   demo     the 600-sprite demo (--demo): mean and 95th-percentile frame time, uncapped
#   battle   the benchmarks' 300 against 300 battle through the game's camera (--battle): mean and p95
# Each build given (a folder holding MageLegions.Desktop.dll; default this tree's Release build) is run in
# turn, round after round, so builds compared side by side share the machine's load; the load average is
# printed with each figure. -m picks the measures (a comma-separated list of the names above; all by default).
# Usage: tools/measure-frames.sh [-r ROUNDS] [-m start,return,memory,demo,battle] [BUILD_DIR ...]
set -uo pipefail
cd "$(dirname "$0")/.."
rounds=3
measures=start,return,memory,demo,battle
while [ $# -gt 0 ]; do
  case "$1" in
    -r) rounds="$2"; shift 2 ;;
    -m) measures="$2"; shift 2 ;;
    *) break ;;
  esac
done
builds=("$@")
[ ${#builds[@]} -eq 0 ] && builds=(src/Desktop/bin/Release/net10.0)
xvfb=(xvfb-run -a -s "-screen 0 1280x720x24")
load() { cut -d' ' -f1 /proc/loadavg; }
wants() { case ",$measures," in *",$1,"*) return 0 ;; *) return 1 ;; esac; }

start_ms() {
  local dll="$1/MageLegions.Desktop.dll" data out t0 t1 first=() exits=()
  for i in 1 2 3 4 5; do
    data="$(mktemp -d)"
    t0=$(date +%s%N)
    out="$(timeout 120 "${xvfb[@]}" dotnet "$dll" --fixed-step --frames 1 --data-dir "$data" 2>&1)"
    t1=$(date +%s%N)
    rm -rf "$data"
    first+=("$(grep -oE '^first frame presented [0-9]+' <<<"$out" | grep -oE '[0-9]+$')")
    exits+=("$(( (t1 - t0) / 1000000 ))")
  done
  local f="$(printf '%s\n' "${first[@]}" | grep . | sort -n | sed -n 3p)"
  echo "first frame ${f:-(not printed by this build)} ms, a one-frame run until exit $(printf '%s\n' "${exits[@]}" | sort -n | sed -n 3p) ms (medians of 5)"
}

returning_ms() {
  local dll="$1/MageLegions.Desktop.dll" kept data out first=()
  kept="$(mktemp -d)"
  timeout 300 "${xvfb[@]}" dotnet "$dll" --smoke --fixed-step --frames 600 --data-dir "$kept" >/dev/null 2>&1
  for i in 1 2 3 4 5; do
    data="$(mktemp -d)"
    cp -a "$kept/." "$data"
    out="$(timeout 120 "${xvfb[@]}" dotnet "$dll" --fixed-step --frames 1 --data-dir "$data" 2>&1)"
    rm -rf "$data"
    first+=("$(grep -oE '^first frame presented [0-9]+' <<<"$out" | grep -oE '[0-9]+$')")
  done
  rm -rf "$kept"
  local f="$(printf '%s\n' "${first[@]}" | grep . | sort -n | sed -n 3p)"
  echo "first frame for a returning player ${f:-(not printed by this build)} ms (median of 5)"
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
    wants start && echo "  start  $(start_ms "$b")"
    wants return && echo "  return $(returning_ms "$b")"
    wants memory && echo "  memory $(menu_mb "$b") at the menu"
    wants demo && echo "  demo   $(frames "$b" --demo --frames 600)"
    wants battle && echo "  battle $(frames "$b" --battle --fixed-step --frames 1200)"
  done
done
