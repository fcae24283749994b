# Shared by the commands in the repository's root: makes sure that this machine can build and show the game.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
repository=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
# What a build is made of: a change to any of them, or a file added or removed among them, builds again.
sources=("$repository"/{src,content,tests,benchmarks} "$repository"/Directory.*.props)

# The last two fonts serve the scripts and emoji that the game's own fonts lack.
WINDOW_PACKAGES="libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-nanum
    fonts-dejavu-core fonts-noto-color-emoji"

fail() { echo "$*" >&2; exit 1; }

# A software renderer draws on a thread for every core, and with all of them at work the drawing thread and the one that
# shows the frames waited for a core: it is left three, on a machine of eight cores or more (docs/rendering.md, "The
# software renderer on all the cores but three"). A count given in LP_NUM_THREADS stands.
[ -n "${LP_NUM_THREADS:-}" ] || [ "$(getconf _NPROCESSORS_ONLN)" -lt 8 ] || export LP_NUM_THREADS=$(($(getconf _NPROCESSORS_ONLN) - 3))

command -v dotnet >/dev/null || fail "Halden needs the .NET 10 SDK: install it and try again."

# Installs those of the named Debian packages that are missing, or prints the line that would. Other systems bring their own.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local installed missing="" package sudo=""
    installed=$(dpkg-query -W -f '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
    for package in "$@"; do
        grep -qxF "$package installed" <<<"$installed" || missing+=" $package"
    done
    [ -n "$missing" ] || return 0

    if [ "$(id -u)" != 0 ]; then
        sudo -n true 2>/dev/null || fail "Some system packages are missing. Run: sudo apt-get install$missing"
        sudo="sudo -n"
    fi
    echo "Installing$missing ..."
    $sudo apt-get update -qq &&
        $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends $missing >/dev/null ||
        fail "Some system packages could not be installed. Run: sudo apt-get install$missing"
}

# Like need_packages, but where they can't be installed it only says so: what needs them is skipped.
want_packages() {
    (need_packages "$@") 2>/dev/null || echo "Without$(printf ' %s' "$@"), the tests that need them are skipped." >&2
}

# Builds quietly; only a failure prints anything.
build() { quietly build "$@"; }

# Publishes a program's Release build to artifacts/publish, compiled ahead of time so that its first frames don't wait
# for the runtime's compiler. Where that compiler's package can't be fetched, it publishes plain assemblies instead,
# which the runtime compiles as they run, and tries again the next time. A build that no source has changed since is
# used as it stands, which saves the ten seconds or more that even a build with nothing to do takes. One dated ahead of
# now, made while the clock ran fast, is built again, or every change would be passed over until that time came round.
publish() { # project
    local output="$repository/artifacts/publish/$(basename "$1")/release" ahead=()
    if [ -f "$output/.built" ] && [ -z "$(find "$output/.built" -newermt now)" ] &&
        [ -z "$(find "${sources[@]}" -newer "$output/.built" -print -quit)" ]; then return 0; fi

    if [ -d "$output" ]; then echo "Building Halden ..."; else echo "Building Halden for the first time: a minute or two ..."; fi
    # Dated from the build's start, so that a file saved while it runs is built the next time.
    mkdir -p "$output" && touch "$output/.building"
    if ! dotnet restore -v q "$1" -p:Configuration=Release >/dev/null 2>&1; then
        echo "The ahead-of-time compiler could not be fetched, so the first screens may stutter while they compile." >&2
        ahead=(-p:HaldenReadyToRun=false)
    fi
    quietly publish "$1" -c Release "${ahead[@]}"
    [ ${#ahead[@]} != 0 ] || mv "$output/.building" "$output/.built"
}

quietly() { # command, arguments
    local output
    output=$(dotnet "$@" -v q -clp:NoSummary 2>&1) && return 0
    sed 's/ \[[^]]*proj\]$//' <<<"$output" | sort -u >&2
    fail "The build failed."
}

# Starts a virtual X display that no other run shares, and points DISPLAY at it.
start_display() {
    local number
    exec {display_pipe}< <(exec Xvfb -displayfd 1 -screen 0 2560x1440x24 -nolisten tcp -noreset 2>/dev/null)
    display_process=$!
    read -r -t 30 -u "$display_pipe" number || fail "The virtual display (Xvfb) did not start."
    export DISPLAY=":$number"
}

stop_display() { [ -z "${display_process:-}" ] || kill "$display_process" 2>/dev/null || true; }
