#!/usr/bin/env bash
# Installs Seaside Villa for the current user: the release folder into ~/.local/lib/seaside-villa, the program
# on PATH as ~/.local/bin/seaside-villa, and its menu entry and icon, so it shows in the desktop's menus.
#
#   bash install.sh               from the release folder (or from the repository, after the linux-x64 publish)
#   bash install.sh --uninstall   takes all of it away again (the saved game and settings stay)
#
# PREFIX (default ~/.local) and XDG_DATA_HOME (default PREFIX/share) choose where the files go.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
prefix="${PREFIX:-$HOME/.local}"
share="${XDG_DATA_HOME:-$prefix/share}"
lib="$prefix/lib/seaside-villa"
bin="$prefix/bin/seaside-villa"
entry="$share/applications/seaside-villa.desktop"
icons="$share/icons/hicolor"

refresh() {
  # the menus notice new entries by themselves on most desktops; these make it immediate where they exist
  command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" || true
  command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$lib"
  rm -f "$bin" "$entry" "$icons/256x256/apps/seaside-villa.png" "$icons/scalable/apps/seaside-villa.svg"
  refresh
  echo "Seaside Villa removed (the saved game and settings are kept in ${XDG_DATA_HOME:-$HOME/.local/share}/seaside-villa)"
  exit 0
fi
[ $# -eq 0 ] || { echo "usage: bash install.sh [--uninstall]" >&2; exit 2; }

# the release: this folder when the script ships in it, else the repository's linux-x64 publish
release="$here"
[ -x "$release/seaside-villa" ] || release="$here/../../artifacts/publish/linux-x64"
if [ ! -x "$release/seaside-villa" ] || [ ! -d "$release/content" ]; then
  echo "no release found next to this script or in artifacts/publish/linux-x64;" >&2
  echo "build it first: dotnet publish src/SeasideVilla.Desktop -p:PublishProfile=linux-x64" >&2
  exit 1
fi
release="$(cd "$release" && pwd)"
art="$here"
[ -f "$art/seaside-villa.desktop" ] || art="$release"

mkdir -p "$prefix/lib" "$(dirname "$bin")" "$(dirname "$entry")" "$icons/256x256/apps" "$icons/scalable/apps"
# a new copy beside the old, then swapped in: a failed copy leaves the installed game as it was
rm -rf "$lib.new"
cp -a "$release" "$lib.new"
rm -rf "$lib"
mv "$lib.new" "$lib"
ln -sfn "$lib/seaside-villa" "$bin"
# the menu starts the program by its full path, so it works whether or not ~/.local/bin is on PATH
sed -e "s|^Exec=.*|Exec=\"$lib/seaside-villa\"|" -e "/^TryExec=/d" "$art/seaside-villa.desktop" > "$entry.new"
echo "TryExec=$lib/seaside-villa" >> "$entry.new"
mv "$entry.new" "$entry"
cp "$art/seaside-villa.png" "$icons/256x256/apps/seaside-villa.png"
cp "$art/seaside-villa.svg" "$icons/scalable/apps/seaside-villa.svg"
refresh
echo "Seaside Villa installed: $bin, with its menu entry $entry"
case ":$PATH:" in *":$prefix/bin:"*) ;; *) echo "($prefix/bin is not on PATH: start it from the menu, or as $bin)";; esac
