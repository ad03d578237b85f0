#!/usr/bin/env bash
# Plays the game in a window. Extra arguments go to the game (see README).
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup.sh
dotnet build src/MathTrail.Desktop -c Release --nologo -v quiet
exec dotnet src/MathTrail.Desktop/bin/Release/net10.0/MathTrail.Desktop.dll "$@"
