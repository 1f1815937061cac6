#!/bin/sh
# Installs this folder for the current user and puts the game in the desktop's menu; run it again after an update.
# "./install.sh --remove" takes the game out again. Progress stays in the data folder either way.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
target=$HOME/.local/lib/tumblix
entry=$share/applications/tumblix.desktop
sizes="16 24 32 48 64 128 256 512"

# The menu and the icons are read from caches where the desktop keeps them.
refresh() {
  update-desktop-database -q "$share/applications" 2>/dev/null || true
  if [ -d "$share/icons/hicolor" ]; then
    touch "$share/icons/hicolor"
    gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true
  fi
}

# prune FOLDER STOP: the folder and those above it while they are empty, up to STOP, which stays.
prune() {
  folder=$1
  while [ "${folder#"$2"/}" != "$folder" ] && rmdir "$folder" 2>/dev/null; do
    folder=$(dirname "$folder")
  done
}

# The folders that the installation made, one a line, so that --remove takes away those and no others.
made=$target/.folders-made

# absent FOLDER: the folder and those above it that are not there yet.
absent() {
  folder=$1
  while [ ! -e "$folder" ]; do
    printf '%s\n' "$folder"
    folder=$(dirname "$folder")
  done
}

if [ "${1:-}" = --remove ]; then
  folders=$(cat "$made" 2>/dev/null || true)
  rm -rf "$target" "$entry"
  for size in $sizes; do rm -f "$share/icons/hicolor/${size}x$size/apps/tumblix.png"; done
  refresh
  # A cache that indexes nothing any more goes with the last of what it indexed.
  only() { [ "$(find "$1" -mindepth 1 2>/dev/null)" = "$1/$2" ]; }
  ! only "$share/applications" mimeinfo.cache || rm -f "$share/applications/mimeinfo.cache"
  [ -n "$(find "$share/icons/hicolor" -type f ! -name icon-theme.cache 2>/dev/null | head -n 1)" ] ||
    rm -f "$share/icons/hicolor/icon-theme.cache"
  if [ -n "$folders" ]; then
    # Deepest first, and only while empty: what was put in them since is somebody's.
    printf '%s\n' "$folders" | sort -r | while IFS= read -r folder; do rmdir "$folder" 2>/dev/null || true; done
  else
    # Installed before the folders it made were kept: the game's own folders, while they are empty.
    for size in $sizes; do prune "$share/icons/hicolor/${size}x$size/apps" "$share"; done
    prune "$share/applications" "$share"
    prune "$HOME/.local/lib" "$HOME"
  fi
  echo "Tumblix is removed. Its progress is still in $share/Kelzo/Tumblix."
  exit 0
fi

# The game cannot start without these, and says so; here is earlier.
for library in libssl.so.3 libicuuc.so libX11.so.6 libXext.so.6 libXrandr.so.2; do
  if ! { ldconfig -p 2>/dev/null || /sbin/ldconfig -p; } | grep -q "$library"; then
    echo "Warning: $library is missing, and the game cannot start without it."
    echo "  Debian or Ubuntu: sudo apt install libssl3 libicu72 libx11-6 libxext6 libxrandr2 (the number of libicu differs by release: apt-cache search '^libicu[0-9]')"
    echo "  Fedora: sudo dnf install openssl-libs libicu libX11 libXext libXrandr"
  fi
done

case $target in
*"
"*)
  echo "Tumblix cannot be put in the menu from a folder whose name holds a line break: $target" >&2
  exit 1
  ;;
esac

# Those of an earlier installation too, for an update makes none of its own that it made then.
folders=$(
  {
    cat "$made" 2>/dev/null || true
    absent "$target"
    absent "$share/applications"
    for size in $sizes; do absent "$share/icons/hicolor/${size}x$size/apps"; done
  } | sort -u
)
if [ "$here" != "$target" ]; then
  rm -rf "$target"
  mkdir -p "$target"
  cp -R "$here/." "$target"
fi
printf '%s\n' "$folders" >"$made"

# quote TEXT: one argument of a desktop entry's command, in double quotes with a backslash before each of \ " ` $,
# then escaped as the entry's text wants it (each backslash doubled), with % doubled for the field codes.
quote() { printf '"%s"' "$(printf '%s' "$1" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')"; }

# The menu runs the game by its full path. A desktop looks for the command's program before it undoes the doubled %,
# and hides an entry whose program it cannot find; so from a path that holds a % the shell runs the game, handed its
# path as the one argument.
case $target in
*%*) command="sh -c $(quote 'exec "$0"') $(quote "$target/Tumblix")" ;;
*) command=$(quote "$target/Tumblix") ;;
esac
mkdir -p "$(dirname "$entry")"
{
  grep -v '^Exec=' "$here/tumblix.desktop"
  printf 'Exec=%s\n' "$command"
} >"$entry"
for size in $sizes; do
  mkdir -p "$share/icons/hicolor/${size}x$size/apps"
  cp "$here/icons/Icon$size.png" "$share/icons/hicolor/${size}x$size/apps/tumblix.png"
done
refresh
echo "Tumblix is installed in $target and has an entry in the menu."
