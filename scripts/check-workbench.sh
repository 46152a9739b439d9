#!/usr/bin/env bash
# Runs the workbench as published, as a developer does, in copies of the checkout's tracked files: it makes every asset anew, which
# must come out byte for byte as committed, and draws every gallery, each into a folder of its own. The checkout is not touched.
source "$(dirname "$0")/common.sh"

# All of it draws on one virtual screen of its own.
if [[ ${1:-} != --on-screen ]]; then
    on_virtual_screen "$0" --on-screen
    exit
fi

# The copies, and the temp files of every program that runs in them, go once those programs have gone.
scratch=$(mktemp -d)
export TMPDIR=$scratch
trap 'await_programs_of "$scratch" && rm -rf "$scratch"' EXIT
publish_if_needed tools/Quorvane.Workbench
published=$(dirname "$(published_program_of tools/Quorvane.Workbench)")

# A copy of the tracked files as they stand, edits included, with the workbench as published from them, stamped as up to date.
copy_tree() {
    local tree=$scratch/$1
    local its_published=$tree/${published#"$root/"}
    mkdir -p "$its_published"
    git -C "$root" ls-files -z | (cd "$root" && tar --null -T - --ignore-failed-read -cf - 2>/dev/null) | tar -xf - -C "$tree"
    cp -a "$published/." "$its_published"
    touch "$its_published/.published"
    git -C "$tree" init --quiet
    git -C "$tree" add --all
}

# Starts the workbench of a copy in the background, with a data folder and a log of its own. A gallery must draw something. What a
# script starts in its background ignores Ctrl+C; these stop with the rest.
names=() pids=()
start() {
    local name=$1 tree=$scratch/$2
    shift 2
    (
        begun=$SECONDS
        QUORVANE_DATA=$scratch/data-$name env --default-signal=INT,QUIT "$tree/workbench.sh" "$@" >"$scratch/$name.log" 2>&1 || exit 1
        if [[ $1 == gallery ]]; then
            pictures=$(find "$3" -name '*.png' | wc -l)
            ((pictures)) || { echo "It drew no picture." >>"$scratch/$name.log"; exit 1; }
            echo "$name: $pictures pictures in $((SECONDS - begun)) s"
        else
            echo "$name: $((SECONDS - begun)) s"
        fi
    ) &
    names+=("$name") pids+=($!)
}

copy_tree made
copy_tree drawn

# Apart from the fonts, every asset is the workbench's work: all go, so that one it no longer makes shows as gone.
find "$scratch/made/assets" -type f ! -path "$scratch/made/assets/Fonts/*" ! -path "$scratch/made/assets/README.md" -delete
start assets made assets

# The galleries as the workbench lists them, so that a new one is drawn here too.
read -ra galleries < <("$scratch/drawn/workbench.sh" 2>&1 | sed -n 's/.* gallery \([a-z0-9|]*\) DIR.*/\1/p' | tr '|' ' ')
((${#galleries[@]})) || { echo "The workbench listed no gallery." >&2; exit 1; }
for gallery in "${galleries[@]}"; do start "gallery $gallery" drawn gallery "$gallery" "$scratch/pictures/$gallery"; done

failed=0
for index in "${!pids[@]}"; do
    wait "${pids[$index]}" && continue
    failed=1
    tail -n 30 "$scratch/${names[$index]}.log" >&2
    echo "The published workbench failed at ${names[$index]}; its output ends above." >&2
done
((failed == 0)) || exit 1

changed=$(
    for tree in made drawn; do
        git -C "$scratch/$tree" diff --name-status | sed 's/^[MT]\t/changed: /; s/^D\t/gone: /'
        git -C "$scratch/$tree" ls-files --others --exclude-standard | sed 's/^/new: /'
    done
)
if [[ -n $changed ]]; then
    echo "$changed" >&2
    echo "The workbench did not leave the tree as committed: what it makes has changed, or it wrote where it should not." >&2
    echo "If the change is meant, run ./workbench.sh assets and commit what it made." >&2
    exit 1
fi
echo "The published workbench drew every gallery and made every asset as committed."
