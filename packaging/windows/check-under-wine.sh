#!/usr/bin/env bash
# Publishes the win-x64 build, starts it under Wine on a virtual display and plays the start-up screen's terms
# question and the main menu with instant clicks (a press and release with no pause between, as a trackpad's
# tap), checking that each one counted. Run by hand from the repository's root; needs wine, xvfb-run, xdotool
# and imagemagick. Screenshots and the game's log are left in the work folder it prints.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
work=$(mktemp -d /tmp/short-order-wine.XXXXXX)
data="$work/data"
mkdir -p "$data"
export WINEPREFIX="$work/prefix" WINEDEBUG=-all

if [[ "${SKIP_PUBLISH:-}" != 1 ]]; then
  dotnet publish "$root/src/ShortOrder.Desktop" -p:PublishProfile=win-x64 -nologo -v quiet
fi
exe="$root/publish/win-x64/ShortOrder.Desktop.exe"
[[ -f "$exe" ]] || { echo "no $exe: publish failed" >&2; exit 2; }

echo "work folder: $work"
xvfb-run -a -s "-screen 0 1280x720x24" bash -s "$exe" "$data" "$work" <<'PLAY'
set -uo pipefail
exe=$1 data=$2 work=$3
fail() { echo "FAIL: $*"; import -window root "$work/failed.png"; kill "$game" 2>/dev/null; exit 1; }
# a fresh prefix, made without offering the .NET Framework and browser add-ons (the game brings its own runtime)
WINEDLLOVERRIDES="mscoree,mshtml=" wineboot -i >/dev/null 2>&1 || true
wineserver -w 2>/dev/null || true
wine "$exe" --data-dir "$(winepath -w "$data")" --mute --size 1280x720 >"$work/stdout.txt" 2>"$work/stderr.txt" &
game=$!
window=""
for _ in $(seq 1 120); do
  window=$(xdotool search --name '^Short Order$' 2>/dev/null | head -1) && [[ -n "$window" ]] && break
  sleep 1
done
[[ -n "$window" ]] || fail "no window appeared within two minutes"
sleep 3
# a point of the 1920x1080 canvas (centre origin, y up) in the 1280x720 window
tap() {
  local x=$(( 640 + $1 * 2 / 3 )) y=$(( 360 - $2 * 2 / 3 ))
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  xdotool click 1
  sleep 1.5
}
save() { cat "$data"/*.json 2>/dev/null; }
import -window root "$work/1-terms.png"

tap 190 -205                       # the terms question's Yes
grep -q '"TermsShown": *1' "$data/save.json" 2>/dev/null || fail "the click on Yes did not count (no TermsShown in the save)"
import -window root "$work/2-continue.png"

tap 0 400                          # anywhere on the start-up screen goes on to the main menu
sleep 1.5
import -window root "$work/3-menu.png"
tap 0 -170                         # the first visit's welcome bonus: Claim
grep -q '"TotalCoins": *50' "$data/save.json" 2>/dev/null || fail "the click on Claim did not count (no 50 coins in the save)"
sleep 1
rm -f "$data/settings.json"
tap 0 -320                         # the main menu's Settings
import -window root "$work/4-settings.png"
tap 0 -392                         # the settings' Done, which writes settings.json
[[ -f "$data/settings.json" ]] || fail "the clicks on Settings and Done did not count (no settings.json written)"

grep -h "input:" "$data"/*.log 2>/dev/null | tail -2
if grep -q "may be missed" "$data"/*.log 2>/dev/null; then fail "the game could not take presses as they come"; fi
kill "$game" 2>/dev/null
wineserver -k 2>/dev/null || true
echo "PASS: every instant click counted (screenshots in $work)"
PLAY
