#!/usr/bin/env bash
# One guide and two clients, each a process of its own on loopback. One client is killed and started again.
set -euo pipefail
source "$(dirname "$0")/../tools/environment.sh"
cd "$root"
build tools/dev

export CLASSROOM=127.0.0.1:$((20000 + $$ % 10000))
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$work"' EXIT

start() { dotnet "$(built Anatomo.Dev)" run "tests/classroom/$1.play" >"$work/$2.log" 2>&1 & }

fail() {
  echo "Classroom test failed: $*" >&2
  tail -n 20 "$work"/*.log >&2
  exit 1
}

start guide guide; guide=$!
start client steady; steady=$!
start client doomed; doomed=$!

until grep -qs SceneName "$work/doomed.log"; do
  kill -0 $doomed 2>/dev/null || fail "a client did not follow the guide"
  sleep 0.1
done
kill -KILL $doomed
wait $doomed 2>/dev/null || true
start returning returning; returning=$!

wait $returning || fail "the restarted client did not rejoin"
wait $steady || fail "the other client lost the guide"
wait $guide || fail "the guide's screen did not follow"
echo "The classroom works."
