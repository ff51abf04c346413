# Shared by play, test and dev; sourced with $root set to the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$1" >&2
  exit 1
}

command -v dotnet > /dev/null || fail "Install the .NET 10 SDK first."

WINDOW_PACKAGES="libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2"

# Installs those of the named Debian packages that are missing. Other systems bring their own fonts and graphics.
need() {
  command -v dpkg-query > /dev/null || return 0
  missing=
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2> /dev/null | grep -q 'ok installed' || missing="$missing $package"
  done
  [ -n "$missing" ] || return 0

  echo "Installing$missing" >&2
  as_root=
  [ "$(id -u)" = 0 ] || as_root=sudo
  $as_root apt-get update -qq >&2 || true
  $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing > /dev/null ||
    fail "Could not install them; run: sudo apt-get install$missing"
}

# Whether any source of these kinds has been changed, added or removed since the stamp was made.
changed_since() {
  stamp=$1
  shift
  [ -f "$stamp" ] || return 0
  [ -n "$(find "$root/src" "$root/tools" "$root/tests" "$root"/*.props -newer "$stamp" \( "$@" \) | head -n 1)" ]
}

# Compiles a project if any code has changed, saying nothing unless that fails.
compile() {
  built="$root/artifacts/built/$(echo "$1" | tr / -)"
  changed_since "$built" -type f -o -type d || return 0

  restore=--no-restore
  if changed_since "$built" -name '*.csproj' -o -name '*.props'; then restore=; fi
  mkdir -p "$root/artifacts/built"
  touch "$built.begun"
  output=$(dotnet build "$root/$1" $restore -property:SkipBake=true -maxCpuCount:1 --verbosity quiet 2>&1) ||
    fail "$(echo "$output" | awk 'NF && !seen[$0]++')"
  mv "$built.begun" "$built"
}

# The bakery runs outside the compiler's build, where its progress can be seen. Builds started side by side take turns,
# and the lock is let go before the program itself runs.
build() {
  mkdir -p "$root/artifacts"
  if command -v flock > /dev/null; then
    exec 9> "$root/artifacts/build.lock"
    flock 9
  fi
  [ -d "$root/artifacts/baked" ] || echo "The first build bakes all pictures and sounds, which takes a few minutes." >&2
  compile "$1"
  dotnet "$root/artifacts/bin/Trevost.Bake/tool/Trevost.Bake.dll" >&2 || exit 1
  if command -v flock > /dev/null; then exec 9>&-; fi
}
