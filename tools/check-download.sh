#!/usr/bin/env bash
# Unpacks the Linux download of the game and plays it where no .NET is installed, in a clean environment with nothing on
# PATH, until the HUD shows. The driver plays from inside the game's process: its own files join the unpacked ones, and
# the game's files and the .NET inside the download are used as they are. Before that it checks what comes with the
# downloads: the checksums beside them, the licences inside them, and the glibc that HOW-TO-START names. Needs Xvfb and
# objdump; run tools/package.sh first.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props")
archive=$root/artifacts/packages/quarrin-$version-linux-x64.tar.gz
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() {
  echo "$1" >&2
  exit 1
}

packages=$root/artifacts/packages
[[ -f $packages/SHA256SUMS ]] || fail "There is no SHA256SUMS beside the downloads."
grep -q " quarrin-$version-linux-x64.tar.gz\$" "$packages/SHA256SUMS" || fail "SHA256SUMS does not name $archive."
(cd "$packages" && sha256sum --quiet -c SHA256SUMS) || fail "A download does not match its checksum in SHA256SUMS."

tar -C "$work" -xzf "$archive"
for download in "$packages"/quarrin-*"$version"-*.tar.gz; do
  grep -q '^[^/]*/THIRD-PARTY-NOTICES.txt$' <<<"$(tar -tzf "$download")" || fail "$download carries no THIRD-PARTY-NOTICES.txt."
done
cmp -s "$root/THIRD-PARTY-NOTICES.txt" "$work/quarrin/THIRD-PARTY-NOTICES.txt" ||
  fail "The download's THIRD-PARTY-NOTICES.txt is not the repository's."
# Every package that the game carries has its licence in the notices.
missing=$(awk '/"libraries": \{/ { inside = 1 } inside && /"[^"]+\/[0-9][^"]*": \{/ { match($0, /"[^"]+\/[0-9][^"]*"/); name = substr($0, RSTART + 1, RLENGTH - 2) } inside && /"type": "(package|runtimepack)"/ { print name }' \
  "$work/quarrin/Quarrin.deps.json" | sed 's|^runtimepack\.||; s|/| |' | while read -r name package_version; do
  grep -qF "$name $package_version" "$root/THIRD-PARTY-NOTICES.txt" || echo "$name $package_version"
done)
[[ -z $missing ]] || fail "THIRD-PARTY-NOTICES.txt lacks: $missing"
# The newest glibc that the game's own files ask for is the one that HOW-TO-START names.
glibc=$(find "$work/quarrin" -maxdepth 1 -type f \( -name '*.so' -o -name Quarrin \) -exec objdump -T {} + |
  grep -o 'GLIBC_[0-9.]*' | sed 's/GLIBC_//' | sort -uV | tail -1)
grep -q "glibc $glibc or newer" "$work/quarrin/HOW-TO-START.txt" || fail "HOW-TO-START.txt does not say that the game needs glibc $glibc."
# As tools/package.sh builds the game.
dotnet publish "$root/tools/drive" -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -p:PrepareAssets=false \
  -p:ArtifactsPath="$root/artifacts/packaging" -p:CompilesAhead=false -v quiet -tl:off -nologo -clp:NoSummary -o "$work/drive"
cp -rn "$work/drive/." "$work/quarrin/"
mkdir "$work/home"

printf "wait Orders\nshot %s\n" "$root/artifacts/packages/download-hud.png" | timeout 600 xvfb-run -a -s "-screen 0 1280x720x24" sh -c \
  'exec env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" HOME="$1" PATH=/nonexistent "$2" --window' \
  sh "$work/home" "$work/quarrin/Quarrin.Drive"
echo "The download plays without .NET: $archive"
