#!/usr/bin/env bash
# Builds the game when needed and runs it with the given options.
source "$(dirname "$0")/scripts/common.sh"

[[ " $* " == *" -qv-server "* || " $* " == *" --no-window "* ]] || need_packages "${window_packages[@]}"
publish_if_needed src/Quorvane
exec dotnet "$(published_program_of src/Quorvane)" "$@"
