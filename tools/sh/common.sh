# Shared by ./play, ./check and ./drive. Sourced, not run.
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# Installs Debian packages that are missing, saying so first. Does nothing where there is no apt.
ensure_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local missing=()
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  echo "Installing system packages: ${missing[*]}"
  local sudo=""
  [ "$(id -u)" -eq 0 ] || sudo="sudo"
  $sudo apt-get update -qq >/dev/null
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# What the window needs: GL (software where there is no GPU), X, sound and fonts.
RUNTIME_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2 fonts-noto-core fonts-noto-cjk libfontconfig1)
# What checks add: a virtual screen and a way to photograph it.
CHECK_PACKAGES=(xvfb xauth)

# Builds a project (Release unless a configuration is given), quiet when it builds; when it fails, its errors
# and nothing else.
quiet_build() {
  local args=("$1" -c "${2:-Release}" -v quiet -nologo)
  dotnet build "${args[@]}" >/dev/null || { dotnet build "${args[@]}" | grep -E " error " | sort -u; exit 1; }
}

# Publishes a program, Release and compiled ahead of time for this machine, into a folder; errors only.
publish_ready() {
  local args=("$1" -c Release --use-current-runtime -o "$2" -v quiet -nologo)
  dotnet publish "${args[@]}" >/dev/null \
    || { dotnet publish "${args[@]}" | grep -E " error " | sort -u; exit 1; }
}

build_all() {
  dotnet build "$ROOT/Holdout.sln" -c "${CONFIG:-Debug}" -v quiet -nologo "$@"
}
