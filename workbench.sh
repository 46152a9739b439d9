#!/usr/bin/env bash
# The developers' tools: assets, galleries, soaks and benchmarks. Run it without arguments for the list.
source "$(dirname "$0")/scripts/common.sh"

publish_if_needed tools/Quorvane.Workbench
workbench=(dotnet "$(published_program_of tools/Quorvane.Workbench)" "$@")
if [[ $OSTYPE == linux* && -z ${DISPLAY:-} ]]; then on_virtual_screen "${workbench[@]}"; else "${workbench[@]}"; fi
