#!/usr/bin/env bash
# Makes the game's spoken clips once: every row of src/Game/content/voices/lines.tsv (id, speaker, text) is spoken by
# its speaker's voice from tools/voices/speakers.tsv with espeak-ng, trimmed of silence, made mono at 22050 Hz,
# levelled to the game's loudness with sox and written as src/Game/content/voices/<id>.ogg by oggenc. Clips whose
# row and voice have not changed are kept (their stamp is in the .ogg's comment); files no row names are removed.
# A text "first part {7.4} second part" puts the second part 7.4 s into the clip.
# Needs espeak-ng, sox and vorbis-tools; the game itself never does.
#   tools/voices/make.sh            make what changed
#   tools/voices/make.sh --all      make every clip again
set -euo pipefail
cd "$(dirname "$0")/../.."
lines=src/Game/content/voices/lines.tsv
speakers=tools/voices/speakers.tsv
out=src/Game/content/voices
rate=22050
# Peak level of a voice, in dBFS: just under the synthesised one-shots (-1 dBFS), over the music (played at 0.3).
level=-2
all=0
[ "${1:-}" = "--all" ] && all=1
for tool in espeak-ng sox oggenc; do command -v "$tool" >/dev/null || { echo "make.sh: $tool is not installed" >&2; exit 1; }; done

declare -A voice speed pitch effects
while IFS=$'\t' read -r name v s p fx; do
  [[ -z "$name" || "$name" == \#* ]] && continue
  voice[$name]=$v; speed[$name]=$s; pitch[$name]=$p; effects[$name]=$fx
done <"$speakers"

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# speak TEXT SPEAKER OUT.wav: one part, trimmed, mono, at the game's rate.
speak() {
  local text=$1 who=$2 wav=$3
  # All-capital lines are shown as headings; spoken in sentence case they read as words, not letters.
  if [[ "$text" == "${text^^}" ]]; then text=${text,,}; fi
  espeak-ng -v "${voice[$who]}" -s "${speed[$who]}" -p "${pitch[$who]}" -w "$tmp/raw.wav" -- "$text"
  local fx=${effects[$who]}
  [ "$fx" = "-" ] && fx=
  # shellcheck disable=SC2086
  sox "$tmp/raw.wav" -r $rate -c 1 "$wav" silence 1 0.02 0.3% reverse silence 1 0.02 0.3% reverse $fx
}

made=0 kept=0
declare -A wanted
while IFS=$'\t' read -r id who text; do
  [[ -z "$id" || "$id" == \#* ]] && continue
  # An id names a file in the content folder: lower-case letters, digits and dashes only.
  [[ "$id" =~ ^[a-z0-9-]+$ ]] || { echo "make.sh: $lines: id '$id' may hold only a-z, 0-9 and -" >&2; exit 1; }
  [ -n "${voice[$who]:-}" ] || { echo "make.sh: $lines: '$id' has speaker '$who', who has no voice in $speakers" >&2; exit 1; }
  wanted[$id]=1
  ogg="$out/$id.ogg"
  stamp=$(printf '%s\t%s\t%s\t%s\t%s\t%s\t%s' "$text" "${voice[$who]}" "${speed[$who]}" "${pitch[$who]}" "${effects[$who]}" "$rate" "$level" | sha1sum | cut -c1-16)
  if [ $all -eq 0 ] && [ -f "$ogg" ] && vorbiscomment -l "$ogg" 2>/dev/null | grep -qx "ZARNIK_STAMP=$stamp"; then
    kept=$((kept + 1)); continue
  fi
  # The parts of the line, each starting where the text says ("{s}").
  rest=$text start=0 parts=()
  while [[ "$rest" =~ ^([^{]*)\{([0-9.]+)\}(.*)$ ]]; do
    parts+=("$start" "${BASH_REMATCH[1]}"); start=${BASH_REMATCH[2]}; rest=${BASH_REMATCH[3]}
  done
  parts+=("$start" "$rest")
  for ((k = 0; k < ${#parts[@]}; k += 2)); do
    at=${parts[k]} part=$(echo "${parts[k + 1]}" | sed 's/^ *//; s/ *$//')
    speak "$part" "$who" "$tmp/part.wav"
    if [ "$k" -eq 0 ]; then mv "$tmp/part.wav" "$tmp/line.wav"; continue; fi
    # Silence up to the part's second, then the part.
    pad=$(awk -v a="$at" -v h="$(soxi -D "$tmp/line.wav")" 'BEGIN { p = a - h; printf "%.3f", (p > 0 ? p : 0) }')
    sox "$tmp/line.wav" "$tmp/padded.wav" pad 0 "$pad"
    sox "$tmp/padded.wav" "$tmp/part.wav" "$tmp/line.wav"
  done
  # A short tail so the last word is not cut; the whole line levelled to the game's peak.
  sox "$tmp/line.wav" "$tmp/final.wav" pad 0 0.08 gain -n $level
  oggenc -Q -q 0 --serial 1 --resample $rate -c "ZARNIK_STAMP=$stamp" -c "ZARNIK_TEXT=$text" -o "$ogg" "$tmp/final.wav"
  made=$((made + 1))
done <"$lines"

removed=0
for ogg in "$out"/*.ogg; do
  [ -e "$ogg" ] || continue
  id=$(basename "$ogg" .ogg)
  if [ -z "${wanted[$id]:-}" ]; then rm -f "$ogg"; removed=$((removed + 1)); fi
done
total=$(du -cb "$out"/*.ogg | tail -n 1 | cut -f1)
echo "voices: $made made, $kept kept, $removed removed; ${#wanted[@]} clips, $total bytes"
