#!/usr/bin/env bash
# Builds Hushmoor for linux-x64 as a self-contained, ReadyToRun program that needs nothing of the
# machine beyond a graphics driver and the usual desktop libraries (no .NET, no ICU, no system
# fonts: the UI font ships with it), laid out as it installs:
#   OUT/lib/hushmoor/     the program, its libraries, fonts (with their licence) and videos
#   OUT/bin/hushmoor      the command that starts it
#   OUT/share/applications/hushmoor.desktop
#   OUT/share/icons/hicolor/{48x48,64x64,128x128,256x256}/apps/hushmoor.png, .../scalable/apps/hushmoor.svg
#   OUT/install.sh        installs it for this user (--uninstall takes it away)
#   OUT/README.md         what it is and how to start it
# and OUT.tar.gz beside it. Usage: tools/package.sh [OUT] (default dist/hushmoor-linux-x64).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-$root/dist/hushmoor-linux-x64}")"
sizes="48 64 128 256"

rm -rf "$out" "$out.tar.gz"
mkdir -p "$out/bin" "$out/lib" "$out/share/applications" "$out/share/icons/hicolor/scalable/apps"
dotnet publish "$root/src/Hushmoor.Desktop/Hushmoor.Desktop.csproj" -c Release -r linux-x64 \
  --self-contained true -p:PublishReadyToRun=true -p:DebugType=none -o "$out/lib/hushmoor" --nologo -v quiet

cat >"$out/bin/hushmoor" <<'SH'
#!/bin/sh
# Starts Hushmoor from wherever it was installed; every option is passed on (hushmoor --help).
here="$(dirname "$(readlink -f "$0")")"
exec "$here/../lib/hushmoor/Hushmoor" "$@"
SH
chmod 755 "$out/bin/hushmoor"
cp "$root/tools/desktop/hushmoor.desktop" "$out/share/applications/"
for size in $sizes; do
  mkdir -p "$out/share/icons/hicolor/${size}x${size}/apps"
  cp "$root/tools/desktop/icons/hushmoor-$size.png" "$out/share/icons/hicolor/${size}x${size}/apps/hushmoor.png"
done
cp "$root/tools/desktop/icons/hushmoor.svg" "$out/share/icons/hicolor/scalable/apps/hushmoor.svg"
install -m 755 "$root/tools/install.sh" "$out/install.sh"
install -m 644 "$root/tools/desktop/README.md" "$out/README.md"

tar -czf "$out.tar.gz" -C "$(dirname "$out")" "$(basename "$out")"
echo "packaged: $out ($(du -sh "$out" | cut -f1)), $out.tar.gz"
