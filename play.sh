#!/usr/bin/env bash
# Starts the game, building it first when anything it is built from changed since the last build. Options go to the game.
set -uo pipefail
root=$(cd "$(dirname "$0")" && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
stamp=$root/artifacts/play/game

# The stamp names the executable; anything newer than it under these paths calls for a build.
changed() {
  [[ -s $stamp && -x $(<"$stamp") ]] || return 0
  [[ -n $(find "$root/src" "$root/Directory.Build.props" "$root/Directory.Packages.props" -newer "$stamp" -print -quit) ]]
}

if changed; then
  project=$root/src/desktop/Quarrin.csproj
  dotnet build -c Release -v quiet -clp:NoSummary -tl:off -nologo "$project" || exit
  game=$(dotnet msbuild "$project" -nologo -p:Configuration=Release -getProperty:TargetDir)Quarrin
  mkdir -p "${stamp%/*}" && echo "$game" >"$stamp"
fi
exec "$(<"$stamp")" "$@"
