#!/usr/bin/env bash
# Installs, only when missing, what the window and the window tests need on a Debian-like machine:
# a virtual X screen with a small window manager and input tool, Mesa's software OpenGL and the X11 libraries the window library opens at run time.
set -euo pipefail

packages=(xvfb xauth xdotool openbox libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libxext6)

if ! command -v dotnet >/dev/null 2>&1; then
    echo "ensure-deps: the .NET 10 SDK is required (dotnet not found on PATH)" >&2
    exit 1
fi

if ! command -v dpkg-query >/dev/null 2>&1; then
    exit 0 # not Debian: the libraries are the machine owner's business
fi

missing=()
for p in "${packages[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0

echo "ensure-deps: installing ${missing[*]}"
sudo=""
[ "$(id -u)" -ne 0 ] && sudo="sudo"
$sudo apt-get update -qq
DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}"
