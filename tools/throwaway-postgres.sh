#!/usr/bin/env bash
# A PostgreSQL server of its own for one test or load run: a new cluster in a folder, on a free port of the loopback, with a
# random password, and nothing kept after it.
#
#   tools/throwaway-postgres.sh start FOLDER [durable]   makes and starts it, and prints its connection string
#   tools/throwaway-postgres.sh stop FOLDER              stops it and removes the folder
#
# A test's data need not reach the disk, so the server does not wait for it there; "durable" keeps PostgreSQL's own
# settings, under which a commit is on the disk before it is answered, as for a load run's figures.
#
# It installs PostgreSQL from the distribution's packages when it is missing. PostgreSQL does not run as root, so a run as
# root hands the folder to the postgres user that the packages make.
set -euo pipefail

command=${1:-}
folder=${2:-}
durable=${3:-}
if [[ -z $folder || ! $command =~ ^(start|stop)$ ]]; then
  echo "usage: $0 start|stop FOLDER" >&2
  exit 2
fi

binaries() {
  local found
  found=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
  if [[ -z $found ]] && command -v initdb >/dev/null; then
    found=$(dirname "$(command -v initdb)")
  fi
  echo "$found"
}

install() {
  command -v apt-get >/dev/null || {
    echo "PostgreSQL is not installed, and this system has no apt-get to install it." >&2
    return 1
  }
  local as_root=()
  ((EUID == 0)) || as_root=(sudo)
  echo "Installing PostgreSQL from the distribution's packages" >&2
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends postgresql >&2
}

# Runs a command as the owner of the cluster.
as_owner() {
  if ((EUID == 0)); then
    runuser -u postgres -- "$@"
  else
    "$@"
  fi
}

free_port() {
  local port
  for _ in $(seq 1 50); do
    port=$((20000 + RANDOM % 40000))
    if ! (echo >"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then
      echo "$port"
      return 0
    fi
  done
  echo "No free port found." >&2
  return 1
}

start() {
  local bin port password
  bin=$(binaries)
  if [[ -z $bin ]]; then
    install
    bin=$(binaries)
  fi
  [[ -n $bin ]] || {
    echo "PostgreSQL's initdb cannot be found." >&2
    return 1
  }
  if ((EUID == 0)) && ! id postgres >/dev/null 2>&1; then
    echo "A run as root needs the postgres user, which the distribution's packages make." >&2
    return 1
  fi

  mkdir -p "$folder"
  ((EUID == 0)) && chown postgres "$folder"
  chmod 700 "$folder"
  password=$(head -c 18 /dev/urandom | base64 | tr '+/' '-_')
  as_owner sh -c "umask 077 && printf '%s\n' '$password' >'$folder/password'"
  as_owner "$bin/initdb" -D "$folder/data" -U quarrin --pwfile="$folder/password" -A scram-sha-256 -E UTF8 \
    --locale=C.UTF-8 --no-sync >"$folder/initdb.log" 2>&1 || {
    cat "$folder/initdb.log" >&2
    return 1
  }
  port=$(free_port)
  local settings="-p $port -k $folder -c listen_addresses=127.0.0.1 -c max_connections=400"
  [[ $durable == durable ]] || settings+=" -c fsync=off -c synchronous_commit=off -c full_page_writes=off"
  as_owner "$bin/pg_ctl" -D "$folder/data" -l "$folder/server.log" -w -t 60 start -o "$settings" >/dev/null || {
    cat "$folder/server.log" >&2
    return 1
  }
  as_owner env PGPASSWORD="$password" "$bin/createdb" -h 127.0.0.1 -p "$port" -U quarrin quarrin
  echo "Host=127.0.0.1;Port=$port;Database=quarrin;Username=quarrin;Password=$password"
}

stop() {
  local bin
  bin=$(binaries)
  if [[ -n $bin && -f $folder/data/postmaster.pid ]]; then
    as_owner "$bin/pg_ctl" -D "$folder/data" -m immediate -w stop >/dev/null 2>&1 || true
  fi
  rm -rf "$folder"
}

"$command"
