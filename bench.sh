#!/usr/bin/env bash
# Runs one benchmark, prints each figure beside its bound, and fails on a miss. Without a name it lists them.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

require_sdk
require_packages "${GAME_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}"
build benchmarks/Zeth.Benchmarks --configuration Release
on_virtual_display dotnet benchmarks/Zeth.Benchmarks/bin/Release/net10.0/Zeth.Benchmarks.dll "$@"
