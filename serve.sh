#!/usr/bin/env bash
# Builds the room service when needed and runs it. It starts one match server per room, and stops them when it is stopped.
source "$(dirname "$0")/scripts/common.sh"

publish_if_needed src/Quorvane.Rooms
exec dotnet "$(published_program_of src/Quorvane.Rooms)" "$@"
