# Sourced by the test and benchmark scripts: a PostgreSQL server of their own, in a temporary folder on a free port,
# that is gone again once they end. start_test_postgres exports ZETH_TEST_POSTGRES, the address of a database that
# its user may create others beside, and PGPASSWORD; stop_test_postgres stops the server and removes its folder.
# start_test_postgres durable keeps PostgreSQL's own waits for the disk, as a benchmark must; tests go without.

test_postgres_folder=""

# The newest installed server's programs, as Debian lays them out, or those on the PATH.
postgres_programs() {
  local newest
  newest=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)
  echo "${newest:-$(dirname "$(command -v pg_ctl)")}"
}

# The server refuses to run as root, so under root it runs as the system's postgres user.
as_postgres_owner() {
  if ((EUID == 0)); then runuser -u postgres -- "$@"; else "$@"; fi
}

start_test_postgres() {
  local bin password port tries settings="-c listen_addresses=127.0.0.1 -c max_connections=400"
  bin=$(postgres_programs)
  [[ -x $bin/initdb ]] || fail "PostgreSQL's programs were not found; install the postgresql package."
  test_postgres_folder=$(mktemp -d)
  password=$(od -An -N16 -tx1 /dev/urandom | tr -d ' \n')
  echo "$password" >"$test_postgres_folder/password"
  ((EUID == 0)) && chown -R postgres "$test_postgres_folder"
  as_postgres_owner "$bin/initdb" -D "$test_postgres_folder/data" --username=zeth --pwfile="$test_postgres_folder/password" \
    --auth=scram-sha-256 --no-locale --encoding=UTF8 >"$test_postgres_folder/initdb.log" 2>&1 ||
    fail "initdb failed: $(cat "$test_postgres_folder/initdb.log")"
  if [[ ${1:-} == durable ]]; then
    # A benchmark's cluster takes pgbench's clients too, as many as its players, beside the servers' pools.
    settings="${settings/max_connections=400/max_connections=1000}"
  else
    # A throwaway cluster for tests: what it holds need not survive a crash of the machine.
    settings+=" -c fsync=off"
  fi
  for tries in 1 2 3 4 5; do
    port=$((20000 + RANDOM % 30000))
    (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null && continue
    if as_postgres_owner "$bin/pg_ctl" -D "$test_postgres_folder/data" -l "$test_postgres_folder/server.log" -w -s \
      -o "-p $port -c unix_socket_directories=$test_postgres_folder $settings" start; then
      export ZETH_TEST_POSTGRES="postgresql://zeth@127.0.0.1:$port/postgres" PGPASSWORD=$password
      return 0
    fi
  done
  fail "PostgreSQL did not start: $(tail -5 "$test_postgres_folder/server.log")"
}

stop_test_postgres() {
  [[ -n $test_postgres_folder ]] || return 0
  as_postgres_owner "$(postgres_programs)/pg_ctl" -D "$test_postgres_folder/data" -m immediate -s stop >/dev/null 2>&1
  rm -rf "$test_postgres_folder"
  test_postgres_folder=""
}
