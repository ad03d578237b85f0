#!/usr/bin/env bash
# Shared set-up for play.sh and test.sh: system packages the game needs, then restore and build.
# Usage: scripts/setup.sh [extra Debian packages...]
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
have_pkg() { dpkg -s "$1" >/dev/null 2>&1; }
for p in fonts-open-sans fonts-noto-cjk espeak-ng "$@"; do  # espeak-ng: the voice that reads aloud
  have_pkg "$p" || need+=("$p")
done
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "setup: installing ${need[*]}"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null) \
      || echo "setup: could not install ${need[*]}; the game falls back to other fonts"
  else
    echo "setup: missing ${need[*]} (install with: sudo apt-get install ${need[*]})"
  fi
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET SDK (dotnet) is not on PATH" >&2
  exit 1
fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet restore MathTrail.sln --nologo -v quiet
