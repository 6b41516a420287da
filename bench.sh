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
if [[ ${1:-} == load || ${1:-} == server || ${1:-} == rooms || ${1:-} == world ]]; then
  source scripts/test-postgres.sh
  trap stop_test_postgres EXIT
  start_test_postgres durable
fi
on_virtual_display dotnet "$published/Zeth.Benchmarks.dll" "$@"
