#!/usr/bin/env bash
# Checks the format and runs all tests, several processes side by side. Arguments go to dotnet test, as in:
# ./test.sh --filter Tween
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

require_sdk
require_packages "${GAME_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}" "${DATABASE_TEST_PACKAGES[@]}"
dotnet tool restore >/dev/null
dotnet csharpier check . || fail "Format the code with: dotnet csharpier format ."
build Zeth.slnx
on_virtual_display scripts/run-tests.sh "$@"
