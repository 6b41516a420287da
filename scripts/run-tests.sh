#!/usr/bin/env bash
# Runs every test of the built solution, with the arguments that test.sh was given, and fails if any test fails.
#
# The scenarios play whole games, one at a time in a test process, since a game's state is process-wide; so they run
# in several processes side by side, one per group below, beside the other projects. Each process keeps its own
# display, ports and folders. A group names folders, or a folder's test classes as Folder.Class; a class that one group
# names is left out of the folder that another names. Groups are balanced by their running time; the last takes
# whatever no other group names. The server's tests run once more against a PostgreSQL server of their own, which is
# stopped and removed at the end, whatever the tests did; the scenarios of two servers over one database use it too.
set -uo pipefail
cd "$(dirname "$0")/.."
source scripts/setup.sh
source scripts/test-postgres.sh

scenario_groups=(
  "Online.TwoPlayerBattleTests Online.ServerRestartTests Online.WorldFailoverTests Online.WorldClockTests
    Online.SharedWorldGuardTests"
  "Online Presents Gacha"
  "Lobby.LobbyMatchingTests Lobby.OfflineFreeBattleTests Lobby.PickPhaseScenarioTests
    Lobby.LaneAndOpponentScenarioTests Art Shop Tools"
  "Rooms Matching Results"
  "StartUp Tutorial Home"
)

# A --filter among the arguments narrows every run; the rest pass on as they are.
user_filter="" arguments=()
while (($#)); do
  case $1 in
    --filter) user_filter=$2 && shift 2 ;;
    --filter=*) user_filter=${1#--filter=} && shift ;;
    *) arguments+=("$1") && shift ;;
  esac
done

# A bare word, as in --filter Tween, means a part of the test's full name.
[[ -z $user_filter || $user_filter == *[=~]* ]] || user_filter="FullyQualifiedName~$user_filter"

narrowed() {
  [[ -z $user_filter ]] && echo "$1" || echo "($user_filter)&($1)"
}

logs=$(mktemp -d)
trap 'stop_test_postgres; rm -rf "$logs"' EXIT
names=() pids=()
start_test_postgres
postgres_address=$ZETH_TEST_POSTGRES
# Only the runs that share a database between servers see it; the others keep to SQLite.
unset ZETH_TEST_POSTGRES

# A group run with $culture set runs on a machine of that culture, as .NET reads it from LC_ALL and LANG through ICU
# (no system locale needs to be generated for it); the test runner's own words stay English.
start() {
  local name=$1 filter=$2
  shift 2
  local run=(dotnet test)
  [[ -z ${culture:-} ]] ||
    run=(env -u DOTNET_SYSTEM_GLOBALIZATION_INVARIANT LC_ALL="$culture" LANG="$culture" DOTNET_CLI_UI_LANGUAGE=en "${run[@]}")
  {
    local began=$SECONDS code=0
    "${run[@]}" "$@" --no-build -nodeReuse:false --filter "$(narrowed "$filter")" "${arguments[@]}" \
      >"$logs/$name" 2>&1 || code=$?
    echo $((SECONDS - began)) >"$logs/$name.seconds"
    exit $code
  } &
  names+=("$name") pids+=($!)
}

start projects "FullyQualifiedName!~Zeth.Scenarios." Zeth.slnx
ZETH_TEST_POSTGRES=$postgres_address start "server on PostgreSQL" "FullyQualifiedName~Zeth.Server.Tests." \
  tests/Zeth.Server.Tests
others="FullyQualifiedName~Zeth.Scenarios."
for group in "${scenario_groups[@]}"; do
  read -rd "" -a entries <<<"$group"
  group=${entries[*]}
  filter=""
  for entry in $group; do
    filter+="${filter:+|}FullyQualifiedName~Zeth.Scenarios.$entry."
    others+="&FullyQualifiedName!~Zeth.Scenarios.$entry."
  done
  filter="($filter)"
  for entry in ${scenario_groups[*]}; do
    [[ $entry == *.* && " $group " != *" $entry "* && " $group " == *" ${entry%%.*} "* ]] &&
      filter+="&FullyQualifiedName!~Zeth.Scenarios.$entry."
  done
  # The scenarios of two servers over one database are in Online.
  if [[ " $group " == *" Online"[.\ ]* ]]; then
    ZETH_TEST_POSTGRES=$postgres_address start "scenarios: $group" "$filter" tests/Zeth.Scenarios
  # The game and its server on a Turkish machine, whose decimal comma, dotted capital İ and dotless ı show a figure or a
  # word that takes the machine's culture in place of the game's one.
  elif [[ " $group " == *" Home"[.\ ]* ]]; then
    culture=tr_TR.UTF-8 start "scenarios: $group, on a Turkish machine" "$filter" tests/Zeth.Scenarios
  else
    start "scenarios: $group" "$filter" tests/Zeth.Scenarios
  fi
done
start "scenarios: the rest" "$others" tests/Zeth.Scenarios

failed=0
for i in "${!pids[@]}"; do
  wait "${pids[$i]}" || failed=1
  echo "── ${names[$i]}, $(cat "$logs/${names[$i]}.seconds") s"
  grep -Ev '^\s*$|^A total of [0-9]+ test files? matched|^No test matches the given' "$logs/${names[$i]}"
done
exit $failed
