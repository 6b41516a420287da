# Shared by run.sh, test.sh and bench.sh: checks for the SDK and installs missing system packages.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libfontconfig1 fonts-quicksand fonts-noto-cjk)
WINDOW_TEST_PACKAGES=(xvfb xauth xdotool)
# The server's tests run against a PostgreSQL of their own as well as against SQLite.
DATABASE_TEST_PACKAGES=(postgresql)

fail() {
  echo "$1" >&2
  exit 1
}

require_sdk() {
  dotnet --list-sdks 2>/dev/null | grep '^[1-9][0-9]\.' >/dev/null ||
    fail "Zeth needs the .NET 10 SDK: install it from https://dotnet.microsoft.com/download and try again."
}

# Only Debian and its relatives are looked after; elsewhere the packages are the user's to install.
require_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null; } ||
    fail "Could not install them. As root, run: apt-get install ${missing[*]}"
}

# Builds a project or the solution, and shows the build's output only if it fails.
build() {
  local output
  output=$(dotnet build "$@" --verbosity quiet -nodeReuse:false 2>&1) || fail "$output"
}

# Publishes a program ReadyToRun into artifacts/publish/<name>, so that it starts without compiling its own code.
# The assets are linked, as a build links them. Says how long the first publish took. A second run.sh started
# meanwhile, such as the game beside `./run.sh serve`, waits for the first publish instead of building over it.
publish() {
  local project=$1 name=$2 output
  local folder
  folder="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)/artifacts/publish/$name"
  mkdir -p "$(dirname "$folder")"
  if command -v flock >/dev/null; then
    exec {publish_lock}>"$folder.lock"
    flock -n "$publish_lock" || { echo "Waiting for another build of $name to finish."; flock "$publish_lock"; }
  fi
  local first=$([[ -d $folder ]] || echo yes) began=$SECONDS
  [[ -z $first ]] || echo "Building $name ReadyToRun; the first time takes a minute or two."
  output=$(dotnet publish "$project" --configuration Release --runtime "$(runtime_identifier)" --self-contained false \
    -p:PublishReadyToRun=true -p:LinkPublishedAssets=true --output "$folder" \
    --verbosity quiet -nodeReuse:false 2>&1) || fail "$output"
  [[ -z $first ]] || echo "The first build took $((SECONDS - began)) s."
  published="$folder"
  # The lock goes with the publish; the program that runs.sh then starts does not hold it.
  [[ -z ${publish_lock:-} ]] || exec {publish_lock}>&-
}

runtime_identifier() {
  local machine
  case $(uname -m) in
    aarch64 | arm64) machine=arm64 ;;
    *) machine=x64 ;;
  esac
  case $(uname -s) in
    Darwin) echo "osx-$machine" ;;
    *) echo "linux-$machine" ;;
  esac
}

on_virtual_display() {
  xvfb-run --auto-servernum --server-args="-screen 0 1280x1200x24" "$@"
}
