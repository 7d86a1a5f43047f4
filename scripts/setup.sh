# Shared by ./play, ./test and ./dev: installs what the machine lacks, and builds.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# 32 MB (in hexadecimal) between garbage collections, so that most monsters die before one has to move them.
# The runtime takes this only from the environment; the game, started without it, starts itself again with it.
export DOTNET_GCgen0size=2000000

PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1
  libfontconfig1 fonts-roboto-unhinted fonts-dejavu-core fonts-noto-cjk)
# The fonts are the virtual screen's own, which a message box of the system's is drawn in.
SCREEN_PACKAGES=(xvfb xauth xdotool imagemagick xfonts-base)

# Only Debian and its relatives are looked after; elsewhere the desktop brings all of this along.
need_packages() {
  command -v dotnet >/dev/null || { echo "Keldmark needs the .NET 10 SDK." >&2; exit 1; }
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    sudo -n true 2>/dev/null || { echo "Please run: sudo apt-get install ${missing[*]}" >&2; exit 1; }
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# build PROJECT CONFIGURATION: silent unless it fails.
build() {
  local output
  output=$(dotnet build "$1" -c "$2" -v:q -nodeReuse:false 2>&1) || { echo "$output" >&2; exit 1; }
}

on_virtual_screen() {
  xvfb-run -a -s '-screen 0 2560x1440x24' "$@"
}
