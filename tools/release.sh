#!/usr/bin/env bash
# Makes the releases: a self-contained StackDash for each runtime below (no .NET needed on the
# player's machine), each in a folder and an archive named with the game's version
# (Version in Directory.Build.props): release/StackDash-VERSION-RID/ and
# release/StackDash-VERSION-RID.tar.gz (.zip for Windows).
#   tools/release.sh                 # linux-x64, win-x64 and osx-arm64
#   tools/release.sh linux-x64       # only the runtimes named
#   OUT=/tmp/rel tools/release.sh    # another output folder
set -euo pipefail
cd "$(dirname "$0")/.."

out="${OUT:-release}"
rids=("$@")
if [ "${#rids[@]}" -eq 0 ]; then
  rids=(linux-x64 win-x64 osx-arm64)
fi

version="$(dotnet msbuild app/StackDash.csproj -getProperty:Version)"
if [ -z "$version" ]; then
  echo "release.sh: no Version in the build" >&2
  exit 1
fi

mkdir -p "$out"
out="$(cd "$out" && pwd)"
for rid in "${rids[@]}"; do
  name="StackDash-$version-$rid"
  folder="$out/$name"
  rm -rf "$folder" "$folder.tar.gz" "$folder.zip"
  echo "== $name"
  dotnet publish app -c Release -r "$rid" -o "$folder" -nologo -v quiet
  # Every release must carry what the game loads beside the program.
  for needed in content Fonts; do
    if [ ! -d "$folder/$needed" ]; then
      echo "release.sh: $name has no $needed/" >&2
      exit 1
    fi
  done
  if ! ls "$folder" | grep -E -q '^(lib)?raylib\.(so|dll|dylib)$'; then
    echo "release.sh: $name has no raylib native library" >&2
    exit 1
  fi

  case "$rid" in
    win-*)
      (cd "$out" && rm -f "$name.zip" && zip -qr "$name.zip" "$name")
      echo "   $out/$name.zip"
      ;;
    *)
      chmod +x "$folder/StackDash"
      [ -f "$folder/install-desktop.sh" ] && chmod +x "$folder/install-desktop.sh"
      tar -C "$out" -czf "$out/$name.tar.gz" "$name"
      echo "   $out/$name.tar.gz"
      ;;
  esac
done
