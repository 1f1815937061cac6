#!/bin/sh
# Installs this folder for the current user and puts the game in the desktop's menu; run it again after an update.
# "./install.sh --remove" takes the game out again. Progress stays in the data folder either way.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
target=$HOME/.local/lib/tumblix
entry=$share/applications/tumblix.desktop
sizes="16 24 32 48 64 128 256 512"

if [ "${1:-}" = --remove ]; then
  rm -rf "$target" "$entry"
  for size in $sizes; do rm -f "$share/icons/hicolor/${size}x$size/apps/tumblix.png"; done
  echo "Tumblix is removed. Its progress is still in $share/Kelzo/Tumblix."
  exit 0
fi

# .NET needs these, and without them the game cannot even say what is wrong.
for library in libssl.so.3 libicuuc.so; do
  if ! { ldconfig -p 2>/dev/null || /sbin/ldconfig -p; } | grep -q "$library"; then
    echo "Warning: $library is missing, and the game cannot start without it."
    echo "  Debian or Ubuntu: sudo apt install libssl3 libicu72 (the number differs by release: apt-cache search '^libicu[0-9]')"
    echo "  Fedora: sudo dnf install openssl-libs libicu"
  fi
done

if [ "$here" != "$target" ]; then
  rm -rf "$target"
  mkdir -p "$target"
  cp -R "$here/." "$target"
fi

# The menu runs the game by its full path, quoted and escaped as desktop entries want it.
quoted=$(printf '%s' "$target/Tumblix" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
mkdir -p "$(dirname "$entry")"
{
  grep -v '^Exec=' "$here/tumblix.desktop"
  printf 'Exec="%s"\n' "$quoted"
} >"$entry"
for size in $sizes; do
  mkdir -p "$share/icons/hicolor/${size}x$size/apps"
  cp "$here/icons/Icon$size.png" "$share/icons/hicolor/${size}x$size/apps/tumblix.png"
done
update-desktop-database -q "$share/applications" 2>/dev/null || true
gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true
echo "Tumblix is installed in $target and has an entry in the menu."
