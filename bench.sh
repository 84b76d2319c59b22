#!/usr/bin/env bash
# Runs the benchmarks, or those whose names are given, and prints each figure beside its target. See ./bench.sh --help.
set -eo pipefail
ROOT=$(cd "$(dirname "$0")" && pwd)
source "$ROOT/scripts/common.sh"

install_packages "${TEST_PACKAGES[@]}"
publish benchmarks/Vitrail.Benchmarks src assets tools benchmarks tests/Vitrail.Testing
exec "$ROOT/artifacts/publish/Vitrail.Benchmarks/release/Vitrail.Benchmarks" "$@"
