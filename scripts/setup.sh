# Shared by run.sh, test.sh and bench.sh: checks for the SDK and installs missing system packages.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libfontconfig1 fonts-quicksand fonts-noto-cjk)
WINDOW_TEST_PACKAGES=(xvfb xauth xdotool)
# The server's tests run against a PostgreSQL of their own as well as against SQLite, and start servers on it under
# machine clocks that are set wrong (libfaketime, which the faketime package brings).
DATABASE_TEST_PACKAGES=(postgresql faketime)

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
# A publish whose inputs have not changed since the last one that finished is skipped (see publish_inputs); further
# arguments name folders beside src/ and assets/ that the project reads.
publish() {
  local project=$1 name=$2 output
  shift 2
  local root folder
  root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
  project=${project#"$root/"}
  folder="$root/artifacts/publish/$name"
  mkdir -p "$(dirname "$folder")"
  if command -v flock >/dev/null; then
    exec {publish_lock}>"$folder.lock"
    flock -n "$publish_lock" || { echo "Waiting for another build of $name to finish."; flock "$publish_lock"; }
  fi
  published="$folder"
  local stamp="$folder.inputs" began="$folder.began"
  local inputs
  inputs=$(cd "$root" && publish_inputs "$project" "$@")
  if [[ -f $stamp && -e $folder/assets/download ]] && [[ $(<"$stamp") == "$inputs" ]] &&
    [[ -z $(cd "$root" && input_files "$project" "$@" -newer "$stamp" -print -quit) ]]; then
    release_publish_lock
    return 0
  fi
  local first=$([[ -d $folder ]] || echo yes) start=$SECONDS
  [[ -z $first ]] || echo "Building $name ReadyToRun; the first time takes a minute or two."
  # A publish that is stopped half-way leaves no stamp, so the next one runs again. The stamp takes the time at which
  # this one began: a file changed while it ran is newer and publishes again.
  rm -f "$stamp"
  printf '%s\n' "$inputs" >"$began"
  output=$(cd "$root" && dotnet publish "$project" --configuration Release --runtime "$(runtime_identifier)" --self-contained false \
    -p:PublishReadyToRun=true -p:LinkPublishedAssets=true --output "$folder" \
    --verbosity quiet -nodeReuse:false 2>&1) || fail "$output"
  mv "$began" "$stamp"
  [[ -z $first ]] || echo "The first build took $((SECONDS - start)) s."
  release_publish_lock
}

# The lock goes with the publish; the program that run.sh then starts does not hold it.
release_publish_lock() {
  [[ -z ${publish_lock:-} ]] || exec {publish_lock}>&-
}

# What a publish reads, by name: the sources, project files and assets, the files that every build reads at the root,
# this script's own publish command and the SDK. A file added or removed changes the list; a file changed since the
# last publish is newer than its stamp.
publish_inputs() {
  echo "sdk $(dotnet --version) $(runtime_identifier)"
  input_files "$@" -print | LC_ALL=C sort
}

# Runs find over the inputs of a publish with the tests that follow, leaving out what builds write.
input_files() {
  local project=$1
  shift
  local folders=(src assets)
  [[ $project == src/* ]] || folders+=("$project")
  while (($#)) && [[ $1 != -* ]]; do
    folders+=("$1")
    shift
  done
  find "${folders[@]}" Directory.Build.props Directory.Build.targets Directory.Packages.props BannedSymbols.txt \
    .editorconfig scripts/setup.sh \( -name bin -o -name obj \) -prune -o -type f "$@"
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
