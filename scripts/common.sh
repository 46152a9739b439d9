# Shared by the scripts in the repository's root; source it.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
virtual_screen_packages=(xvfb xauth xdotool)

# Installs those of the named Debian packages that are missing. Other systems are left alone.
need_packages() {
    command -v apt-get >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    ((EUID == 0)) || as_root=(sudo)
    echo "Installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Prints the path of a project's program, such as src/Quorvane's.
program_of() {
    local name=${1##*/}
    echo "$root/artifacts/bin/$name/release/$name.dll"
}

# Prints the path of a project's program as published for players, compiled ahead of time for this machine.
published_program_of() {
    local name=${1##*/}
    echo "$root/artifacts/publish/$name/release/$name.dll"
}

# Publishes a project in Release with its code compiled ahead of time, unless nothing has changed since this last did.
# Compiled so, the game opens its menu in half the time: it need not compile its code at each start.
publish_if_needed() {
    local stamp
    stamp=$(dirname "$(published_program_of "$1")")/.published
    [[ -f $stamp && -z $(find "$root"/{src,tools} "$root"/Directory.* -newer "$stamp" -print -quit) ]] && return 0
    dotnet publish "$root/$1" --configuration Release -p:PublishReadyToRun=true --verbosity quiet -nodeReuse:false \
        -consoleLoggerParameters:NoSummary >&2
    touch "$stamp"
}

# Runs a command on a virtual screen of its own. Without -noreset it would turn away a window that opens just after another closed.
on_virtual_screen() {
    need_packages "${window_packages[@]}" "${virtual_screen_packages[@]}"
    xvfb-run --auto-servernum --server-args='-screen 0 1920x1200x24 -noreset' "$@"
}

# Seconds for which a script's end waits for the programs that it started to go, as a room service that closes its rooms after a
# Ctrl+C, and the collector that then writes out its last lines.
programs_patience=20

# Prints the id and command of each process whose temp folder (TMPDIR) is that folder or lies in it: every program that a script
# starts is given one there, and passes it on to what it starts. The search itself is given none.
programs_of() {
    local pattern environ id
    pattern="^TMPDIR=$(sed 's/[][\.*^$+?(){}|]/\\&/g' <<<"$1")(/.*)?\$"
    # Processes that end meanwhile are passed over.
    { env -u TMPDIR grep -lszE "$pattern" /proc/[0-9]*/environ || true; } | while read -r environ; do
        id=${environ#/proc/}
        id=${id%/environ}
        printf '%s %s\n' "$id" "$(tr '\0' ' ' <"/proc/$id/cmdline" 2>/dev/null | cut -c 1-200)"
    done
}

# Waits until every program that was given that temp folder has gone, as after a Ctrl+C, when those still on their way out would
# write into it anew once it had been removed. Those that have not gone within the patience are named, and it fails.
await_programs_of() {
    local folder=$1 left until=$((SECONDS + programs_patience))
    # A second Ctrl+C does not cut the wait short: it is bounded, and what it waits for would outlive it.
    trap '' INT QUIT
    while left=$(programs_of "$folder") && [[ -n $left ]] && ((SECONDS < until)); do
        sleep 0.2
    done
    trap - INT QUIT
    [[ -z $left ]] && return 0
    printf 'These programs of the run still run after %s s, so %s stays for them:\n%s\n' "$programs_patience" "$folder" "$left" >&2
    return 1
}
