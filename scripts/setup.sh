# Sourced by ./play, ./test and ./dev: checks for the SDK and installs missing system packages.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

RUN_PACKAGES=(libegl1 libgl1 libgl1-mesa-dri libfontconfig1 fonts-liberation2 fonts-vlgothic)
WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)

if ! command -v dotnet >/dev/null; then
    echo "Tidewake Isle needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
fi
# A runtime alone, or an older SDK, would only fail later, in the middle of the build.
if ! dotnet --list-sdks 2>/dev/null | grep -qE '^([1-9][0-9]+)\.'; then
    echo "Tidewake Isle needs the .NET 10 SDK or later; this dotnet has: $(dotnet --list-sdks 2>/dev/null | cut -d' ' -f1 | paste -sd' ' -)" >&2
    echo "Get it from https://dotnet.microsoft.com/download" >&2
    exit 1
fi

# Installs those of the given Debian packages that are missing. Other systems are told what to get.
need_packages() {
    [ "$(uname -s)" = Linux ] || return 0
    if ! command -v apt-get >/dev/null; then
        echo "If the game does not start, install your system's equivalents of: $*" >&2
        return 0
    fi

    local missing=() package
    for package in "$@"; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing ${missing[*]}"
    local as_root=()
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

# Builds a project or the solution in Release, and speaks only when that fails.
build() {
    local log
    if ! log=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1); then
        echo "$log" >&2
        return 1
    fi
}
