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

# The build says which part of the game it is at, a line for each as it is done.
if changed; then
  project=$root/src/desktop/Quarrin.csproj
  if [[ -s $stamp ]]; then
    echo "Building the game again, as something changed since the last build..."
  else
    echo "Building the game before its first start, which takes a few minutes..."
  fi
  dotnet build -c Release -v minimal -clp:NoSummary -nologo "$project" || exit
  game=$(dotnet msbuild "$project" -nologo -p:Configuration=Release -getProperty:TargetDir)Quarrin
  mkdir -p "${stamp%/*}" && echo "$game" >"$stamp"
fi
exec "$(<"$stamp")" "$@"
