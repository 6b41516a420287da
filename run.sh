#!/usr/bin/env bash
# Builds and starts the game. ./run.sh --help lists its options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/setup.sh"

require_sdk
require_packages "${GAME_PACKAGES[@]}"
[[ -d $root/src/Zeth/bin/Release ]] || echo "Building Zeth; the first time takes a minute or two."
build "$root/src/Zeth" --configuration Release
exec dotnet "$root/src/Zeth/bin/Release/net10.0/Zeth.dll" "$@"
