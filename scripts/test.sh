#!/usr/bin/env bash
# Builds everything in Release and runs every test (window tests on a virtual screen),
# ending with one line: "tests: N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

results="artifacts/test-results"
rm -rf "$results"
mkdir -p "$results"

finish() {
    local passed=0 failed=0 p f
    for trx in "$results"/*.trx; do
        [ -e "$trx" ] || continue
        p=$(grep -o '<Counters [^>]*' "$trx" | sed -n 's/.* passed="\([0-9]*\)".*/\1/p')
        f=$(grep -o '<Counters [^>]*' "$trx" | sed -n 's/.* failed="\([0-9]*\)".*/\1/p')
        passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
    done
    echo "tests: $passed passed, $failed failed"
    if [ "$1" -ne 0 ] || [ "$failed" -ne 0 ]; then exit 1; fi
    exit 0
}

scripts/ensure-deps.sh || { echo "could not install the test prerequisites" >&2; finish 1; }

if ! dotnet build Tilvara.slnx -c Release -nologo -clp:ErrorsOnly; then
    echo "build failed" >&2
    finish 1
fi

# The window tests play the game as it ships: published by scripts/publish.sh.
if ! game="$(scripts/publish.sh)"; then
    echo "publishing the game failed" >&2
    finish 1
fi
export TILVARA_GAME="$game"

run_tests=(dotnet test Tilvara.slnx -c Release --no-build -nologo --logger trx --results-directory "$results")
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s "-screen 0 1280x1024x24" "${run_tests[@]}"
else
    "${run_tests[@]}"
fi
finish $?
