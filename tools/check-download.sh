#!/usr/bin/env bash
# Unpacks the Linux download of the game and plays it where no .NET is installed, in a clean environment with nothing on
# PATH, until the HUD shows. The driver plays from inside the game's process: its own files join the unpacked ones, and
# the game's files and the .NET inside the download are used as they are. Needs Xvfb; run tools/package.sh first.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props")
archive=$root/artifacts/packages/quarrin-$version-linux-x64.tar.gz
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

tar -C "$work" -xzf "$archive"
# As tools/package.sh builds the game.
dotnet publish "$root/tools/drive" -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -p:PrepareAssets=false \
  -p:ArtifactsPath="$root/artifacts/packaging" -p:CompilesAhead=false -v quiet -tl:off -nologo -clp:NoSummary -o "$work/drive"
cp -rn "$work/drive/." "$work/quarrin/"
mkdir "$work/home"

printf "wait Orders\nshot %s\n" "$root/artifacts/packages/download-hud.png" | timeout 600 xvfb-run -a -s "-screen 0 1280x720x24" sh -c \
  'exec env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" HOME="$1" PATH=/nonexistent "$2" --window' \
  sh "$work/home" "$work/quarrin/Quarrin.Drive"
echo "The download plays without .NET: $archive"
