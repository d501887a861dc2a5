#!/usr/bin/env bash
# Installs a package made by tools/package.sh for this user: the program under PREFIX/lib/hushmoor,
# the command PREFIX/bin/hushmoor, the menu entry and the icon under PREFIX/share (PREFIX is
# ~/.local unless given). Installing again replaces the old copy; progress in the data folder stays.
# Usage: tools/install.sh [PACKAGE_DIR] [PREFIX]; --uninstall [PREFIX] takes it away again.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"

if [ "${1:-}" = "--uninstall" ]; then
  prefix="${2:-$HOME/.local}"
  rm -rf "$prefix/lib/hushmoor"
  rm -f "$prefix/bin/hushmoor" "$prefix/share/applications/hushmoor.desktop" "$prefix/share/icons/hicolor/256x256/apps/hushmoor.png"
  echo "removed Hushmoor from $prefix"
  exit 0
fi

package="$(realpath "${1:-$root/dist/hushmoor-linux-x64}")"
prefix="$(realpath -m "${2:-$HOME/.local}")"
[ -x "$package/lib/hushmoor/Hushmoor" ] || { echo "no package at $package: run tools/package.sh first" >&2; exit 1; }

mkdir -p "$prefix/bin" "$prefix/lib" "$prefix/share/applications" "$prefix/share/icons/hicolor/256x256/apps"
rm -rf "$prefix/lib/hushmoor"
cp -r "$package/lib/hushmoor" "$prefix/lib/hushmoor"
install -m 755 "$package/bin/hushmoor" "$prefix/bin/hushmoor"
install -m 644 "$package/share/icons/hicolor/256x256/apps/hushmoor.png" "$prefix/share/icons/hicolor/256x256/apps/hushmoor.png"
# The menu finds the command by its full path, whether or not PREFIX/bin is on the PATH.
sed "s|^Exec=hushmoor|Exec=$prefix/bin/hushmoor|" "$package/share/applications/hushmoor.desktop" >"$prefix/share/applications/hushmoor.desktop"
chmod 644 "$prefix/share/applications/hushmoor.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$prefix/share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" || true
echo "installed Hushmoor in $prefix: run hushmoor, or pick it from the Games menu"
