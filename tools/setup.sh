# Shared by play, test and dev; sourced from the project's root.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libgl1
  fonts-quicksand fonts-noto-core fonts-noto-cjk)

command -v dotnet >/dev/null || { echo "Solvane needs the .NET 10 SDK: https://dot.net" >&2; exit 1; }

# Installs those of the given Debian packages that are missing; where it cannot, it names them and goes on.
install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  echo "Installing system packages: ${missing[*]}" >&2
  if ((EUID != 0)); then
    if [ -t 0 ]; then as_root=(sudo); else as_root=(sudo -n); fi
  fi
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
  } >/dev/null 2>&1 || echo "Could not install them; going on without: ${missing[*]}" >&2
}

# build PROJECT CONFIGURATION: silent unless it fails.
build() {
  local output
  output=$(dotnet build "$1" -c "$2" -v q -nr:false -clp:NoSummary 2>&1) || { sort -u <<<"$output" >&2; return 1; }
}

# publish PROJECT FOLDER: a Release build with precompiled code in FOLDER; silent unless it fails.
publish() {
  local output
  output=$(dotnet publish "$1" -c Release -o "$2" -v q -nr:false -clp:NoSummary 2>&1) || { sort -u <<<"$output" >&2; return 1; }
}
