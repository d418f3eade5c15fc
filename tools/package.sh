#!/usr/bin/env bash
# Makes the downloads: for each platform, a self-contained archive of the game and one of the server, which run on a
# machine without .NET, each with the licences of what it carries. They go to artifacts/packages, with SHA256SUMS beside
# them. Usage: tools/package.sh [PLATFORM...]; by default linux-x64 and win-x64.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
parts=$root/tools/package
out=$root/artifacts/packages
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props")
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# In a folder of its own, so that the build of ./play.sh and ./test.sh stays as it is.
build=(-c Release -p:ArtifactsPath="$root/artifacts/packaging" -p:CompilesAhead=false -v quiet -tl:off -nologo -clp:NoSummary)

# Compiled ahead of time for the platform by the SDK, as the build's own images are for the machine that builds. The
# configuration and the icon come from a build for this machine, where the program that prepares them runs.
publish() {
  rm -rf "$3"
  dotnet publish "$root/$1" -r "$2" --self-contained -p:PublishReadyToRun=true -p:PrepareAssets=false "${build[@]}" -o "$3"
  find "$3" -name '*.pdb' -delete
}

# A folder of that name inside the archive, as the platform's users expect: a .tar.gz on Linux, a .zip on Windows.
pack() {
  local folder=$1 name=$2
  rm -f "$out/$name".*
  if [[ $name == *linux* ]]; then
    tar -C "${folder%/*}" -czf "$out/$name.tar.gz" "${folder##*/}"
  else
    (cd "${folder%/*}" && zip -qr9 "$out/$name.zip" "${folder##*/}")
  fi
  echo "$out/$name.$([[ $name == *linux* ]] && echo tar.gz || echo zip)"
}

mkdir -p "$out"
dotnet build "$root/src/desktop/Quarrin.csproj" "${build[@]}"
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
platforms=("$@")
((${#platforms[@]})) || platforms=(linux-x64 win-x64)
for platform in "${platforms[@]}"; do
  game=$stage/$platform/quarrin
  publish src/desktop/Quarrin.csproj "$platform" "$game"
  if [[ $platform == linux* ]]; then
    cp "$parts/quarrin.desktop" "$game/"
    cp "$parts/game-linux.txt" "$game/HOW-TO-START.txt"
  else
    cp "$parts/game-windows.txt" "$game/HOW-TO-START.txt"
  fi
  cp "$root/THIRD-PARTY-NOTICES.txt" "$game/"
  pack "$game" "quarrin-$version-$platform"

  server=$stage/$platform/quarrin-server
  publish src/server/Quarrin.LocalBackend.csproj "$platform" "$server"
  cp "$parts/server.txt" "$server/HOW-TO-START.txt"
  cp "$root/THIRD-PARTY-NOTICES.txt" "$server/"
  pack "$server" "quarrin-server-$version-$platform"
done

# The checksums of every download of this version, so that a copy can be checked with sha256sum -c SHA256SUMS.
(cd "$out" && shopt -s nullglob && sha256sum -- quarrin-*"$version"-*.tar.gz quarrin-*"$version"-*.zip >SHA256SUMS)
echo "$out/SHA256SUMS"
