#!/usr/bin/env bash
# Builds and starts the game. ./run.sh --help lists its options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/setup.sh"

require_sdk
require_packages "${GAME_PACKAGES[@]}"
publish "$root/src/Zeth" zeth
# The server holds thousands of connections: the collector that shares its pauses among the cores keeps thousands of
# them ending at once from holding the requests of the players still on line.
if [[ ${1:-} == serve ]]; then
  export DOTNET_gcServer=${DOTNET_gcServer:-1}
fi
exec dotnet "$published/Zeth.dll" "$@"
