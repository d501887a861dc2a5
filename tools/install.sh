#!/usr/bin/env bash
# Installs a package made by tools/package.sh for this user: the program under PREFIX/lib/hushmoor,
# the command PREFIX/bin/hushmoor, the menu entry and the icons under PREFIX/share (PREFIX is
# ~/.local unless given). Installing again replaces the old copy; progress in the data folder stays.
# Usage: install.sh [PACKAGE_DIR] [PREFIX]; install.sh --uninstall [PREFIX] takes it away again.
# Run from inside an unpacked package, PACKAGE_DIR is that package.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
icons="48x48 64x64 128x128 256x256"

if [ -x "$here/lib/hushmoor/Hushmoor" ]; then default_package="$here"; else default_package="$here/../dist/hushmoor-linux-x64"; fi

refresh_menus() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$1/share/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$1/share/icons/hicolor" || true
}

if [ "${1:-}" = "--uninstall" ]; then
  prefix="$(realpath -m "${2:-$HOME/.local}")"
  rm -rf "$prefix/lib/hushmoor"
  rm -f "$prefix/bin/hushmoor" "$prefix/share/applications/hushmoor.desktop" "$prefix/share/icons/hicolor/scalable/apps/hushmoor.svg"
  for size in $icons; do rm -f "$prefix/share/icons/hicolor/$size/apps/hushmoor.png"; done
  refresh_menus "$prefix"
  echo "removed Hushmoor from $prefix (your progress and settings stay in ${XDG_DATA_HOME:-$HOME/.local/share}/Hushmoor)"
  exit 0
fi

package="$(realpath "${1:-$default_package}")"
prefix="$(realpath -m "${2:-$HOME/.local}")"
[ -x "$package/lib/hushmoor/Hushmoor" ] || { echo "no package at $package: run tools/package.sh first" >&2; exit 1; }

mkdir -p "$prefix/bin" "$prefix/lib" "$prefix/share/applications" "$prefix/share/icons/hicolor/scalable/apps"
rm -rf "$prefix/lib/hushmoor"
cp -r "$package/lib/hushmoor" "$prefix/lib/hushmoor"
install -m 755 "$package/bin/hushmoor" "$prefix/bin/hushmoor"
for size in $icons; do
  mkdir -p "$prefix/share/icons/hicolor/$size/apps"
  install -m 644 "$package/share/icons/hicolor/$size/apps/hushmoor.png" "$prefix/share/icons/hicolor/$size/apps/hushmoor.png"
done
install -m 644 "$package/share/icons/hicolor/scalable/apps/hushmoor.svg" "$prefix/share/icons/hicolor/scalable/apps/hushmoor.svg"
# The menu finds the command by its full path, whether or not PREFIX/bin is on the PATH.
sed "s|^Exec=hushmoor|Exec=$prefix/bin/hushmoor|" "$package/share/applications/hushmoor.desktop" >"$prefix/share/applications/hushmoor.desktop"
chmod 644 "$prefix/share/applications/hushmoor.desktop"
refresh_menus "$prefix"
echo "installed Hushmoor in $prefix: run hushmoor, or pick it from the Games menu"
