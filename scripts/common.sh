# What run.sh, test.sh and bench.sh share. It is sourced, with ROOT set to the repository.
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# OpenGL (in software if there is no driver), the X libraries that the window loads, and the fonts.
GAME_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
  libfontconfig1 fonts-inter fonts-ebgaramond fonts-wqy-microhei fonts-dejavu-core)
# A display, a mouse, a window manager and another program's window for real windows, and the video tool.
TEST_PACKAGES=("${GAME_PACKAGES[@]}" xvfb xdotool openbox x11-utils ffmpeg)

say() { echo "$*" >&2; }

# Installs those of the Debian packages that are missing. Without them the game may still run, so a failure only warns.
install_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v dpkg-query >/dev/null; then
    [ -d "$ROOT/artifacts" ] || say "This needs what Debian calls: $*"
    return 0
  fi

  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    [[ $installed$'\n' == *"installed $package"$'\n'* && $installed != *"not-installed $package"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  say "Installing ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null ||
    say "Could not install ${missing[*]}; going on without."
}

require_dotnet() {
  command -v dotnet >/dev/null || { say "The .NET 10 SDK is needed, and dotnet is not on the PATH."; exit 1; }
}

# publish PROJECT FOLDER...: a Release build of PROJECT in artifacts/publish/, unless nothing in the folders has changed since the last.
publish() {
  local project=$1 stamp
  shift
  stamp=$ROOT/artifacts/publish/$(basename "$project")/release/.published
  [ -f "$stamp" ] && [ -z "$(cd "$ROOT" && find "$@" ./*.props -newer "$stamp" -print -quit)" ] && return 0

  require_dotnet
  say "Building $(basename "$project")..."
  mkdir -p "$(dirname "$stamp")"
  rm -f "$stamp"
  touch "$stamp.new"

  # Compiling ahead of time spares the start and each screen's first frames the JIT. Its compiler is a package that may be out of reach.
  local ahead=true
  dotnet restore "$ROOT/$project" -p:PublishReadyToRun=true -v quiet >/dev/null || ahead=false
  dotnet publish "$ROOT/$project" -c Release -p:PublishReadyToRun=$ahead -v quiet >&2
  mv "$stamp.new" "$stamp"
}
