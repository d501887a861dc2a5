#!/usr/bin/env bash
# Builds Hushmoor for linux-x64 as a self-contained, ReadyToRun program (no .NET needed where it
# runs), laid out as it installs:
#   OUT/lib/hushmoor/     the program, its libraries and videos
#   OUT/bin/hushmoor      the command that starts it
#   OUT/share/applications/hushmoor.desktop, OUT/share/icons/hicolor/256x256/apps/hushmoor.png
# and OUT.tar.gz beside it. Usage: tools/package.sh [OUT] (default dist/hushmoor-linux-x64).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-$root/dist/hushmoor-linux-x64}")"

rm -rf "$out" "$out.tar.gz"
mkdir -p "$out/bin" "$out/lib" "$out/share/applications" "$out/share/icons/hicolor/256x256/apps"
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
cp "$root/tools/desktop/hushmoor.png" "$out/share/icons/hicolor/256x256/apps/"

tar -czf "$out.tar.gz" -C "$(dirname "$out")" "$(basename "$out")"
echo "packaged: $out ($(du -sh "$out" | cut -f1)), $out.tar.gz"
