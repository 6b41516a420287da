#!/usr/bin/env bash
# Runs one benchmark, prints each figure beside its bound, and fails on a miss. Without a name it lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
cd "$root"
source scripts/setup.sh

require_sdk
require_packages "${GAME_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}"
publish benchmarks/Zeth.Benchmarks benchmarks
on_virtual_display dotnet "$published/Zeth.Benchmarks.dll" "$@"
