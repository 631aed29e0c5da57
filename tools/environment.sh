# Shared by ./play, ./test and ./dev.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

app_packages=(fonts-sil-andika fonts-noto-core fonts-noto-cjk espeak-ng)
test_packages=(xvfb xauth xdotool sox libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libegl1 libgl1 libgl1-mesa-dri)

# Installs whichever of the named Debian packages are missing. Fails where it may not.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Missing system packages: ${missing[*]}" >&2
  if [ "$(id -u)" -ne 0 ]; then
    command -v sudo >/dev/null || return 1
    if [ -t 0 ]; then as_root=(sudo); else as_root=(sudo -n); fi
  fi
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# Runs dotnet on the project in a folder, unless no source has changed since the same was last done.
refresh() {
  local verb=$1 folder=$2 stamp="$root/artifacts/$1-${2//\//-}" output
  shift 2
  if [ -f "$stamp" ] && [ -z "$(find "$root/src" "$root/$folder" "$root"/Directory.Build.* -newer "$stamp" -print -quit)" ]; then
    return 0
  fi
  mkdir -p "$root/artifacts"
  touch "$stamp.started"
  if ! output=$(dotnet "$verb" "$root/$folder" -c Release -v q "$@" 2>&1); then
    echo "$output" | awk '!seen[$0]++' >&2
    return 1
  fi
  mv "$stamp.started" "$stamp"
}

build() { refresh build "$1"; }

# Takes longer than building, but compiles ahead of time, so that scenes open quickly. The content stays where it is.
precompile() { refresh publish "$1" --no-self-contained -p:CopyContent=false -o "$root/artifacts/precompiled/$1"; }

# The path of a built assembly.
built() {
  local matches=("$root/artifacts/bin/$1"/release*/"$1.dll")
  echo "${matches[0]}"
}
