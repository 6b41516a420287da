#!/usr/bin/env bash
# Builds and starts the game. ./run.sh --help lists its options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/setup.sh"

require_sdk
require_packages "${GAME_PACKAGES[@]}"
publish "$root/src/Zeth" zeth
exec dotnet "$published/Zeth.dll" "$@"
