#!/usr/bin/env bash
# Publishes the game into artifacts/game and prints the program's path. Where a C toolchain is present the game is
# compiled natively ahead of time (artifacts/game/Tilvara.Desktop, run directly); elsewhere it carries code compiled
# ahead of time for the shared .NET runtime (artifacts/game/Tilvara.Desktop.dll, run with dotnet).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/artifacts/game"
rm -rf "$out"
# The native compiler links with clang, or with gcc where clang is missing.
linker=""
if command -v clang >/dev/null 2>&1; then
    linker=clang
elif command -v gcc >/dev/null 2>&1; then
    linker=gcc
fi
if [ -n "$linker" ]; then
    dotnet publish "$root/src/Tilvara.Desktop/Tilvara.Desktop.csproj" -c Release -o "$out" -p:PublishAot=true \
        -p:CppCompilerAndLinker="$linker" -nologo -clp:ErrorsOnly >&2
    rm -f "$out"/*.pdb
    echo "$out/Tilvara.Desktop"
else
    dotnet publish "$root/src/Tilvara.Desktop/Tilvara.Desktop.csproj" -c Release -o "$out" -nologo -clp:ErrorsOnly >&2
    echo "$out/Tilvara.Desktop.dll"
fi
