# shellcheck shell=bash disable=SC2034
# Shared by ./play, ./test and ./dev, which source it from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Each line: a Debian package, then the program, library, font language or file that shows it is there.
TOOL_NEEDS="
fontconfig       program fc-list
libfontconfig1   library libfontconfig.so.1
fonts-noto-cjk   font    ja
ffmpeg           program ffmpeg
openssl          program openssl"

WINDOW_NEEDS="
libx11-6         library libX11.so.6
libxext6         library libXext.so.6
libxcursor1      library libXcursor.so.1
libxfixes3       library libXfixes.so.3
libxi6           library libXi.so.6
libxrandr2       library libXrandr.so.2
libxss1          library libXss.so.1
libxtst6         library libXtst.so.6
libgl1           library libGL.so.1
libpulse0        library libpulse.so.0"

# The game is published as native code, which a C compiler links (clang if there is one, else gcc).
NATIVE_NEEDS="
gcc              program gcc"

TEST_NEEDS="
xvfb             program Xvfb
xauth            program xauth
xdotool          program xdotool
openbox          program openbox
e2fsprogs        program chattr
mount            program mount
pulseaudio       program pulseaudio
pulseaudio-utils program parec
sox              program sox
nginx            program nginx"

# The release's tests start the Windows program under Wine: 64-bit Wine alone runs it, with no 32-bit half.
RELEASE_NEEDS="
wine             program wine
wine64           file    /usr/lib/wine/wine64"

say() { printf '%s\n' "$*" >&2; }

# Prints the packages of the given lists that this machine lacks.
missing_packages() {
    local libraries package kind name
    libraries=$(PATH="$PATH:/sbin" ldconfig -p 2>/dev/null || true)
    while read -r package kind name; do
        case $kind in
            program) PATH="$PATH:/usr/sbin:/sbin" command -v "$name" >/dev/null ;;
            library) [[ $libraries == *"$name "* || $(uname) != Linux ]] ;;
            font) [[ -n $(fc-list ":lang=$name" family 2>/dev/null) || $(uname) != Linux ]] ;;
            file) [[ -e $name || $(uname) != Linux ]] ;;
        esac || echo "$package"
    done <<<"$*"
}

# Installs what is missing where it can, and otherwise says what that is: the game runs without most of it.
install_missing() {
    local missing answer as_root=()
    missing=$(missing_packages "$@" | xargs)
    [[ -n $missing ]] || return 0

    if ! command -v apt-get >/dev/null; then
        say "Please install your system's equivalent of: $missing"
        return 0
    fi

    if ((EUID != 0)); then
        as_root=(sudo)
        [[ -t 0 ]] && read -rp "Install $missing with sudo? [y/N] " answer
        if [[ ${answer:-} != [yY]* ]]; then
            say "Going on without: $missing"
            return 0
        fi
    fi

    say "Installing $missing"
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
    "${apt[@]}" update </dev/null >&2 || true
    # shellcheck disable=SC2086
    "${apt[@]}" install -y --no-install-recommends $missing </dev/null >/dev/null || say "Going on without: $missing"
}

# when_stale STAMP "PATHS" COMMAND...: runs the command unless it has succeeded since the paths last changed.
# Folders count too, which is how a deleted file is noticed.
when_stale() {
    local stamp=$1 paths=$2
    shift 2
    # shellcheck disable=SC2086
    [[ -f $stamp && -z $(find $paths -newer "$stamp" -print -quit 2>/dev/null) ]] && return 0

    mkdir -p "$(dirname "$stamp")"
    touch "$stamp.begun"
    "$@" </dev/null >&2 || return
    mv "$stamp.begun" "$stamp"
}

GAME_SOURCES="Directory.Build.props Directory.Packages.props engine runtime framework game"
DEV=artifacts/bin/Pellory.Dev/release/Pellory.Dev.dll

build_tools() {
    when_stale "$DEV.stamp" "$GAME_SOURCES tools" dotnet build tools/dev -c Release -m:1 -v quiet
}

# Publishing compiles the game to native code ahead of time, which is what makes it start quickly. The tool keeps the
# program in the user's cache folder, so that a clone of code published before on this machine copies it from there.
build_game() {
    when_stale artifacts/play/stamp "$GAME_SOURCES desktop" dotnet "$DEV" program artifacts/play
}

# The bench plays the game in its own process, so it is published as native code as the game is.
build_bench() {
    when_stale artifacts/bench/stamp "$GAME_SOURCES desktop benchmarks tools/driver" \
        dotnet publish benchmarks/game -v quiet -o artifacts/bench
}

bake() {
    [[ -d baked/package && -d baked/server && -f baked/stamp ]] || rm -f artifacts/bake.stamp
    when_stale artifacts/bake.stamp "content $DEV.stamp" dotnet "$DEV" bake --same-media
}

if ! command -v dotnet >/dev/null; then
    say "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
    exit 1
fi
