#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test. Options go to `dotnet test`.
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

dotnet format whitespace . --folder --exclude artifacts --verify-no-changes
dotnet build Quorvane.slnx --configuration Release --verbosity quiet -nodeReuse:false
on_virtual_screen dotnet test Quorvane.slnx --configuration Release --no-build "$@"
