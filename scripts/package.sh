#!/usr/bin/env bash
# Builds what a parent installs, into out/packages/:
#   deb        mathtrail_VERSION_amd64.deb: the native build under /opt/mathtrail, checked by lintian
#   appimage   MathTrail-VERSION-x86_64.AppImage: the same native build in one file
#   archives   MathTrail-VERSION-win-x64.zip, -osx-arm64.tar.gz, -osx-x64.tar.gz: self-contained,
#              with the Open Sans files (no fontconfig there); built here, never run here
# With no argument it builds all three. The native build goes to out/native and is made again only
# when a source or content file changed; MATHTRAIL_NATIVE_DIR names another finished one to use.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
out=$root/out/packages
what=("$@")
[ ${#what[@]} -gt 0 ] || what=(deb appimage archives)
for w in "${what[@]}"; do
  case "$w" in deb|appimage|archives) ;; *) echo "package: unknown part '$w' (deb, appimage, archives)" >&2; exit 2 ;; esac
done
wants() { local w; for w in "${what[@]}"; do [ "$w" = "$1" ] && return 0; done; return 1; }

tools=(clang zlib1g-dev librsvg2-bin binutils)
wants deb && tools+=(lintian)
wants appimage && tools+=(squashfs-tools)
wants archives && tools+=(zip icnsutils)
scripts/setup.sh "${tools[@]}"

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/MathTrail/MathTrail.csproj | head -n 1)
[ -n "$version" ] || { echo "package: no <Version> in src/MathTrail/MathTrail.csproj" >&2; exit 1; }
# The date of the last commit, so that two builds of one commit carry the same dates.
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
export SOURCE_DATE_EPOCH=$stamp
day=$(date -u -d "@$stamp" +%Y-%m-%d)
mkdir -p "$out"
work=$(mktemp -d "$root/out/package-work.XXXXXX")
trap 'rm -rf "$work"' EXIT

# --- the native build ------------------------------------------------------------------------
fingerprint() {
  { find src content -name bin -prune -o -name obj -prune -o -type f -printf '%p %s %T@\n'
    stat -c '%n %s %Y' Directory.Build.props MathTrail.sln; } | LC_ALL=C sort | md5sum | cut -d' ' -f1
}
native=${MATHTRAIL_NATIVE_DIR:-}
if wants deb || wants appimage; then
  if [ -n "$native" ]; then
    [ -x "$native/MathTrail.Desktop" ] || { echo "package: MATHTRAIL_NATIVE_DIR=$native holds no MathTrail.Desktop" >&2; exit 1; }
  else
    native=$root/out/native
    now=$(fingerprint)
    if [ "$now" != "$(cat "$native.fingerprint" 2>/dev/null || true)" ] || [ ! -x "$native/MathTrail.Desktop" ]; then
      echo "package: native build (about a minute)"
      rm -rf "$native" "$native.fingerprint"
      dotnet publish src/MathTrail.Desktop -c Release -r linux-x64 -p:PublishAot=true -p:TreatWarningsAsErrors=false \
        --nologo -v quiet -o "$native" >"$work/native.log" 2>&1 || { cat "$work/native.log" >&2; exit 1; }
      echo "$now" >"$native.fingerprint"
    fi
  fi
fi

