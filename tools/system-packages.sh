# Sourced by ./run, ./test and ./tool: makes sure the system has what the game needs beside the .NET SDK.
# On Debian and its kin it installs what is missing; elsewhere it says what to install.

korvanta_packages_run="libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libxcursor1 libxi6 libxrandr2 libxss1 libfontconfig1 fonts-noto-core fonts-noto-cjk"
korvanta_packages_test="$korvanta_packages_run xvfb xdotool"

need_packages() {
  local wanted missing="" package
  case "$1" in
    run) wanted=$korvanta_packages_run ;;
    test) wanted=$korvanta_packages_test ;;
  esac

  if ! command -v dotnet >/dev/null; then
    echo "Korvanta needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    return 1
  fi

  if ! command -v dpkg-query >/dev/null; then
    case "$(uname -s)" in
      Linux) echo "Not a Debian system: make sure the equivalents of these are installed: $wanted" >&2 ;;
    esac
    return 0
  fi

  for package in $wanted; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing="$missing $package"
  done
  [ -z "$missing" ] && return 0

  local sudo=""
  if [ "$(id -u)" != 0 ]; then
    if command -v sudo >/dev/null; then sudo=sudo; else
      echo "Please install:$missing" >&2
      return 1
    fi
  fi

  echo "Installing:$missing" >&2
  $sudo apt-get update -qq >&2 && DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends $missing >&2 || {
    echo "Could not install:$missing" >&2
    return 1
  }
}
