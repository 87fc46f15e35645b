#!/usr/bin/env bash
# Measures every synthesised sound with sox (`sox FILE -n stat`) and writes the table of figures that goes
# with the recipes: src/Desktop/Audio/SoundFigures.md. Needs a built solution and sox.
set -euo pipefail
cd "$(dirname "$0")/.."
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
dotnet run --no-build --project src/Desktop -- --export-sounds "$dir" >/dev/null

marks() {
  case "$1" in
    blade) echo "a melee blow" ;; arrow) echo "a bow or crossbow shot" ;; magic) echo "a mage's bolt" ;;
    explosion) echo "a fireball or bomb going off" ;; heal) echo "a heal landing" ;; coin) echo "gold paid or earned" ;;
    error) echo "a refused click" ;; button) echo "a button press" ;; death) echo "a unit falling" ;;
    bigdeath) echo "a big unit falling" ;; squeak) echo "a rat's attack" ;; smash) echo "a heavy blow" ;;
    claw) echo "a beast's claw" ;; rock) echo "a thrown rock" ;; glass) echo "a flask breaking" ;;
    fire) echo "a flame attack" ;; bubble) echo "a water attack" ;; bless) echo "the Bless spell" ;;
    heartbeat) echo "the low-health heartbeat" ;; tornado) echo "the Fire Tornado's roar (a loop)" ;;
    doom) echo "the Doom explosion" ;; *) echo "music" ;;
  esac
}

{
  echo "# Sound figures"
  echo
  echo "Every synthesised sound measured from its own file (\`sox FILE -n stat\`), as \`tools/measure-sounds.sh\`"
  echo "writes it. Peaks stay under -1 dBFS (the synthesiser trims to -1.1) and the DC offset is taken out"
  echo "(a one-shot through a ~15 Hz high-pass, a loop by its mean). The mix level and voice cap of each"
  echo "family are in \`ClipMix.cs\`."
  echo
  echo "| sound | marks | length s | peak dBFS | RMS dBFS | DC (of full scale) |"
  echo "|---|---|---:|---:|---:|---:|"
  for f in "$dir"/*.wav; do
    n=$(basename "$f" .wav)
    family=$(echo "$n" | sed 's/^music-//; s/[0-9]*$//')
    sox "$f" -n stat 2>&1 | awk -v n="$n" -v m="$(marks "$family")" -F: '
      /^Length/ { l = $2 } /^Maximum amplitude/ { mx = $2 } /^Minimum amplitude/ { mn = $2 }
      /^Mean    amplitude/ { dc = $2 } /^RMS     amplitude/ { r = $2 }
      END { a = mx + 0; b = -(mn + 0); p = a > b ? a : b
            printf "| %s | %s | %.2f | %.1f | %.1f | %+.4f |\n", n, m, l, 20 * log(p) / log(10), 20 * log(r) / log(10), dc }'
  done
} > src/Desktop/Audio/SoundFigures.md
echo "wrote src/Desktop/Audio/SoundFigures.md"
