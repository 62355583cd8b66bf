#!/usr/bin/env bash
# Installs the game for the desktop: publishes it (natively compiled where the toolchain is there, else
# ReadyToRun) and puts it under PREFIX (default ~/.local):
#   PREFIX/bin/spades                                   the launcher
#   PREFIX/lib/spades/                                  the program and its data/
#   PREFIX/share/applications/spades.desktop            the desktop entry
#   PREFIX/share/icons/hicolor/<size>/apps/spades.png   the icon at 48, 128 and 256 px
# ./install.sh --uninstall removes exactly what was installed; the player's data folder is never touched.
set -euo pipefail
# A relative PREFIX means one under the folder the script was started from.
prefix=$(realpath -m -- "${PREFIX:-$HOME/.local}")
cd "$(dirname "$0")"
root=$(pwd)
lib="$prefix/lib/spades"
manifest="$lib/installed-files.txt"
icon_sizes=(48 128 256)

uninstall() {
  if [ ! -f "$manifest" ]; then echo "nothing to uninstall under $prefix"; return 0; fi
  local entry
  # Only what the install wrote, and only inside PREFIX, whatever the list says.
  while IFS= read -r entry; do
    case "$entry" in "file:$prefix/"*) rm -f -- "${entry#file:}" ;; esac
  done <"$manifest"
  local made=()
  [ -f "$manifest.dirs" ] && mapfile -t made <"$manifest.dirs"
  rm -f -- "$manifest" "$manifest.dirs"
  refresh_icon_cache
  # Then the folders the install made, deepest first, and only those left empty.
  local i
  for ((i = ${#made[@]} - 1; i >= 0; i--)); do
    case "${made[i]}" in "$prefix" | "$prefix"/*) rmdir -- "${made[i]}" 2>/dev/null || true ;; esac
  done
  echo "removed Spades from $prefix"
}

# Desktops find a new icon by themselves unless the theme folder keeps a cache: only an existing one is
# brought up to date, and none is made, so an uninstall leaves nothing of ours behind.
refresh_icon_cache() {
  local theme="$prefix/share/icons/hicolor"
  [ -f "$theme/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t -f "$theme" 2>/dev/null || true
}

if [ "${1:-}" = "--uninstall" ]; then uninstall; exit 0; fi
if [ $# -gt 0 ]; then echo "usage: [PREFIX=DIR] ./install.sh [--uninstall]"; exit 2; fi
command -v dotnet >/dev/null || { echo "the .NET SDK is needed to build the game (see global.json for its version)"; exit 1; }

case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64) rid=linux-arm64 ;;
  *) echo "no build of the game for $(uname -m)"; exit 1 ;;
esac

# The native compiler links with clang and needs zlib's headers.
missing=()
command -v clang >/dev/null 2>&1 || missing+=(clang)
[ -f /usr/include/zlib.h ] || missing+=(zlib1g-dev)
if [ ${#missing[@]} -gt 0 ] && [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
  echo "installing ${missing[*]} for the native build"
  if (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}") >/dev/null 2>&1; then missing=(); fi
fi

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
# Built in a folder of its own, so the install neither reads nor disturbs the source tree's build output.
publish() {
  dotnet publish "$root/src/Spades.Desktop" -c Release -r "$rid" -o "$stage/out" --artifacts-path "$stage/build" -nologo -v q "$@" \
    >"$stage/publish.log" 2>&1
}
if [ ${#missing[@]} -eq 0 ] && publish -p:PublishAot=true; then
  echo "built natively (NativeAOT)"
else
  if [ ${#missing[@]} -gt 0 ]; then
    echo "the native build needs ${missing[*]} (sudo apt-get install ${missing[*]}): building ReadyToRun instead, which starts slower"
  else
    echo "the native build failed (see below): building ReadyToRun instead, which starts slower"; tail -n 5 "$stage/publish.log"
  fi
  rm -rf "$stage/out"
  publish -p:PublishReadyToRun=true --self-contained true || { cat "$stage/publish.log"; exit 1; }
  echo "built ReadyToRun"
fi

# A new install replaces the last one whole.
[ -f "$manifest" ] && uninstall >/dev/null

dirs=()
make_dir() {
  local d=$1 missing_parents=()
  while [ ! -d "$d" ]; do missing_parents=("$d" "${missing_parents[@]}"); d=$(dirname "$d"); done
  for d in "${missing_parents[@]}"; do mkdir -- "$d"; dirs+=("$d"); done
}
files=()
put() { # put SOURCE DEST [MODE]
  make_dir "$(dirname "$2")"
  install -m "${3:-644}" -- "$1" "$2"
  files+=("$2")
}

make_dir "$lib"
(cd "$stage/out" && find . -type f ! -name '*.pdb' ! -name '*.dbg' | sort) | while IFS= read -r f; do echo "${f#./}"; done >"$stage/files"
while IFS= read -r f; do
  mode=644; [ -x "$stage/out/$f" ] && mode=755
  put "$stage/out/$f" "$lib/$f" "$mode"
done <"$stage/files"

# The launcher starts the program with a small first generation for the garbage collector: the game holds
# a few megabytes, and a budget sized by the processor's cache (tens of megabytes here) would only sit in
# memory as garbage between collections. 100000 is hexadecimal, 1 MB; a value the player set is kept.
quoted_lib=$(printf '%s' "$lib" | sed "s/'/'\\\\''/g")
cat >"$stage/spades" <<LAUNCHER
#!/bin/sh
export DOTNET_GCgen0size="\${DOTNET_GCgen0size:-100000}"
exec '$quoted_lib/Spades.Desktop' "\$@"
LAUNCHER
put "$stage/spades" "$prefix/bin/spades" 755

for size in "${icon_sizes[@]}"; do
  put "$root/data/Icons/spades-$size.png" "$prefix/share/icons/hicolor/${size}x${size}/apps/spades.png"
done

# Exec is quoted, with the characters a desktop entry's quoting reserves escaped, and then every backslash
# doubled once more for the string value; a percent sign is written twice. The window's class is its
# title, which StartupWMClass matches.
exec_path=$(printf '%s' "$prefix/bin/spades" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
cat >"$stage/spades.desktop" <<ENTRY
[Desktop Entry]
Type=Application
Name=Spades
GenericName=Card Game
Comment=Bid and take tricks against three robot players
Exec="$exec_path"
Icon=spades
Terminal=false
Categories=Game;CardGame;
Keywords=cards;trick;bid;nil;
StartupWMClass=Spades
ENTRY
put "$stage/spades.desktop" "$prefix/share/applications/spades.desktop"

printf 'file:%s\n' "${files[@]}" >"$manifest"
[ ${#dirs[@]} -gt 0 ] && printf '%s\n' "${dirs[@]}" >"$manifest.dirs"
refresh_icon_cache
echo "installed Spades under $prefix: run $prefix/bin/spades, or open it from the desktop's menu"
case ":$PATH:" in *":$prefix/bin:"*) ;; *) echo "($prefix/bin is not on PATH)";; esac
