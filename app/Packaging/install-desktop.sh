#!/bin/sh
# Adds Stack Dash to the desktop's application menu for this user: the launcher entry goes to the
# user's applications folder and the icon to the user's icon theme. Run it from the unpacked release
# (it points the entry at the StackDash beside it); run it again after moving the folder.
# "./install-desktop.sh --uninstall" takes both away again.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
apps="$data/applications"
icons="$data/icons/hicolor/256x256/apps"

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$apps/stackdash.desktop" "$icons/stackdash.png"
  echo "Removed Stack Dash from $apps"
  exit 0
fi

if [ ! -x "$here/StackDash" ]; then
  echo "install-desktop.sh: no StackDash program beside this script in $here" >&2
  exit 1
fi

mkdir -p "$apps" "$icons"
cp "$here/stackdash.png" "$icons/stackdash.png"
# The entry's Exec is quoted so that a folder with spaces still starts; the folder is escaped for
# sed, so that a "|" or "&" in it is taken as it is.
escaped="$(printf '%s' "$here" | sed -e 's/[\\|&]/\\&/g')"
sed -e "s|@EXEC@|\"$escaped/StackDash\"|" -e "s|@PATH@|$escaped|" "$here/stackdash.desktop" >"$apps/stackdash.desktop.tmp"
mv "$apps/stackdash.desktop.tmp" "$apps/stackdash.desktop"
chmod 644 "$apps/stackdash.desktop"
if command -v update-desktop-database >/dev/null 2>&1; then
  update-desktop-database "$apps" >/dev/null 2>&1 || true
fi
echo "Installed Stack Dash in $apps/stackdash.desktop (icon in $icons)"
