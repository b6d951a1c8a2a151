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
case "$here" in
  *"
"*) echo "install-desktop.sh: the folder's name holds a line break; move the game to a folder without one" >&2; exit 1 ;;
esac
# A desktop entry is read twice: first its value (where "\" starts an escape), then Exec's quoted
# argument (where \, ", ` and $ need a backslash, and % is doubled because it starts a field code).
# Escaping in that order lets a folder with spaces, quotes, dollars or backslashes still start the game.
exec_arg="$(printf '%s' "$here/StackDash" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')"
path_value="$(printf '%s' "$here" | sed -e 's/\\/\\\\/g')"
# Both are escaped once more for sed's replacement, so that a "|" or "&" in them is taken as it is.
sed_exec="$(printf '%s' "$exec_arg" | sed -e 's/[\\|&]/\\&/g')"
sed_path="$(printf '%s' "$path_value" | sed -e 's/[\\|&]/\\&/g')"
sed -e "s|@EXEC@|\"$sed_exec\"|" -e "s|@PATH@|$sed_path|" "$here/stackdash.desktop" >"$apps/stackdash.desktop.tmp"
mv "$apps/stackdash.desktop.tmp" "$apps/stackdash.desktop"
chmod 644 "$apps/stackdash.desktop"
if command -v update-desktop-database >/dev/null 2>&1; then
  update-desktop-database "$apps" >/dev/null 2>&1 || true
fi
echo "Installed Stack Dash in $apps/stackdash.desktop (icon in $icons)"
