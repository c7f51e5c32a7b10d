# Sourced by ./play, ./test and ./playtest.

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-league-spartan fonts-dejavu-core
    fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji)
VIRTUAL_DISPLAY_PACKAGES=(xvfb xauth)
DATABASE_PACKAGES=(postgresql)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Installs the Debian packages that are missing; on another Linux it names them.
need_packages() {
    [ "$(uname)" = Linux ] || return 0
    if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
        echo "QZR needs your system's equivalents of these Debian packages: $*" >&2
        return 0
    fi

    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing missing system packages: ${missing[*]}" >&2
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds one project in Release, and speaks only when that fails. The projects form a chain, so more build nodes only cost time.
build() {
    local log
    log=$(dotnet build "$1" -c Release -v quiet -m:1 2>&1) || { echo "$log" >&2; return 1; }
}

# Builds a program and prints the folder that holds it. Where the compiler for it can be had, the program is compiled
# ahead of time, which shortens its launch and the first opening of every page.
build_compiled() {
    local folder=$1/bin/Release/compiled
    if ! dotnet publish "$1" -c Release -v quiet -m:1 -p:PublishReadyToRun=true -o "$folder" >/dev/null 2>&1; then
        build "$1" || return 1
        folder=$1/bin/Release/net10.0
    fi
    echo "$folder"
}
