#!/usr/bin/env bash
# Unpacks the Linux download of the game and plays it where no .NET is installed, in a clean environment with nothing on
# PATH, until the HUD shows. The driver plays from inside the game's process: its own files join the unpacked ones, and
# the game's files and the .NET inside the download are used as they are. Before that it checks what comes with the
# downloads: the checksums beside them, the licences inside them, word for word where a package has its own file of
# one, and the glibc that HOW-TO-START names. Needs Xvfb and objdump; run tools/package.sh first.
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
# Each licence that the notices copy from a package's own file is that file, word for word.
words() { sed '1s/^\xEF\xBB\xBF//' "$1" | tr ' \t\r' '\n\n\n' | grep -v '^$'; }
nuget=$(dotnet nuget locals global-packages --list | sed 's/^[^:]*: //; s:/*$::')
awk -v out="$work/licence-" '
  function rule(text) { return length(text) > 100 && text ~ /^=+$/ }
  { line[NR] = $0 }
  END {
    for (i = 1; i + 3 <= NR; i++) if (rule(line[i]) && rule(line[i + 3])) head[++heads] = i
    for (k = 1; k <= heads; k++) {
      i = head[k]
      if (line[i + 2] !~ /^The (licence file|third-party notices) [^ ]+ of [^ ]+$/) continue
      split(line[i + 2], word, " ")
      match(line[i + 1], "(^|, )" word[6] " [^,]+")
      version = substr(line[i + 1], RSTART, RLENGTH); sub(/.* /, "", version)
      print tolower(word[6]) "/" version "/" word[4]
      last = k < heads ? head[k + 1] - 1 : NR
      for (j = i + 4; j <= last; j++) print line[j] >(out k)
      close(out k)
      print out k
    }
  }' "$root/THIRD-PARTY-NOTICES.txt" | while read -r shipped && read -r copy; do
  [[ -f $nuget/$shipped ]] || { echo "The package's licence $nuget/$shipped is missing."; continue; }
  cmp -s <(words "$nuget/$shipped") <(words "$copy") ||
    echo "THIRD-PARTY-NOTICES.txt does not quote $shipped word for word."
done >"$work/licences"
[[ ! -s $work/licences ]] || fail "$(cat "$work/licences")"
compgen -G "$work/licence-*" >/dev/null || fail "THIRD-PARTY-NOTICES.txt names no licence file of a package."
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
