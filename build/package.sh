#!/usr/bin/env bash
# Builds the archive a player downloads: a self-contained build for one platform (no .NET needed),
# with its native libraries, fonts, a player's README and the licences of what it ships.
#   build/package.sh RID [--ready-to-run]      RID: linux-x64, win-x64 or osx-arm64
# Writes artifacts/FrontlineDelta-VERSION-RID.tar.gz (.zip for Windows) and prints its path.
# The Linux build is compiled natively (Native AOT: it starts sooner and needs less memory, see
# docs/performance.md); Native AOT compiles only for the system it runs on, so the Windows and macOS builds
# are ReadyToRun with the runtime inside. --ready-to-run makes a ReadyToRun Linux build too.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

rid=${1:-}
flavour=ready-to-run
case "$rid" in
  linux-x64) flavour=native ;;
  win-x64 | osx-arm64) ;;
  *)
    echo "usage: build/package.sh RID [--ready-to-run]   (RID: linux-x64, win-x64 or osx-arm64)" >&2
    exit 2
    ;;
esac
case "${2:-}" in
  "") ;;
  --ready-to-run) flavour=ready-to-run ;;
  *)
    echo "build/package.sh: unknown option '$2' (only --ready-to-run)" >&2
    exit 2
    ;;
esac

version=$(dotnet msbuild src/App/App.csproj -getProperty:Version)
name="FrontlineDelta-$version-$rid"
stage="artifacts/stage/$name"
rm -rf "$stage"
mkdir -p "$stage"

if [ "$flavour" = native ]; then
  # The trim analysis warnings stay visible but do not fail the build: see build/native.sh.
  dotnet publish src/App -c Release -r "$rid" -p:PublishAot=true -p:SelfContained=true -p:DebugType=none \
    -p:TreatWarningsAsErrors=false -p:SatelliteResourceLanguages=en -o "$stage" >&2
else
  # ReadyToRun for the target platform, like the Release build a developer runs, but with the runtime inside.
  dotnet publish src/App -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
    -p:DebugType=none -p:SatelliteResourceLanguages=en -warnaserror -o "$stage" >&2
fi

sed "s/@VERSION@/$version/g" build/player/README.txt > "$stage/README.txt"
cp CHANGELOG.md "$stage/CHANGELOG.md"
mkdir -p "$stage/licenses"
cp build/licenses/*.txt "$stage/licenses/"
cp assets/fonts/LICENSE.txt "$stage/licenses/DejaVu-fonts.txt"
# The .NET runtime's own licence and notices, from the SDK that built it.
sdk_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
for file in LICENSE.txt ThirdPartyNotices.txt; do
  if [ -f "$sdk_root/$file" ]; then cp "$sdk_root/$file" "$stage/licenses/dotnet-$file"; fi
done

if [ "$rid" = linux-x64 ]; then
  # The icon is drawn by the game's own code, so the desktop entry shows the same picture as the window.
  dotnet run --project src/App -- icon "$stage/frontline-delta.png" --size 256 >/dev/null
  cp build/player/frontline-delta.desktop "$stage/frontline-delta.desktop"
  cp build/player/install-desktop-entry.sh "$stage/install-desktop-entry.sh"
  chmod +x "$stage/install-desktop-entry.sh" "$stage/FrontlineDelta"
fi

mkdir -p artifacts
if [ "$rid" = win-x64 ]; then
  archive="artifacts/$name.zip"
  rm -f "$archive"
  (cd artifacts/stage && python3 -m zipfile -c "../$name.zip" "$name")
else
  archive="artifacts/$name.tar.gz"
  tar -czf "$archive" -C artifacts/stage "$name"
fi
echo "$archive"
