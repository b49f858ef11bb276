#!/usr/bin/env bash
# The one test command: builds the solution and runs every test project.
set -euo pipefail
cd "$(dirname "$0")"

# Browser tests drive Debian's Chromium: install it when it is missing and we may.
if [ -z "${GLEAMFORT_CHROMIUM:-}" ] && ! command -v chromium >/dev/null 2>&1; then
  if [ "$(id -u)" -eq 0 ]; then
    echo "Installing Chromium for the browser tests..."
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq chromium >/dev/null
  else
    echo "The browser tests need Chromium: install Debian's chromium package (as root: apt-get install chromium)" >&2
    echo "or set GLEAMFORT_CHROMIUM to a Chromium executable." >&2
    exit 1
  fi
fi

# The client is compiled ahead of time to WebAssembly with the SDK's wasm-tools workload: install it when
# it is missing and we may (from the SDK's own manifests); without it the client is built interpreted.
if ! dotnet workload list 2>/dev/null | grep -w wasm-tools >/dev/null; then
  if [ "$(id -u)" -eq 0 ]; then
    echo "Installing the SDK's wasm-tools workload for the compiled client..."
    if ! log=$(dotnet workload install wasm-tools --skip-manifest-update 2>&1); then
      echo "$log" >&2
      exit 1
    fi
  else
    echo "The SDK's wasm-tools workload is missing: the client is built and tested interpreted" >&2
    echo "(as root: dotnet workload install wasm-tools --skip-manifest-update)." >&2
  fi
fi

# GF0001 says the client is interpreted: no error where the workload could not be installed.
dotnet build Gleamfort.sln -c Release -warnaserror -warnNotAsError:GF0001 --nologo -v quiet

# A first start stopped while it compressed the client leaves compressed files cut short or wrong, and no
# publish stamp: the next build must find them against their sources and publish the client again, whole,
# and the build after it publish nothing.
served=src/Server/bin/Release/net10.0/client/wwwroot
whole=$(mktemp -d)
damaged=$(cd "$served" && ls _framework/Gleamfort.Game.*.wasm.br index.html.gz)
found=0
for name in $damaged; do
  cp "$served/$name" "$whole/$(basename "$name")"
  for origin in $(find src/Web/obj/Release -path '*/compressed/*' -type f); do
    cmp -s "$origin" "$served/$name" || continue
    case "$origin" in *.br) : >"$origin" ;; *) echo "not the page" | gzip >"$origin" ;; esac
    found=$((found + 1))
  done
done
[ "$found" -ge 2 ] || { echo "The client's compressed files were not found in src/Web/obj."; exit 1; }
rm -f src/Server/obj/client.stamp
dotnet build src/Server -c Release -warnaserror -warnNotAsError:GF0001 --nologo -v quiet
for name in $damaged; do
  cmp -s "$whole/$(basename "$name")" "$served/$name" || { echo "The build left the client's $name damaged."; exit 1; }
done
rm -rf "$whole"
stamp=$(stat -c %y src/Server/obj/client.stamp)
dotnet build src/Server -c Release -warnaserror -warnNotAsError:GF0001 --nologo -v quiet
[ "$(stat -c %y src/Server/obj/client.stamp)" = "$stamp" ] || { echo "A build with the client whole published it again."; exit 1; }

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT
status=0
dotnet test Gleamfort.sln -c Release --no-build --nologo \
  --logger "trx" --results-directory "$results" --logger "console;verbosity=minimal" || status=$?

# Count what ran across every project, so a run with no tests fails too.
passed=0; failed=0; skipped=0
for f in "$results"/*.trx; do
  [ -e "$f" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$f" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters"); p=${p:-0}
  fl=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters"); fl=${fl:-0}
  nx=$(sed -n 's/.* notExecuted="\([0-9]*\)".*/\1/p' <<<"$counters"); nx=${nx:-0}
  passed=$((passed + p)); failed=$((failed + fl)); skipped=$((skipped + nx))
done
echo "Total: $passed passed, $failed failed, $skipped skipped"

# Every test project must have run tests: one whose tests all went missing fails the run too.
for project in $(dotnet sln Gleamfort.sln list | sed -n 's|^tests/.*/\(.*\)\.csproj$|\1|p'); do
  ran=0
  for f in "$results"/*.trx; do
    [ -e "$f" ] || continue
    grep -qi "storage=\"[^\"]*/$project\.dll\"" "$f" || continue
    e=$(grep -o '<Counters [^>]*>' "$f" | head -n 1 | sed -n 's/.* executed="\([0-9]*\)".*/\1/p')
    ran=$((ran + ${e:-0}))
  done
  if [ "$ran" -eq 0 ]; then echo "No test ran in $project."; status=1; fi
done
if [ "$status" -ne 0 ] || [ "$failed" -ne 0 ]; then exit 1; fi
