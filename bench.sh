#!/usr/bin/env bash
# Runs one benchmark, prints each figure beside its bound, and fails on a miss. Without a name it lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
cd "$root"
source scripts/setup.sh

require_sdk
require_packages "${GAME_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}" "${DATABASE_TEST_PACKAGES[@]}"
publish benchmarks/Zeth.Benchmarks benchmarks tests
# The load, server, rooms and world benchmarks measure PostgreSQL too, on a server of its own that is gone once the benchmark ends.
# The world benchmark's ratios hold the server to itself; on a machine with more work than cores every request would
# also wait for a core, which hides a difference of a millisecond, so it asks for a higher priority than the machine's
# other work (which needs root or CAP_SYS_NICE), for itself, its servers and its PostgreSQL, and says whether it got it.
if [[ ${1:-} == world ]]; then
  if renice -n -10 -p $$ >/dev/null 2>&1; then
    echo "The benchmark runs at a higher priority than the machine's other work (nice -10)."
  else
    echo "The benchmark runs at the priority of the machine's other work: a load above the cores weighs on its figures."
  fi
fi
if [[ ${1:-} == load || ${1:-} == server || ${1:-} == rooms || ${1:-} == world ]]; then
  source scripts/test-postgres.sh
  trap stop_test_postgres EXIT
  start_test_postgres durable
fi
on_virtual_display dotnet "$published/Zeth.Benchmarks.dll" "$@"
