#!/usr/bin/env bash
# Plays the game in a window. Extra arguments go to the game (see README).
# Builds only when a source or content file changed since the last build, natively compiled
# (ahead of time) where that build succeeds without a single trimming or AOT warning (a warning
# there is a part of the game that would break natively) but the library ones listed in
# scripts/native-warnings-allowed.txt; otherwise the build run through dotnet.
set -euo pipefail
cd "$(dirname "$0")"
out=out/play
jit=src/MathTrail.Desktop/bin/Release/net10.0/MathTrail.Desktop.dll

# Names, sizes and times of everything the game is built from: cheap to take, and any edit changes it.
fingerprint() {
  { find src content -name bin -prune -o -name obj -prune -o -type f -printf '%p %s %T@\n'
    stat -c '%n %s %Y' Directory.Build.props MathTrail.sln play.sh scripts/setup.sh scripts/native-warnings-allowed.txt; } | LC_ALL=C sort | md5sum | cut -d' ' -f1
}

now=$(fingerprint)
if [ "$now" != "$(cat "$out/fingerprint" 2>/dev/null || true)" ]; then
  mkdir -p "$out"
  rm -f "$out/fingerprint" "$out/kind"
  scripts/setup.sh clang zlib1g-dev  # the native compiler links with these
  echo "play: building (a native build takes a minute the first time)"
  # Each warning on its own line and none made an error (CI=true would): only the library's own
  # ones listed in the allow file may stay.
  if dotnet publish src/MathTrail.Desktop -c Release -r linux-x64 -p:PublishAot=true -p:TrimmerSingleWarn=false -p:TreatWarningsAsErrors=false \
       --nologo -v quiet -o "$out/native" >"$out/native.log" 2>&1 \
     && ! grep 'warning' "$out/native.log" | grep -qvEf <(grep -v '^#' scripts/native-warnings-allowed.txt | grep .); then
    echo native >"$out/kind"
  else
    dotnet build src/MathTrail.Desktop -c Release --nologo -v quiet
    echo jit >"$out/kind"
  fi
  echo "$now" >"$out/fingerprint"
fi

if [ "$(cat "$out/kind")" = native ]; then
  exec "$out/native/MathTrail.Desktop" "$@"
fi
echo "play: no native build (it failed or warned, see $out/native.log); running the JIT build"
exec dotnet "$jit" "$@"
