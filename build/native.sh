#!/usr/bin/env bash
# Compiles the game natively (Native AOT) for this machine's platform into artifacts/native/RID.
#   build/native.sh [RID]       RID defaults to linux-x64; Native AOT compiles only for the platform it runs on
# The trim analysis warnings stay visible but do not fail this build: they point at the engine's reflection
# (messages, routines and lifecycle methods found by name), and the game's assemblies are kept whole for it.
set -euo pipefail
cd "$(dirname "$0")/.."
rid=${1:-linux-x64}
out="artifacts/native/$rid"
rm -rf "$out"
dotnet publish src/App -c Release -r "$rid" -p:PublishAot=true -p:SelfContained=true -p:DebugType=none \
  -p:TreatWarningsAsErrors=false -p:SatelliteResourceLanguages=en -o "$out" >&2
echo "$out/FrontlineDelta"
