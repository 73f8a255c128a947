#!/usr/bin/env bash
# The developer commands: ./tool check, ./tool shots DIR, ./tool --help for the rest.
set -euo pipefail
cd "$(dirname "$0")"
. tools/system-packages.sh
need_packages run
dotnet build tools -c Release --nologo -v quiet -clp:NoSummary
exec artifacts/bin/Korvanta.Tools/release/korvanta-tool "$@"
