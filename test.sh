#!/usr/bin/env bash
# Checks the formatting, builds everything, runs every test and a slice of each soak, then has the published workbench draw every
# gallery and make the assets anew in a copy of the tree, where they must come out as committed. Options go to `dotnet test`.
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

# What the run puts in the temp folder goes into one of its own, which goes with it: the SDK's commands leave empty folders there at
# each run. Anyone may make files in it, as in the system's, since some tests start copies of the game as a plain user. What the
# suite's own processes leave there, as a killed program's sockets, is a fault of the suite's, and fails the run. It goes once every
# program that the run started has gone, which each has it as its temp folder.
temp=$(mktemp -d)
chmod 1777 "$temp"
export TMPDIR=$temp
end_run() {
    local status=$? left
    if ! await_programs_of "$temp"; then
        ((status)) || status=1
        exit "$status"
    fi
    left=$(find "$temp" -mindepth 1 -maxdepth 1 \( -name 'quorvane-*' -o -name 'dotnet-diagnostic-*' -o -name 'clr-debug-pipe-*' \) -printf '%f\n')
    rm -rf "$temp"
    if [[ -n $left ]]; then
        printf 'The run left this in the temp folder:\n%s\n' "$left" >&2
        ((status)) || status=1
    fi
    exit "$status"
}
trap end_run EXIT

# The compiler runs within each build, so that no server of it outlives the run.
export UseSharedCompilation=false

dotnet format whitespace . --folder --exclude artifacts --verify-no-changes
dotnet build Quorvane.slnx --configuration Release --verbosity quiet -nodeReuse:false
# The window tests move the real pointer and press real keys. A window that another test opens in the screen's middle takes the
# focus and lies under the pointer, so they have a screen to themselves, and the other tests then share one without them.
# Both runs report before either failure ends the script.
window_tests=0
on_virtual_screen dotnet test tests/Quorvane.Desktop.Tests --configuration Release --no-build "$@" || window_tests=$?
on_virtual_screen dotnet test Quorvane.slnx --configuration Release --no-build -p:WindowTests=apart "$@"
((window_tests == 0)) || exit "$window_tests"

soak=(dotnet "$(program_of tools/Quorvane.Workbench)" soak)
"${soak[@]}" --matches 42 --jobs "$(getconf _NPROCESSORS_ONLN)"
"${soak[@]}" --matches 1 --seed 502398 # an owl that came down on its victim was once poked over the border wall
on_virtual_screen "${soak[@]}" visits --matches 6 --lap 2
on_virtual_screen "${soak[@]}" input --minutes 1
scripts/check-workbench.sh
