#!/usr/bin/env bash
# Runs every test. Does its own set-up on a fresh machine.
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup.sh xvfb xauth libgl1-mesa-dri xdotool openbox x11-apps clang zlib1g-dev  # the window tests run the game under Xvfb, click in it and grab it; the native test links with clang
dotnet build MathTrail.sln -c Release --nologo -v quiet
# The layout, the usings and the names as the .editorconfig has them; `dotnet format` puts them right.
dotnet format MathTrail.sln --verify-no-changes -v quiet || { echo "run 'dotnet format MathTrail.sln' and look at the changes"; exit 1; }
log=$(mktemp)
set +e
dotnet test MathTrail.sln -c Release --no-build --nologo 2>&1 | tee "$log"
rc=${PIPESTATUS[0]}
set -e
# One plain closing line that any reader understands.
summary=$(grep -E 'Failed: +[0-9]+, Passed: +[0-9]+' "$log" | tail -n 1)
if [ -n "$summary" ]; then
  passed=$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$summary")
  failed=$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$summary")
  skipped=$(sed -E 's/.*Skipped: +([0-9]+).*/\1/' <<<"$summary")
  echo "$passed passed, $failed failed, $skipped skipped"
fi
rm -f "$log"
exit "$rc"
