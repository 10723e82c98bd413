#!/usr/bin/env bash
# Publishes the game into artifacts/game with its code compiled ahead of time for this machine (it starts sooner
# than a plain build), and prints the program's path. Run it with: dotnet artifacts/game/Tilvara.Desktop.dll
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
dotnet publish "$root/src/Tilvara.Desktop/Tilvara.Desktop.csproj" -c Release -o "$root/artifacts/game" -nologo -clp:ErrorsOnly >&2
echo "$root/artifacts/game/Tilvara.Desktop.dll"
