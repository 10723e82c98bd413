#!/usr/bin/env bash
# Publishes the game (scripts/publish.sh) and runs it with the options given, e.g. scripts/run.sh --data-dir /tmp/t
set -euo pipefail
game="$("$(dirname "$0")/publish.sh")"
case "$game" in
    *.dll) exec dotnet "$game" "$@" ;;
    *) exec "$game" "$@" ;;
esac
