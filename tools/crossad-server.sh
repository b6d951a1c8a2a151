#!/usr/bin/env bash
# Serves a cross-promotion list and two demo videos (made by tools/VideoForge) on 127.0.0.1, for
# trying the home screen's promotion panel without the publisher's content host.
#
#   tools/crossad-server.sh [--port N] [--dir DIR] [--data-dir DATA]
#
#   --port N         the port to listen on (default 8765)
#   --dir DIR        where the served files are written (default a fresh temporary folder)
#   --data-dir DATA  also point the game's data folder DATA at this server: sets the setting
#                    CrossAdCache.ConfigUrl in DATA/settings.json (the game must not be running)
#
# Then start the game at a level that shows the panel (above 4 and a multiple of 3), e.g.
#   dotnet run --project app -c Release -- --data-dir DATA --level 6
# The first start downloads the videos; the panel plays them once they are in the cache
# (the same start, a few seconds later, or the next one). Ctrl+C stops the server.
set -euo pipefail

port=8765
dir=""
data=""
while [[ $# -gt 0 ]]; do
    case "$1" in
        --port) port="${2:?--port needs a number}"; shift 2 ;;
        --dir) dir="${2:?--dir needs a folder}"; shift 2 ;;
        --data-dir) data="${2:?--data-dir needs a folder}"; shift 2 ;;
        -h|--help) sed -n '2,15p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) echo "crossad-server: unknown option '$1' (try --help)" >&2; exit 2 ;;
    esac
done

if ! [[ "$port" =~ ^[0-9]+$ ]] || (( port < 1 || port > 65535 )); then
    echo "crossad-server: the port must be a number from 1 to 65535, not '$port'" >&2
    exit 2
fi

if ! command -v python3 >/dev/null; then
    echo "crossad-server: python3 is needed to serve the files (apt-get install -y python3)" >&2
    exit 1
fi

root="$(cd "$(dirname "$0")/.." && pwd)"
dir="${dir:-$(mktemp -d -t stackdash-crossad.XXXXXX)}"
mkdir -p "$dir/ads" "$dir/videos"
dotnet run --project "$root/tools/VideoForge" -c Release -- "$dir/videos"

base="http://127.0.0.1:$port"
cat > "$dir/ads/crossvideoads.txt" <<JSON
{
  "videos": [
    {
      "id": "orbit-garden",
      "name": "Orbit Garden",
      "videoUrl": "$base/videos/orbit-garden.gif",
      "installUrl": "https://games.zan.example/orbit-garden?adid={adid}&source={source}&version={version}"
    },
    {
      "id": "tide-tumble",
      "name": "Tide Tumble",
      "videoUrl": "$base/videos/tide-tumble.gif",
      "installUrl": "https://games.zan.example/tide-tumble?adid={adid}&source={source}&version={version}"
    }
  ]
}
JSON

list="$base/ads/crossvideoads.txt"
if [[ -n "$data" ]]; then
    mkdir -p "$data"
    python3 - "$data/settings.json" "$list" <<'PY'
import json, os, sys
path, url = sys.argv[1], sys.argv[2]
doc = {}
if os.path.exists(path):
    with open(path, encoding="utf-8") as f:
        doc = json.load(f)
doc.setdefault("strings", {})["CrossAdCache.ConfigUrl"] = url
tmp = path + ".crossad.tmp"
with open(tmp, "w", encoding="utf-8") as f:
    json.dump(doc, f, indent=2)
os.replace(tmp, path)
PY
    echo "Set CrossAdCache.ConfigUrl in $data/settings.json"
fi

echo "Serving $dir on $base"
echo "The list: $list"
echo "Point the game at it: tools/crossad-server.sh --data-dir DATA (or set \"CrossAdCache.ConfigUrl\" under \"strings\" in the data folder's settings.json), then start the game at level 6."
cd "$dir"
exec python3 -m http.server "$port" --bind 127.0.0.1
