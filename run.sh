#!/usr/bin/env bash
# Builds the game if anything has changed, then plays it. See ./run.sh --help.
set -eo pipefail
ROOT=$(cd "$(dirname "$0")" && pwd)
source "$ROOT/scripts/common.sh"

install_packages "${GAME_PACKAGES[@]}"
publish src/Vitrail.Desktop src assets tools
exec "$ROOT/artifacts/publish/Vitrail.Desktop/release/Vitrail.Desktop" "$@"