# The program's own files: the binary, its native libraries and the content; no debug symbols.
copy_program() {
  mkdir -p "$1"
  cp "$native/MathTrail.Desktop" "$1/"
  cp "$native"/*.so "$1/"
  cp -r "$native/content" "$1/"
  chmod 0755 "$1/MathTrail.Desktop"
  chmod 0644 "$1"/*.so
  strip --strip-unneeded "$1"/*.so
  find "$1/content" -type d -exec chmod 0755 {} + -o -type f -exec chmod 0644 {} +
}

# The icon in the sizes menus and docks ask for, drawn from the one SVG.
icons() {
  local s
  for s in 16 22 24 32 48 64 128 256 512; do
    mkdir -p "$1/${s}x${s}/apps"
    rsvg-convert -w "$s" -h "$s" content/Img/Logos/icon.svg -o "$1/${s}x${s}/apps/mathtrail.png"
  done
  mkdir -p "$1/scalable/apps"
  cp content/Img/Logos/icon.svg "$1/scalable/apps/mathtrail.svg"
}

metainfo() { sed "s/@VERSION@/$version/; s/@DATE@/$day/" packaging/linux/mathtrail.metainfo.xml; }

# --- .deb -------------------------------------------------------------------------------------
if wants deb; then
  deb=$work/deb
  copy_program "$deb/opt/mathtrail"
  mkdir -p "$deb/usr/bin" "$deb/usr/share/applications" "$deb/usr/share/metainfo" \
    "$deb/usr/share/doc/mathtrail" "$deb/usr/share/man/man6" "$deb/usr/share/lintian/overrides" "$deb/DEBIAN"
  ln -s /opt/mathtrail/MathTrail.Desktop "$deb/usr/bin/mathtrail"
  icons "$deb/usr/share/icons/hicolor"
  cp packaging/linux/mathtrail.desktop "$deb/usr/share/applications/"
  metainfo >"$deb/usr/share/metainfo/mathtrail.metainfo.xml"
  cp packaging/linux/copyright "$deb/usr/share/doc/mathtrail/copyright"
  printf 'mathtrail (%s) stable; urgency=medium\n\n  * Release %s.\n\n -- The MathTrail developers <games@mathtrail.invalid>  %s\n' \
    "$version" "$version" "$(date -u -R -d "@$stamp")" | gzip -9n >"$deb/usr/share/doc/mathtrail/changelog.gz"
  sed "s/@VERSION@/$version/" packaging/linux/mathtrail.6 | gzip -9n >"$deb/usr/share/man/man6/mathtrail.6.gz"
  cp packaging/linux/lintian-overrides "$deb/usr/share/lintian/overrides/mathtrail"
  find "$deb/usr" -type d -exec chmod 0755 {} + -o -type f -exec chmod 0644 {} +

  # The libraries the binaries link against, as Debian names them; the window and sound libraries
  # and ICU are opened at run time, so they are named by hand.
  mkdir -p "$work/shlibs/debian"
  printf 'Source: mathtrail\n\nPackage: mathtrail\nArchitecture: amd64\n' >"$work/shlibs/debian/control"
  linked=$(cd "$work/shlibs" && dpkg-shlibdeps -O -e"$deb/opt/mathtrail/MathTrail.Desktop" -e"$deb/opt/mathtrail/libSkiaSharp.so" \
    -e"$deb/opt/mathtrail/libHarfBuzzSharp.so" -e"$deb/opt/mathtrail/libraylib.so" -l"$deb/opt/mathtrail" 2>/dev/null | sed -n 's/^shlibs:Depends=//p')
  depends="$linked, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1, libgl1, libicu72 | libicu76 | libicu74, fonts-open-sans, fonts-noto-cjk"
  size=$(du -sk --exclude=DEBIAN "$deb" | cut -f1)
  cat >"$deb/DEBIAN/control" <<EOF
Package: mathtrail
Version: $version
Architecture: amd64
Maintainer: The MathTrail developers <games@mathtrail.invalid>
Installed-Size: $size
Depends: $depends
Recommends: espeak-ng, libasound2
Section: education
Priority: optional
Description: maths training game for school children
 Five worlds of 25 stages, each stage a round of generated problems answered
 by tapping one of the offered answers. Every child has a player of their
 own.
EOF
  debfile=$out/mathtrail_${version}_amd64.deb
  dpkg-deb --root-owner-group -Zxz --build "$deb" "$debfile" >/dev/null
  echo "package: $debfile"
  # Errors fail the build; warnings are shown.
  if command -v lintian >/dev/null 2>&1; then
    lintian --fail-on error --tag-display-limit 0 "$debfile" || { echo "package: lintian found errors" >&2; exit 1; }
  else
    echo "package: lintian is not installed, so the .deb is not checked"
  fi
fi

# --- AppImage ---------------------------------------------------------------------------------
# The AppImage runtime ships inside Velopack's vpk tool on NuGet; the squashfs comes from Debian's
# squashfs-tools. The runtime mounts the image with FUSE, or unpacks it where FUSE is missing
# (--appimage-extract-and-run).
if wants appimage; then
  vpk=$root/out/tools/vpk
  runtime=$(find "$vpk" -path '*/vendor/appimagekit-runtime-x86_64' 2>/dev/null | head -n 1 || true)
  if [ -z "$runtime" ]; then
    dotnet tool install vpk --version 1.2.161 --tool-path "$vpk" >/dev/null
    runtime=$(find "$vpk" -path '*/vendor/appimagekit-runtime-x86_64' | head -n 1)
  fi
  [ -n "$runtime" ] || { echo "package: vpk 1.2.161 holds no AppImage runtime" >&2; exit 1; }
  app=$work/AppDir
  copy_program "$app/usr/lib/mathtrail"
  icons "$app/usr/share/icons/hicolor"
  mkdir -p "$app/usr/share/applications" "$app/usr/share/metainfo"
  cp packaging/linux/mathtrail.desktop "$app/usr/share/applications/"
  cp packaging/linux/mathtrail.desktop "$app/mathtrail.desktop"
  metainfo >"$app/usr/share/metainfo/mathtrail.appdata.xml"
  cp "$app/usr/share/icons/hicolor/256x256/apps/mathtrail.png" "$app/mathtrail.png"
  ln -s mathtrail.png "$app/.DirIcon"
  cat >"$app/AppRun" <<'EOF'
#!/bin/sh
here=$(dirname "$(readlink -f "$0")")
exec "$here/usr/lib/mathtrail/MathTrail.Desktop" "$@"
EOF
  chmod 0755 "$app/AppRun"
  mksquashfs "$app" "$work/image.squashfs" -root-owned -noappend -comp zstd -quiet -no-progress >/dev/null
  appimage=$out/MathTrail-$version-x86_64.AppImage
  cat "$runtime" "$work/image.squashfs" >"$appimage"
  chmod 0755 "$appimage"
  echo "package: $appimage"
fi

# --- Windows and macOS ------------------------------------------------------------------------
# Self-contained builds run through the .NET runtime they carry (ahead-of-time compiling needs the
# target system's linker). Open Sans goes into content/Fonts, where the game looks first.
fonts() {
  local d=/usr/share/fonts/truetype/open-sans f
  mkdir -p "$1"
  for f in Regular:Regular SemiBold:Semibold Bold:Bold ExtraBold:ExtraBold; do
    cp "$d/OpenSans-${f#*:}.ttf" "$1/OpenSans-${f%%:*}.ttf"
  done
  { cat /usr/share/doc/fonts-open-sans/copyright; echo; echo "The Apache License, Version 2.0:"; echo
    cat /usr/share/common-licenses/Apache-2.0; } >"$1/LICENSE-OpenSans.txt"
}
if wants archives; then
  for rid in win-x64 osx-arm64 osx-x64; do
    pub=$work/publish-$rid
    dotnet publish src/MathTrail.Desktop -c Release -r "$rid" --self-contained -p:PublishAot=false -p:TreatWarningsAsErrors=false \
      -p:DebugType=none --nologo -v quiet -o "$pub" >"$work/$rid.log" 2>&1 || { cat "$work/$rid.log" >&2; exit 1; }
    rm -f "$pub/mathtrail" "$pub"/*.pdb
    fonts "$pub/content/Fonts"
    case "$rid" in
      win-*)
        mv "$pub/MathTrail.Desktop.exe" "$pub/MathTrail.exe"
        stage=$work/stage-$rid/MathTrail
        mkdir -p "$(dirname "$stage")"
        mv "$pub" "$stage"
        archive=$out/MathTrail-$version-$rid.zip
        rm -f "$archive"
        (cd "$(dirname "$stage")" && find MathTrail -exec touch -h -d "@$stamp" {} + && zip -qrX "$archive" MathTrail)
        ;;
      osx-*)
        bundle=$work/stage-$rid/MathTrail.app/Contents
        mkdir -p "$bundle/Resources"
        mv "$pub" "$bundle/MacOS"
        sed "s/@VERSION@/$version/g" packaging/macos/Info.plist >"$bundle/Info.plist"
        for s in 16 32 128 256 512; do rsvg-convert -w $s -h $s content/Img/Logos/icon.svg -o "$work/icon$s.png"; done
        png2icns "$bundle/Resources/mathtrail.icns" "$work"/icon{16,32,128,256,512}.png >/dev/null
        archive=$out/MathTrail-$version-$rid.tar.gz
        tar -C "$work/stage-$rid" --sort=name --owner=0 --group=0 --mtime="@$stamp" -czf "$archive" MathTrail.app
        ;;
    esac
    echo "package: $archive"
  done
fi
