#!/usr/bin/env bash
# Builds and runs every test; it needs no display. Arguments go to the test runner: ./test.sh -class '*GalleryFileTests'
set -eo pipefail
ROOT=$(cd "$(dirname "$0")" && pwd)
source "$ROOT/scripts/common.sh"

install_packages "${TEST_PACKAGES[@]}"
require_dotnet
dotnet build "$ROOT" -v quiet

output=$(mktemp)
trap 'rm -f "$output"' EXIT
summary='Total: ([0-9]+)(, Errors: ([0-9]+), Failed: ([0-9]+), Skipped: ([0-9]+), Not Run: ([0-9]+))?'
passed=0 failed=0 skipped=0

for project in "$ROOT"/tests/*.Tests; do
  name=$(basename "$project")
  status=0
  "$ROOT/artifacts/bin/$name/debug/$name" -noLogo -noColor "$@" | tee "$output" || status=$?

  failures=0
  if [[ $(tail -n 5 "$output") =~ $summary ]]; then
    counts=("${BASH_REMATCH[@]}")
    failures=$((counts[3] + counts[4]))
    passed=$((passed + counts[1] - counts[4] - counts[5] - counts[6]))
    skipped=$((skipped + counts[5] + counts[6]))
  fi
  # A runner that crashed has counted nothing.
  [ $status = 0 ] || [ $failures -gt 0 ] || failures=1
  failed=$((failed + failures))
done

echo "$passed passed, $failed failed$([ $skipped = 0 ] || echo ", $skipped skipped")"
[ $failed = 0 ] && [ $passed -gt 0 ]
