#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test, the window check included.
set -uo pipefail
cd "$(dirname "$0")" || exit 1
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

passed=0
failed=0
results=artifacts/test-results

finish() {
  echo "$passed passed, $failed failed"
  exit $((failed > 0))
}

# Runs a step, and counts one failure if it goes wrong.
check() {
  echo "== $1"
  "${@:2}" && return
  echo "FAILED: $1"
  failed=$((failed + 1))
  return 1
}

# The window check needs a virtual screen, software OpenGL and a way to move the mouse.
install_system_packages() {
  local package missing=() as_root=()
  if ! command -v dpkg-query >/dev/null; then
    command -v Xvfb xdotool >/dev/null || echo "Install Xvfb, xdotool, Mesa and fontconfig for the window check."
    return 0
  fi
  for package in xvfb xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}"
}

check_formatting() {
  dotnet tool restore >/dev/null && dotnet csharpier check .
}

# A build whose package folder is named without a slash at its end, as NUGET_PACKAGES may name it: the engine, which carries
# a file of a package, with its image compiled ahead, in a folder of its own.
check_bare_package_folder() {
  local packages folder status=0
  packages=$(dotnet nuget locals global-packages --list | sed 's/^[^:]*: //; s:/*$::') || return
  folder=$(mktemp -d)
  NUGET_PACKAGES=$packages dotnet build -c Release src/engine/Tolvek.Engine.csproj -p:ArtifactsPath="$folder" -v quiet -tl:off -nologo \
    -clp:NoSummary || status=$?
  if ((status == 0)) && ! cmp -s "$folder"/obj/Tolvek.Engine/*/ahead/Tolvek.Engine.dll "$folder"/bin/Tolvek.Engine/*/Tolvek.Engine.dll; then
    echo "The engine was built without its image compiled ahead."
    status=1
  fi
  rm -rf "$folder"
  return $status
}

# The downloads for every platform, and the Linux one played where no .NET is installed; half an hour at most for each,
# as on a machine shared with other work the packing alone can take over ten minutes.
check_download() {
  timeout 1800 tools/package.sh && timeout 1800 tools/check-download.sh
}

# The server's tests once more, on a PostgreSQL server of the run's own. CI must run them; elsewhere a machine without
# PostgreSQL, which cannot install it, skips them and says so.
postgres_root=""
stop_postgres() {
  [[ -n $postgres_root ]] || return 0
  tools/throwaway-postgres.sh stop "$postgres_root/cluster"
  rm -rf "$postgres_root"
}
trap stop_postgres EXIT
trap "exit 130" INT TERM

test_server_on_postgres() {
  local connection
  postgres_root=$(mktemp -d)
  # The cluster's own folder inside belongs to the user that runs it, who must reach it.
  chmod 755 "$postgres_root"
  if ! connection=$(tools/throwaway-postgres.sh start "$postgres_root/cluster"); then
    if [[ ${CI:-} == true ]]; then
      echo "FAILED: no PostgreSQL server could be started for the server's tests."
      return 1
    fi
    echo "SKIPPED: the server's tests on PostgreSQL, which could not be started here (see above)."
    return 0
  fi
  QUARRIN_TEST_POSTGRES=$connection dotnet test tests/server -c Release --no-build -tl:off \
    --logger "trx;LogFileName=server-on-postgres.trx" --results-directory "$results"
}

count() {
  cat "$results"/*.trx 2>/dev/null | grep -c "<UnitTestResult .* outcome=\"$1\""
}

check "system packages" install_system_packages
check "formatting (mend it with: dotnet csharpier format .)" check_formatting
check "build" dotnet build -c Release -v quiet -tl:off || finish
check "a build with NUGET_PACKAGES named without a slash at its end" check_bare_package_folder

echo "== tests"
rm -rf "$results"
# Each test project sets how long one of its tests may run before the run stops it as hung.
dotnet test -c Release --no-build -tl:off --logger trx --results-directory "$results"
status=$?
echo "== the server's tests on PostgreSQL"
test_server_on_postgres
postgres_status=$?
stop_postgres
postgres_root=""
passed=$(count Passed)
failures=$(count Failed)
# A test host that crashes reports no failed test.
((status != 0 && failures == 0)) && failures=1
((postgres_status != 0 && failures == 0)) && failures=1
failed=$((failed + failures))
check "download (tools/package.sh, then tools/check-download.sh)" check_download
finish
